using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Ai;

/// <summary>The hidden template of the opponent's hand cursor, copied onto the board for each of its moves.</summary>
internal static class HandCursorObjects
{
    public const string HandSprite = "handCursor";
    private static readonly Vector2 HandSize = new(0.7f, 0.7f);
    // Above the pieces and their selection rings.
    private const int HandOrder = 40;

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var hand = scene.CreateObject("handCursorVs");
        hand.AddComponent(new Sprite { SpriteName = HandSprite, Size = HandSize, SortingOrder = HandOrder });
        hand.SetActive(false);
        game.ComputerMoves.UseHandCursorTemplate(hand);
    }
}
