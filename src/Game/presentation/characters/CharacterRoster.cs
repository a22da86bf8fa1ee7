using System.Numerics;
using NukoFarm.Platform.Animation;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>The eight models a character owns, one per screen that shows it.</summary>
public sealed class CharacterModelSet
{
    public SceneObject? Vroid_1, Vroid_2, Vroid_3, Vroid_Lnd, Vroid_Port, Vroid_Lost, Vroid_OppLnd, Vroid_OppPort;
    /// <summary>The figure on the character's tile of the choice panel.</summary>
    public SceneObject? Character;

    public IEnumerable<SceneObject> Own => new[] { Vroid_1, Vroid_2, Vroid_3, Vroid_Lost, Vroid_Lnd, Vroid_Port }.OfType<SceneObject>();
}

/// <summary>
/// The roster of eight characters and their models on every screen: it makes every model once with the scene,
/// puts the chosen character's models into the shared slots, hides them all, and takes a choice from the panel.
/// </summary>
public sealed class CharacterRoster(NukoGame game) : GameOwner(game)
{
    /// <summary>The floor under the main menu that the menu's characters are set down on.</summary>
    public SceneObject? referenceFloor { get; private set; }

    /// <summary>The name each character's main-menu model bears.</summary>
    public static readonly IReadOnlyDictionary<string, string> MenuModelNames = new Dictionary<string, string>
    {
        ["nuko"] = "Nuko", ["zub"] = "Dovan", ["ratsu"] = "Ratsu", ["morvena"] = "Morvena", ["quilda"] = "Quilda",
        ["tasko"] = "Tasko", ["orvik"] = "oRvik_Vroid", ["jorvan"] = "Jorvan",
    };

    /// <summary>Each character's field word, as it stands in the names of its models.</summary>
    public static readonly IReadOnlyDictionary<string, string> FieldWords = new Dictionary<string, string>
    {
        ["nuko"] = "Nuko", ["zub"] = "Zub", ["ratsu"] = "Ratsu", ["morvena"] = "Morve", ["quilda"] = "Quilda",
        ["tasko"] = "Tasko", ["orvik"] = "oRvik", ["jorvan"] = "Jorvan",
    };

    /// <summary>The settings picture of each character.</summary>
    public static readonly IReadOnlyDictionary<string, string> SettingsPictures = new Dictionary<string, string>
    {
        ["nuko"] = "Fondos/NukoChar", ["zub"] = "Fondos/ZUBChar", ["ratsu"] = "Fondos/RatsuChar", ["morvena"] = "Fondos/MorveChar",
        ["quilda"] = "Fondos/QuildaChar", ["tasko"] = "Fondos/TaskoChar", ["orvik"] = "Fondos/oRvikChar", ["jorvan"] = "Fondos/JorvanChar",
    };

    public Dictionary<string, CharacterModelSet> Sets { get; } = new();

    /// <summary>The six own models of every character are hidden; the opponent's and the choice panel's stay.</summary>
    public void AllCharactersOff()
    {
        foreach (var set in Sets.Values)
            foreach (var m in set.Own) m.SetActive(false);
    }

    /// <summary>The chosen character's models take the slots and show; its marker alone shows; its panel model cheers.</summary>
    public void AssignVroidCharacter()
    {
        var vc2 = ViewController2;
        if (!PointSlots()) return;
        var set = Sets[vc2.personaje];
        if (Inicio.charSettings?.GetComponent<Image>() is { } picture) picture.SpriteName = SettingsPictures[vc2.personaje];
        // While the farm's talk has the stage, the menu's character comes back only at the talk's end.
        bool talkUp = Game.FarmDialogue.TalkIsUp;
        foreach (var m in set.Own.Where(m => m != set.Vroid_3 && !(talkUp && m == set.Vroid_1))) m.SetActive(true);
        vc2.MarkChosenCharacter();
        if (vc2.characterPanelModels.TryGetValue(vc2.personaje, out var tile)) tile.GetComponent<Animator>()?.SetTrigger("Selected Trigger");
        Game.GameOverDogs.AssignVroid_3();
        SenraFunc.reStartNuko(ViewController.nivel);
        if (ViewController.targetStyle == "versus" && ViewController.Gstate == GameState.InProgress)
        {
            SenraFunc.setVersusOpp();
            // The opponent of this orientation, as the re-show places it: portrait or landscape alike.
            var rival = ViewController.orientacionSystem == "Portrait" ? vc2.Vroid_PortVs : vc2.Vroid_LndVs;
            rival?.SetActive(true);
        }
    }

    /// <summary>The chosen character's models take the shared slots; false for a character outside the roster.</summary>
    public bool PointSlots()
    {
        var vc2 = ViewController2;
        if (!Sets.TryGetValue(vc2.personaje, out var set)) return false;
        vc2.Vroid_1 = set.Vroid_1;
        vc2.Vroid_2 = set.Vroid_2;
        vc2.Vroid_Lnd = set.Vroid_Lnd;
        vc2.Vroid_Port = set.Vroid_Port;
        vc2.Vroid_Lost = set.Vroid_Lost;
        (vc2.Vroid_Face, vc2.Vroid_Body, vc2.Vroid_Hair) = Parts(set.Vroid_Lnd);
        (vc2.Vroid_FacePt, vc2.Vroid_BodyPt, vc2.Vroid_HairPt) = Parts(set.Vroid_Port);
        vc2.NukoAnimator_Port = set.Vroid_Port?.GetComponent<NukoAnimator_Port>();
        vc2.NukoAnimator_Lnd = set.Vroid_Lnd?.GetComponent<NukoAnimator_Lnd>();
        if (set.Vroid_1?.GetComponent<NukoAnimator_1>() is { } menu) vc2.NukoAnimator_1 = menu;
        return true;
    }

    private static (SceneObject?, SceneObject?, SceneObject?) Parts(SceneObject? model) =>
        model is { ChildCount: >= 4 } ? (model.GetChild(0), model.GetChild(1), model.GetChild(3)) : (null, null, null);

    public void ChooseCharacter(string avatar)
    {
        var vc2 = ViewController2;
        if (avatar == ViewController2.Orvik && StartUp.SceneSwitch.IsRevealed(vc2.PanelLockOrvik)) return;
        if (!ViewController.CharacterNames.Contains(avatar))
        {
            Game.Log.Warn($"characters: \"{avatar}\" is no character of the game; the choice is ignored");
            return;
        }
        vc2.personaje = avatar;
        Game.Settings.SetString(StoredKeys.personaje, avatar);
        AllCharactersOff();
        AssignVroidCharacter();
        Game.SoundManager.AssignSFXsoundsPartIII();
        ViewController.MovePanelCharacterAway();
    }

    /// <summary>The menu model of one of the first six characters becomes the menu model; the character stays.</summary>
    public void ChangeCharacters(SceneObject character)
    {
        foreach (var c in new[] { "nuko", "zub", "ratsu", "morvena", "quilda", "tasko" })
            Sets.GetValueOrDefault(c)?.Vroid_1?.SetActive(false);
        ViewController2.Vroid_1 = character;
        character.SetActive(true);
    }

    // ---------------------------------------------------------------- making the models with the scene

    private const float BoardSideUnits = 1f / 200f;

    /// <summary>Makes every character's models and the dogs under the scene's panels and board, once per scene.</summary>
    public void BuildModels(Platform.Scene.Scene scene)
    {
        var vc = ViewController;
        var vc2 = ViewController2;
        var animations = Game.Engine.Animations;
        var humanoid = animations.Clips(CharacterModelBuilder.HumanoidClips);
        // Models of a scene still being replaced are not this scene's: a reload asked during a start-up builds anew.
        if (Sets.Count > 0 && Sets.Values.All(s => s.Vroid_Port is { IsDestroyed: false } model && model.Scene == scene)) return;
        Sets.Clear();
        ThreeDCamera(scene);

        var menu = vc.Panel_Inicial;
        var menuAnchor = menu is null ? null : scene.CreateObject("ParentObject", menu);
        if (menuAnchor is not null)
        {
            menuAnchor.Transform.LocalPosition = new Vector3(-1.5f, -3.95f, -0.5f);
            // Turned about y, its local x runs leftwards on screen: the placing steps (which lower the local x
            // while the model stands left of its mark) then close on the mark in either orientation.
            menuAnchor.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
        var floor = menu is null ? null : scene.CreateObject("referenceFloor", menu);
        if (floor is not null) floor.Transform.LocalPosition = new Vector3(0, -3.95f, 0);
        var menuButton = menu?.FindDeep("ButtonSettings");
        referenceFloor = floor;

        var goalWindow = vc.panelTargetInfo;
        var goalStandIn = vc2.Vroid_2;
        var goalAt = goalStandIn?.Transform.LocalPosition ?? new Vector3(-1.95f, 0, 0);
        var resultWindow = vc.panelGameOver;
        var loseStandIn = vc2.Vroid_Lost;
        var side = vc.boardRoot is { } board ? scene.CreateObject("CharactersBesideBoard", board) : scene.CreateObject("CharactersBesideBoard");
        side.Transform.Position = Vector3.Zero;
        side.Transform.LocalScale = new Vector3(BoardSideUnits);
        scene.CreateObject("CharactersShelf").AddComponent(new BoardSideShelf { vc = vc, Shelf = side, Units = BoardSideUnits });
        var boardParent = vc.boardRoot;
        vc2.RefboombissimoPort = SceneObject.Live(vc2.RefboombissimoPort) ?? ViewController2.Anchor(scene, boardParent, "RefboombissimoPort", ViewController2.PortraitPlace + new Vector3(0.9f, 0.6f, 0f));
        vc2.RefboombissimoLnd = SceneObject.Live(vc2.RefboombissimoLnd) ?? ViewController2.Anchor(scene, boardParent, "RefboombissimoLnd", ViewController2.LandscapePlace + new Vector3(0.9f, 0.6f, 0f));

        foreach (var look in CharacterLooks.All)
        {
            string c = look.Character, word = FieldWords[c];
            var set = new CharacterModelSet();
            Sets[c] = set;
            if (menuAnchor is not null)
            {
                set.Vroid_1 = Figure(scene, menuAnchor, MenuModelNames[c], look, "MainMenu", Vector3.Zero, 2.3f, humanoid);
                set.Vroid_1.Transform.Rotation = NukoAnimator_1.MenuFacing;
                set.Vroid_1.AddComponent(new NukoAnimator_1
                {
                    vc = vc, ParentObject = menuAnchor, Characterin = set.Vroid_1, originalPos = set.Vroid_1.Transform.LocalPosition,
                    referenceForFloor = set.Vroid_1, menuButton = menuButton, cam3D = vc.cam3D?.GetComponent<Camera>(), cam = vc.cam?.GetComponent<Camera>(),
                    referenceForcam3D = set.Vroid_1.Find(CharacterModelBuilder.RigName + "/Hips/Spine/Chest/UpperArm_L"),
                });
            }
            if (goalWindow is not null)
            {
                set.Vroid_2 = Figure(scene, goalWindow, word + "Vroid_2", look, "GoalPanel", goalAt + new Vector3(0, -0.8f, -0.4f), 1.5f, humanoid);
                set.Vroid_2.AddComponent(new NukoAnimator_2 { vc = vc, ParentObject = goalWindow });
                set.Vroid_2.GetComponent<Animator>()!.Enabled = false;
            }
            if (vc2.resultModels.TryGetValue(c, out var plate))
            {
                // The result plate stays the model's holder (and keeps its name line); the figure stands on it.
                set.Vroid_3 = plate;
                if (plate.GetComponent<Image>() is { } card) card.Enabled = false;
                var figure = Body(scene, plate, word + "Vroid_3", look, new Vector3(0, -0.85f, -0.4f), 1.7f, humanoid);
                Drive(plate, figure, "GameOver", humanoid);
                plate.AddComponent(new NukoAnimator_3 { vc = vc, ParentObject = plate, Figure = figure });
            }
            if (resultWindow is not null)
            {
                var at = (loseStandIn?.Transform.LocalPosition ?? new Vector3(0, 0.9f, 0)) + new Vector3(0, -0.85f, -0.4f);
                set.Vroid_Lost = Figure(scene, resultWindow, word + "Vroid_Lost", look, "LosePanel", at, 1.7f, humanoid);
                set.Vroid_Lost.AddComponent(new NukoAnimator_Lost { vc = vc, ParentObject = resultWindow });
            }
            set.Vroid_Port = BoardSide(scene, side, word + "Vroid_Port", look, PortraitFeet, new NukoAnimator_Port { Refboombissimo = vc2.RefboombissimoPort }, humanoid);
            set.Vroid_Lnd = BoardSide(scene, side, word + "Vroid_Lnd", look, LandscapeFeet, new NukoAnimator_Lnd { Refboombissimo = vc2.RefboombissimoLnd }, humanoid);
            set.Vroid_OppPort = BoardSide(scene, side, word + "Vroid_OppPort", look, PortraitFeet + RivalShift, new NukoAnimator_Port_Vs { Refboombissimo = vc2.RefboombissimoPort }, humanoid);
            set.Vroid_OppLnd = BoardSide(scene, side, word + "Vroid_OppLnd", look, LandscapeFeet + LandscapeRivalShift, new NukoAnimator_Lnd_Vs(), humanoid);
            if (vc2.characterPanelModels.TryGetValue(c, out var tile))
            {
                set.Character = Body(scene, tile, word + "_Character", look, new Vector3(0, -0.62f, -0.4f), 1.15f, humanoid);
                var animator = Drive(tile, set.Character, "ChoicePanel", humanoid);
                animator.Enabled = false;
                tile.AddComponent(new NukoAnim_Character { Game = Game, Characterin = set.Character, Character = c });
            }
        }
        goalStandIn?.Destroy();
        loseStandIn?.Destroy();
        BuildDogs(scene, resultWindow);
        AllCharactersOff();
        foreach (var set in Sets.Values)
        {
            set.Vroid_OppLnd?.SetActive(false);
            set.Vroid_OppPort?.SetActive(false);
        }
        UseOpponentModels(OpponentFor(vc2.personaje, vc2.personajeVs));
        AssignVroidCharacter();
    }

    /// <summary>The opponent's character: the one set, else the first of the roster that is not the player's.</summary>
    public static string OpponentFor(string player, string opponent) =>
        ViewController2.Characters.Contains(opponent) ? opponent : ViewController2.Characters.First(c => c != player);

    /// <summary>The two opponent slots take the opponent models of a character, hidden.</summary>
    public void UseOpponentModels(string character)
    {
        if (!Sets.TryGetValue(character, out var set)) return;
        var vc2 = ViewController2;
        vc2.Vroid_LndVs?.SetActive(false);
        vc2.Vroid_PortVs?.SetActive(false);
        vc2.Vroid_LndVs = set.Vroid_OppLnd;
        vc2.Vroid_PortVs = set.Vroid_OppPort;
    }

    // Where each model stands among the pair; the shelf then fits the pair into the free corner of the screen.
    private static readonly Vector3 PortraitFeet = new(2.35f, -4.45f, 0f), LandscapeFeet = new(-0.6f, -1.2f, 0f), RivalShift = new(-0.85f, 0f, 0f),
        LandscapeRivalShift = new(0.85f, 0f, 0f);

    // A perspective camera over the world camera's view: the board-side models stand where its sprites would.
    private void ThreeDCamera(Platform.Scene.Scene scene)
    {
        var vc = ViewController;
        if (vc.cam3D is { IsDestroyed: false }) return;
        var o = scene.CreateObject("cam3D");
        o.AddComponent(new Camera { Orthographic = false, Depth = 1, ClearBackground = false, Near = 0.3f, Far = 100f });
        o.AddComponent(new ThreeDCameraFollow { World = vc.cam?.GetComponent<Camera>() });
        vc.cam3D = o;
    }

    private SceneObject Figure(Platform.Scene.Scene scene, SceneObject parent, string name, CharacterLook look, string graph, Vector3 at, float size, ClipLibrary clips, bool ownController = true)
    {
        var model = CharacterModelBuilder.Build(scene, parent, name, look, ownController ? Game.Engine.Animations.Graph(graph) : null, clips, ownController);
        model.Transform.LocalPosition = at;
        model.Transform.LocalScale = new Vector3(size);
        model.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return model;
    }

    // A figure whose controller sits on its holder (a tile, a plate), so the holder's button and name line stay.
    private SceneObject Body(Platform.Scene.Scene scene, SceneObject holder, string name, CharacterLook look, Vector3 at, float size, ClipLibrary clips)
    {
        return Figure(scene, holder, name, look, "", at, size, clips, ownController: false);
    }

    private Animator Drive(SceneObject holder, SceneObject figure, string graph, ClipLibrary clips)
    {
        var animator = holder.GetComponent<Animator>() ?? holder.AddComponent(new Animator());
        animator.Rig = figure.Find(CharacterModelBuilder.RigName);
        animator.Clips = clips;
        if (Game.Engine.Animations.Graph(graph) is { } g) animator.UseGraph(g);
        return animator;
    }

    private SceneObject BoardSide(Platform.Scene.Scene scene, SceneObject side, string name, CharacterLook look, Vector3 feet, BoardSideCharacter component, ClipLibrary clips)
    {
        var model = CharacterModelBuilder.Build(scene, side, name, look, Game.Engine.Animations.Graph("BoardSide"), clips);
        model.Transform.Position = feet;
        model.Transform.LocalScale = new Vector3(CharacterPlacement.AnyOtherScale);
        component.vc = ViewController;
        component.ParentObject = side;
        component.Character = look.Character;
        model.AddComponent(component);
        return model;
    }

    private void BuildDogs(Platform.Scene.Scene scene, SceneObject? resultWindow)
    {
        var dogs = Game.GameOverDogs.Dogs;
        dogs.Clear();
        if (resultWindow is null) return;
        var pre = Game.preLoaderManager;
        var panel = scene.CreateObject("dogsPanel_G_over", resultWindow);
        panel.Transform.LocalPosition = new Vector3(1.5f, -0.2f, -0.4f);
        pre.dogsPanel_G_over = panel;
        var graph = Game.Engine.Animations.Graph("Dog");
        var clips = Game.Engine.Animations.Clips(CharacterModelBuilder.DogClips);
        foreach (var look in CharacterLooks.Dogs)
        {
            var dog = CharacterModelBuilder.BuildDog(scene, panel, look.Breed + "GameOver", look, graph, clips);
            dog.Transform.LocalScale = new Vector3(1.3f);
            dog.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            dog.AddComponent(new Dog_Animator { vc = ViewController });
            dog.GetComponent<Animator>()!.Enabled = false;
            dog.SetActive(false);
            dogs.Add(dog);
        }
        panel.SetActive(false);
    }
}

/// <summary>Keeps the 3D camera on the world camera: the same place, and a view as high at the board's depth.</summary>
public sealed class ThreeDCameraFollow : Behaviour
{
    public Camera? World;

    public override int UpdateOrder => 1000;

    public override void LateUpdate()
    {
        if (World is not { IsAttached: true } || Owner.GetComponent<Camera>() is not { } camera) return;
        var at = World.Owner.Transform.Position;
        Transform.Position = at;
        float distance = MathF.Max(0.01f, -at.Z);
        camera.FieldOfView = 2f * MathF.Atan(World.OrthographicSize / distance) * 180f / MathF.PI;
    }
}
