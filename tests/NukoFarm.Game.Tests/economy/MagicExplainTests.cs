/*
 * Checks the panel that explains the collection, in three languages, and the running count of
 * diamonds on a level. The first test stores the language and progress numbers, opens the panel,
 * reads its lines and closes it. The second starts from a stored total, brings the diamond into
 * play and sends one pooled copy to the icon, whose arrival raises the stored total, the label and
 * the level's own counter.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The explanation panel on the real main scene, and the diamond's count beside the board.</summary>
public sealed class MagicExplainTests
{
    /// <summary>
    /// Texts are compared whole. The English heart line carries the count 37/100, while the Spanish
    /// and Portuguese ones are expected without it; the knight line shows 12 wins in all three.
    /// </summary>
    [Theory]
    [InlineData("ENG", "Magical Items", "Watch 100 video ads \n(37/100)", "Win 100 online games \n(wins: 12)")]
    [InlineData("ESP", "Objetos Mágicos", "Mira 100 videos de anuncios", "Gana 100 juegos en linea \n(ganados: 12)")]
    [InlineData("POR", "Itens Mágicos", "Assista a 100 vídeos de anúncios", "Ganhe 100 jogos online \n(ganhos: 12)")]
    public void The_panel_slides_in_over_its_cover_with_its_twenty_lines_in_the_player_s_language_and_closes_at_once(
        string idioma, string title, string heart, string knight)
    {
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 30));
        var game = rig.Game;
        var vc2 = game.ViewController2;
        // Language and counts have to be in place before the panel is shown, because the lines
        // checked below are built from them.
        game.PublicData.idioma = idioma;
        rig.Settings.SetInt(MagicalItems.VideoAdsSeenKey, 37);
        rig.Settings.SetInt(StoredKeys.onlineGamesWon, 12);
        rig.Settings.SetInt(MagicalItems.DiamondsCollectedKey, 640);
        vc2.showMagicExplain();
        Assert.True(rig.Engine.RunUntil(() => vc2.MagicExplain!.Transform.Position is { X: 0, Y: 0 }, 2f), "the panel did not slide in");
        Assert.True(vc2.MagicExplainCover!.ActiveSelf);
        Assert.Equal(title, vc2.MagicExplainTitle!.Text);
        Assert.Equal(heart, vc2.expl_Heart!.Text);
        Assert.Equal(knight, vc2.expl_knight!.Text);
        Assert.EndsWith("(640/1000)", vc2.expl_Diamond!.Text);
        Assert.All(MagicalItems.Items, i => Assert.NotEqual("", game.MagicalItems.IconsOf(i.Key).Explain!.Text));

        MagicalItems_Close(rig);
        // No frames are run between the press and these checks, so closing must take effect at
        // once, unlike the slide in.
        Assert.False(vc2.MagicExplain!.ActiveSelf);
        Assert.False(vc2.MagicExplainCover!.ActiveSelf);
    }

    private static void MagicalItems_Close(Game.StartUp.StartUpRig rig) =>
        Press(rig, rig.Game.ViewController2.MagicExplain!.Find("close")!);

    [Fact]
    public void A_diamond_level_counts_every_diamond_collected_in_the_store_and_beside_the_board_and_never_shows_the_slider()
    {
        using var rig = CycleRig.PlayingLevel(30);
        var game = rig.Game;
        var vc2 = game.ViewController2;
        // The total is stored before the set-up, which turns it into the label "41 / 1000".
        rig.Settings.SetInt(MagicalItems.DiamondsCollectedKey, 41);
        game.LevelGems.ComeIntoPlay("Diamond_");
        game.MagicalItems.magicItemSetUp("Diamond_");
        Assert.Equal("41 / 1000", vc2.barText!.Text);
        Assert.False(vc2.BarProgressMagic!.ActiveSelf);

        // The pool has to be filled before a copy is taken from it, and the copy is activated
        // before its flight starts.
        vc2.InitializePoolDiamond();
        var copy = vc2.PoolOutDiamond()!;
        copy.SetActive(true);
        rig.Engine.StartRoutine(rig.VC, rig.VC.animateMagicToTargetPool(copy, vc2.magicItem));
        Assert.True(rig.Engine.RunUntil(() => vc2.barText.Text == "42 / 1000", 3f), "the diamond's count did not rise");
        Assert.Equal(42, rig.Settings.GetInt(MagicalItems.DiamondsCollectedKey));
        // The level's counter starts from none and reads 1, while the stored total carries on
        // across levels from 41 to 42.
        Assert.Equal(1, game.LevelGems.GemCounter);
        Assert.False(game.ItemBar.sliderGemPt!.Owner.ActiveSelf);
    }
}
