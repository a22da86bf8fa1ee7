/*
 * Looks up the sprite names used by the instruction loops, tips and tutorial panels in the
 * repository's asset catalog and fails with a list of those it lacks. One test gathers names from
 * code, through FlipBookFrames and TipPictures; the other boots the game and reads them from the
 * panels of the main scene. Both pass their names to Missing, whose empty result means success.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>Every picture the flip-books, the tutorial cards and the pre-level tips ask for is a committed picture.</summary>
public class InstructionPictureTests
{
    /// <summary>
    /// Loaded once and shared by both tests, which only read from it.
    /// </summary>
    private static readonly AssetCatalog Committed = AssetCatalog.Load(RepositoryFiles.PathOf(AssetCatalog.FolderName), new GameLog());

    /// <summary>
    /// The single opening and last pictures are listed beside the cycles, so they are checked even
    /// where a cycle does not contain them. A new loop has to be added here to be covered.
    /// </summary>
    private static IEnumerable<string> FlipBookFrames() =>
        new[] { InstructionFrames.MoveOpening, InstructionFrames.MoveLast, InstructionFrames.MakeFourOpening, InstructionFrames.MakeFourLast, InstructionFrames.VerticalLast }
            .Concat(InstructionFrames.MoveCycle).Concat(InstructionFrames.MakeFourCycle).Concat(InstructionFrames.VerticalCycle)
            .Concat(Enumerable.Range(1, ViewController.FarLastPicture).Select(ViewController.FarPicture))
            .Concat(ViewController2.WaterDropFrames());

    private static IEnumerable<string> TipPictures()
    {
        // Intros are asked for by level, and levels without one give null, which is dropped below;
        // levels above 1200 are not tried.
        var intros = Enumerable.Range(1, 1200).SelectMany(level => new[] { PreLevelTips.ClassicIntro(level), PreLevelTips.FreeMoveIntro(level) });
        return PreLevelTips.Classic.Concat(PreLevelTips.FreeMove).Select(t => t.Sprite)
            .Concat(intros.Where(i => i is not null).Select(i => i!.Sprite))
            .Concat(PreLevelTips.TokenSecondPowersClassic)
            .Concat([ViewController.GlimRowIconSprite, ViewController.NukoFarmIconSprite]);
    }

    /// <summary>
    /// An empty name means no picture is asked for, so it is skipped; a name wanted in several
    /// places is reported once.
    /// </summary>
    private static string Missing(IEnumerable<string> names) =>
        string.Join(", ", names.Where(n => n != "" && !Committed.HasSprite(n)).Distinct());

    [Fact]
    public void Every_flip_book_frame_tip_picture_and_update_picture_is_committed()
    {
        var missing = Missing(FlipBookFrames().Concat(TipPictures()));
        Assert.True(missing == "", "no picture for " + missing);
    }

    [Fact]
    public void Every_picture_of_the_tutorial_cards_and_the_pre_level_panel_in_the_main_scene_is_committed()
    {
        var rig = new StartUpRig("en_GB.UTF-8");
        rig.Boot();
        // The panels are read from the loaded main scene, so the menu has to be reached before any
        // of them is fetched.
        Assert.True(rig.RunToMainMenu(), "the game did not reach the main menu");
        var vc = rig.VC;
        var roots = new[] { vc.PanelHowToTAP, vc.PanelHowToTAP2, vc.panelMoveAsFar, vc.PanelHowToStriped, vc.PanelHowToStriped2, vc.PanelHowToRainbow,
            vc.PanelHowToRainbow2, vc.PanelHowToPotion, vc.PanelHowToPotion2, vc.PanelHowToTrebol, vc.PanelHowToCherryBomb, vc.PanelHowToCups,
            vc.PanelHowToWaterBomb, vc.PanelHowToWaterBomb2, vc.PanelHowToFlowerbed, vc.PanelHowToBflies, vc.PanelHowVert, vc.panelBugsExplained,
            rig.Game.Inicio.InstructionsN1?.Parent, rig.Game.LevelsManager.panelPreStartLevel };
        // A panel absent from the scene fails here, before the loop below would dereference it.
        Assert.DoesNotContain(null, roots);
        // Inactive children are included because a hidden card's pictures must exist too; Image
        // and Sprite are separate components, so both are gathered.
        var names = roots.SelectMany(r => r!.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.SpriteName)
            .Concat(r.GetComponentsInChildren<Sprite>(includeInactive: true).Select(s => s.SpriteName)));
        var missing = Missing(names);
        Assert.True(missing == "", "no picture for " + missing);
    }
}
