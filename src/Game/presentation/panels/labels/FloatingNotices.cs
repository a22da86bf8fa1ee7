using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>
/// A short notice that pops up over the board: "not your turn", "not your power", "miss a turn", "power
/// matched". It stands near the point it is given but inside the middle of the board, grows while it rises,
/// then fades out drifting on upwards. A turn of the screen cuts it short.
/// </summary>
public sealed class FloatingNotices
{
    private readonly NukoGame _game;

    public FloatingNotices(NukoGame game) => _game = game;

    /// <summary>How one kind of notice moves: the turn and power notices are quicker to fade.</summary>
    public readonly record struct FloatingMotion(float StartSize, float FinalSize, float Growth, float Rise, float RiseWait, float FadePerFrame);

    public static readonly FloatingMotion TurnFloatingMotion = new(0.05f, 0.2f, 0.008f, 0.01f, 0.01f, 0.04f);
    public static readonly FloatingMotion OtherFloatingMotion = new(0.05f, 0.2f, 0.01f, 0.02f, 0.002f, 0.015f);

    private const float RiseSlack = 1e-4f;

    public const float NoticeRiseHeight = 0.3f, NoticeDepth = 5.2f, NoticeHiddenWait = 0.1f, NoticeDrift = 0.02f;

    /// <summary>The motion of the notice with that object name.</summary>
    public static FloatingMotion MotionOf(string name) =>
        name is "notYourTurn" or "notYourPower" ? TurnFloatingMotion : OtherFloatingMotion;

    /// <summary>
    /// Shows the notice near the world point, kept within the centres of columns and rows 2 to 6; it grows and
    /// rises 0.3, fades out, is hidden, and 0.1 s later its flag is cleared. Nothing shows for x at −19 or less
    /// (the versus power check's "no power matched").
    /// </summary>
    public IEnumerator TextPowerMadeMatch(SceneObject? text, Vector3 position)
    {
        if (text is not { IsDestroyed: false } || position.X <= -19f)
        {
            // A notice that never shows must not keep its flag raised, or no later press could raise one.
            ClearNoticeFlag(text);
            yield break;
        }
        var motion = MotionOf(text.Name);
        var vc = _game.ViewController;
        var inicio = _game.Inicio;
        float depth = vc.camZpos + NoticeDepth;
        var at = position;
        if (at.X < vc.xPosFruits[2]) at = new Vector3(vc.xPosFruits[2], at.Y, depth);
        if (at.X > vc.xPosFruits[6]) at = new Vector3(vc.xPosFruits[6], at.Y, depth);
        if (at.Y < vc.yPosFruits[2]) at = new Vector3(at.X, vc.yPosFruits[2], depth);
        if (at.Y > vc.yPosFruits[6]) at = new Vector3(at.X, vc.yPosFruits[6], depth);
        text.Transform.Position = at;
        float targetY = at.Y + NoticeRiseHeight;
        float size = motion.StartSize;
        text.Transform.LocalScale = new Vector3(size);
        _game.Engine.Tweens.Kill(text);
        SetFloatingOpacity(text, 1f);
        text.SetActive(true);

        while (text.Transform.Position.Y < targetY && inicio.rotationDetected == "n")
        {
            var p = text.Transform.Position;
            // The last step lands on the target, as a move toward it would; the slack absorbs the single-precision
            // sums, so that 0.3 is fifteen steps of 0.02 wherever the notice starts.
            float y = targetY - p.Y <= motion.Rise + RiseSlack ? targetY : p.Y + motion.Rise;
            text.Transform.Position = new Vector3(p.X, y, depth);
            size += motion.Growth;
            text.Transform.LocalScale = new Vector3(Math.Min(size, motion.FinalSize));
            yield return Wait.ForSeconds(motion.RiseWait);
        }

        var from = text.Transform.Position;
        if (text.Transform.LocalScale.X > motion.FinalSize) text.Transform.LocalScale = new Vector3(motion.FinalSize);
        float opacity = 1f;
        do
        {
            if (inicio.rotationDetected == "y") opacity = 0f;
            SetFloatingOpacity(text, opacity);
            from = new Vector3(from.X, from.Y + opacity * NoticeDrift, from.Z);
            text.Transform.Position = from;
            yield return null;
            opacity -= motion.FadePerFrame;
        } while (opacity >= 0f);

        text.SetActive(false);
        yield return Wait.ForSeconds(NoticeHiddenWait);
        _game.ViewController2.isTextPointOn = false;
        ClearNoticeFlag(text);
    }

    // Started on the main controller, as every board routine is, so that its stops reach the notice too.
    public void StartFloatingText(SceneObject? text, Vector3 position) =>
        _game.Engine.Routines.Start(_game.ViewController, TextPowerMadeMatch(text, position));

    private static void SetFloatingOpacity(SceneObject text, float opacity)
    {
        foreach (var child in text.GetComponentsInChildren<TextLabel>(includeInactive: true)) child.Alpha = opacity;
    }

    private void ClearNoticeFlag(SceneObject? text)
    {
        var inicio = _game.Inicio;
        var network = _game.NetworkController;
        if (text is null) return;
        if (text == inicio.notYourTurn) network.isNotTurnON = "off";
        if (text == inicio.notYourPower) network.isNotPowerON = "off";
    }
}
