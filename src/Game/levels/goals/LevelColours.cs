using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game;

public sealed partial class Inicio
{
    /// <summary>"n" keeps the flower and token prizes out of the mystery cubes; a plain fruit comes instead.</summary>
    public string ok_Mystery_Flower = "y";

    /// <summary>The template numbers a locked fruit of each lock strength draws from, set with the colour count.</summary>
    public LockColourRanges lockColourRanges = LockColourRanges.For(ColourRules.DefaultNumberFruits);
}
