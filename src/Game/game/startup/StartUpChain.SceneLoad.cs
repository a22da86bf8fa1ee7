/*
 * Puts the main scene's objects and flags into their starting state in one call without pauses,
 * then hands over to PreStart, whose routine carries the start-up on to the main menu.
 * SceneLoadStep drives the private helpers here: ApplyEdition for the look and default character,
 * WriteFirstRun for a player without progress, ReadScreenShape for the board layout and HomeXOf
 * for remembered positions. Results are left in fields of the view controllers and in the
 * settings, where the later steps of the chain pick them up. Order matters: the edition comes
 * before the stored character, and the camera depth and first-run values must be in place before
 * PreStart.
 */
using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.StartUp;

// The main scene's load: from a bare scene to the loading panel at 25 %, the language, the edition, the
// character, the first-run values and the screen, then the internet probe.
public sealed partial class StartUpChain
{
    public const int FullLives = 5;
    /// <summary>
    /// World x at which later steps of the chain place panels and windows, such as the menu panels
    /// in camZpos_Panels.
    /// </summary>
    public const float ParkedX = -18.4f;

    /// <summary>The characters a stored "personaje" may name.</summary>
    public static IReadOnlyList<string> CharacterNames => ViewController2.Characters;

    /// <summary>The main scene's load step, run by the central controller's name; ends by starting <see cref="PreStart"/>.</summary>
    public void SceneLoadStep()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var pre = Game.preLoaderManager;
        var settings = Game.Settings;

        // Only "n" hides the debug panels; with any other value both stay as the scene has them.
        if (Game.showDebugText == "n")
        {
            Conceal(vc2.debugPanel, vc2.debugPanelMAIN);
            PutAt(vc2.debugPanelMAIN, new Vector3(0, -40, -20));
        }
        inicio.resolutionScreen();
        Reveal(ViewController.cam, ViewController.cam3D);
        Conceal(ViewController.camIntro, ViewController.camMyFarm, ViewController.camRunner);

        // PreStart's routine later picks the label translation from PublicData.idioma, so the
        // language is loaded before the chain starts.
        Game.PublicData.LoadIdioma();

        vc2.allCharactersOff();
        // Fallback for when no edition flag says "y" and the settings hold no known character.
        vc2.personaje = "nuko";
        Conceal(pre.Items_For_Intro, ViewController.Farm3D, Game.MyFarm.ElementsOfFarm, vc2.MagicExplain,
            ViewController.PanelHowToCherryBomb, ViewController.PanelHowToTrebol, ViewController.PanelHowToPotion, ViewController.PanelHowToPotion2);

        // Must run before the stored character is read, because it overwrites personaje. With
        // glimRow_On at "y" the default becomes "zub", and a stored name found in CharacterNames
        // then replaces it; any other stored text leaves "zub" in place.
        ApplyEdition();
        var storedCharacter = settings.GetString(StoredKeys.personaje);
        if (CharacterNames.Contains(storedCharacter)) vc2.personaje = storedCharacter;
        vc2.assignVroidCharacter();
        // The position is read after SetParent because a local position is relative to the parent.
        // Without the model, the animator or the animator's parent, nothing is moved or recorded.
        if (vc2.Vroid_1 is { } menuModel && vc2.NukoAnimator_1 is { ParentObject: { } parent } animator)
        {
            menuModel.SetParent(parent);
            animator.originalPos = menuModel.Transform.LocalPosition;
        }
        Reveal(vc2.Vroid_2);

        // camZpos_Panels measures from this depth: with the camera at z -10 the menu panels go to
        // -2 (+8) and the menu cover to -1 (+9). Without a camera the earlier value stays.
        if (ViewController.cam is not null) ViewController.camZpos = ViewController.cam.Transform.Position.Z;
        if (vc2.panelBoardInicio is { } boardStart)
            boardStart.Transform.Position = boardStart.Transform.Position with { Y = 10 };

        inicio.minLevel2Hour = 30;
        // Setting bkgMusicPrepared back to "n" makes the next startPartIII prepare the music and
        // sounds, which it skips once the flag is "y".
        GlimRowMode = bkgMusicPrepared = ViewController.TilesInstantiated = inicio.ButtonPressedLevel = "n";

        Reveal(ViewController.panelLoading);
        Conceal(ViewController.PanelForGames, ViewController.panelTigerGreetingFondo);
        Reveal(vc2.Vroid_1);
        vc2.SetModelAnimatorsEnabled(false, vc2.Vroid_2, vc2.Vroid_3, vc2.Vroid_Lost);
        Conceal(pre.dogsPanel_G_over);
        vc2.turnOFFDogAnimatorsWin();

        ViewController.MovePanel(ViewController.panelTargetInfo, new Vector3(0, 14, 0), 0.1f);
        ViewController.MovePanel(ViewController.panelGameOver, new Vector3(0, 14, 0), 0.1f);

        ViewController.animationStage = "Inicio";
        Game.FarmDialogue.ResetStage();
        Game.Preloader.Created();
        // The window host follows the window's own shape, so there is no rotation to allow here.

        ViewController.ShowFirstLoadingStep();
        Reveal(ViewController.PanelALL_MENUS);

        ViewController.LevelTutorial = "n";
        Game.Counters.ReadLives();
        if (ViewController.lives >= 1) Conceal(ViewController.LivesTimerMain);
        VFT_Swaping = "n";
        vc2.LogingInFB = "n";
        Conceal(vc2.webGlMessage);

        Reveal(ViewController.PanelCoverForLoading);
        Conceal(ViewController.ImageWhenLoading, ViewController.fondoStart);
        // The menu keeps its x and y but goes to local z 2000 and is switched off.
        if (ViewController.Panel_Inicial is { } menu)
        {
            var p = menu.Transform.LocalPosition;
            menu.Transform.LocalPosition = new Vector3(p.X, p.Y, 2000);
            menu.SetActive(false);
        }
        Conceal(ViewController.grassFondo, ViewController.inputFieldGo);

        // A highest level of 0 is taken as a player without progress. WriteFirstRun raises it to 1
        // in memory, so code after this point sees at least level 1 for a new player.
        ViewController.nivelHighest = settings.GetInt(StoredKeys.nivelHighest);
        if (ViewController.nivelHighest == 0) WriteFirstRun();

        ReadScreenShape();

        ViewController.SetLoadingText("finding internet connection...", "buscando internet...", "procurando por internet...");

        // Records where these panels stand now as their home x; a missing or destroyed panel keeps
        // the value already in its field.
        vc2.NukoFarmCircle_X = HomeXOf(vc2.NukoFarmCircle, vc2.NukoFarmCircle_X);
        vc2.NukoFarmCircle_XVs = HomeXOf(vc2.NukoFarmCircleVs, vc2.NukoFarmCircle_XVs);
        vc2.NukoFarmCircle_XVsPt = HomeXOf(vc2.NukoFarmCircleVsPt, vc2.NukoFarmCircle_XVsPt);
        vc2.NukoFarmCircle_XPt = HomeXOf(vc2.NukoFarmCirclePt, vc2.NukoFarmCircle_XPt);
        vc2.panelOrdersS_X = HomeXOf(vc2.Panel_2Orders, vc2.panelOrdersS_X);
        vc2.panelOrdersS_XPt = HomeXOf(vc2.Panel_2OrdersPt, vc2.panelOrdersS_XPt);

        vc2.scoreMatchOFF();
        Conceal(inicio.pwMadeMatch, inicio.pwMadeMatchOpp, inicio.notYourTurn, inicio.notYourPower, inicio.missA_Turn);

        // Comes last because the chain reads what was set above. The call returns without waiting
        // for the probe, and if a run is already under way it joins that one.
        PreStart();
    }

    /// <summary>The edition's frame, water background, default character and voice pitch.</summary>
    private void ApplyEdition()
    {
        // When no flag says "y", nothing here changes and the caller's default character stands.
        var senra = Game.SenraFunc;
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        // Three tests in a row, as the editions were once switched: should more than one flag say "y", the last wins.
        if (Game.nukoFarm_On == "y")
        {
            ViewController.SwitchEdition(true, false, false);
            RevealOnly(senra.Borde_Nuko_Farm, senra.Borde_GlimRow, senra.Borde_Pardolo);
            RevealIf(inicio.fondoWater, true);
            RevealIf(inicio.fondoWaterQV, false);
            vc2.personaje = "nuko";
            senra.pitchVoice = 1f;
        }
        if (Game.glimRow_On == "y")
        {
            ViewController.SwitchEdition(false, true, false);
            RevealOnly(senra.Borde_GlimRow, senra.Borde_Nuko_Farm, senra.Borde_Pardolo);
            RevealIf(inicio.fondoWater, false);
            RevealIf(inicio.fondoWaterQV, true);
            vc2.personaje = "zub";
            senra.pitchVoice = 0.85f;
        }
        if (Game.pardolo_On == "y")
        {
            ViewController.SwitchEdition(false, false, true);
            RevealOnly(senra.Borde_Pardolo, senra.Borde_Nuko_Farm, senra.Borde_GlimRow);
            RevealIf(inicio.fondoWater, true);
            RevealIf(inicio.fondoWaterQV, false);
            vc2.personaje = "ratsu";
        }
    }

    /// <summary>
    /// Hides just the objects passed as hidden, so a caller must name each alternative to be left
    /// with one frame showing.
    /// </summary>
    private static void RevealOnly(Platform.Scene.SceneObject? shown, params Platform.Scene.SceneObject?[] hidden)
    {
        Reveal(shown);
        Conceal(hidden);
    }

    /// <summary>A new player: 5 lives, 10 coins, level 1, stored before anything else reads them.</summary>
    private void WriteFirstRun()
    {
        // These values go to the settings, from which PreStart's routine reads the level again.
        // The level fields below are set as well, since nivelHighest was already read as 0 in this
        // load.
        foreach (var (key, value) in StoredKeys.FirstRun) Game.Settings.SetInt(key, value);
        ViewController.nivel = ViewController.nivelHighest = 1;
        Game.preLoaderManager.videoAdCounter = 0;
    }

    private void ReadScreenShape()
    {
        var device = Game.Engine.Device;
        ViewController.screenwidtht = device.ScreenWidth;
        ViewController.screenwHeight = device.ScreenHeight;
        // Landscape needs a width strictly greater than the height: 1920 × 1080 is "Landscape",
        // while a square 1000 × 1000 counts as "Portrait".
        ViewController.orientacionSystem = ViewController.screenwidtht > ViewController.screenwHeight ? "Landscape" : "Portrait";
        ApplyOrientationPanels();
    }

    /// <summary>Shows the board panels of the current orientation and fits the board to it.</summary>
    internal void ApplyOrientationPanels()
    {
        var vc2 = Game.ViewController2;
        // Relies on orientacionSystem being set beforehand; any text other than "Portrait" gets
        // the side board. Each branch hides the other layout's panels, so the method can be called
        // again after the orientation changes.
        if (ViewController.orientacionSystem == "Portrait")
        {
            Reveal(vc2.PanelBoardBottom, vc2.PanelBoardTop);
            Conceal(vc2.PanelSideBoard);
            vc2.ASF();
            vc2.AdjustBottomBoardMain();
        }
        else
        {
            Reveal(vc2.PanelSideBoard);
            Conceal(vc2.PanelBoardBottom, vc2.PanelBoardTop);
            vc2.ASFL();
            vc2.AdjustBottomBoardMainL();
        }
    }

    /// <summary>
    /// The pattern rejects both null and a destroyed object before its Transform is touched.
    /// </summary>
    private static float HomeXOf(Platform.Scene.SceneObject? o, float unchanged) => o is { IsDestroyed: false } ? o.Transform.Position.X : unchanged;
}
