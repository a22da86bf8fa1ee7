using NukoFarm.Game.Tests.Play.Resolution;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>Boards for the blast: a board text laid as the level load leaves it, and the blast started as a cascade step starts it.</summary>
internal static class BlastRig
{
    public static NukoGame Board(string text) => ResolutionBoard.Load(text, isolate: false, doorsOpen: false);

    /// <summary>The pieces on the cells, in the order given; (-1, -1) stands for a missing entry.</summary>
    public static List<SceneObject?> List(NukoGame game, params (int Row, int Column)[] cells) =>
        cells.Select(c => c.Row < 0 ? null : game.FruitsArray[c.Row, c.Column]).ToList();

    /// <summary>Starts the blast with its counters set for the list, as move resolution does.</summary>
    public static void Start(NukoGame game, List<SceneObject?> list, string side = "player")
    {
        var vc = game.ViewController;
        vc.Game.MoveResolution.AwaitClockOuts(list.Count);
        vc.Game.MoveResolution.NoteExplosionDone();
        game.Engine.Routines.Start(vc, vc.DestroyMatch_BlastEffect(list, side));
    }
}
