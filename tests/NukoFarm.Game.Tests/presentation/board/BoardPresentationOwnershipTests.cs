using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The board presentation's owners are written by themselves alone, and the controllers' names reach the game's owners.</summary>
public class BoardPresentationOwnershipTests
{
    [Theory]
    [InlineData(typeof(PraiseWords))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type) => Assert.Empty(OwnerWrites.OpenToOthers(type));

    [Fact]
    public void A_praise_word_earned_on_a_loaded_level_is_the_same_word_on_the_controllers_and_on_the_games_praise_words()
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        game.PraiseWords.ForgetSaidWords();
        vc2.isTextPointOn = false;

        vc.CallCascadeNames(30, 4);
        game.Engine.RunFor(0.5f);

        Assert.Equal(PraiseWord.Beautiful, game.PraiseWords.lastPraiseWord);
        Assert.Equal(game.PraiseWords.lastPraiseWord, vc.lastPraiseWord);
        Assert.True(game.PraiseWords.beautifulSaid);
        Assert.Equal(game.PraiseWords.beautifulSaid, vc.beautifulSaid);
        Assert.Equal("y", game.PraiseWords.BeautifulOn);
        Assert.Equal(game.PraiseWords.BeautifulOn, vc2.BeautifulOn);

        game.Engine.RunFor(5f);
        Assert.Equal("n", vc2.BeautifulOn);
    }
}
