using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// The anchors beside the board where the praise-word pictures pop, and the pictures themselves (the praise
/// words and the cherry-bomb word); the character models standing there are the characters' own.
/// </summary>
public sealed class InBoardCharacters
{
    public const string CherryBombWordPicture = "cherryBombWord";

    public static readonly Vector3 PortraitPlace = new(-1.6f, 4.2f, 0f), LandscapePlace = new(-5.2f, 0.5f, 0f);
    private static readonly Vector3 AnchorOffset = new(0.9f, 0.6f, 0f);

    private readonly NukoGame _game;

    public InBoardCharacters(NukoGame game) => _game = game;

    public void MakeCharacterModels()
    {
        var scene = _game.Engine.Scenes.Active;
        var parent = _game.ViewController.boardRoot;
        var vc2 = _game.ViewController2;
        vc2.RefboombissimoPort = SceneObject.Live(vc2.RefboombissimoPort) ?? Anchor(scene, parent, "RefboombissimoPort", PortraitPlace + AnchorOffset);
        vc2.RefboombissimoLnd = SceneObject.Live(vc2.RefboombissimoLnd) ?? Anchor(scene, parent, "RefboombissimoLnd", LandscapePlace + AnchorOffset);
        var vc = _game.ViewController;
        vc.beautiful = SceneObject.Live(vc.beautiful) ?? WordPicture(scene, parent, "beautiful");
        vc.impressive = SceneObject.Live(vc.impressive) ?? WordPicture(scene, parent, "impressive");
        vc.magnificent = SceneObject.Live(vc.magnificent) ?? WordPicture(scene, parent, "magnificent");
        vc.majestic = SceneObject.Live(vc.majestic) ?? WordPicture(scene, parent, "majestic");
        vc.pardolo = SceneObject.Live(vc.pardolo) ?? WordPicture(scene, parent, "pardolo");
        _game.CharacterRoster.BuildModels(scene);
    }

    /// <summary>The picture of a praise word in the player's language ("beautiful", "beautiful_ESP", "beautiful_POR" ...).</summary>
    public static string WordPictureName(string word, string idioma) =>
        idioma is PublicData.Spanish or PublicData.Portuguese ? word + "_" + idioma : word;

    private SceneObject WordPicture(Scene scene, SceneObject? parent, string word)
    {
        var picture = scene.CreateObject(word, parent);
        picture.AddComponent(new Sprite { SpriteName = WordPictureName(word, _game.PublicData.idioma), Size = new Vector2(2.4f, 2.4f), SortingOrder = 30 });
        picture.SetActive(false);
        return picture;
    }

    public static SceneObject Anchor(Scene scene, SceneObject? parent, string name, Vector3 place)
    {
        var anchor = scene.CreateObject(name, parent);
        anchor.Transform.Position = place;
        return anchor;
    }

    /// <summary>The cherry-bomb word, the picture a new cherry bomb pops beside the character, made in the active scene the first time it is needed.</summary>
    public SceneObject CherryBombWord()
    {
        var vc2 = _game.ViewController2;
        if (vc2.cherryBomb is { IsDestroyed: false } word && word.Scene == _game.Engine.Scenes.Active) return word;
        word = _game.Engine.Scenes.Active.CreateObject("cherryBomb");
        word.AddComponent(new Sprite { SpriteName = CherryBombWordPicture, Size = new Vector2(2.4f, 2.4f), SortingOrder = 30 });
        word.SetActive(false);
        return vc2.cherryBomb = word;
    }
}
