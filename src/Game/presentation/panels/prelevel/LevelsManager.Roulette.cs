using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The booster roulette of the video offer: four pictures turn past sixteen stations, a quarter of the way
// round each turn; the picture leading a turn names the booster the video would pay.
public sealed partial class LevelsManager
{
    public const string RouletteRoutine = "RouletteBooster";
    public const float RouletteStepSeconds = 0.3f;
    public const int RouletteStations = 16;

    public SceneObject? QV_Video, Lives_Video, Joker_Video, CherryB_Video;

    /// <summary>The stations in turning order; the first is the front.</summary>
    public readonly SceneObject?[] points = new SceneObject?[RouletteStations];

    /// <summary>Each station's scale and opacity, front to back and round to the front again.</summary>
    public static readonly (float Scale, float Alpha)[] StationLooks =
    [
        (1.31f, 1f), (1.3f, 0.95f), (1.2f, 0.9f), (1.1f, 0.85f), (1f, 0.75f), (0.9f, 0.65f), (0.85f, 0.55f), (0.8f, 0.55f),
        (0.75f, 0.45f), (0.8f, 0.55f), (0.85f, 0.65f), (0.9f, 0.75f), (1f, 0.85f), (1.1f, 0.85f), (1.2f, 0.9f), (1.3f, 0.95f),
    ];

    private SceneObject?[] RoulettePictures => [QV_Video, Lives_Video, Joker_Video, CherryB_Video];

    /// <summary>Where the pictures wait above the offer, in the scene's space as their moves take it.</summary>
    private Vector3 RouletteParking
    {
        get
        {
            var at = panelWatchVideoForBooster?.Transform.Position ?? Vector3.Zero;
            return new Vector3(at.X, at.Y + 4, 0);
        }
    }

    /// <summary>The reward a leading picture names.</summary>
    public string KindOfBooster(SceneObject? picture) =>
        picture == Lives_Video ? "3 Moves" : picture == Joker_Video ? "1 Joker" : picture == CherryB_Video ? "1 CherryBomb" : "1 QV";

    /// <summary>Dims three pictures and starts the first turn with the QV token leading.</summary>
    public void animateBoosterSeleccion()
    {
        var dim = (Colour(Lives_Video) ?? Rgba.White) with { A = 0.4f };
        foreach (var picture in new[] { Lives_Video, Joker_Video, CherryB_Video }) SetColour(picture, dim);
        if (AnimateVideoBoosters != "y") return;
        Game.ViewController.kindOfReward = "1 QV";
        StartTurn(QV_Video, Lives_Video, CherryB_Video, Joker_Video);
    }

    private void StartTurn(SceneObject? b1, SceneObject? b2, SceneObject? b3, SceneObject? b4) =>
        Game.Engine.StartRoutine(this, RouletteRoutine, RouletteBooster(b1, b2, b3, b4));

    /// <summary>One turn: each picture moves on four stations, 0.3 s each; the next turn follows with the new front leading.</summary>
    public IEnumerator RouletteBooster(SceneObject? Booster, SceneObject? Booster2, SceneObject? Booster3, SceneObject? Booster4)
    {
        SceneObject?[] turn = [Booster, Booster2, Booster3, Booster4];
        Game.ViewController.kindOfReward = KindOfBooster(Booster);
        var colours = turn.Select(p => Colour(p) ?? Rgba.White).ToArray();
        for (int k = 1; k <= 4; k++)
        {
            if (AnimateVideoBoosters != "y") { yield return Stopped(turn, colours); yield break; }
            for (int i = 0; i < 4; i++)
            {
                int station = (4 * i + k) % RouletteStations;
                var (scale, alpha) = StationLooks[station];
                if (turn[i] is not { IsDestroyed: false } picture) continue;
                SetColour(picture, colours[i] with { A = alpha });
                var at = points[station]?.Transform.Position ?? Vector3.Zero;
                Game.Engine.StartRoutine(this, MoveAndScaleOverSeconds(RouletteStepSeconds, at with { Z = 0 }, scale, picture));
            }
            if (AnimateVideoBoosters != "y") { yield return Stopped(turn, colours); yield break; }
            yield return new WaitSeconds(RouletteStepSeconds);
        }
        if (AnimateVideoBoosters != "y") { yield return Stopped(turn, colours); yield break; }
        var lead = turn[0];
        if (lead == QV_Video) StartTurn(Joker_Video, QV_Video, Lives_Video, CherryB_Video);
        else if (lead == Joker_Video) StartTurn(CherryB_Video, Joker_Video, QV_Video, Lives_Video);
        else if (lead == CherryB_Video) StartTurn(Lives_Video, CherryB_Video, Joker_Video, QV_Video);
        else StartTurn(QV_Video, Lives_Video, CherryB_Video, Joker_Video);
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
            Game.Engine.StartRoutine(this, MoveAndScaleOverSeconds(0.01f, RouletteParking, scales[i], picture));
        }
    }

    private static Rgba? Colour(SceneObject? o) => o?.GetComponent<Image>()?.Color;

    private static void SetColour(SceneObject? o, Rgba colour)
    {
        if (o?.GetComponent<Image>() is { } image) image.Color = colour;
    }
}
