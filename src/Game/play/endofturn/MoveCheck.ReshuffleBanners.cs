using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.EndOfTurn;

// The two notices of a reshuffle, "no more moves" and "reshuffle", and the new fruits a reshuffle puts on
// the board. Each notice drops in above the praise word, bounces, settles and rises as it fades; the first
// starts the second as it settles, and the second reshuffles the board at the top of its bounce.
public sealed partial class MoveCheck
{
    public const string Reshuffle_FruitsPREName = "Reshuffle_FruitsPRE";
    public const string Reshuffle_FruitsPRE_BName = "Reshuffle_FruitsPRE_B";


    // A notice's counter runs from 1 down by its step each tick until it falls below 0.
    private const int FullNoticeTicks = 20, QuickNoticeTicks = 5;
    private const float FullNoticeStep = 0.05f, QuickNoticeStep = 0.25f;
    private static readonly WaitSeconds NoticeDropTick = new(0.01f);
    private static readonly WaitSeconds NoticeBounceTick = new(0.03f);
    private static readonly WaitSeconds NoticeSettleTick = new(0.02f);

    /// <summary>The status light alone, for the other controllers; a touch-state change goes through SetTouchState.</summary>
    internal void SetStatusLight(string luz) => ViewController.semaforo(luz);

    public void CallReshuffle_FruitsPRE() => Game.Engine.Routines.Start(ViewController, Reshuffle_FruitsPREName, Reshuffle_FruitsPRE());

    internal void StartReshuffleBannerQuick() =>
        Game.Engine.Routines.Start(ViewController, Reshuffle_FruitsPRE_BName, Reshuffle_FruitsPRE_B("y"));

    /// <summary>The no-more-moves notice; as it settles it starts the reshuffle notice.</summary>
    public IEnumerator Reshuffle_FruitsPRE()
    {
        ViewController.SetTouchState(TouchState.Animating);
        reshuffleShowed = "y";
        if (TesterAtSpeed)
        {
            Game.Engine.Routines.Start(ViewController, Reshuffle_FruitsPRE_BName, Reshuffle_FruitsPRE_B("n"));
            yield break;
        }
        yield return NoticeMotion(ViewController.noMoreMoves, FullNoticeTicks, FullNoticeStep, afterBounce: null,
            afterSettle: () => Game.Engine.Routines.Start(ViewController, Reshuffle_FruitsPRE_BName, Reshuffle_FruitsPRE_B("n")));
    }

    /// <summary>The reshuffle notice; with "n" it reshuffles the board at the top of its bounce, with "y" (online) it only shows, quicker.</summary>
    public IEnumerator Reshuffle_FruitsPRE_B(string isOnline)
    {
        ViewController.SetTouchState(TouchState.Animating);
        if (TesterAtSpeed)
        {
            Game.Inicio.Reshuffle_Fruits();
            yield break;
        }
        bool online = isOnline == "y";
        yield return NoticeMotion(ViewController.ReshufflePanel, online ? QuickNoticeTicks : FullNoticeTicks, online ? QuickNoticeStep : FullNoticeStep,
            afterBounce: online ? null : Game.Inicio.Reshuffle_Fruits, afterSettle: null);
    }

    private bool TesterAtSpeed => Game.TesterAtWork(TesterCondition.FastRun);

    /// <summary>
    /// Drop, bounce up, settle, then rise while fading; each phase has the same number of ticks. The ticks
    /// keep to their schedule whatever the frame rate: a frame that runs late catches up on the ticks due.
    /// </summary>
    private IEnumerator NoticeMotion(SceneObject? notice, int ticks, float step, Action? afterBounce, Action? afterSettle)
    {
        var clock = Game.Engine.Clock;
        double due = clock.Time;
        bool shown = notice is { IsDestroyed: false };
        if (shown)
        {
            float top = (ViewController.beautiful is { IsDestroyed: false } word ? word.Transform.Position.Y : 0f) + 3f;
            notice!.Transform.Position = new Vector3(ViewController.xPosComboNames, top, ViewController.zPosFruits - 6f);
            SetNoticeOpacity(notice, 1f);
            notice.SetActive(true);
        }
        for (int i = 0; i < ticks; i++)
        {
            if (shown) Nudge(notice!, -0.15f);
            if (NextTick(ref due, NoticeDropTick) is { } wait) yield return wait;
        }
        for (int i = 0; i < ticks; i++)
        {
            if (shown) Nudge(notice!, 0.02f);
            if (NextTick(ref due, NoticeBounceTick) is { } wait) yield return wait;
        }
        afterBounce?.Invoke();
        for (int i = 0; i < ticks; i++)
        {
            if (shown) Nudge(notice!, -0.02f);
            if (NextTick(ref due, NoticeSettleTick) is { } wait) yield return wait;
        }
        afterSettle?.Invoke();
        for (int i = 0; i < ticks; i++)
        {
            if (shown)
            {
                SetNoticeOpacity(notice!, Math.Max(0f, 1f - i * step));
                Nudge(notice!, 0.06f);
            }
            if (NextTick(ref due, NoticeSettleTick) is { } wait) yield return wait;
        }
        if (shown && !notice!.IsDestroyed) notice.SetActive(false);
    }

    /// <summary>Moves the schedule on by one tick; the wait until that tick is due, or null when it already is.</summary>
    private WaitSeconds? NextTick(ref double due, WaitSeconds tick)
    {
        due += tick.Seconds;
        double left = due - Game.Engine.Clock.Time;
        return left > 1e-6 ? new WaitSeconds((float)left) : null;
    }

    private static void Nudge(SceneObject notice, float dy)
    {
        if (!notice.IsDestroyed) notice.Transform.Position += new Vector3(0f, dy, 0f);
    }

    private static void SetNoticeOpacity(SceneObject notice, float alpha)
    {
        if (notice.GetComponent<GroupOpacity>() is { } group) group.Alpha = alpha;
    }

    /// <summary>
    /// Puts a new plain fruit of colour code <paramref name="nuevaFruta"/> on the cell, shown tiny until the
    /// check grows it in. Codes: 0 blue, 1 white, 2 orange, 3 yellow, 4 red, 5 purple, 6 and 7 green, 8 a
    /// flower, anything else blue; 100 more gives the same colour as a colour-changing fruit.
    /// </summary>
    public void addRegularFruitReshuffle(int row, int column, int nuevaFruta, string isLast)
    {
        string activated = "n";
        if (nuevaFruta >= 100)
        {
            nuevaFruta -= 100;
            activated = "r";
        }
        string colour = ReshuffleColour(nuevaFruta);
        var piece = Game.ViewController2.PoolOutFruit(colour);
        if (piece is null) return;
        piece.Transform.Position = ViewController.CellPosition(row, column);
        piece.Transform.LocalScale = new Vector3(0.05f, 0.05f, 0.05f);
        piece.SetActive(true);
        var s = piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape());
        s.Assign(activated, "none", colour, row, column, row, column, ViewController.BottomRightY + ViewController.CandySize.Y * row);
        Game.FruitsArray[row, column] = piece;
        if (!(Game.TesterAtWork(TesterCondition.PanelOpen))) ViewController.unselectNewFruit(row, column);
    }

    public static string ReshuffleColour(int code) => code switch
    {
        1 => "bean_white",
        2 => "bean_orange",
        3 => "bean_yellow",
        4 => "bean_red",
        5 => "bean_purple",
        6 or 7 => "bean_green",
        8 => "flor",
        _ => "bean_blue",
    };

    /// <summary>Switches the swap rule between "on" and "off"; nothing in the game calls it.</summary>
    public void match_Restriction() =>
        Game.FruitsArray.Restrict_Match = Game.FruitsArray.Restrict_Match == "off" ? "on" : "off";
}
