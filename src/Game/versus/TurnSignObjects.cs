using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// The four turn signs and the eight halves of the timer rings. Each sign turns about its foot, so its board
/// stands above the pivot. Each side's sign stands by its half of the versus goal panel: on a landscape screen
/// on the side bar beside the half; on a portrait screen in the strip between the counters and the
/// board, under the half. Each pair belongs to its orientation's goal panel, which the other orientation hides
/// and which only a versus game shows. All start hidden.
/// </summary>
internal static class TurnSignObjects
{
    private const int Order = 14;
    private static readonly Vector2 LandscapeBoard = new(0.62f, 0.62f), PortraitBoard = new(0.9f, 0.5f);
    private static readonly Rgba PlayerColour = new(0.30f, 0.62f, 0.95f, 1f);
    private static readonly Rgba OppColour = new(0.92f, 0.36f, 0.30f, 1f);

    /// <summary>On the side bar right of the landscape goal panel, each level with its side's half.</summary>
    public static readonly Vector3 PlayerLandscapeAt = new(1.26f, 0.26f, 0), OppLandscapeAt = new(1.26f, -0.98f, 0);

    /// <summary>Under the halves of the portrait goal panel, standing on the board's top edge.</summary>
    public static readonly Vector3 PlayerPortraitAt = new(-0.9f, -1.25f, 0), OppPortraitAt = new(0.9f, -1.25f, 0);

    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject gameFrame)
    {
        var inicio = game.Inicio;
        // On the goal panels: hidden with them at every level load, so no sign is left over a solo level.
        var landscape = game.ViewController2.Panel_Vs is { IsDestroyed: false } side ? side : gameFrame;
        var portrait = game.ViewController2.Panel_VsPt is { IsDestroyed: false } top ? top : gameFrame;

        var player = Sign(scene, landscape, "YourTurn", PlayerColour, PlayerLandscapeAt, LandscapeBoard);
        var opp = Sign(scene, landscape, "YourTurnOpp", OppColour, OppLandscapeAt, LandscapeBoard);
        var playerPt = Sign(scene, portrait, TurnSigns.PlayerPortraitName, PlayerColour, PlayerPortraitAt, PortraitBoard);
        var oppPt = Sign(scene, portrait, TurnSigns.OppPortraitName, OppColour, OppPortraitAt, PortraitBoard);
        (inicio.turnoSign, inicio.signtext) = player;
        (inicio.turnoSignOpp, inicio.signtextOpp) = opp;
        (inicio.turnoSignPt, inicio.signtextPt) = playerPt;
        (inicio.turnoSignOppPt, inicio.signtextOppPt) = oppPt;

        (inicio.circleVsPlayer, inicio.circleVsPlayer2) = Ring(scene, player.Item1, "circleVsPlayer", PlayerColour, LandscapeBoard);
        (inicio.circleVsOpp, inicio.circleVsOpp2) = Ring(scene, opp.Item1, "circleVsOpp", OppColour, LandscapeBoard);
        (inicio.circleVsPlayerPt, inicio.circleVsPlayerPt2) = Ring(scene, playerPt.Item1, "circleVsPlayerPt", PlayerColour, PortraitBoard);
        (inicio.circleVsOppPt, inicio.circleVsOppPt2) = Ring(scene, oppPt.Item1, "circleVsOppPt", OppColour, PortraitBoard);
    }

    private static (SceneObject, TextLabel) Sign(Platform.Scene.Scene scene, SceneObject parent, string name, Rgba colour, Vector3 at, Vector2 size)
    {
        var pivot = scene.CreateObject(name, parent);
        pivot.Transform.LocalPosition = at;
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, TurnSigns.RestingAngle(pivot));
        var board = ScreenKit.Panel(scene, pivot, name + "Board", size, colour, Order, new Vector3(0, size.Y / 2 + 0.05f, 0));
        var label = ScreenKit.Label(scene, board, name + "Text", "", Math.Min(0.24f, Math.Min(size.X, size.Y) * 0.32f), Vector3.Zero, Order + 1);
        pivot.SetActive(false);
        return (pivot, label);
    }

    // The halves stand either side of the sign's board, outside the turning sign so they stay upright.
    private static (SceneObject, SceneObject) Ring(Platform.Scene.Scene scene, SceneObject sign, string name, Rgba colour, Vector2 size)
    {
        var parent = sign.Parent ?? sign;
        var centre = sign.Transform.LocalPosition + new Vector3(0, size.Y / 2 + 0.05f, 0);
        var half = new Vector2(Math.Min(0.14f, size.X / 6f), size.Y + 0.1f);
        var dx = new Vector3(size.X / 2 + half.X * 0.9f, 0, 0);
        var left = ScreenKit.Panel(scene, parent, name, half, colour, Order - 1, centre - dx);
        var right = ScreenKit.Panel(scene, parent, name + "2", half, colour, Order - 1, centre + dx);
        left.SetActive(false);
        right.SetActive(false);
        return (left, right);
    }
}
