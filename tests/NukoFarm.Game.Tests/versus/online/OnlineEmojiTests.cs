/*
 * Runs two paired online games, A and B, and checks what the emoji bar shows and sends on each of
 * them. Pick goes through the bar with presses as a player would, Floating then looks for the
 * resulting pictures beside the name labels, and the Sent and Shown counters tell a sent pick from
 * a displayed one. A picture reaches the other device only after the test has let the pair run for
 * a moment. The tests of received names call GET_emojiFloatingVs on B directly and so skip the
 * sender. The layout tests read the engine's draw list and compare picture boxes with the screen
 * and the turn signs.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;
using static NukoFarm.Game.Tests.Versus.Online.OnlineTurnTimerTests;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>A picture picked from the emoji bar floats beside the sender's name and, on the other device, beside the opponent's.</summary>
public class OnlineEmojiTests
{
    /// <summary>
    /// Single throws unless exactly one of the two bars is active up through its parents, so the
    /// helpers follow whichever orientation shows. A null bar does not match the pattern and is
    /// skipped.
    /// </summary>
    private static SceneObject Bar(StartUpRig r) =>
        new[] { r.Game.NetworkController.emojiPanelPt, r.Game.NetworkController.emojiPanelLn }.Single(b => b is { ActiveInHierarchy: true })!;

    /// <summary>Opens the bar's list of that kind and presses the picture.</summary>
    private static void Pick(StartUpRig r, string name)
    {
        var bar = Bar(r);
        // The parts of a bar end in the same two letters as the bar itself: "emojiPanelPt" gives
        // "Pt", so an emoji is looked for in "emojiRectPt" and a sticker in "stickerRectPt".
        string suffix = bar.Name[^2..];
        var list = bar.Find((OnlineEmojis.IsSticker(name) ? "stickerRect" : "emojiRect") + suffix)!;
        if (!list.ActiveSelf) Press(r, bar.Find((OnlineEmojis.IsSticker(name) ? "stickerButton" : "emojiButton") + suffix)!);
        Assert.True(list.ActiveInHierarchy, "the pick list did not open");
        Press(r, list.Find("emoji_" + name)!);
        // This holds for a refused pick too: the list must close even when the picture is neither
        // shown nor sent.
        Assert.False(list.ActiveSelf, "the pick list stayed open");
    }

    /// <summary>The floating pictures showing that picture, beside the labels of either side.</summary>
    private static List<SceneObject> Floating(StartUpRig r, string name)
    {
        var n = r.Game.NetworkController;
        // The four labels can share a parent, so Distinct keeps one picture from being counted
        // twice, which would break the Assert.Single calls on this list.
        return new[] { n.namePlayerText, n.namePlayerPtText, n.nameOppText, n.nameOppPtText }
            .SelectMany(l => l!.Owner.Parent!.Children).Distinct()
            .Where(o => o.ActiveSelf && o.GetComponent<Sprite>()?.SpriteName == OnlineEmojis.Folder + name).ToList();
    }

    /// <summary>
    /// The limit is checked from both ends: on A by the missing picture and the Sent count, on B by
    /// what arrived.
    /// </summary>
    [Fact]
    public void A_picked_emoji_floats_on_both_screens_and_a_second_pick_within_a_second_is_neither_shown_nor_sent()
    {
        using var pair = Playing();
        // The online panel the game was started from has left the board's screen on both devices.
        Assert.False(pair.A.Game.OnlinePanels.PanelOnline!.ActiveInHierarchy || pair.B.Game.OnlinePanels.PanelOnline!.ActiveInHierarchy);
        Pick(pair.A, "love");
        Assert.Single(Floating(pair.A, "love"));
        Pick(pair.A, "wow");
        // Long enough for the first pick to cross to B, and short enough that its picture still
        // floats there.
        pair.RunFor(0.3f);
        Assert.Empty(Floating(pair.A, "wow"));
        Assert.Single(Floating(pair.B, "love"));
        Assert.Empty(Floating(pair.B, "wow"));
        // Two picks were made but one counted: the refused one must not raise Sent, or B would be
        // owed a picture.
        Assert.Equal((1, 1), (pair.A.Game.OnlineEmojis.Sent, pair.B.Game.OnlineEmojis.Shown));

        // With the 0.3 s before, about 1.3 s have passed since the first pick, so the next one is
        // past the one-second limit.
        pair.RunFor(1f);
        Pick(pair.A, "sCrown");
        pair.RunFor(0.1f);
        var sticker = Assert.Single(Floating(pair.B, "sCrown"));
        // A sticker floats at a reduced scale, and the scale must hold on the receiving device as
        // well.
        Assert.Equal(0.65f, sticker.Transform.LocalScale.X, 3);
        Assert.Equal((2, 2), (pair.A.Game.OnlineEmojis.Sent, pair.B.Game.OnlineEmojis.Shown));
    }

    [Fact]
    public void A_floating_picture_fades_in_67_frames_from_full_down_to_0_01_and_goes_back_to_its_pool()
    {
        using var pair = Playing();
        Pick(pair.A, "fire");
        var picture = Assert.Single(Floating(pair.A, "fire"));
        var sprite = picture.GetComponent<Sprite>()!;
        var fade = new List<float>();
        // The cap of 600 frames makes a picture that never fades fail on the assertion below and
        // not hang the test.
        for (int frame = 0; frame < 600 && picture.ActiveSelf; frame++)
        {
            pair.A.Engine.Frame();
            // && binds before ||, so collecting starts at the first opacity below 1 and then goes
            // on for every frame the picture is still active, whatever its opacity. A fade that
            // jumped back up would therefore show in the count.
            if (picture.ActiveSelf && sprite.Color.A < 1f || fade.Count > 0 && picture.ActiveSelf) fade.Add(sprite.Color.A);
        }
        Assert.False(picture.ActiveSelf, "the picture never went");
        // The first fading frame shows at full opacity; the rest step down by 0.015.
        Assert.Equal(66, fade.Count);
        // The numbers fit together: 1 - 0.015 = 0.985 comes first, and 65 more steps give 0.985 -
        // 0.975 = 0.01. These 66 values and the one frame at full opacity make the 67 of the
        // test's name.
        Assert.Equal(0.985f, fade[0], 3);
        Assert.Equal(0.01f, fade[^1], 3);
        Assert.True(pair.A.Game.ViewController2.Pool(OnlineEmojis.PoolName)!.FreeCount > 0);
    }

    /// <summary>
    /// Both devices are checked with each of the two lists open in turn, since an open list adds
    /// pictures that have to fit the screen too.
    /// </summary>
    [Fact]
    public void The_portrait_emoji_bar_lies_clear_of_both_turn_signs_and_their_timers_and_its_open_lists_inside_the_screen()
    {
        using var pair = Playing();
        foreach (var r in new[] { pair.A, pair.B })
        {
            var bar = Bar(r);
            Assert.Equal("emojiPanelPt", bar.Name);
            var inicio = r.Game.Inicio;
            var signs = new[] { inicio.turnoSignPt, inicio.turnoSignOppPt, inicio.circleVsPlayerPt, inicio.circleVsPlayerPt2, inicio.circleVsOppPt, inicio.circleVsOppPt2 };
            foreach (var list in new[] { "emojiRectPt", "stickerRectPt" })
            {
                if (!bar.Find(list)!.ActiveSelf) Press(r, bar.Find(list == "emojiRectPt" ? "emojiButtonPt" : "stickerButtonPt")!);
                // Only items that come from a scene object and are drawn as pictures count; the
                // rest have no owner to trace or no picture box to compare.
                var drawn = r.Engine.CollectDrawList().Items.ToArray().Where(i => i.Source is not null && i.Kind is DrawKind.Image or DrawKind.Sprite).ToList();
                foreach (var box in drawn.Where(i => Under(i.Source, bar)).Select(LayoutCheck.PictureBox))
                    Assert.True(LayoutCheck.Screen.Holds(box), $"{list}: a picture of the emoji bar {box} leaves the screen");
                // An open list lies over the board for a moment; the bar itself stays beside the signs.
                var ofSigns = drawn.Where(i => signs.Any(s => s is not null && Under(i.Source, s))).Select(LayoutCheck.PictureBox).ToList();
                // Without this, an empty list of signs would let the overlap check below pass
                // without comparing anything.
                Assert.NotEmpty(ofSigns);
                // The pictures of the open list are taken out here because they may cover the
                // board; what is left is the bar with its buttons.
                foreach (var box in drawn.Where(i => Under(i.Source, bar) && !Under(i.Source, bar.Find(list)!)).Select(LayoutCheck.PictureBox))
                    Assert.DoesNotContain(ofSigns, s => s.Covers(box));
            }
        }
    }

    [Fact]
    public void A_picked_emoji_stays_whole_on_the_screen_of_both_devices_from_its_start_to_its_last_fading_frame()
    {
        using var pair = Playing();
        Pick(pair.A, "thumbsUp");
        var mine = Assert.Single(Floating(pair.A, "thumbsUp"));
        // B gets its picture only after the message has crossed, so A's picture is taken before
        // this wait and B's after it.
        pair.RunFor(0.1f);
        var theirs = Assert.Single(Floating(pair.B, "thumbsUp"));
        int frames = 0;
        while ((mine.ActiveSelf || theirs.ActiveSelf) && frames++ < 900)
        {
            foreach (var (r, picture) in new[] { (pair.A, mine), (pair.B, theirs) })
            {
                // The two pictures start at different moments and so may end at different ones;
                // the one already gone is no longer drawn and would make Single throw below.
                if (!picture.ActiveSelf) continue;
                var box = LayoutCheck.PictureBox(r.Engine.CollectDrawList().Items.ToArray().Single(i => i.Source == picture));
                Assert.True(LayoutCheck.Screen.Holds(box), $"frame {frames}: the floating picture {box} leaves the screen");
            }
            // Both engines advance one frame per round, after the check, so the frame in which
            // each picture was found is measured as well.
            pair.A.Engine.Frame();
            pair.B.Engine.Frame();
        }
        Assert.False(mine.ActiveSelf || theirs.ActiveSelf, "a picture never went");
    }

    [Fact]
    public void A_press_on_a_picture_of_the_open_list_over_the_board_sends_it_and_selects_no_piece_under_it()
    {
        using var pair = Playing();
        StartUpRig? mover = null;
        // Either side may be the first to move, so the condition stores the side it finds in mover
        // while it is polled.
        Assert.True(pair.RunUntil(() => (mover = OnlineTurns.SideToMove(pair.A, pair.B)) is not null, OnlineTurns.TurnSeconds), "no side came to move");
        var bar = Bar(mover!);
        Press(mover!, bar.Find("emojiButtonPt")!);
        var list = bar.Find("emojiRectPt")!;
        // Takes a list picture that has a board piece's collider under its own pixel. First throws
        // when there is none, so the test cannot pass on a press that had no piece beneath it.
        var overPiece = list.Children.First(p => mover!.Engine.ColliderAt(PixelOf(mover, p))?.Owner.GetComponent<Shape>() is not null);
        Press(mover!, overPiece);
        Assert.Equal(1, mover!.Game.OnlineEmojis.Sent);
        // "n" and None are the state with nothing selected: the press was used up by the list and
        // did not reach the piece.
        Assert.Equal(("n", TouchState.None), (mover.Game.TouchInput.isFruitSelected, mover.Game.TouchInput.state));
    }

    /// <summary>
    /// Walks up the parents from o, so root counts as being under itself, and an object whose chain
    /// ends without meeting root gives false.
    /// </summary>
    private static bool Under(SceneObject o, SceneObject root)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    /// <summary>
    /// The names stand for three cases: a path leading out of the emoji folder, a plausible name
    /// that is not in the catalogue, and an empty one.
    /// </summary>
    [Theory]
    [InlineData("../flags/flag_FR")]
    [InlineData("heart")]
    [InlineData("")]
    public void A_received_name_outside_the_catalogue_is_dropped_with_a_line(string name)
    {
        using var pair = Playing();
        pair.B.Game.OnlineEmojis.GET_emojiFloatingVs(name);
        Assert.Equal(0, pair.B.Game.OnlineEmojis.Shown);
        Assert.Contains(pair.B.Log.Recent, l => l.Contains("dropped") && l.Contains("catalogue"));
        // The other half of the rule: each name in VersusChecks.Emojis has a sprite in the folder
        // on the receiving device.
        Assert.All(VersusChecks.Emojis, e => Assert.True(pair.B.Engine.Assets.HasSprite(OnlineEmojis.Folder + e), e));
    }

    /// <summary>
    /// The one-second limit belongs to the sender's pick; the receiving call shows two in a row.
    /// What bounds the receiver is the number of pictures in its pool.
    /// </summary>
    [Fact]
    public void Two_received_within_a_second_both_show_and_with_no_free_picture_the_next_is_dropped()
    {
        using var pair = Playing();
        var emojis = pair.B.Game.OnlineEmojis;
        emojis.GET_emojiFloatingVs("clap");
        emojis.GET_emojiFloatingVs("party");
        Assert.Equal(2, emojis.Shown);
        Assert.Single(Floating(pair.B, "clap"));
        Assert.Single(Floating(pair.B, "party"));
        var vc2 = pair.B.Game.ViewController2;
        while (vc2.Pool(OnlineEmojis.PoolName)!.FreeCount > 0) vc2.PoolOutEmoji();
        // Read after the loop above has taken out every free picture, so a pool that grew to serve
        // the next emoji would show up as a higher count.
        int copies = vc2.Pool(OnlineEmojis.PoolName)!.Count;
        emojis.GET_emojiFloatingVs("cool");
        // Still the two from before: a dropped picture is not counted as shown.
        Assert.Equal(2, emojis.Shown);
        Assert.Equal(copies, vc2.Pool(OnlineEmojis.PoolName)!.Count);
        Assert.Contains(pair.B.Log.Recent, l => l.Contains("no free emoji picture"));
    }
}
