/*
 * Builds two anchor objects and five hidden praise-word pictures under the board root, then has
 * the character roster build its models in the same scene. InitializePools runs this on every
 * start-up pass, so each object is kept while Live still returns it and created only when Live
 * gives null. The anchors are stored on this controller, the pictures on ViewController.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The anchors beside the board where the praise-word pictures pop, and the pictures themselves; the character
// models standing there are the characters' own.
public sealed partial class ViewController2
{
    public static readonly Vector3 PortraitPlace = new(-1.6f, 4.2f, 0f), LandscapePlace = new(-5.2f, 0.5f, 0f);
    /// <summary>
    /// Added to either place: portrait gives (-0.7, 4.8, 0), landscape (-4.3, 1.1, 0).
    /// </summary>
    private static readonly Vector3 AnchorOffset = new(0.9f, 0.6f, 0f);

    public void MakeCharacterModels()
    {
        var scene = Game.Engine.Scenes.Active;
        var parent = Game.ViewController.boardRoot;
        RefboombissimoPort = SceneObject.Live(RefboombissimoPort) ?? Anchor(scene, parent, "RefboombissimoPort", PortraitPlace + AnchorOffset);
        RefboombissimoLnd = SceneObject.Live(RefboombissimoLnd) ?? Anchor(scene, parent, "RefboombissimoLnd", LandscapePlace + AnchorOffset);
        var vc = Game.ViewController;
        vc.beautiful = SceneObject.Live(vc.beautiful) ?? WordPicture(scene, parent, "beautiful");
        vc.impressive = SceneObject.Live(vc.impressive) ?? WordPicture(scene, parent, "impressive");
        vc.magnificent = SceneObject.Live(vc.magnificent) ?? WordPicture(scene, parent, "magnificent");
        vc.majestic = SceneObject.Live(vc.majestic) ?? WordPicture(scene, parent, "majestic");
        vc.pardolo = SceneObject.Live(vc.pardolo) ?? WordPicture(scene, parent, "pardolo");
        Game.CharacterRoster.BuildModels(scene);
    }

    /// <summary>The picture of a praise word in the player's language ("beautiful", "beautiful_ESP", "beautiful_POR" ...).</summary>
    public static string WordPictureName(string word, string idioma) =>
        idioma is PublicData.Spanish or PublicData.Portuguese ? word + "_" + idioma : word;

    /// <summary>
    /// The object is named by the bare word; only its sprite name carries the language. The
    /// language is read at creation, so a picture that is kept stays with the sprite it was built
    /// with.
    /// </summary>
    private SceneObject WordPicture(Scene scene, SceneObject? parent, string word)
    {
        var picture = scene.CreateObject(word, parent);
        picture.AddComponent(new Sprite { SpriteName = WordPictureName(word, Game.PublicData.idioma), Size = new Vector2(2.4f, 2.4f), SortingOrder = 30 });
        // Starts hidden, so building the pictures shows nothing on the board.
        picture.SetActive(false);
        return picture;
    }

    public static SceneObject Anchor(Scene scene, SceneObject? parent, string name, Vector3 place)
    {
        var anchor = scene.CreateObject(name, parent);
        // Set after parenting, through Position rather than a creation argument.
        anchor.Transform.Position = place;
        return anchor;
    }
}
