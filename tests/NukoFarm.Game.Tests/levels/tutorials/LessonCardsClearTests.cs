using NukoFarm.Game.Play.Input;
using System.Numerics;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Hints;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Levels.Tutorials;

/// <summary>
/// The lessons as a player meets them, in portrait and in landscape: no card over the board lies on a cell
/// of the move the lesson asks for, a tap on either cell reaches the board, the hand stands on screen in
/// front of every card, and a tap the lesson refuses shows the lesson's move again. The free-move editions
/// (GlimRow and Pardolo) teach their own lesson levels, each from that edition's main menu.
/// </summary>
public class LessonCardsClearTests
{
    public static TheoryData<int, bool> Levels()
    {
        var data = new TheoryData<int, bool>();
        foreach (var level in TutorialBoardRules.Outcomes.Keys)
            foreach (var landscape in new[] { false, true })
                data.Add(level, landscape);
        return data;
    }

    /// <summary>The lesson levels of the free-move editions: the classic ones but the water-bomb lesson at 34, none at 5 or 76.</summary>
    public static TheoryData<Edition, int, bool> FreeMoveLevels()
    {
        var data = new TheoryData<Edition, int, bool>();
        var levels = Enumerable.Range(1, 1160).Where(l => TutorialBoardRules.FreeMoveLesson(l) is { } lesson && TutorialBoardRules.Outcomes.ContainsKey(lesson));
        foreach (var edition in new[] { Edition.GlimRow, Edition.Pardolo })
            foreach (var level in levels)
                foreach (var landscape in new[] { false, true })
                    data.Add(edition, level, landscape);
        return data;
    }

    private static StartUpRig FromTheMainMenu(Edition edition, int level, bool landscape)
    {
        var rig = MainMenuRig.AtMainMenu(edition, beforeBoot: level == 1 ? null : r => MainMenuRig.ReturningPlayer(r, level),
            screen: landscape ? new Vector2(1280, 720) : null);
        MainMenuRig.Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        CycleRig.RunUntilLevelRuns(rig, $"level {level}");
        Assert.Equal(landscape ? "Landscape" : "Portrait", rig.VC.orientacionSystem);
        return rig;
    }

    /// <summary>The cards standing over the board now: shown, not faded out, not parked.</summary>
    private static List<SceneObject> CardsShown(ViewController vc) =>
        ViewController2.CardSpots.Select(s => s.Card).Distinct().Select(vc.CardNamed)
            .OfType<SceneObject>()
            .Where(c => c.ActiveInHierarchy && c.Transform.Position.X > ViewController2.OnScreenX
                        && (c.GetComponent<GroupOpacity>()?.Alpha ?? 1f) > 0.05f)
            .ToList();

    private static bool Covers(SceneObject card, Vector2 at, Vector2 size)
    {
        var half = card.GetComponent<Image>()!.Size / 2f;
        var p = card.Transform.Position;
        return MathF.Abs(p.X - at.X) < half.X + size.X / 2f && MathF.Abs(p.Y - at.Y) < half.Y + size.Y / 2f;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_card_covers_the_lesson_s_move_the_hand_shows_and_a_refused_tap_shows_the_move_again(int level, bool landscape) =>
        WalkTheLessons(Edition.NukoFarm, level, landscape);

    [Theory]
    [MemberData(nameof(FreeMoveLevels))]
    public void In_the_free_move_editions_no_card_covers_the_lesson_s_move_and_the_hand_shows(Edition edition, int level, bool landscape) =>
        WalkTheLessons(edition, level, landscape);

    private static void WalkTheLessons(Edition edition, int level, bool landscape)
    {
        bool freeMoves = edition != Edition.NukoFarm;
        using var rig = FromTheMainMenu(edition, level, landscape);
        var vc = rig.VC;
        Assert.Equal(freeMoves, vc.glimRow_On == "y" || vc.pardolo_On == "y");
        var steps = TutorialBoardRules.Steps(level, vc.initialMoves, freeMoves);
        Assert.NotEmpty(steps);
        var hints = (freeMoves ? Inicio.MustMatchScriptedHints.Concat(Inicio.FreeMoveScriptedHints) : Inicio.MustMatchScriptedHints)
            .Where(h => (freeMoves ? h.FreeMoveLevels : h.MustMatchLevels).Contains(level)).ToList();
        foreach (var (step, n) in steps.Select((s, i) => (s, i + 1)))
        {
            Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f), $"move {n}: the board never opened");
            // Cards and the hand come in within a second or so of the board opening.
            rig.Engine.RunFor(1.5f);
            var cards = CardsShown(vc);
            var hint = hints.FirstOrDefault(h => h.Piece == step.From && h.Target == step.To);
            var cells = new[] { step.From, step.To }.Concat(hint is null ? [] : [hint.PairA, hint.PairB]).Distinct();
            foreach (var cell in cells)
            {
                var at = new Vector2(vc.xPosFruits[cell.Column], vc.yPosFruits[cell.Row]);
                foreach (var card in cards)
                    Assert.False(Covers(card, at, new Vector2(vc.CandySize.X, vc.CandySize.Y)), $"move {n}: {card.Name} lies over the cell {cell}");
                var top = Physics.Point(rig.Engine.Scenes.Active, rig.Engine.SortingLayers, at)?.Owner;
                Assert.False(top is not null && cards.Contains(top), $"move {n}: a tap on {cell} lands on {top?.Name}");
            }
            if (rig.Game.ViewController2.handCursor is { ActiveInHierarchy: true } hand)
            {
                var pixel = new ScreenPointer(rig.Game).Of(hand);
                var screen = rig.Engine.ScreenSize;
                Assert.True(pixel.X >= 0 && pixel.Y >= 0 && pixel.X < screen.X && pixel.Y < screen.Y, $"move {n}: the hand stands off screen at {pixel}");
                foreach (var card in cards)
                    Assert.True(card.GetComponent<Image>()!.SortingOrder < hand.GetComponent<Sprite>()!.SortingOrder, $"move {n}: {card.Name} is drawn over the hand");
            }

            // A tap the lesson refuses: the lesson's own move is shown again.
            var refused = Cells().FirstOrDefault(c => rig.Game.FruitsArray[c.Row, c.Column] is not null && TutorialLocks.Refuses(vc, c.Row, c.Column)
                && cards.All(card => !Covers(card, new Vector2(vc.xPosFruits[c.Column], vc.yPosFruits[c.Row]), Vector2.Zero)), (Row: -1, Column: -1));
            if (refused.Row >= 0 && hint is not null)
            {
                rig.Engine.Routines.Stop(rig.Game.Inicio, Inicio.AnimateSuggestionName);
                new ScreenPointer(rig.Game).TapCell(refused.Row, refused.Column);
                rig.Engine.RunFor(0.2f);
                Assert.Equal("n", vc.isFruitSelected);
                // Where moves are free the idle hint may come meanwhile; it shows the same move, as two powers to swap where the move is one.
                string move = $"{step.From.Row},{step.From.Column}>{step.To.Row},{step.To.Column}", back = $"{step.To.Row},{step.To.Column}>{step.From.Row},{step.From.Column}";
                Assert.True(HintProbe.PairHintShown(rig.Game) || (freeMoves && HintProbe.PowerHintShown(rig.Game)), $"move {n}: the refused tap on {refused} showed nothing");
                Assert.Contains(HintProbe.Cells(rig.Game), HintProbe.PairHintShown(rig.Game) ? [move] : new[] { move, back });
                // A card that held the whole board took the tap as its answer; what it hands over settles.
                rig.Engine.RunFor(1.5f);
            }

            int moves = vc.movesLeft;
            PointerPlay.TapCell(rig, step.From.Row, step.From.Column);
            PointerPlay.TapCell(rig, step.To.Row, step.To.Column);
            Assert.True(rig.Engine.RunUntil(() => vc.movesLeft < moves && (PointerPlay.BoardOpen(rig) || vc.winOrLose != "none"), 20f),
                $"move {n}, {step.From} to {step.To}, was not taken");
        }
    }

    private static IEnumerable<(int Row, int Column)> Cells() =>
        Enumerable.Range(0, Constants.Rows).SelectMany(r => Enumerable.Range(0, Constants.Columns).Select(c => (Row: r, Column: c)));
}
