using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game;

public sealed partial class ViewController
{
    /// <summary>The colour rule of solo levels: sets the colours of <see cref="nivel"/> in this edition.</summary>
    public void findNumberFruits() => TakeColours(ColourRules.Solo(nivel, nukoFarm_On == "y"));

    /// <summary>
    /// Sets the colour count with what depends on it: the mystery-cube prizes, the extra piece pools and the
    /// colour ranges of locked fruits.
    /// </summary>
    internal void TakeColours(ColourChoice choice)
    {
        numberFruits = choice.NumberFruits;
        Game.Inicio.ok_Mystery_Flower = choice.MysteryFlowerPrizes ? "y" : "n";
        Game.ViewController2.PrepareColourPools(numberFruits, orderItems);
        Game.Inicio.lockColourRanges = LockColourRanges.For(numberFruits);
    }
}
