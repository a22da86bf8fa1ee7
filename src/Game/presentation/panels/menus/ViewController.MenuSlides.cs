using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// Two slides of the main menu: the board-start panel coming down onto the bottom bar, and the offer of
// coins for a share.
public sealed partial class ViewController
{
    public const float ShareOfferSeconds = 0.5f;

    /// <summary>The share-for-500-coins offer and its share button.</summary>
    public SceneObject? Panel500FB;

    /// <summary>
    /// A routine that moves the object in a straight line over <paramref name="seconds"/> to the board-start
    /// panel's x and z at the bottom bar's height, reading that target again every frame, and sets it there at the end.
    /// </summary>
    public IEnumerator MovepanelBoardInicio(float seconds, SceneObject objectToMove)
    {
        var clock = Game.Engine.Clock;
        var from = objectToMove.Transform.Position;
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            if (objectToMove.IsDestroyed) yield break;
            objectToMove.Transform.Position = Vector3.Lerp(from, BoardInicioTarget(objectToMove), elapsed / seconds);
            yield return null;
            elapsed += clock.DeltaTime;
        }
        if (!objectToMove.IsDestroyed) objectToMove.Transform.Position = BoardInicioTarget(objectToMove);
    }

    private Vector3 BoardInicioTarget(SceneObject fallback)
    {
        var vc2 = Game.ViewController2;
        var start = vc2.panelBoardInicio is { IsDestroyed: false } p ? p.Transform.Position : fallback.Transform.Position;
        float y = vc2.PanelBoardBottomMain is { IsDestroyed: false } bar ? bar.Transform.Position.Y : start.Y;
        return new Vector3(start.X, y, start.Z);
    }

    /// <summary>Slides the share-for-coins offer in over the menu cover, pulses its share button, and marks the offer given.</summary>
    public void Move500LoginFB()
    {
        Game.SocialShares.TakeShow500Promo("n");
        Game.Settings.SetString(StoredKeys.show500Promo, "n");
        // The cover closes with the offer; without the offer it would stay over the menu.
        if (Panel500FB is not { IsDestroyed: false }) return;
        Game.Inicio.FadeIN_CoverForMenus();
        Reveal(Panel500FB);
        MovePanel(Panel500FB, Vector3.Zero, ShareOfferSeconds);
        ButtonsP.MakeButtonPalpite(ButtonsP.Button500ShareFB);
    }
}
