using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The in-game character models beside the board, made with the board when the scene has none: each has an
// animator that takes the pose and mouth triggers and answers which state it is in, and each side's place
// has the anchor where the praise-word pictures pop.
public sealed partial class ViewController2
{
    private static readonly Vector3 PortraitPlace = new(-1.6f, 4.2f, 0f), LandscapePlace = new(-5.2f, 0.5f, 0f);
    private static readonly Vector3 RivalOffset = new(3.2f, 0f, 0f), AnchorOffset = new(0.9f, 0.6f, 0f);

    private void MakeCharacterModels()
    {
        var scene = Game.Engine.Scenes.Active;
        var parent = Game.ViewController.boardRoot;
        Vroid_Port ??= CharacterModel(scene, parent, "Vroid_Port", PortraitPlace);
        Vroid_Lnd ??= CharacterModel(scene, parent, "Vroid_Lnd", LandscapePlace);
        Vroid_PortVs ??= CharacterModel(scene, parent, "Vroid_PortVs", PortraitPlace + RivalOffset);
        Vroid_LndVs ??= CharacterModel(scene, parent, "Vroid_LndVs", LandscapePlace + new Vector3(0f, 3f, 0f));
        RefboombissimoPort ??= Anchor(scene, parent, "RefboombissimoPort", PortraitPlace + AnchorOffset);
        RefboombissimoLnd ??= Anchor(scene, parent, "RefboombissimoLnd", LandscapePlace + AnchorOffset);
        var vc = Game.ViewController;
        vc.beautiful ??= WordPicture(scene, parent, "beautiful");
        vc.impressive ??= WordPicture(scene, parent, "impressive");
        vc.magnificent ??= WordPicture(scene, parent, "magnificent");
        vc.majestic ??= WordPicture(scene, parent, "majestic");
        vc.pardolo ??= WordPicture(scene, parent, "pardolo");
    }

    /// <summary>The picture of a praise word in the player's language ("beautiful", "beautiful_ESP", "beautiful_POR" ...).</summary>
    public static string WordPictureName(string word, string idioma) =>
        idioma is PublicData.Spanish or PublicData.Portuguese ? word + "_" + idioma : word;

    private SceneObject WordPicture(Scene scene, SceneObject? parent, string word)
    {
        var picture = scene.CreateObject(word, parent);
        picture.AddComponent(new Sprite { SpriteName = WordPictureName(word, Game.PublicData.idioma), Size = new Vector2(2.4f, 2.4f), SortingOrder = 30 });
        picture.SetActive(false);
        return picture;
    }

    private static SceneObject CharacterModel(Scene scene, SceneObject? parent, string name, Vector3 place)
    {
        var model = scene.CreateObject(name, parent);
        model.Transform.Position = place;
        var animator = model.AddComponent(new Animator());
        animator.AddState("Idle", 1f).AddState("CherryAppears", 1.5f, loop: false, next: "Idle");
        animator.AddTransition("*", "Cherry_Trigger", "CherryAppears");
        return model;
    }

    private static SceneObject Anchor(Scene scene, SceneObject? parent, string name, Vector3 place)
    {
        var anchor = scene.CreateObject(name, parent);
        anchor.Transform.Position = place;
        return anchor;
    }
}
