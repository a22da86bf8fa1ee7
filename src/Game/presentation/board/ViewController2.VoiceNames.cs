using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A voiced word pops where the character speaks: it grows past its size, settles, stays a moment and goes.
public sealed partial class ViewController2
{
    public const string UnShrinkVoiceNamesName = "UnShrinkVoiceNames";
    public const string CherryBombWordPicture = "cherryBombWord";

    private static readonly WaitSeconds WordStep = new(0.02f);
    private static readonly WaitSeconds WordHold = new(0.9f);

    /// <summary>The cherry-bomb word, made in the active scene the first time it is needed.</summary>
    public SceneObject CherryBombWord()
    {
        if (cherryBomb is { IsDestroyed: false } word && word.Scene == Game.Engine.Scenes.Active) return word;
        word = Game.Engine.Scenes.Active.CreateObject("cherryBomb");
        word.AddComponent(new Sprite { SpriteName = CherryBombWordPicture, Size = new Vector2(2.4f, 2.4f), SortingOrder = 30 });
        word.SetActive(false);
        return cherryBomb = word;
    }

    /// <summary>
    /// Pops <paramref name="Objectin"/>, already placed at the reference point: the landscape pop grows a
    /// little larger than the portrait one. The word is hidden at the end.
    /// </summary>
    public IEnumerator UnShrinkVoiceNames(SceneObject? Objectin, SceneObject? refObject)
    {
        if (Objectin is null) yield break;
        var size = Game.Engine.ScreenSize;
        float peak = size.X > size.Y ? 1.25f : 1.1f;
        float[] steps = { 0.2f, 0.5f, 0.8f, peak, 1f };
        foreach (float s in steps)
        {
            if (Objectin.IsDestroyed) yield break;
            Objectin.Transform.LocalScale = new Vector3(s, s, 1f);
            yield return WordStep;
        }
        yield return WordHold;
        if (!Objectin.IsDestroyed) Objectin.SetActive(false);
    }
}
