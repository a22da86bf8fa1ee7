/*
 * Checks how an online game moves the two players' ratings, through a pure calculation and through
 * whole games run by two rigs on an in-memory network. Most game tests start from Playing, which
 * hands over a pair already in play, then end that game by a departure, a dropped connection, a
 * finished match or a rematch, and read the outcome from settings and panel texts. Side a holds
 * the master role and side b is the joiner. Expected values of 1216 and 1184 rest on both players
 * starting at 1200. The later tests use one rig at the main menu for the nickname and stored
 * rating that online play needs.
 */
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The rating of online games, the rematch between the two roles, and the ways a game ends early.</summary>
public class OnlineRatingTests
{
    /// <summary>
    /// The rows fit the Elo formula with a step of 32 and a scale of 400. For 1200 against 1400 the
    /// expected score is about 0.24, so a win adds 24.3, cut to 24, and a loss takes 7.7, cut to 7,
    /// giving 1193 where rounding down would give 1192. At 1500 against 900 a win is worth 0.98 and
    /// so adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1200, 1200, "win", 1216)]
    [InlineData(1200, 1200, "lose", 1184)]
    [InlineData(1200, 1400, "win", 1224)]
    [InlineData(1200, 1400, "lose", 1193)]
    [InlineData(1400, 1200, "win", 1407)]
    [InlineData(1400, 1200, "lose", 1376)]
    [InlineData(1500, 900, "win", 1500)]
    [InlineData(1500, 900, "lose", 1469)]
    [InlineData(1500, 1200, "lose", 1473)]
    public void The_change_of_rating_is_cut_toward_zero(int own, int opponent, string outcome, int expected)
    {
        Assert.Equal(expected, NetworkController.NewRating(own, opponent, outcome));
    }

    /// <summary>
    /// Returns a pair in which both games run and both hold "n" in didFinishVsLevel, the mark of a
    /// game begun and not yet finished. Waiting for the mark as well as for play matters, because
    /// the tests of early endings depend on it being set before anyone leaves. The caller owns the
    /// pair and disposes it.
    /// </summary>
    private static OnlinePair Playing()
    {
        var pair = new OnlinePair();
        pair.PlayNowBoth();
        Assert.True(pair.RunUntil(() => OnlinePair.Playing(pair.A) && OnlinePair.Playing(pair.B)
            && pair.A.Game.NetworkController.didFinishVsLevel == "n" && pair.B.Game.NetworkController.didFinishVsLevel == "n"), "the two games did not both start");
        return pair;
    }

    /// <summary>
    /// Covers both halves of one departure: the stayer is rated at once, while the leaver's loss
    /// stays pending in its settings until its next start. Each half is then repeated to show that
    /// the same game is not counted twice.
    /// </summary>
    [Fact]
    public void An_opponent_leaving_during_play_wins_the_stayer_once_and_the_leaver_loses_once_at_the_next_start()
    {
        using var pair = Playing();
        var (a, b) = (pair.A, pair.B);
        b.VC.Exit_to_Main_Green();
        Assert.True(pair.RunUntil(() => a.Game.NetworkController.panelQuitOpp!.ActiveSelf, 3f), "the stayer was not told");
        Assert.Equal("Your opponent has left the game.", a.Game.NetworkController.QuitOppText!.Text);
        Assert.True(a.Game.NetworkController.arrowUp!.ActiveSelf);
        Assert.Equal(1216, a.Settings.GetInt(StoredKeys.raiting));
        Assert.Equal("1216", a.Game.NetworkController.RaitingQuitText!.Text);

        // The end-of-turn chain of the same game rates nothing more.
        a.VC.CalculateELO(a.Game.NetworkController.raiting, 1200, "win");
        // By the same formula a second win from 1216 against 1200 would add 15 and store 1231, so
        // an unchanged 1216 shows the repeat was ignored.
        Assert.Equal(1216, a.Settings.GetInt(StoredKeys.raiting));

        // The leaver is rated at its next start-up, once.
        Assert.Equal(("n", 1200), (b.Settings.GetString(StoredKeys.didFinishVsLevel), b.Settings.GetInt(StoredKeys.raiting)));
        // Runs the start-up again on the same rig and settings, which is where the pending "n"
        // turns into the loss of 16 points.
        b.VC.startPartI();
        Assert.True(b.RunToMainMenu());
        Assert.Equal(1184, b.Settings.GetInt(StoredKeys.raiting));
        // A further start over the same settings must find nothing pending, or every launch would
        // cost the leaver more points.
        b.VC.startPartI();
        Assert.True(b.RunToMainMenu());
        Assert.Equal(1184, b.Settings.GetInt(StoredKeys.raiting));
    }

    /// <summary>
    /// The departure is the same as in the test before, yet the result is reversed: the stayer
    /// drops to 1184 instead of rising to 1216, because a presence question was still unanswered
    /// when the opponent left.
    /// </summary>
    [Fact]
    public void A_player_whose_opponent_leaves_after_a_silent_presence_question_falls_asleep_and_loses()
    {
        using var pair = Playing();
        var (a, b) = (pair.A, pair.B);
        // B asks whether A is there and leaves before any call of A's comes back.
        b.Game.OnlineHandshake.Send(new Contracts.Versus.GET_asked_if_Present());
        // The question goes out before the hold and the departure happens during it, so no frame
        // runs in which an answer could reach B first. Moving the leave after the release would
        // lose that order.
        pair.Network.Hold();
        b.Game.OnlineRoom.LeaveRoom();
        pair.Network.Release();
        Assert.True(pair.RunUntil(() => a.Game.NetworkController.panelQuitOpp!.ActiveSelf, 3f), "the absent player was not told");
        Assert.Equal("You fell asleep!", a.Game.NetworkController.QuitOppText!.Text);
        Assert.True(a.Game.NetworkController.arrowDw!.ActiveSelf);
        Assert.Equal(1184, a.Settings.GetInt(StoredKeys.raiting));
    }

    /// <summary>
    /// The peer sends the word for a win by sleep just before it leaves. If A took that word as the
    /// verdict it would show the sleep text and fall to 1184; instead it judges the departure by
    /// its own state and gains the usual 16.
    /// </summary>
    [Fact]
    public void A_peer_cannot_claim_a_win_by_the_word_it_sends()
    {
        using var pair = Playing();
        var (a, b) = (pair.A, pair.B);
        b.Game.OnlineHandshake.Send(new Contracts.Versus.GET_oppIsSleep("wonCuzYouSlept"));
        b.Game.OnlineRoom.LeaveRoom();
        Assert.True(pair.RunUntil(() => a.Game.NetworkController.panelQuitOpp!.ActiveSelf, 3f));
        Assert.Equal("Your opponent has left the game.", a.Game.NetworkController.QuitOppText!.Text);
        Assert.Equal(1216, a.Settings.GetInt(StoredKeys.raiting));
    }

    [Fact]
    public void A_connection_failure_rates_nothing_and_says_the_connection_was_lost()
    {
        using var pair = Playing();
        var a = pair.A;
        // The cast holds because the pair's games run on the in-memory network, whose Drop takes
        // its own kind of service. Only A's connection is cut, so this differs from B leaving the
        // room.
        pair.Network.Drop((InMemoryRoomService)a.Game.RoomService);
        Assert.True(pair.RunUntil(() => a.Game.NetworkController.panelQuitOpp!.ActiveSelf, 3f), "the failure was not shown");
        Assert.Equal("Connection lost.", a.Game.NetworkController.QuitOppText!.Text);
        // The mark is back at "y", unlike the "n" a leaver keeps, so no loss is left waiting for
        // the next start-up.
        Assert.Equal(("y", 1200), (a.Settings.GetString(StoredKeys.didFinishVsLevel), a.Settings.GetInt(StoredKeys.raiting)));
        // Neither arrow may show, since an arrow would tell the player the rating had moved.
        Assert.False(a.Game.NetworkController.arrowUp!.ActiveSelf || a.Game.NetworkController.arrowDw!.ActiveSelf);
    }

    [Fact]
    public void The_result_window_of_a_played_online_game_shows_each_side_its_moved_rating_once_with_no_text_over_another()
    {
        // Also: one Rematch control clear of the window's other button, the rating's arrow as its picture, and the
        // winner's circle a picture of a ring round the character.
        using var pair = Playing();
        var (a, b) = (pair.A, pair.B);
        OnlineTurns.Play(pair, 200);
        Assert.True(pair.RunUntil(() => OnlineTurns.Decided(a) && OnlineTurns.Decided(b), OnlineTurns.TurnSeconds), "the game was not decided on both devices");
        // Gives the result window time to open and settle before the draw list is read; the
        // decision itself comes earlier than the finished picture.
        pair.RunFor(4f);
        foreach (var r in new[] { a, b })
        {
            // Reads the stored number first and then looks for that same number on screen, so a
            // window showing a stale rating fails.
            int rating = r.Settings.GetInt(StoredKeys.raiting);
            Assert.Equal(r.VC.winOrLose == "win" ? 1216 : 1184, rating);
            var window = r.VC.panelGameOver!;
            // Keeps only text a player could read in this window: not blank, not faded to an alpha
            // of 0.05 or less, and drawn by an object below the window. Without the last test,
            // panels behind it would count too.
            var texts = r.Engine.CollectDrawList().Items.ToArray()
                .Where(i => i.Kind == DrawKind.Text && i.Text.Trim() != "" && i.Color.A > 0.05f && Under(i.Source, window)).ToList();
            Assert.Single(texts, t => t.Text.Contains(rating.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            // Both loops run over the full list, so each pair is tried in both directions and a
            // small text lying under a large one is found whichever comes first.
            foreach (var t in texts)
                // The same words over themselves read once.
                foreach (var other in texts.Where(o => o != t && o.Text.Trim() != t.Text.Trim() && LayoutCheck.TextBox(o).Covers(LayoutCheck.TextBox(t))))
                    Assert.Fail($"{r.VC.winOrLose}: \"{t.Text.Trim()}\" and \"{other.Text.Trim()}\" lie over each other");

            var drawn = r.Engine.CollectDrawList().Items.ToArray().Where(i => Under(i.Source, window)).ToList();
            Assert.Single(texts, t => t.Text.Trim() == OnlinePanelObjects.RematchText.Eng);
            // The music switch in the window's corner is no button of the result's.
            var buttons = drawn.Where(i => i.Kind == DrawKind.Image && i.Source.GetComponent<Button>() is not null && i.Source != r.VC.NotaMusical5).ToList();
            // One is the rematch control and the other the window's remaining button; a third
            // would mean a duplicate control was drawn.
            Assert.Equal(2, buttons.Count);
            Assert.False(LayoutCheck.PictureBox(buttons[0]).Covers(LayoutCheck.PictureBox(buttons[1])), "the window's two buttons lie over each other");
            var music = Assert.Single(drawn, i => i.Source == r.VC.NotaMusical5);
            Assert.All(buttons, button => Assert.False(LayoutCheck.PictureBox(button).Covers(LayoutCheck.PictureBox(music)), "a result button lies over the music switch"));
            bool won = r.VC.winOrLose == "win";
            // Looks up the arrow by its scene object, chosen by this side's own outcome, then
            // checks the sprite name. A right picture on the wrong arrow object therefore fails as
            // well.
            var arrow = Assert.Single(drawn, i => i.Source == (won ? r.Game.NetworkController.arrowUpGameOver : r.Game.NetworkController.arrowDwGameOver));
            Assert.Equal(won ? OnlinePanelObjects.ArrowUpSprite : OnlinePanelObjects.ArrowDownSprite, arrow.Name);
            Assert.True(r.Engine.Assets.HasSprite(arrow.Name), arrow.Name + " has no picture");
            // The circle is checked on the winning side only, so the losing side's pass ends here.
            if (!won) continue;
            var circle = Assert.Single(drawn, i => i.Source == r.VC.WinningCircle);
            Assert.Equal(StartUp.MainScene.WinningCircleSprite, circle.Name);
            Assert.True(r.Engine.Assets.HasSprite(circle.Name), "the winning circle has no picture");
        }
    }

    /// <summary>
    /// Tells whether an object is the root or lies anywhere beneath it, by climbing the parents.
    /// The root itself counts, and a draw item without a source gives false.
    /// </summary>
    private static bool Under(SceneObject? o, SceneObject root)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    /// <summary>
    /// Runs the rematch once with each side offering, to show that who offers and who restarts are
    /// separate matters: the joiner b begins the new game in both rows, and the roles stay as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_role_offers_a_rematch_and_the_joiner_starts_it_with_a_new_level(bool masterOffers)
    {
        using var pair = Playing();
        var (a, b) = (pair.A, pair.B);
        var (offerer, other) = masterOffers ? (a, b) : (b, a);
        // Sets both games to finished directly instead of playing them out, so no result has been
        // rated and the ratings have to be supplied by hand below.
        a.VC.Gstate = GameState.Finished;
        b.VC.Gstate = GameState.Finished;
        // As after a rated game: each side brings its new rating to the rematch.
        offerer.Game.OnlineRating.TakeRating(1216);
        other.Game.OnlineRating.TakeRating(1184);
        offerer.Game.NetworkController.SEND_RetmatchOffer();
        Assert.Equal("waitingForOpp", offerer.Game.SenraFunc.onlineStage);
        Assert.True(pair.RunUntil(() => other.Game.NetworkController.rematchPanelGET!.ActiveSelf, 2f), "no rematch request");
        Assert.Equal(offerer.Game.NetworkController.nickame + " sent you a rematch request.", other.Game.NetworkController.wantRematch!.Text);
        other.Game.NetworkController.SEND_RetmatchAccepted();
        // Either stage is accepted because the joiner may already have passed from waiting to
        // ready by the time the condition is tested.
        Assert.True(pair.RunUntil(() => b.Game.SenraFunc.onlineStage == "waitingForOpp2" || b.Game.SenraFunc.onlineStage == "ready", 3f), "the joiner did not restart");
        Assert.True(pair.RunUntil(() => OnlinePair.Playing(a) && OnlinePair.Playing(b) && !offerer.Game.NetworkController.rematchPanelSEND!.ActiveSelf, 10f),
            "the rematch did not start on both");
        // The joiner picks the level and the order of items, and the master must have received the
        // same two values, or the boards would differ from the first move.
        Assert.Equal((b.Game.SenraFunc.nivelVs, b.VC.orderItems), (a.Game.NetworkController.vsLevelOnline, a.Game.NetworkController.orderItemsOnline));
        Assert.Equal(("y", "n"), (a.Game.SenraFunc.isMaterClient, b.Game.SenraFunc.isMaterClient));
        // Each side must show the other's new rating: the offerer, now at 1216, shows 1184 and the
        // other shows 1216. A leftover 1200 would mean the ratings were not exchanged again.
        foreach (var (r, opponent) in new[] { (offerer, "1184"), (other, "1216") })
            Assert.Equal((opponent, opponent), (r.Game.NetworkController.raitingOppPtText!.Text, r.Game.NetworkController.raitingOppText!.Text));
    }

    [Fact]
    public void The_opponent_leaving_while_a_rematch_offer_waits_closes_it_with_their_name()
    {
        using var pair = Playing();
        var (a, b) = (pair.A, pair.B);
        a.VC.Gstate = GameState.Finished;
        b.VC.Gstate = GameState.Finished;
        a.Game.NetworkController.SEND_RetmatchOffer();
        Assert.True(pair.RunUntil(() => b.Game.NetworkController.rematchPanelGET!.ActiveSelf, 2f));
        // Declining is itself the departure here: the press closes B's request, and A learns of it
        // as an opponent who left the room, not as a refusal.
        Press(b, b.Game.NetworkController.rematchPanelGET!.Find("ButtonDeclineRematch")!);
        Assert.False(b.Game.NetworkController.rematchPanelGET!.ActiveSelf, "the declined request stayed open");
        Assert.True(pair.RunUntil(() => a.Game.NetworkController.panelContinue!.ActiveSelf, 3f), "the offer stayed up");
        Assert.Equal("Bruno left the room.", a.Game.NetworkController.continueText!.Text);
        Assert.False(a.Game.NetworkController.rematchPanelSEND!.ActiveSelf);
    }

    /// <summary>
    /// Spaces around a letter do not spoil a name, but blanks alone do. The row of ten spaces fills
    /// the whole permitted length, so a check on length alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData("          ", false)]
    [InlineData(" a ", true)]
    [InlineData("Ana", true)]
    public void A_nickname_of_nothing_but_spaces_asks_for_a_new_one_when_the_online_panel_opens(string stored, bool usable)
    {
        Assert.Equal(usable, OnlinePanels.IsUsable(stored));
        // The name is stored before the boot so that the game starts with it, as it would with a
        // saved profile.
        using var rig = AtMainMenu(beforeBoot: r => r.Settings.SetString(StoredKeys.nickame, stored));
        rig.Game.SenraFunc.onlineSetup();
        Assert.Equal(!usable, rig.Game.NetworkController.Panel_nickname!.ActiveInHierarchy);
        // Says something only about unusable names, for which the OK button must be hidden; for a
        // usable one the condition holds whatever the button does.
        Assert.False(rig.Game.NetworkController.ok_Button!.ActiveSelf && !usable);
    }

    /// <summary>
    /// Reaches the panel through the two buttons a player presses, where the test above calls the
    /// setup directly, so it also covers the path from the main menu.
    /// </summary>
    [Fact]
    public void The_nickname_panel_a_new_player_meets_on_opening_online_play_asks_for_a_name_with_its_hint()
    {
        using var rig = AtMainMenu(beforeBoot: r =>
        {
            ReturningPlayer(r, 5);
            r.Settings.SetString(StoredKeys.nickame, "");
        });
        var network = rig.Game.NetworkController;
        Press(rig, network.ButtonVersus!);
        Press(rig, rig.Game.SenraFunc.ButtonOnline!);
        Assert.True(network.Panel_nickname!.ActiveInHierarchy);
        Assert.Equal(("Create a nickname:", "Max 10 characters", ""), (network.createNicknameText!.Text, network.max10Text!.Text, network.currentNicknameText!.Text));
    }

    /// <summary>
    /// Null stands for a setting never written. Zero and negative values are replaced, 1 is the
    /// lowest rating kept, and the result must agree in the settings and in the controller's own
    /// field.
    /// </summary>
    [Theory]
    [InlineData(null, 1200)]
    [InlineData(0, 1200)]
    [InlineData(-5, 1200)]
    [InlineData(1, 1)]
    [InlineData(1650, 1650)]
    public void A_stored_rating_below_one_becomes_1200_when_the_online_panel_opens(int? stored, int kept)
    {
        using var rig = AtMainMenu(beforeBoot: r => { if (stored is { } s) r.Settings.SetInt(StoredKeys.raiting, s); });
        rig.Game.SenraFunc.onlineSetup();
        Assert.Equal(kept, rig.Settings.GetInt(StoredKeys.raiting));
        Assert.Equal(kept, rig.Game.NetworkController.raiting);
    }

    [Fact]
    public void Typing_a_nickname_stores_it_at_once_and_ok_on_an_empty_field_stores_nothing_but_empty()
    {
        using var rig = AtMainMenu(beforeBoot: r => r.Settings.SetString(StoredKeys.nickame, ""));
        var network = rig.Game.NetworkController;
        rig.Game.SenraFunc.onlineSetup();
        // The press gives the field the focus, without which the queued typing would have nowhere
        // to go.
        Press(rig, network.inputFieldNickname!.Owner);
        // Fifteen characters are typed and the field keeps the first ten, "Zoe longer". Queued
        // input is taken up by the frame that follows, so each entry needs its own frame.
        rig.Engine.Typing.QueueText("Zoe longer name");
        rig.Engine.Frame();
        rig.Engine.Typing.QueueKey(Platform.Input.EntryKey.Enter);
        rig.Engine.Frame();
        // Read before OK is pressed, which shows that typing alone has stored the name.
        Assert.Equal("Zoe longer", rig.Settings.GetString(StoredKeys.nickame));
        Assert.True(network.ok_Button!.ActiveSelf);
        // Empties the field directly, then presses OK: the panel closes and the stored name
        // becomes empty, so the earlier name does not survive.
        network.inputFieldNickname!.Text = "";
        Press(rig, network.ok_Button!);
        Assert.Equal("", rig.Settings.GetString(StoredKeys.nickame));
        Assert.False(network.Panel_nickname!.ActiveSelf);
    }
}
