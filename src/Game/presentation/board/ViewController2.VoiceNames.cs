using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The cherry-bomb word, the picture a new cherry bomb pops beside the character.
public sealed partial class ViewController2
{
    public const string CherryBombWordPicture = "cherryBombWord";

    /// <summary>The cherry-bomb word, made in the active scene the first time it is needed.</summary>
    public SceneObject CherryBombWord()
    {
        if (cherryBomb is { IsDestroyed: false } word && word.Scene == Game.Engine.Scenes.Active) return word;
        word = Game.Engine.Scenes.Active.CreateObject("cherryBomb");
        word.AddComponent(new Sprite { SpriteName = CherryBombWordPicture, Size = new Vector2(2.4f, 2.4f), SortingOrder = 30 });
        word.SetActive(false);
        return cherryBomb = word;
    }
}
