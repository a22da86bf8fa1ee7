using System.Globalization;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

// The colour of each new fruit: a plain draw over the level's colours with a share of flowers, and two
// assortment draws that walk through the colours in turn, so that the first levels and nearly full
// boards do not keep repeating one colour.
public sealed partial class BoardGravity
{
    /// <summary>The colours in index order; a fruit template's index is its colour's place here.</summary>
    public static readonly string[] ColourOrder =
        { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red", "bean_purple", "bean_green" };
    public const int FlowerIndex = 8;
    /// <summary>Plain fruit templates by colour index, the flower at index 8; index 7 is never drawn.</summary>
    public SceneObject?[] fruitTemplates = new SceneObject?[FlowerIndex + 1];
    /// <summary>
    /// The colour index of the last assortment draw. Never reset, so the sequence carries over from one
    /// level to the next.
    /// </summary>
    public int fruitFallinCount { get; private set; }
    public void ContinueColourDrawFrom(int index) => fruitFallinCount = index;
    /// <summary>A colour of the level, or a flower one time in four on levels with flowers.</summary>
    public SceneObject? GetRandomFruit()
    {
        int index = Game.Random.Range(0, ColoursInPlay);
        if (flowerInLevel == "y" && Game.Random.Range(0, 4) == 1) index = FlowerIndex;
        return fruitTemplates[index];
    }
    public SceneObject? GetRandomFruitNoFlower() => fruitTemplates[Game.Random.Range(0, ColoursInPlay)];
    /// <summary>
    /// Steps one or two colours on from the last assortment draw; when that colour is the one below the
    /// spawn cell, two times in nine it jumps a random number of colours further.
    /// </summary>
    public SceneObject? GetRandomFruitSurtido(int row, int column)
    {
        int colours = ColoursInPlay;
        fruitFallinCount = (fruitFallinCount + Game.Random.Range(1, 3)) % colours;
        string drawn = ColourOrder[fruitFallinCount];
        string below = "none";
        if (row - 1 >= 0 && Game.Utilities.tilesyn[row - 1, column] == "y"
            && Game.FruitsArray[row - 1, column]?.GetComponent<Shape>() is { } s)
            below = s.Color ?? "none";
        if (drawn == below && Game.Random.Range(0, 3) is 0 or 2 && Game.Random.Range(0, 3) == 0)
            fruitFallinCount = (fruitFallinCount + Game.Random.Range(0, colours)) % colours;
        return fruitTemplates[fruitFallinCount];
    }
    /// <summary>The next colour of the level in strict index order.</summary>
    public SceneObject? GetRandomFruitSurtido2()
    {
        int colours = ColoursInPlay;
        fruitFallinCount = (fruitFallinCount + 1) % colours;
        if (fruitFallinCount < 0 || fruitFallinCount >= colours) fruitFallinCount = 0;
        Game.DebugLine("GetRandomFruitSurtido2 numberFruits: " + Text(VC.numberFruits) + "  fruitFallinCount: " + Text(fruitFallinCount)
            + "  nivel: " + Text(VC.nivel) + "  movesLeft: " + Text(VC.movesLeft));
        return fruitTemplates[fruitFallinCount];
    }
    /// <summary>Nothing calls this: the fruit template of an index, or null outside the table.</summary>
    public SceneObject? GetRandomFruitLevel1(int index) =>
        index >= 0 && index < fruitTemplates.Length ? fruitTemplates[index] : null;
    /// <summary>The fruit template of a colour name ("flor" for the flower), or null.</summary>
    public SceneObject? FruitTemplateOf(string colour)
    {
        int index = ColourIndex(colour);
        return index >= 0 ? fruitTemplates[index] : null;
    }
    /// <summary>0 to 6 for the fruit colours, 8 for the flower, −1 for anything else.</summary>
    public static int ColourIndex(string? colour)
    {
        if (colour == "flor") return FlowerIndex;
        return colour is null ? -1 : Array.IndexOf(ColourOrder, colour);
    }
    /// <summary>The colour of a template: its record's colour, else its name.</summary>
    internal static string TemplateColour(SceneObject template) => template.GetComponent<Shape>()?.Color ?? template.Name;
    // The goal set-up keeps the count within 4 to 7; a count outside it must not reach an empty slot.
    private int ColoursInPlay => Math.Clamp(VC.numberFruits, 1, ColourOrder.Length);
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
