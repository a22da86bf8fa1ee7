/*
 * Plays one house ad over the other panels and reports once how it ended. Open builds the scene
 * objects through the constructor, then starts Play as a routine owned by the screen, which
 * redraws the countdown and the picture frame by frame. The timer, the close button and the
 * window's Back action all finish through End, which takes the screen down and passes the outcome
 * to the callback: true when the time ran out, false when the player closed it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// A house ad playing: a full-window screen above every panel with one of the game's pictures bobbing over
/// a line in the player's language, the seconds left, and a close control (the back key closes too). It
/// holds every pointer press while it stands. Played to its end it reports a completed view; closed early, not.
/// </summary>
public sealed class HouseAdScreen
{
    /// <summary>
    /// Base sorting order of the screen; the parts stack above it, up to Order + 3 for the X on the
    /// close control.
    /// </summary>
    public const int Order = 200;
    public const string CloseName = "HouseAdClose";
    public static readonly Vector2 Size = new(40f, 14f), PictureSize = new(2.4f, 2.4f), CloseSize = new(0.8f, 0.8f);

    /// <summary>The house ads: a picture and its line.</summary>
    public static readonly (string Sprite, LevelCycleTexts.Text Line)[] Ads =
    [
        ("Sprites/Bee", new("Match the fruit and grow your farm!", "¡Combina las frutas y haz crecer tu granja!", "Combine as frutas e faça sua fazenda crescer!")),
        ("Sprites/QVFicha", new("Blast a whole row with a TNT barrel!", "¡Vuela una fila entera con un barril de TNT!", "Exploda uma fileira inteira com um barril de TNT!")),
        ("Sprites/cherryBomb", new("Cherry bombs clear the way!", "¡Las cherry bombs abren el camino!", "As cherry bombs abrem o caminho!")),
        ("Sprites/JokerRainbow", new("Play a friend in a versus match!", "¡Juega contra un amigo en un versus!", "Jogue contra um amigo numa partida versus!")),
    ];

    private readonly HouseAdNetwork _network;
    private readonly SceneObject _root, _picture;
    private readonly TextLabel _countdown;
    private readonly Action<bool> _ended;
    /// <summary>
    /// Set by the first End and never cleared, so the callback runs at most once whichever way the
    /// ad finishes.
    /// </summary>
    private bool _over;

    private HouseAdScreen(HouseAdNetwork network, float seconds, Action<bool> ended)
    {
        _network = network;
        _ended = ended;
        Seconds = seconds;
        var game = network.Game;
        var scene = game.Engine.Scenes.Active;
        var (sprite, line) = Ads[network.Random.Range(0, Ads.Length)];
        _root = ScreenKit.Layer(scene, "HouseAdScreen", Order);
        var backdrop = ScreenKit.Panel(scene, _root, "HouseAdBackdrop", Size, ScreenKit.Night, Order);
        backdrop.AddComponent(new ModalWindow { Size = Size, Back = () => End(false) });
        _picture = scene.CreateObject("HouseAdPicture", backdrop);
        _picture.Transform.LocalPosition = new Vector3(0, 1f, 0);
        _picture.AddComponent(new Image { SpriteName = sprite, Size = PictureSize, SortingOrder = Order + 1 });
        // A line with no text for the player's language falls back to the English one.
        Line = ScreenKit.Label(scene, backdrop, "HouseAdLine", line.In(game.PublicData) ?? line.Eng, 0.36f, new Vector3(0, -1.4f, 0), Order + 2);
        _countdown = ScreenKit.Label(scene, backdrop, "HouseAdCountdown", "", 0.3f, new Vector3(-ScreenKit.Width / 2 + 0.8f, ScreenKit.Height / 2 - 0.6f, 0), Order + 2);
        var close = ScreenKit.Panel(scene, backdrop, CloseName, CloseSize, PanelLooks.Berry, Order + 2,
            new Vector3(ScreenKit.Width / 2 - 0.7f, ScreenKit.Height / 2 - 0.6f, 0));
        close.AddComponent(new Button { Size = CloseSize }).AddListener(() => End(false));
        ScreenKit.Label(scene, close, "x", "X", 0.32f, Vector3.Zero, Order + 3);
        Close = close;
    }

    public float Seconds { get; }
    public TextLabel Line { get; }
    public SceneObject Close { get; }
    public string Countdown => _countdown.Text;

    internal static HouseAdScreen Open(HouseAdNetwork network, float seconds, Action<bool> ended)
    {
        var screen = new HouseAdScreen(network, seconds, ended);
        network.Game.Engine.StartRoutine(screen, screen.Play());
        return screen;
    }

    private IEnumerator Play()
    {
        // Seconds left drive the countdown and the end; t, the time played, drives only the
        // picture's motion.
        float left = Seconds, t = 0f;
        var clock = _network.Game.Engine.Clock;
        while (!_over && left > 0f)
        {
            // Rounded up, so 4.2 seconds left reads 5 and the last part of a second reads 1; 0 is
            // never written, as the loop needs time left.
            _countdown.Text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
            // The height swings between 0.75 and 1.25 while the scale pulses between 0.92 and 1.08
            // at a faster rate.
            _picture.Transform.LocalPosition = new Vector3(0, 1f + 0.25f * MathF.Sin(t * 3f), 0);
            _picture.Transform.LocalScale = new Vector3(1f + 0.08f * MathF.Sin(t * 5f));
            yield return null;
            left -= clock.DeltaTime;
            t += clock.DeltaTime;
        }
        End(true);
    }

    private void End(bool completed)
    {
        if (_over) return;
        _over = true;
        _network.Game.Engine.Routines.StopAll(this);
        _root.Destroy();
        // Called last, once the routine is stopped and the objects are destroyed; the network's
        // callback clears Playing here, and until then another Show is refused.
        _ended(completed);
    }
}
