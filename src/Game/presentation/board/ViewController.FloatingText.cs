using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A short text that pops up over the board: "not your turn", "not your power" and the like. It stands near
// the point it is given, kept within the middle of the board, grows, lifts and fades out.
public sealed partial class ViewController
{
    private const float FloatGrowSeconds = 0.2f, FloatLiftSeconds = 0.6f, FloatLift = 0.5f;

    /// <summary>
    /// Shows the text near the world point (within columns and rows 2 to 6), grows, lifts and fades it, then
    /// hides it; a versus notice's flag is cleared when its text is gone. Nothing shows for x at −19 or less.
    /// </summary>
    public IEnumerator TextPowerMadeMatch(SceneObject? text, Vector3 position)
    {
        if (text is not { IsDestroyed: false } || position.X <= -19f)
        {
            ClearNoticeFlag(text);
            yield break;
        }
        float x = Math.Clamp(position.X, xPosFruits[2], xPosFruits[6]);
        float y = Math.Clamp(position.Y, yPosFruits[2], yPosFruits[6]);
        var start = new Vector3(x, y, text.Transform.Position.Z);
        text.Transform.Position = start;
        text.Transform.LocalScale = new Vector3(0.5f);
        text.SetActive(true);
        var tweens = Game.Engine.Tweens;
        tweens.Fade(text, 1f, 0f);
        var grow = tweens.Scale(text, Vector3.One, FloatGrowSeconds);
        while (!grow.IsDone) yield return null;
        tweens.Move(text, start + new Vector3(0, FloatLift, 0), FloatLiftSeconds);
        var fade = tweens.Fade(text, 0f, FloatLiftSeconds);
        while (!fade.IsDone) yield return null;
        text.SetActive(false);
        ClearNoticeFlag(text);
    }

    internal void StartFloatingText(SceneObject? text, Vector3 position) =>
        Game.Engine.Routines.Start(this, TextPowerMadeMatch(text, position));

    private void ClearNoticeFlag(SceneObject? text)
    {
        var inicio = Game.Inicio;
        var network = Game.NetworkController;
        if (text is null) return;
        if (text == inicio.notYourTurn) network.isNotTurnON = "off";
        if (text == inicio.notYourPower) network.isNotPowerON = "off";
    }
}
