/*
 * Gives the rest of the game one object to ask for the preloader and the farm's intro. It stores a
 * few flags, a counter and scene references of its own; the other members hand the read or call to
 * the scene, dialogue, milestones, view, camera, video or Preloader owner reached through Game.
 * Forwarded values are looked up at each read, so they follow their owner and cannot be set from
 * here. Control also comes back: the Preloader reads and writes keepAnimationButton on this object
 * to run its button pulse.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Game.Farm;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The preloader: its objects the start-up shows and hides, and its share of the farm's talk, view and camera moves.</summary>
public sealed partial class preLoaderManager
{
    /// <summary>
    /// Only stores the game. NukoGame makes this object on first use and keeps it, so the flags
    /// below last across scene loads.
    /// </summary>
    public preLoaderManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>
    /// Properties rather than fields: the owner is fetched from the game when needed, so
    /// constructing this object touches no farm subsystem.
    /// </summary>
    private FarmScene Scene => Game.FarmScene;
    private FarmDialogue Dialogue => Game.FarmDialogue;
    private FarmView View => Game.FarmView;
    private FarmCamera Camera => Game.FarmCamera;

    public int videoAdCounter;
    /// <summary>The stored "IntroShowed" as the profile step read it, then "y".</summary>
    public string IntroShowed = "";
    /// <summary>"n" stops the preloader's button pulses and its hand animation.</summary>
    public string keepAnimationButton = "n", animateTAPnTAP = "n";
    /// <summary>The result dog; set only when the player owns a farm dog.</summary>
    public SceneObject? dogGameOver;

    /// <summary>
    /// Unlike the scene objects further down, these references are stored here and stay null until
    /// something assigns them.
    /// </summary>
    public SceneObject? Items_For_Intro, canvasBoard, dogsPanel_G_over, SkipButton, prevButton, nextButton, PanelButtonBottom;
    public TextLabel? HowToWatchMyFarmText;

    public string stage => Dialogue.stage;
    public int itemSelected => Dialogue.itemSelected;
    /// <summary>
    /// From here to DoubleTapText the farm scene holds the references. They may be null, so check
    /// them at the time of use instead of keeping a copy.
    /// </summary>
    public SceneObject? bubbleCartoon => Scene.bubbleCartoon;
    public TextLabel? bubbleText => Scene.bubbleText;
    public SceneObject? ok_Button => Scene.ok_Button;
    public SceneObject? nukoExplaining => Scene.nukoExplaining;
    public SceneObject? Buttons_3_Items => Scene.Buttons_3_Items;
    public SceneObject? Buttons_1_Items => Scene.Buttons_1_Items;
    public SceneObject? abandoned_Items => Scene.abandoned_Items;
    public SceneObject? buttonMusic => Scene.buttonMusic;
    public SceneObject? buttonCamera => Scene.buttonCamera;
    public SceneObject? NukoAndDog => Scene.NukoAndDog;
    public SceneObject? orvik_Object => Scene.orvik_Object;
    public SceneObject? Jorvan_Object => Scene.Jorvan_Object;
    public SceneObject? nuko_Object => Scene.nuko_Object;
    public SceneObject? referenceLevel1 => Scene.referenceLevel1;
    public SceneObject? referenceIphonePt => Scene.referenceIphonePt;
    public SceneObject? referenceIphonePtAb => Scene.referenceIphonePtAb;
    public SceneObject? referenceIpadPt => Scene.referenceIpadPt;
    public SceneObject? referenceIpadPtAb => Scene.referenceIpadPtAb;
    public SceneObject? referenceLandscape => Scene.referenceLandscape;
    public SceneObject? referenceLandscapeAb => Scene.referenceLandscapeAb;
    public SceneObject? referenceMyfarm0 => Scene.referenceMyfarm0;
    public SceneObject? referenceAround => Scene.referenceAround;
    public SceneObject? referenceMyfarmMovable => Scene.referenceMyfarmMovable;
    public SceneObject? referenceMyfarmLookItem => Scene.referenceMyfarmLookItem;
    public SceneObject? referenceAroundIntro => Scene.referenceAroundIntro;
    public SceneObject? referenceFinal => Scene.referenceFinal;
    public SceneObject? panelWatchFarm => Scene.panelWatchFarm;
    public SceneObject? grassLake => Scene.grassLake;
    public SceneObject? MarcoLetrero => Scene.MarcoLetrero;
    public SceneObject? MarcoLetreroFruits => Scene.MarcoLetreroFruits;
    public TextLabel? skipText => Scene.skipText;
    public TextLabel? DoubleTapText => Scene.DoubleTapText;
    /// <summary>The intro's cast: the mascot with its dog and the seven other characters.</summary>
    public IEnumerable<SceneObject?> introCast => Scene.IntroCast;

    /// <summary>
    /// Either "" or "on": debugSwitchChanger turns "" into "on" and "on" back into "", and does
    /// nothing when the developer tool is not allowed.
    /// </summary>
    public string debugSwitch => Game.Preloader.debugSwitch;
    /// <summary>
    /// Local position, paired with a rotation read from Transform.Rotation. Both are taken in
    /// Preloader.Created; until then, or if Jorvan was absent, they are zero and identity, and
    /// originalPositionJorvan would apply those.
    /// </summary>
    public Vector3 originalPosJorvan => Game.Preloader.originalPosJorvan;
    public Quaternion originalRotJorvan => Game.Preloader.originalRotJorvan;
    public void PreLoaderStart() => Game.Preloader.PreLoaderStart();
    /// <summary>
    /// Sets ViewController.startIntention before the fade-out begins, then stops the normal pulses
    /// owned by the Preloader. showMenu does the same with its own intention and also fades out the
    /// levels panel.
    /// </summary>
    public void showLevels() => Game.Preloader.showLevels();
    public void showMenu() => Game.Preloader.showMenu();
    /// <summary>
    /// Sets keepAnimationButton to "n" before loading the boot scene, so the pulse's keep-going
    /// test fails.
    /// </summary>
    public void GoToMenu() => Game.Preloader.GoToMenu();
    /// <summary>
    /// Stores "ENG" ("ESP" for Spanish) before loading the boot scene, because that scene applies
    /// the stored language.
    /// </summary>
    public void GoToGameEnglish() => Game.Preloader.GoToGameEnglish();
    public void GoToGameSpanish() => Game.Preloader.GoToGameSpanish();
    public void debugSwitchChanger() => Game.Preloader.debugSwitchChanger();
    public void originalPositionJorvan() => Game.Preloader.originalPositionJorvan();
    /// <summary>
    /// The pulse's owner is the Preloader, not this object, which is why the Preloader's own stop
    /// call finds it. Starting sets keepAnimationButton to "y", and any other value ends the pulse.
    /// </summary>
    public void AnimateButtonPalpitar(SceneObject? Boton) => Game.Preloader.AnimateButtonPalpitar(Boton);
    /// <summary>
    /// Meant to be called each frame, since it tests BackPressed only at the moment of the call.
    /// </summary>
    public void BackKeyUpdate() => Game.Preloader.BackKeyUpdate();

    public void TextIntroLevel1() => Dialogue.TextIntroLevel1();
    public void chooseItemText(string gender) => Dialogue.chooseItemText(gender);
    public void showOKButton() => Dialogue.showOKButton();
    public void hideIntroItems() => Dialogue.hideIntroItems();
    /// <summary>
    /// This and camLevel1 go to the milestones, not to the dialogue like the calls above.
    /// </summary>
    public void prepareForBubble() => Game.FarmMilestones.prepareForBubble();
    public void camLevel1() => Game.FarmMilestones.camLevel1();

    public string closeStage => View.closeStage;
    public string isChangeMF_ON => View.isChangeMF_ON;
    public string stopIntro => View.stopIntro;
    public void moveCamToOrigPos2() => View.moveCamToOrigPos2();
    public void purchaseNewItem() => View.purchaseNewItem();
    public void closeNoCoins() => View.closeNoCoins();
    public void moveCamToOrigPos() => View.moveCamToOrigPos();
    /// <summary>
    /// Hands back the enumerator without scheduling it; the caller has to run it as a routine.
    /// </summary>
    public IEnumerator turnOffChangeMF() => View.turnOffChangeMF();
    public void watchMyFarm() => View.watchMyFarm();
    public void MovePanelWatchMyFarm() => View.MovePanelWatchMyFarm();
    public void MoveAwayPanelWatchMyFarm() => View.MoveAwayPanelWatchMyFarm();
    public IEnumerator MoveOverSeconds(float seconds, Vector3 end, SceneObject objectToMove) => View.MoveOverSeconds(seconds, end, objectToMove);
    public void skipIntro() => View.skipIntro();

    /// <summary>
    /// objectToMove comes last here but second in MoveOverSecondsCAMandRotate. Both objects have
    /// the same type, so swapped arguments still compile.
    /// </summary>
    public void MoveOverSecondsCAMSkip(float seconds, SceneObject? Obj1, SceneObject? objectToMove) => Camera.MoveOverSecondsCAMSkip(seconds, Obj1, objectToMove);
    public void MoveOverSecondsCAMandRotate(float seconds, SceneObject? objectToMove, SceneObject? referenceObj) => Camera.MoveOverSecondsCAMandRotate(seconds, objectToMove, referenceObj);
    public void RotateOverSecondsCAM(float seconds, Quaternion end, SceneObject? objectToMove) => Camera.RotateOverSecondsCAM(seconds, end, objectToMove);
    /// <summary>
    /// Six durations, then six objects in the same order (1, 1b, 2, 3, 4, final), then the object
    /// to move. All are passed by position, so a changed order here compiles and silently alters
    /// the path.
    /// </summary>
    public void MoveOverSecondsCAM(float seconds1, float seconds1b, float seconds2, float seconds3, float seconds4, float secondsFinal,
        SceneObject Obj1, SceneObject Obj1b, SceneObject Obj2, SceneObject Obj3, SceneObject Obj4, SceneObject ObjFinal, SceneObject objectToMove) =>
        Camera.MoveOverSecondsCAM(seconds1, seconds1b, seconds2, seconds3, seconds4, secondsFinal, Obj1, Obj1b, Obj2, Obj3, Obj4, ObjFinal, objectToMove);
    public void rotateAroundItemIntro(SceneObject item, SceneObject? ObjFinal, SceneObject objectToMove) => Camera.rotateAroundItemIntro(item, ObjFinal, objectToMove);
    public IEnumerator skipIntroCor() => Camera.skipIntroCor();

    public SceneObject? FondoForIntro3D => Game.FarmVideo.FondoForIntro3D;
    public Platform.Audio.AudioSource? au_New_MusicIntro => Game.FarmVideo.au_New_MusicIntro;
    public IEnumerator JorvanPlaysPiano() => Game.FarmVideo.JorvanPlaysPiano();
}
