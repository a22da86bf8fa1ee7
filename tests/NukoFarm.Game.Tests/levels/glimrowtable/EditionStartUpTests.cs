/*
 * Starts each edition to its main menu and compares what the start-up set across the controller,
 * the voice and border owner, the match rule, the backgrounds and the level tables. One theory row
 * holds all the expected values of an edition, so a new edition needs a row of its own.
 */
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Levels.GlimRowTable;

/// <summary>Each edition, started headless to its main menu, is that edition in every way the start-up sets.</summary>
public class EditionStartUpTests
{
    /// <summary>
    /// Exactly one of the three flags is "y" in each row. GlimRow and Pardolo share their tables
    /// and match rule and differ in character, pitch and water.
    /// </summary>
    [Theory]
    [InlineData(Edition.NukoFarm, "y", "n", "n", "on", "nuko", 1f, "Nuko", "classic", 76)]
    [InlineData(Edition.GlimRow, "n", "y", "n", "off", "zub", 0.85f, "GlimRow-Pardolo", "GlimRow and Pardolo", 34)]
    [InlineData(Edition.Pardolo, "n", "n", "y", "off", "ratsu", 1f, "GlimRow-Pardolo", "GlimRow and Pardolo", 34)]
    public void A_start_up_in_each_edition_sets_that_edition(Edition edition, string nuko, string glim, string pardolo,
        string restrictMatch, string character, float pitch, string goalTable, string levelTable, int eighthTutorial)
    {
        using var rig = MainMenuRig.AtMainMenu(edition);
        var (vc, senra) = (rig.VC, rig.Game.SenraFunc);

        Assert.Equal((nuko, glim, pardolo), (vc.nukoFarm_On, vc.glimRow_On, vc.pardolo_On));
        Assert.Equal(restrictMatch, rig.Game.FruitsArray.Restrict_Match);
        Assert.Equal((nuko == "y", glim == "y", pardolo == "y"),
            (senra.Borde_Nuko_Farm!.ActiveSelf, senra.Borde_GlimRow!.ActiveSelf, senra.Borde_Pardolo!.ActiveSelf));
        var inicio = rig.Game.Inicio;
        // Only one water background is active at a time, and Pardolo uses the same one as
        // NukoFarm.
        Assert.Equal((glim != "y", glim == "y"), (inicio.fondoWater!.ActiveSelf, inicio.fondoWaterQV!.ActiveSelf));
        Assert.Equal((EditionBorders.WaterSprite, EditionBorders.WaterSpriteQV),
            (inicio.fondoWater.GetComponent<Image>()!.SpriteName, inicio.fondoWaterQV.GetComponent<Image>()!.SpriteName));
        Assert.Equal(character, rig.Game.ViewController2.personaje);
        Assert.Equal(pitch, senra.pitchVoice);
        Assert.Equal(goalTable, senra.goalTables.For(vc.glimRow_On!, vc.pardolo_On!).Name);
        Assert.Equal(levelTable, nuko == "y" ? vc.ClassicLevels.Name : rig.Game.LevelsQV.Name);
        // 76 and 34 add up to 110, so the subtraction gives the other table's tutorial level,
        // which must not count here.
        Assert.Equal(("y", "n"), (senra.isTutorialLevel(eighthTutorial), senra.isTutorialLevel(110 - eighthTutorial)));
    }
}
