using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The cherry-bomb meter beside the board: an empty image, steps 0 to 5 and a full image, in a portrait set
// and a side set that are always drawn alike; the layout shows the set of its orientation. Each drawing
// leaves exactly one image of a set shown.
public sealed partial class CherryBombMeter
{
    /// <summary>The meter's first light, the one a fired power's marker flies to.</summary>
    public SceneObject? bomb0green { get; private set; }
    public SceneObject? bomb0greenS { get; private set; }
    public SceneObject? bomb00green { get; private set; }
    public SceneObject? bomb00greenS { get; private set; }
    public SceneObject? bomb1green { get; private set; }
    public SceneObject? bomb2green { get; private set; }
    public SceneObject? bomb3green { get; private set; }
    public SceneObject? bomb4green { get; private set; }
    public SceneObject? bomb5green { get; private set; }
    public SceneObject? bomb1greenS { get; private set; }
    public SceneObject? bomb2greenS { get; private set; }
    public SceneObject? bomb3greenS { get; private set; }
    public SceneObject? bomb4greenS { get; private set; }
    public SceneObject? bomb5greenS { get; private set; }
    /// <summary>The top segment of the meter, portrait and landscape.</summary>
    public SceneObject? bomb6green { get; private set; }
    public SceneObject? bomb6greenS { get; private set; }

    public const string MeterRootName = "bombMeter", MeterRootSideName = "bombMeterS";
    public static readonly Rgba FlashTint = new(1f, 1f, 175f / 255f, 1f), RestTint = new(1f, 1f, 225f / 255f, 1f);

    internal static readonly WaitSeconds FlashDelay = new(0.3f), FlashHold = new(1f);

    /// <summary>Draws the count: steps 0 to 5; any other count draws nothing.</summary>
    public void ShowBombInidicators()
    {
        switch (bombCounter)
        {
            case 0: BombIndicators0(); break;
            case 1: BombIndicators1(); break;
            case 2: BombIndicators2(); break;
            case 3: BombIndicators3(); break;
            case 4: BombIndicators4(); break;
            case 5: BombIndicators5(); break;
        }
    }

    public void BombIndicators0() => DrawMeterStep(0);
    public void BombIndicators1() => DrawMeterStep(1);
    public void BombIndicators2() => DrawMeterStep(2);
    public void BombIndicators3() => DrawMeterStep(3);
    public void BombIndicators4() => DrawMeterStep(4);
    public void BombIndicators5() => DrawMeterStep(5);

    /// <summary>Empties the meter: count −1, the empty image alone shown.</summary>
    public void hideAllBombIndicators()
    {
        bombCounter = -1;
        DrawMeter(empty: true, step: -1, full: false);
    }

    /// <summary>The full image alone shown, as the full meter's bomb sets off.</summary>
    public void ShowBombMeterFull() => DrawMeter(empty: false, step: -1, full: true);

    /// <summary>The meter image a routine aims at: the portrait set's in portrait, else the side set's.</summary>
    public SceneObject? MeterImage(int step, bool full = false)
    {
        EnsureBombMeter();
        bool portrait = Vc.orientacionSystem == "Portrait";
        if (full) return portrait ? bomb6green : bomb6greenS;
        return MeterSet(side: !portrait)[step + 1];
    }

    /// <summary>The images of one set: empty, steps 0 to 5, full.</summary>
    public SceneObject?[] MeterSet(bool side) => side
        ? new[] { bomb00greenS, bomb0greenS, bomb1greenS, bomb2greenS, bomb3greenS, bomb4greenS, bomb5greenS, bomb6greenS }
        : new[] { bomb00green, bomb0green, bomb1green, bomb2green, bomb3green, bomb4green, bomb5green, bomb6green };

    private void DrawMeterStep(int step) => DrawMeter(empty: false, step, full: false);

    private void DrawMeter(bool empty, int step, bool full)
    {
        EnsureBombMeter();
        ShowMeterOfLayout();
        for (int k = 0; k < 2; k++)
        {
            bool side = k == 1;
            MeterImageOf(side, 0)!.SetActive(empty);
            for (int s = 0; s <= 5; s++) MeterImageOf(side, s + 1)!.SetActive(s == step);
            MeterImageOf(side, 7)!.SetActive(full);
        }
    }

    internal void TintMeter(Rgba tint)
    {
        for (int k = 0; k < 2; k++)
            for (int i = 0; i <= 6; i++)
                if (MeterImageOf(k == 1, i)?.GetComponent<Sprite>() is { } sprite) sprite.Color = tint;
    }

    /// <summary>One image of a set as <see cref="MeterSet"/> orders them, read without making the set.</summary>
    private SceneObject? MeterImageOf(bool side, int index) => index switch
    {
        0 => side ? bomb00greenS : bomb00green,
        1 => side ? bomb0greenS : bomb0green,
        2 => side ? bomb1greenS : bomb1green,
        3 => side ? bomb2greenS : bomb2green,
        4 => side ? bomb3greenS : bomb3green,
        5 => side ? bomb4greenS : bomb4green,
        6 => side ? bomb5greenS : bomb5green,
        _ => side ? bomb6greenS : bomb6green,
    };

    /// <summary>The sixteen images, made beside the board the first time they are needed when the scene has none.</summary>
    public void EnsureBombMeter()
    {
        if (bomb00green is { IsDestroyed: false } && bomb00greenS is { IsDestroyed: false }) return;
        var scene = Game.Engine.Scenes.Active;
        var vc = Vc;
        EnsureMeterFlyerTemplates();
        var portrait = BombMeterLook.Build(scene, vc.boardRoot, MeterRootName, BombMeterLook.PortraitPlace, vertical: false);
        var side = BombMeterLook.Build(scene, vc.boardRoot, MeterRootSideName, BombMeterLook.SidePlace, vertical: true);
        (bomb00green, bomb0green, bomb1green, bomb2green, bomb3green, bomb4green, bomb5green, bomb6green) =
            (portrait[0], portrait[1], portrait[2], portrait[3], portrait[4], portrait[5], portrait[6], portrait[7]);
        (bomb00greenS, bomb0greenS, bomb1greenS, bomb2greenS, bomb3greenS, bomb4greenS, bomb5greenS, bomb6greenS) =
            (side[0], side[1], side[2], side[3], side[4], side[5], side[6], side[7]);
        DrawMeter(empty: true, step: -1, full: false);
        if (vc.PanelForGames is { IsDestroyed: false } frame && vc.boardRoot is { IsDestroyed: false } board)
            board.AddComponent(new MeterFollowsFrame(this, frame));
    }

    /// <summary>The set of the current orientation is on screen, the other is not.</summary>
    public void ShowMeterOfLayout()
    {
        var vc = Vc;
        bool portrait = vc.orientacionSystem != "Landscape";
        // The meter is part of the level's frame: it leaves with the counters for the menu.
        bool frameUp = vc.PanelForGames is not { IsDestroyed: false } frame || frame.ActiveSelf;
        bomb00green?.Parent?.SetActive(portrait && frameUp);
        bomb00greenS?.Parent?.SetActive(!portrait && frameUp);
    }

    /// <summary>Lays the meter out again whenever the game frame comes or goes.</summary>
    private sealed class MeterFollowsFrame(CherryBombMeter meter, SceneObject frame) : Behaviour
    {
        private bool _up = frame.ActiveSelf;

        public override void Update()
        {
            bool up = frame is { IsDestroyed: false, ActiveSelf: true };
            if (up == _up) return;
            _up = up;
            meter.ShowMeterOfLayout();
        }
    }
}
