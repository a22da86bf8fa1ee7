using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The offer to start a level with a booster for a rewarded video, and its roulette: four pictures turn past
/// sixteen stations, a quarter of the way round each turn; the picture leading a turn names the booster the
/// video would pay. The offer opens only with a video ready to show (the level start decides that).
/// Its routines run on the levels manager, whose scene objects it moves.
/// </summary>
public sealed class BoosterOffer
{
    private readonly NukoGame _game;

    public BoosterOffer(NukoGame game) => _game = game;

    /// <summary>"y" while the booster roulette of the video offer runs.</summary>
    public string AnimateVideoBoosters { get; private set; } = "n";

    /// <summary>The kind the last Watch press asked for: the booster that led the roulette at the press.</summary>
    public string watchedBoosterKind { get; private set; } = "";

    private LevelsManager Levels => _game.LevelsManager;

    /// <summary>Each station's scale and opacity, front to back and round to the front again.</summary>
    public static readonly (float Scale, float Alpha)[] StationLooks =
    [
        (1.31f, 1f), (1.3f, 0.95f), (1.2f, 0.9f), (1.1f, 0.85f), (1f, 0.75f), (0.9f, 0.65f), (0.85f, 0.55f), (0.8f, 0.55f),
        (0.75f, 0.45f), (0.8f, 0.55f), (0.85f, 0.65f), (0.9f, 0.75f), (1f, 0.85f), (1.1f, 0.85f), (1.2f, 0.9f), (1.3f, 0.95f),
    ];

    private SceneObject?[] RoulettePictures => [Levels.QV_Video, Levels.Lives_Video, Levels.Joker_Video, Levels.CherryB_Video];

    /// <summary>Where the pictures wait above the offer, in the scene's space as their moves take it.</summary>
    private Vector3 RouletteParking
    {
        get
        {
            var at = Levels.panelWatchVideoForBooster?.Transform.Position ?? Vector3.Zero;
            return new Vector3(at.X, at.Y + 4, 0);
        }
    }

    /// <summary>Lets the roulette's turns and moves go on.</summary>
    public void LetRouletteTurn() => AnimateVideoBoosters = "y";

    /// <summary>Stops the roulette: its turns and moves end where they are.</summary>
    public void StopRoulette() => AnimateVideoBoosters = "n";

    /// <summary>Opens the booster-by-video offer with the QV token leading the roulette.</summary>
    public void CallanimateBoosterSeleccion()
    {
        var vc = _game.ViewController;
        var pulses = _game.ButtonsPulseManager;
        WriteLabel(Levels.WatchVideoForBoosterText, LevelsManager.WatchVideoForBooster.In(_game.PublicData));
        Levels.MakeButtonPalpite(pulses.WatchVideoButton);
        Levels.MakeButtonPalpite(pulses.Play2Button);
        if (Levels.panelWatchVideoForBooster is { IsDestroyed: false } panel)
        {
            panel.SetActive(true);
            (panel.GetComponent<GroupOpacity>() ?? panel.AddComponent(new GroupOpacity())).Alpha = 1f;
            float depth = vc.panelGameOver?.Transform.LocalPosition.Z ?? 0f;
            panel.Transform.LocalPosition = new Vector3(0, -1, depth);
        }
        vc.kindOfReward = "1 QV";
        foreach (var picture in RoulettePictures) PutAt(picture, RouletteParking);
        LetRouletteTurn();
        animateBoosterSeleccion();
    }

    /// <summary>
    /// The offer's Watch control. The press stops the roulette and fixes the kind it asks for then, so the
    /// video pays the booster the player saw in front, whatever the carousel's routines do afterwards.
    /// </summary>
    public void WatchVideoForBoosterPressed()
    {
        var vc = _game.ViewController;
        StopRoulette();
        watchedBoosterKind = vc.kindOfReward;
        _game.Log.Info($"booster offer: Watch pressed with \"{watchedBoosterKind}\" in front");
        _game.AdMobManager.CallshowRewardedVideo();
    }

    /// <summary>The reward a leading picture names.</summary>
    public string KindOfBooster(SceneObject? picture) =>
        picture == Levels.Lives_Video ? "3 Moves" : picture == Levels.Joker_Video ? "1 Joker" : picture == Levels.CherryB_Video ? "1 CherryBomb" : "1 QV";

    /// <summary>Dims three pictures and starts the first turn with the QV token leading.</summary>
    public void animateBoosterSeleccion()
    {
        var dim = (Colour(Levels.Lives_Video) ?? Rgba.White) with { A = 0.4f };
        foreach (var picture in new[] { Levels.Lives_Video, Levels.Joker_Video, Levels.CherryB_Video }) SetColour(picture, dim);
        if (AnimateVideoBoosters != "y") return;
        _game.ViewController.kindOfReward = "1 QV";
        StartTurn(Levels.QV_Video, Levels.Lives_Video, Levels.CherryB_Video, Levels.Joker_Video);
    }

    private void StartTurn(SceneObject? b1, SceneObject? b2, SceneObject? b3, SceneObject? b4) =>
        _game.Engine.StartRoutine(Levels, LevelsManager.RouletteRoutine, RouletteBooster(b1, b2, b3, b4));

    /// <summary>One turn: each picture moves on four stations, 0.3 s each; the next turn follows with the new front leading.</summary>
    public IEnumerator RouletteBooster(SceneObject? Booster, SceneObject? Booster2, SceneObject? Booster3, SceneObject? Booster4)
    {
        SceneObject?[] turn = [Booster, Booster2, Booster3, Booster4];
        _game.ViewController.kindOfReward = KindOfBooster(Booster);
        var colours = turn.Select(p => Colour(p) ?? Rgba.White).ToArray();
        for (int k = 1; k <= 4; k++)
        {
            if (AnimateVideoBoosters != "y") { yield return Stopped(turn, colours); yield break; }
            for (int i = 0; i < 4; i++)
            {
                int station = (4 * i + k) % LevelsManager.RouletteStations;
                var (scale, alpha) = StationLooks[station];
                if (turn[i] is not { IsDestroyed: false } picture) continue;
                SetColour(picture, colours[i] with { A = alpha });
                var at = Levels.points[station]?.Transform.Position ?? Vector3.Zero;
                _game.Engine.StartRoutine(Levels, MoveAndScaleOverSeconds(LevelsManager.RouletteStepSeconds, at with { Z = 0 }, scale, picture));
            }
            if (AnimateVideoBoosters != "y") { yield return Stopped(turn, colours); yield break; }
            yield return new WaitSeconds(LevelsManager.RouletteStepSeconds);
        }
        if (AnimateVideoBoosters != "y") { yield return Stopped(turn, colours); yield break; }
        var (qv, lives, joker, cherry) = (Levels.QV_Video, Levels.Lives_Video, Levels.Joker_Video, Levels.CherryB_Video);
        var lead = turn[0];
        if (lead == qv) StartTurn(joker, qv, lives, cherry);
        else if (lead == joker) StartTurn(cherry, joker, qv, lives);
        else if (lead == cherry) StartTurn(lives, cherry, joker, qv);
        else StartTurn(qv, lives, cherry, joker);
    }

    /// <summary>A stopped roulette puts its pictures back a second later, which only a new offer lets happen.</summary>
    private IEnumerator Stopped(SceneObject?[] turn, Rgba[] colours)
    {
        if (AnimateVideoBoosters != "n") yield break;
        yield return new WaitSeconds(1f);
        float[] scales = [1f, 0.75f, 1f, 1.31f];
        for (int i = 0; i < 4; i++)
        {
            if (turn[i] is not { IsDestroyed: false } picture) continue;
            SetColour(picture, colours[i]);
            _game.Engine.StartRoutine(Levels, MoveAndScaleOverSeconds(0.01f, RouletteParking, scales[i], picture));
        }
    }

    /// <summary>
    /// Moves the object to <paramref name="end"/> and scales it to <paramref name="TargetScale"/> on every axis
    /// over <paramref name="seconds"/>, one step a frame; the moment the roulette stops, the move stops where it is.
    /// </summary>
    public IEnumerator MoveAndScaleOverSeconds(float seconds, Vector3 end, float TargetScale, SceneObject objectToMove)
    {
        var clock = _game.Engine.Clock;
        var from = objectToMove.Transform.Position;
        var fromScale = objectToMove.Transform.LocalScale;
        var toScale = new Vector3(TargetScale);
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            if (objectToMove.IsDestroyed || AnimateVideoBoosters != "y") yield break;
            float f = Math.Clamp(elapsed / seconds, 0f, 1f);
            objectToMove.Transform.Position = Vector3.Lerp(from, end, f);
            objectToMove.Transform.LocalScale = Vector3.Lerp(fromScale, toScale, f);
            elapsed += clock.DeltaTime;
            yield return null;
        }
        if (objectToMove.IsDestroyed || AnimateVideoBoosters != "y") yield break;
        objectToMove.Transform.Position = end;
        objectToMove.Transform.LocalScale = toScale;
    }

    private static Rgba? Colour(SceneObject? o) => o?.GetComponent<Image>()?.Color;

    private static void SetColour(SceneObject? o, Rgba colour)
    {
        if (o?.GetComponent<Image>() is { } image) image.Color = colour;
    }
}
