using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// The four turn signs and the eight halves of the timer rings. Each sign turns about its foot, so its board
/// stands above the pivot. The landscape pair stands on the side bar, the portrait pair beside the counters
/// across the top; both start hidden and only a versus game shows them.
/// </summary>
internal static class TurnSignObjects
{
    private const int Order = 14;
    private static readonly Vector2 BoardSize = new(1.1f, 0.8f);
    private static readonly Vector2 HalfRingSize = new(0.14f, 0.9f);
    private static readonly Rgba PlayerColour = new(0.30f, 0.62f, 0.95f, 1f);
    private static readonly Rgba OppColour = new(0.92f, 0.36f, 0.30f, 1f);

    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject gameFrame)
    {
        var inicio = game.Inicio;
        var landscape = game.ViewController2.PanelSideBoard is { IsDestroyed: false } side ? side : gameFrame;
        // The portrait pair stands on the portrait counters, which a landscape screen hides with the rest of them.
        var portrait = game.ViewController2.portraitCounters is { IsDestroyed: false } counters ? counters : gameFrame;
        const float top = 4.0f;

        var player = Sign(scene, landscape, "YourTurn", PlayerColour, new Vector3(-0.6f, 3.3f, 0));
        var opp = Sign(scene, landscape, "YourTurnOpp", OppColour, new Vector3(0.6f, 3.3f, 0));
        var playerPt = Sign(scene, portrait, TurnSigns.PlayerPortraitName, PlayerColour, PortraitAt(portrait, gameFrame, -ScreenKit.Width / 2 + 0.7f, top - 1.2f));
        var oppPt = Sign(scene, portrait, TurnSigns.OppPortraitName, OppColour, PortraitAt(portrait, gameFrame, ScreenKit.Width / 2 - 0.7f, top - 1.2f));
        (inicio.turnoSign, inicio.signtext) = player;
        (inicio.turnoSignOpp, inicio.signtextOpp) = opp;
        (inicio.turnoSignPt, inicio.signtextPt) = playerPt;
        (inicio.turnoSignOppPt, inicio.signtextOppPt) = oppPt;

        (inicio.circleVsPlayer, inicio.circleVsPlayer2) = Ring(scene, player.Item1, "circleVsPlayer", PlayerColour);
        (inicio.circleVsOpp, inicio.circleVsOpp2) = Ring(scene, opp.Item1, "circleVsOpp", OppColour);
        (inicio.circleVsPlayerPt, inicio.circleVsPlayerPt2) = Ring(scene, playerPt.Item1, "circleVsPlayerPt", PlayerColour);
        (inicio.circleVsOppPt, inicio.circleVsOppPt2) = Ring(scene, oppPt.Item1, "circleVsOppPt", OppColour);
    }

    // The places were chosen on the game frame; the portrait counters stand inside it.
    private static Vector3 PortraitAt(SceneObject portrait, SceneObject gameFrame, float x, float y) =>
        new Vector3(x, y, 0) - (portrait == gameFrame ? Vector3.Zero : portrait.Transform.LocalPosition);

    private static (SceneObject, TextLabel) Sign(Platform.Scene.Scene scene, SceneObject parent, string name, Rgba colour, Vector3 at)
    {
        var pivot = scene.CreateObject(name, parent);
        pivot.Transform.LocalPosition = at;
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, TurnSigns.RestingAngle(pivot));
        var board = ScreenKit.Panel(scene, pivot, name + "Board", BoardSize, colour, Order, new Vector3(0, BoardSize.Y / 2 + 0.1f, 0));
        var label = ScreenKit.Label(scene, board, name + "Text", "", 0.24f, Vector3.Zero, Order + 1);
        pivot.SetActive(false);
        return (pivot, label);
    }

    // The halves stand either side of the sign's board, outside the turning sign so they stay upright.
    private static (SceneObject, SceneObject) Ring(Platform.Scene.Scene scene, SceneObject sign, string name, Rgba colour)
    {
        var parent = sign.Parent ?? sign;
        var centre = sign.Transform.LocalPosition + new Vector3(0, BoardSize.Y / 2 + 0.1f, 0);
        var dx = new Vector3(BoardSize.X / 2 + 0.12f, 0, 0);
        var left = ScreenKit.Panel(scene, parent, name, HalfRingSize, colour, Order - 1, centre - dx);
        var right = ScreenKit.Panel(scene, parent, name + "2", HalfRingSize, colour, Order - 1, centre + dx);
        left.SetActive(false);
        right.SetActive(false);
        return (left, right);
    }
}
