namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// The colours of the level being played and what follows from their count: the mystery cubes' prizes, the
/// extra piece pools and the colour ranges of locked fruits.
/// </summary>
public sealed class LevelColours
{
    public LevelColours(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>"n" keeps the flower and token prizes out of the mystery cubes; a plain fruit comes instead.</summary>
    public string ok_Mystery_Flower { get; private set; } = "y";

    /// <summary>The template numbers a locked fruit of each lock strength draws from, set with the colour count.</summary>
    public LockColourRanges lockColourRanges { get; private set; } = LockColourRanges.For(ColourRules.DefaultNumberFruits);

    /// <summary>The colour rule of solo levels: sets the colours of the level being played in this edition.</summary>
    public void findNumberFruits()
    {
        var vc = Game.ViewController;
        TakeColours(ColourRules.Solo(vc.nivel, vc.nukoFarm_On == "y"));
    }

    /// <summary>The versus colour rule: Nuko five colours, four for oranges and flowers; the other editions seven.</summary>
    public void findNumberFruitsVs()
    {
        var vc = Game.ViewController;
        TakeColours(ColourRules.Versus(vc.nukoFarm_On == "y", vc.orderItems));
    }

    /// <summary>
    /// Sets the colour count with what depends on it: the mystery-cube prizes, the extra piece pools and the
    /// colour ranges of locked fruits.
    /// </summary>
    public void TakeColours(ColourChoice choice)
    {
        var vc = Game.ViewController;
        vc.numberFruits = choice.NumberFruits;
        ok_Mystery_Flower = choice.MysteryFlowerPrizes ? "y" : "n";
        Game.ViewController2.PrepareColourPools(vc.numberFruits, vc.orderItems);
        FitLockRangesTo(vc.numberFruits);
    }

    /// <summary>Locked fruits draw from the colours in play.</summary>
    public void FitLockRangesTo(int numberFruits) => lockColourRanges = LockColourRanges.For(numberFruits);
}
