using NukoFarm.Game.Play.Input;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Levels.Tutorials;

/// <summary>
/// The tutorial levels as a player follows their cards: each level is opened from the main menu, and each
/// scripted move is tapped with the pointer. Every move is taken, spends one move, and makes what its card
/// promises: a line, a striped fruit and its line blast, a joker and its sweep, a potion that is then used,
/// the clover and the cherry bomb set off, the water drop taken by a power.
/// </summary>
public class TutorialMoveTests
{
    /// <summary>The cards that hold the whole board until the player presses them away.</summary>
    private static readonly Dictionary<int, Func<ViewController, Platform.Scene.SceneObject?>> BoardCards = new()
    {
        [9] = vc => vc.PanelHowToCups,
        [TutorialBoardRules.WaterBombLevel] = vc => vc.PanelHowToWaterBomb,
        [111] = vc => vc.PanelHowToFlowerbed,
        [851] = vc => vc.PanelHowToFlowerbed,
    };

    public static TheoryData<int> Levels => new(TutorialBoardRules.Outcomes.Keys);

    /// <summary>A new player for level 1, else a player whose next level it is, who presses the main menu's play.</summary>
    private static StartUpRig FromTheMainMenu(int level)
    {
        var rig = MainMenuRig.AtMainMenu(beforeBoot: level == 1 ? null : r => MainMenuRig.ReturningPlayer(r, level));
        MainMenuRig.Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        CycleRig.RunUntilLevelRuns(rig, $"level {level}");
        Assert.Equal(level, rig.VC.nivel);
        return rig;
    }

    private static Shape? At(StartUpRig rig, (int Row, int Column) c) => rig.Game.FruitsArray[c.Row, c.Column]?.GetComponent<Shape>();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_scripted_move_is_taken_spends_a_move_and_makes_what_its_card_shows(int level)
    {
        using var rig = FromTheMainMenu(level);
        var vc = rig.VC;
        var steps = TutorialBoardRules.Steps(level, vc.initialMoves);
        Assert.NotEmpty(steps);
        foreach (var (step, n) in steps.Select((s, i) => (s, i + 1)))
        {
            Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f), $"move {n}: the board never opened");
            if (BoardCards.TryGetValue(level, out var card) && card(vc) is { ActiveInHierarchy: true } shown)
            {
                Assert.True(TutorialLocks.Refuses(vc, step.From.Row, step.From.Column), "the card let the board be played under it");
                new ScreenPointer(rig.Game).TapOn(shown);
                Assert.True(rig.Engine.RunUntil(() => !shown.ActiveInHierarchy, 2f), "the card was not put away");
            }

            var moved = At(rig, step.From)!;
            var power = step.Outcome switch
            {
                TutorialOutcome.PlacedPower => At(rig, step.To),
                TutorialOutcome.PowerInLine or TutorialOutcome.PowerSwap => moved,
                _ => null,
            };
            var powerKind = power?.PowerType;
            if (step.Outcome is TutorialOutcome.PowerInLine or TutorialOutcome.PowerSwap or TutorialOutcome.PlacedPower)
                Assert.True(power is { PowerType: not "none" }, $"move {n}: no power stands where the card points");
            var swept = step.Outcome == TutorialOutcome.PowerSwap && powerKind == "Joker" ? At(rig, step.To)!.Color : null;
            // The card names the fruit the power meets: level 3's rainbow is swapped with an orange.
            if (step.PartnerColour == TutorialBoardRules.OrangeColour) Assert.Equal("bean_orange", At(rig, step.To)?.Color);
            var sweptCells = Cells().Where(c => swept is not null && At(rig, c) is { } s && s.Color == swept && s.PowerType == "none").ToList();
            var blastLine = powerKind switch
            {
                "stripedV" => Cells().Where(c => c.Column == step.To.Column && vc.Game.Utilities.tilesyn[c.Row, c.Column] == "y").ToList(),
                "striped" => Cells().Where(c => c.Row == step.To.Row && vc.Game.Utilities.tilesyn[c.Row, c.Column] == "y").ToList(),
                _ => [],
            };
            int moves = vc.movesLeft, score = vc.score;
            var drops = Cells().Where(c => power is not null && Near(c, step.To) && At(rig, c)?.Color?.StartsWith("bomb", StringComparison.Ordinal) == true).ToList();
            // The pieces the power must take; each is seen taken once it stands in no cell of the board.
            var targets = blastLine.Concat(sweptCells).Concat(drops).Where(c => c != step.From && c != step.To).Select(c => At(rig, c)).OfType<Shape>().ToList();
            var taken = new HashSet<Shape>();

            PointerPlay.TapCell(rig, step.From.Row, step.From.Column);
            PointerPlay.TapCell(rig, step.To.Row, step.To.Column);
            Assert.True(rig.Engine.RunUntil(() =>
            {
                var standing = Cells().Select(c => At(rig, c)).OfType<Shape>().ToHashSet();
                taken.UnionWith(targets.Where(t => !standing.Contains(t)));
                return vc.movesLeft < moves && (PointerPlay.BoardOpen(rig) || vc.winOrLose != "none");
            }, 20f), $"move {n}, {step.From} to {step.To}, was not taken");
            Assert.Equal(moves - 1, vc.movesLeft);
            Assert.True(vc.score > score, $"move {n} lined up nothing");

            switch (step.Outcome)
            {
                case TutorialOutcome.Striped:
                    Assert.Contains(At(rig, step.To)?.PowerType, new[] { "striped", "stripedV" });
                    break;
                case TutorialOutcome.Joker:
                    Assert.Equal("Joker", At(rig, step.To)?.PowerType);
                    break;
                case TutorialOutcome.Potion:
                    Assert.Contains(Cells(), c => c.Column == step.To.Column && At(rig, c)?.PowerType == "potion");
                    break;
                case TutorialOutcome.PowerInLine or TutorialOutcome.PowerSwap or TutorialOutcome.PlacedPower:
                    Assert.DoesNotContain(Cells(), c => At(rig, c) == power && power!.PowerType == powerKind);
                    break;
            }
            // A striped fruit takes its whole line; a joker every fruit of the colour it was swapped with; a power
            // that goes off next to a water drop takes the drop.
            Assert.All(targets, t => Assert.Contains(t, taken));
            if (step.Outcome == TutorialOutcome.PowerSwap || powerKind is "striped" or "stripedV") Assert.NotEmpty(targets);
            if (level == TutorialBoardRules.WaterBombLevel) Assert.NotEmpty(drops);
        }
    }

    private static bool Near((int Row, int Column) a, (int Row, int Column) b) => Math.Abs(a.Row - b.Row) + Math.Abs(a.Column - b.Column) == 1;

    private static IEnumerable<(int Row, int Column)> Cells() =>
        Enumerable.Range(0, Constants.Rows).SelectMany(r => Enumerable.Range(0, Constants.Columns).Select(c => (r, c)));
}
