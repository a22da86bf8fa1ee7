using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

// The names of the moving pieces' owners under Inicio; each forwards to the game's owner.
public sealed partial class Inicio
{
    // State of the moving pieces that other folders write, so it stays here until those callers ask the owners
    // by name: the level load (levels/loading) makes chocolateyn anew and sets bflyInLevel.

    /// <summary>"y" where chocolate stands, "n" on every other cell, empty cells included; the armed sweep rebuilds it.</summary>
    public string[,] chocolateyn = Utilities.NewGrid("n");
    /// <summary>"y": the level has butterflies.</summary>
    public string bflyInLevel = "n";

    // Mowers
    public void FreeMowerSlot(int template) => Game.MowerRegistry.FreeMowerSlot(template);

    // Chocolate
    public static Chocolate.GrowthOrder[] GrowthOrders => Chocolate.GrowthOrders;
    public static HashSet<string> NotChocolateColours => Chocolate.NotChocolateColours;
    public static HashSet<string> NotChocolateStates => Chocolate.NotChocolateStates;
    public void CountChocolatesInGame() => Game.Chocolate.CountChocolatesInGame();
    public void AddChocolate() => Game.Chocolate.Grow(Chocolate.GrowthOrders[0]);
    public void AddChocolate2() => Game.Chocolate.Grow(Chocolate.GrowthOrders[1]);
    public void AddChocolate3() => Game.Chocolate.Grow(Chocolate.GrowthOrders[2]);
    public void AddChocolate4() => Game.Chocolate.Grow(Chocolate.GrowthOrders[3]);
    public bool GrowChocolate(Chocolate.GrowthOrder order) => Game.Chocolate.Grow(order);
    public string canBeChocolate(int row, int column) => Game.Chocolate.MayTakeOver(row, column);
    internal static bool IsChocolate(Shape? s) => Chocolate.IsChocolate(s);
}
