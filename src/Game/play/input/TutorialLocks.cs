using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

/// <summary>
/// The first-selection locks of the tutorial levels: while a level's tutorial panel stands, only its scripted
/// cells may be chosen (or none at all). They act on the first selection only.
/// </summary>
internal static class TutorialLocks
{
    private enum Editions { All, FreeMove, Classic }

    private enum PanelTest
    {
        /// <summary>The tutorial runs and the panel is in view (active, x above −5).</summary>
        RunningAndInView,
        /// <summary>The tutorial runs and the panel is active, wherever it stands.</summary>
        RunningAndActive,
        /// <summary>The panel is active with x above −1, whether the tutorial runs or not.</summary>
        ActiveBeyondMinusOne,
    }

    private sealed record Lock(int[] Levels, Editions Editions, int Move, PanelTest Test, Func<ViewController, SceneObject?> Panel, (int Row, int Column)[] Cells);

    private static readonly (int, int)[] Nothing = Array.Empty<(int, int)>();

    private static readonly Lock[] Table =
    {
        new(new[] { 1 }, Editions.All, 1, PanelTest.RunningAndInView, vc => vc.PanelHowToTAP, new[] { (3, 4), (2, 4) }),
        new(new[] { 1 }, Editions.All, 2, PanelTest.RunningAndInView, vc => vc.PanelHowToTAP2, new[] { (2, 6), (2, 7) }),
        new(new[] { 2 }, Editions.All, 1, PanelTest.RunningAndInView, vc => vc.PanelHowToStriped, new[] { (3, 4), (2, 4) }),
        new(new[] { 2 }, Editions.All, 2, PanelTest.RunningAndInView, vc => vc.PanelHowToStriped2, new[] { (2, 4), (1, 4) }),
        new(new[] { 3 }, Editions.All, 1, PanelTest.RunningAndInView, vc => vc.PanelHowToRainbow, new[] { (3, 4), (2, 4) }),
        new(new[] { 3 }, Editions.All, 2, PanelTest.RunningAndInView, vc => vc.PanelHowToRainbow2, new[] { (2, 4), (1, 4) }),
        new(new[] { 4 }, Editions.All, 1, PanelTest.RunningAndInView, vc => vc.PanelHowToPotion, new[] { (3, 3), (3, 4) }),
        new(new[] { 4 }, Editions.All, 2, PanelTest.RunningAndInView, vc => vc.PanelHowToPotion2, new[] { (2, 4), (1, 4) }),
        new(new[] { 6 }, Editions.All, 1, PanelTest.RunningAndInView, vc => vc.PanelHowToTrebol, new[] { (3, 4), (2, 4) }),
        new(new[] { 6 }, Editions.All, 2, PanelTest.RunningAndInView, vc => vc.PanelHowToCherryBomb, new[] { (3, 4), (2, 4) }),
        new(new[] { 9 }, Editions.All, 1, PanelTest.RunningAndInView, vc => vc.PanelHowToCups, Nothing),
        new(new[] { 34 }, Editions.FreeMove, 1, PanelTest.RunningAndInView, vc => vc.PanelHowToWaterBomb, Nothing),
        new(new[] { 34 }, Editions.FreeMove, 1, PanelTest.ActiveBeyondMinusOne, vc => vc.PanelHowToWaterBomb2, new[] { (2, 4), (2, 5) }),
        new(new[] { 76 }, Editions.Classic, 1, PanelTest.RunningAndActive, vc => vc.PanelHowToWaterBomb, Nothing),
        new(new[] { 76 }, Editions.Classic, 1, PanelTest.RunningAndActive, vc => vc.PanelHowToWaterBomb2, new[] { (2, 4), (2, 5) }),
        new(new[] { 111, 851 }, Editions.All, 1, PanelTest.RunningAndActive, vc => vc.PanelHowToFlowerbed, Nothing),
        new(new[] { 233 }, Editions.All, 1, PanelTest.RunningAndActive, vc => vc.PanelHowToBflies, new[] { (3, 4), (2, 4) }),
    };

    /// <summary>Whether a lock of the level being played refuses the piece on (row, column) as a first selection.</summary>
    public static bool Refuses(ViewController vc, int row, int column) => Refusing(vc, row, column) is not null;

    /// <summary>The card whose lock holds the whole board now (it lets no cell be chosen), or none.</summary>
    public static SceneObject? HoldingCard(ViewController vc) =>
        Refusing(vc, -1, -1) is { Cells.Length: 0 } l ? l.Panel(vc) : null;

    private static Lock? Refusing(ViewController vc, int row, int column)
    {
        bool freeMove = vc.glimRow_On == "y" || vc.pardolo_On == "y";
        bool running = vc.Game.ViewController2.howToFruits == "y";
        int move = vc.movesLeft == vc.initialMoves ? 1 : vc.movesLeft == vc.initialMoves - 1 ? 2 : 0;
        foreach (var l in Table)
        {
            if (l.Move != move || Array.IndexOf(l.Levels, vc.nivel) < 0) continue;
            if (l.Editions == Editions.FreeMove && !freeMove) continue;
            if (l.Editions == Editions.Classic && freeMove) continue;
            var panel = l.Panel(vc);
            bool active = panel is { IsDestroyed: false, ActiveSelf: true };
            bool applies = l.Test switch
            {
                PanelTest.RunningAndInView => running && active && panel!.Transform.Position.X > -5f,
                PanelTest.RunningAndActive => running && active,
                _ => active && panel!.Transform.Position.X > -1f,
            };
            if (applies && !l.Cells.Contains((row, column))) return l;
        }
        return null;
    }
}
