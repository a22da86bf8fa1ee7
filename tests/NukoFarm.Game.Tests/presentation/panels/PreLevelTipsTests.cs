/*
 * Fills the pre-level panel's title and body for a given level and compares them with the tip
 * lists and with fixed introductions. Rig sets the edition through Restrict_Match and the
 * language, and Fill then calls the method that belongs to that edition and reads the labels back.
 * Levels without an introduction draw a tip at random, so those tests fill the same panel hundreds
 * of times and collect what appears. Both settings must be in place before Fill, which reads them
 * on each call.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The pre-level panel's tip area, filled on the real main scene for both kinds of edition.</summary>
public class PreLevelTipsTests
{
    private static StartUpRig Rig(string restrict, string idioma = PublicData.English)
    {
        var rig = CycleRig.AtMainMenu();
        rig.Game.FruitsArray.Restrict_Match = restrict;
        rig.Game.PublicData.idioma = idioma;
        return rig;
    }

    /// <summary>
    /// "off" goes to FindTituloAndBodyQV and any other value to FindTituloAndBody. The result is
    /// read from the labels, so it is the text the player would see.
    /// </summary>
    private static (string Title, string Body) Fill(StartUpRig rig, int level)
    {
        var levels = rig.Game.LevelsManager;
        if (rig.Game.FruitsArray.Restrict_Match == "off") levels.FindTituloAndBodyQV(level);
        else levels.FindTituloAndBody(level);
        return (levels.IntroTitulo!.Text, levels.IntroBody!.Text);
    }

    /// <summary>
    /// Returns the 1-based numbers of the tips seen. Bodies are matched against the English text,
    /// so the rig must be in English. If 14 tips are drawn evenly, the chance that 300 draws miss
    /// one is about 3 in a billion.
    /// </summary>
    private static HashSet<int> TipsDrawn(StartUpRig rig, int level, PreLevelTips.Tip[] list)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            var (_, body) = Fill(rig, level);
            int at = Array.FindIndex(list, t => t.Eng == body);
            Assert.True(at >= 0, $"level {level} showed \"{body}\", no tip of the list");
            seen.Add(at + 1);
        }
        return seen;
    }

    /// <summary>
    /// The last number is how many tips from the front of the list may appear. It depends on the
    /// level: the "on" edition goes from 9 at level 18 to 12 at level 22, and the "off" edition
    /// from 14 at level 49 to 13 at level 50.
    /// </summary>
    [Theory]
    [InlineData("on", 18, 9)]
    [InlineData("on", 22, 12)]
    [InlineData("off", 17, 14)]
    [InlineData("off", 49, 14)]
    [InlineData("off", 50, 13)]
    [InlineData("on", LevelsManager.VersusTipLevel, 12)]
    public void A_level_without_an_introduction_draws_from_the_first_tips_of_its_list(string restrict, int level, int tips)
    {
        using var rig = Rig(restrict);
        var list = restrict == "off" ? PreLevelTips.FreeMove : PreLevelTips.Classic;
        // Comparing whole sets checks both directions: no tip beyond the limit appears, and none
        // within it is left out.
        Assert.Equal(Enumerable.Range(1, tips).ToHashSet(), TipsDrawn(rig, level, list));
    }

    /// <summary>
    /// An introduction may fill the title, the body or both, and the unused label must be empty.
    /// The same level can differ between editions: level 4 asks for 27 oranges with "on" and 30
    /// with "off".
    /// </summary>
    [Theory]
    [InlineData("on", 19, PublicData.English, "Stones:", "Find the stones underneat the lawn!")]
    [InlineData("off", 16, PublicData.Portuguese, "Pedras:", "Encontre as pedras debaixo da grama!")]
    [InlineData("off", 14, PublicData.English, "Stones:", "Find the stones underneat the lawn!")]
    [InlineData("on", 4, PublicData.English, "Collect 27 oranges", "")]
    [InlineData("on", 4, PublicData.Spanish, "", "Colecta 27 naranjas")]
    [InlineData("off", 4, PublicData.Portuguese, "", "Colete 30 laranjas")]
    [InlineData("on", 25, PublicData.Spanish, "Encerradas", "Estas frutas no se pueden mover, pero se pueden agrupar con otras!")]
    [InlineData("on", 63, PublicData.Portuguese, "Nivel Difícil!", "")]
    [InlineData("on", 76, PublicData.English, "Drops", "Remove the drops before they burst!")]
    [InlineData("off", 34, PublicData.English, "Drops", "Remove the drops before they burst!")]
    [InlineData("off", 5, PublicData.English, "", "Do the TAP and TAP move! And move as far as you want!")]
    [InlineData("off", 2, PublicData.Portuguese, "Tip:", "Toque duas vezes nos poderes para estourá-los!")]
    [InlineData("off", 3, PublicData.Spanish, "Tip:", "Toca dos veces los poderes para reventarlos!")]
    public void A_level_with_an_introduction_shows_it_in_the_player_s_language(string restrict, int level, string idioma, string title, string body)
    {
        using var rig = Rig(restrict, idioma);
        Assert.Equal((title, body), Fill(rig, level));
    }

    [Fact]
    public void No_tip_shows_a_picture_name_to_the_player()
    {
        // Both lists are read in full and in three languages, so tips that no tested level draws
        // are covered as well.
        foreach (var tip in PreLevelTips.Classic.Concat(PreLevelTips.FreeMove))
            foreach (var text in new[] { tip.Eng, tip.Esp, tip.Por })
                Assert.DoesNotContain('_', text);
    }

    [Fact]
    public void Level_25_in_English_keeps_its_drawn_tip_and_a_combination_tip_shows_its_three_pictures()
    {
        using var rig = Rig("on");
        var levels = rig.Game.LevelsManager;
        var bodies = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            var (_, body) = Fill(rig, 25);
            bodies.Add(body);
            // One rig serves all 200 draws, so the signs of a combination tip must be cleared
            // again by the next plain tip. The tip at index 9 is left out of that check.
            if (body == PreLevelTips.Classic[10].Eng)
            {
                Assert.Equal(("+", "="), (levels.plusText!.Text, levels.equalText!.Text));
                Assert.Equal(("Sprites/cherryBomb", "Sprites/QVFicha"), (levels.spriteIntroA!.SpriteName, levels.spriteIntroC!.SpriteName));
                Assert.Contains(levels.spriteIntro!.SpriteName, PreLevelTips.TokenSecondPowersClassic);
            }
            else if (body != PreLevelTips.Classic[9].Eng) Assert.Equal("", levels.plusText!.Text);
        }
        // Twelve different bodies means the draw covers the same first twelve tips as at level 22,
        // with no fixed introduction taking their place.
        Assert.Equal(12, bodies.Count);
    }

    [Fact]
    public void A_solo_level_against_the_computer_shows_the_versus_notice_in_place_of_its_tip()
    {
        // Level 19 has the "Stones" introduction in this edition, so two empty labels prove that
        // the notice replaces it and does not merely stand beside it.
        using var rig = Rig("on", PublicData.Portuguese);
        rig.VC.targetStyle = "versus";
        rig.Game.SenraFunc.vsMode = "none";
        Assert.Equal(("", ""), Fill(rig, 19));
        Assert.True(rig.Game.LevelsManager.panel_Versus!.ActiveSelf);
        Assert.Equal("Você vai jogar contra outro jogador!", rig.Game.LevelsManager.VersusText!.Text);
    }
}
