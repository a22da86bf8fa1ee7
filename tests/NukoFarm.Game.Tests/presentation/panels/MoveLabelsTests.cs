using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The move counters of a loaded level, portrait and landscape, in ordinary and versus games.</summary>
public class MoveLabelsTests
{
    public static TheoryData<string, int, bool, string, string, string> Counts => new()
    {
        // goal kind, moves left, through ShowMoves (else the full redraw), moves, versus halves, moves left after
        { "orders", -1, false, "0", "old", "0" },
        { "orders", -1, true, "0", "old", "0" },
        { "orders", 17, false, "17", "old", "17" },
        { "versus", 8, false, "4", "4", "8" },
        { "versus", 7, false, "old", "old", "7" },
        { "versus", 8, true, "4", "4", "8" },
        { "versus", -3, true, "0", "0", "0" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_counters_show_the_moves_left_and_versus_halves_only_on_even_counts(
        string style, int movesLeft, bool movesOnly, string moves, string halves, string after)
    {
        var game = LevelLoadRig.Load(2);
        var vc = game.ViewController;
        var scene = game.Engine.Scenes.Active;
        vc.movesLabel = Label(scene, "movesLabel");
        vc.movesLabelSide = Label(scene, "movesLabelSide");
        vc.movesLabelVs = Label(scene, "movesLabelVs");
        vc.movesLabelSideVs = Label(scene, "movesLabelSideVs");
        vc.Game.BoardGravity.SetTargetScoreBoard(Label(scene, "targetScoreBoard"));
        vc.Game.BoardGravity.SetTargetScoreBoardS(Label(scene, "targetScoreBoardS"));
        vc.targetStyle = style;
        vc.Game.MoveResolution.LeaveMoves(movesLeft);

        if (movesOnly) vc.ShowMoves();
        else vc.TranslateToEnglish();

        Assert.Equal(after, vc.movesLeft.ToString());
        Assert.Equal((moves, moves), (vc.movesLabel.Text, vc.movesLabelSide.Text));
        Assert.Equal((halves, halves), (vc.movesLabelVs.Text, vc.movesLabelSideVs.Text));
        // A versus game leaves the goal counters alone; any other game writes them on both layouts alike.
        if (style == "versus" && !movesOnly) Assert.Equal(("old", "old"), (vc.targetScoreBoard!.Text, vc.targetScoreBoardS!.Text));
        else if (!movesOnly) Assert.Equal(vc.targetScoreBoard!.Text, vc.targetScoreBoardS!.Text);
    }

    private static TextLabel Label(Platform.Scene.Scene scene, string name) =>
        scene.CreateObject(name).AddComponent(new TextLabel { Text = "old" });
}
