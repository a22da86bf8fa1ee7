using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The points of a cascade step float up over the matched pieces: the text grows while it rises, flies to
// the score board and makes it count up to the new total. In a versus game on points, a side that gains
// more than 600 points in one turn makes the other side's character shake its head. The floating runs
// and the count-ups run under the board's controller, whose names the rest of the game stops them by.
public sealed class FloatingScore(NukoGame game) : GameOwner(game)
{
    public const string TextFloatUpOverTimeName = "TextFloatUpOverTime";
    public const string ScoreUpEffectName = "scoreUpEffect";
    public const int HeadShakeMargin = 600;
    public const float ScoreFlightSeconds = 0.7f;

    /// <summary>The floating label chosen last.</summary>
    public TextLabel? textToFloatUp { get; private set; }

    /// <summary>The floating label used last, 1 to 10.</summary>
    public int scoreTextCounter { get; private set; } = 1;

    /// <summary>A new level: the next floating score takes the second label again.</summary>
    public void StartLabelsFromFirst() => scoreTextCounter = 1;

    private static readonly WaitSeconds RiseStep = new(0.002f);
    private static readonly WaitSeconds CountStep = new(0.02f);
    private static readonly WaitSeconds FloatStart = new(0.2f), ScoreFlight = new(ScoreFlightSeconds), NoWait = new(0f);
    // Made once: a blast's floating score waits on it without a closure of its own.
    private WaitUntil? _itemsMayUpdate;

    /// <summary>Label n of the ten the points float up on, from 1; none past them.</summary>
    public TextLabel? ScoreMatchLabel(int n)
    {
        var vc = ViewController;
        return n switch
        {
            1 => vc.scoreMatch, 2 => vc.scoreMatch2, 3 => vc.scoreMatch3, 4 => vc.scoreMatch4, 5 => vc.scoreMatch5,
            6 => vc.scoreMatch6, 7 => vc.scoreMatch7, 8 => vc.scoreMatch8, 9 => vc.scoreMatch9, 10 => vc.scoreMatch10,
            _ => null,
        };
    }

    /// <summary>Hides the ten floating score labels, in order; at the scene's start-up and at every level start.</summary>
    public void scoreMatchOFF()
    {
        for (int n = 1; n <= 10; n++)
            if (ScoreMatchLabel(n) is { IsAttached: true } label) label.Owner.SetActive(false);
    }

    /// <summary>
    /// Shows the step's points on the next floating label at the matched pieces' centre, on points levels
    /// while no praise word is showing, and sends it off; the match blast calls it when it ends.
    /// </summary>
    public void ShowFloatingScore(string side)
    {
        if (!(ViewController.targetStyle == "points" || ViewController.orderItems == "pointsVs") || ViewController.winOrLose != "none") return;
        if (PraiseWordShowing()) return;
        scoreTextCounter = scoreTextCounter >= 10 ? 1 : scoreTextCounter + 1;
        var label = ScoreMatchLabel(scoreTextCounter);
        if (label is not { IsAttached: true }) return;
        textToFloatUp = label;
        label.Text = ViewController.targetStyle == "versus" && side == "opp" ? ViewController.scoreTextilloOpp : ViewController.scoreTextillo;
        var vc2 = Game.ViewController2;
        label.Owner.Transform.Position = new Vector3(vc2.XscoreMatch, vc2.YscoreMatch, -3f);
        if (ViewController.scoreMatchBase is { IsAttached: true } baseLabel) label.Owner.Transform.LocalScale = baseLabel.Owner.Transform.LocalScale;
        var board = Game.FruitsArray;
        string canWait = board.isJokerinChain == "y" || board.isJokerinChain2 == "y" ? "n" : "y";
        Game.Engine.Routines.Start(ViewController, TextFloatUpOverTimeName,
            TextFloatUpOverTime(label, side, side == "player" ? "alone" : "aloneOpp", canWait));
    }

    public IEnumerator TextFloatUpOverTime(TextLabel item, string turno, string orderPosition, string canWait)
    {
        var vc2 = Game.ViewController2;
        vc2.isTextPointOn = true;
        var text = item.Owner;
        text.SetActive(true);
        HideChatDisplays();
        bool versus = ViewController.targetStyle == "versus";
        bool quick = Game.TesterAtWork(TesterCondition.FastRun);
        var start = text.Transform.Position;
        var top = new Vector3(start.X, start.Y + 0.3f, 2f);
        text.Transform.LocalScale = new Vector3(0.05f);
        yield return FloatStart;

        float size = 0.05f;
        for (int step = 0; step < 15 && !text.IsDestroyed; step++)
        {
            var at = text.Transform.Position;
            text.Transform.Position = new Vector3(at.X, at.Y + 0.02f, 2f);
            size += 0.01f;
            if (text.Transform.LocalScale.Y < 0.2f) text.Transform.LocalScale = new Vector3(size);
            yield return versus ? null : RiseStep;
        }
        if (!text.IsDestroyed) text.Transform.Position = top;

        bool opp = orderPosition == "aloneOpp";
        var net = Game.NetworkController;
        bool room = Game.SenraFunc.vsMode == "online";
        var destination = versus
            ? (ViewController.orientacionSystem == "Landscape"
                ? (opp ? (room ? net.ordersTextSVsOpp : vc2.ordersTextSVsOpp) : (room ? net.ordersTextSVs : vc2.ordersTextSVs))
                : (opp ? (room ? net.ordersTextVsOpp : vc2.ordersTextVsOpp) : (room ? net.ordersTextVs : vc2.ordersTextVs)))
            : (ViewController.orientacionSystem == "Landscape" ? ViewController.targetScoreBoardS : ViewController.targetScoreBoard);
        float offset = versus ? 0f : 0.4f;
        if (canWait != "n" && vc2.isOktoUpdate_Items != "y") yield return _itemsMayUpdate ??= Wait.Until(() => Game.ViewController2.isOktoUpdate_Items == "y");
        if (!quick && destination is { IsAttached: true } && !text.IsDestroyed)
        {
            var end = destination.Owner.Transform.Position;
            Game.Engine.Routines.Start(ViewController, ViewController.MoveOverSecondsTail(ScoreFlightSeconds, end.X - offset, end.Y, -10f, text, GoalFlights.GoalTrail));
        }

        if (versus) ShakeRivalHead(turno, opp);
        yield return quick ? NoWait : ScoreFlight;

        if (versus)
        {
            int total = opp ? ViewController.ordersCompltdVsOpp : ViewController.ordersCompltdVs;
            if (ShownNumber(opp ? vc2.ordersTextVsOpp : vc2.ordersTextVs) < total)
                foreach (var label in opp
                             ? new[] { vc2.ordersTextVsOpp, vc2.ordersTextSVsOpp, net.ordersTextVsOpp, net.ordersTextSVsOpp }
                             : new[] { vc2.ordersTextVs, vc2.ordersTextSVs, net.ordersTextVs, net.ordersTextSVs })
                    if (label is not null) Game.Engine.Routines.Start(ViewController, ScoreUpEffectName, scoreUpEffect(label, total));
        }
        else
        {
            if (ShownNumber(ViewController.scoreLabel) < ViewController.score) Game.Engine.Routines.Start(ViewController, ScoreUpEffectName, scoreUpEffect(ViewController.scoreLabel, ViewController.score));
            text.SetActive(false);
        }
        yield return ViewController.delay01f;
        vc2.isTextPointOn = false;
    }

    /// <summary>
    /// Counts a label (in versus) or the score boards up to the total in steps of a fifteenth of the gap,
    /// at least 1, one every 0.02 s. It ends on the side's current total, so of two count-ups racing on the
    /// same boards the one that ends last never leaves an older total.
    /// </summary>
    public IEnumerator scoreUpEffect(TextLabel? scoreText, int cantidad)
    {
        var vc2 = Game.ViewController2;
        if (ViewController.targetStyle == "versus")
        {
            bool opp = scoreText is not null && (scoreText == vc2.ordersTextVsOpp || scoreText == vc2.ordersTextSVsOpp);
            int shown = ShownNumber(scoreText);
            int step = Math.Max(1, (cantidad - shown) / 15);
            while (shown < cantidad)
            {
                if (scoreText is not null) scoreText.Text = Whole(shown);
                shown += step;
                yield return CountStep;
            }
            if (scoreText is not null) scoreText.Text = Whole(Math.Max(cantidad, opp ? ViewController.ordersCompltdVsOpp : ViewController.ordersCompltdVs));
            yield break;
        }
        int value = ShownNumber(ViewController.scoreLabel);
        int gap = Math.Max(1, (cantidad - value) / 15);
        while (value < cantidad)
        {
            value = Math.Min(cantidad, value + gap);
            WriteScoreBoards(value);
            yield return CountStep;
        }
        int final = Math.Max(cantidad, ViewController.score);
        WriteScoreBoards(final);
        if (ViewController.scoreLabel is not null) ViewController.scoreLabel.Text = Whole(final);
    }

    private void WriteScoreBoards(int shown)
    {
        string text = Whole(shown) + " / " + Whole(ViewController.targetScore);
        if (ViewController.targetScoreBoard is not null) ViewController.targetScoreBoard.Text = text + "\n ";
        if (ViewController.targetScoreBoardS is not null) ViewController.targetScoreBoardS.Text = text;
    }

    /// <summary>After more than 600 points in one turn, every further floating score of that side shakes the other side's head.</summary>
    private void ShakeRivalHead(string turno, bool opp)
    {
        var senra = Game.SenraFunc;
        var vc2 = Game.ViewController2;
        bool landscape = ViewController.orientacionSystem == "Landscape";
        if (turno == "player" && senra.ordersVsLast1 + HeadShakeMargin < ViewController.ordersCompltdVs)
            SetModelTrigger(landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs, "No_Trigger");
        else if (turno != "player" && senra.ordersVsOppLast1 + HeadShakeMargin < ViewController.ordersCompltdVsOpp)
            SetModelTrigger(landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port, "No_Trigger");
    }

    public static void SetModelTrigger(SceneObject? model, string trigger) => model?.GetComponent<Animator>()?.SetTrigger(trigger);

    private bool PraiseWordShowing()
    {
        var vc = ViewController;
        return StartUp.SceneSwitch.IsRevealed(vc.beautiful) || StartUp.SceneSwitch.IsRevealed(vc.impressive)
            || StartUp.SceneSwitch.IsRevealed(vc.magnificent) || StartUp.SceneSwitch.IsRevealed(vc.majestic)
            || StartUp.SceneSwitch.IsRevealed(vc.pardolo);
    }

    public void HideChatDisplays()
    {
        if (Game.SenraFunc.vsMode != "online") return;
        var net = Game.NetworkController;
        foreach (var display in new[] { net.emojiRectLn, net.emojiRectPt, net.stickerRectLn, net.stickerRectPt }) display?.SetActive(false);
    }

    /// <summary>The whole number a label shows; 0 for a text that is not a plain integer.</summary>
    public static int ShownNumber(TextLabel? label) =>
        label is not null && int.TryParse(label.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
