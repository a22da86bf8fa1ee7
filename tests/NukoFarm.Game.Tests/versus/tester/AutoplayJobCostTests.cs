/*
 * Plays whole autoplay tries from one fixed seed with a saving switched on and off, and requires
 * equal results. Each test builds an AutoplayShared with its switches, hands it to
 * AutoplayTry.Run, and watches the game through the OnLevelOpen hook, which can add an
 * end-of-frame check. The hooks write into locals of the test, which are read after the try has
 * ended. Guards such as a bone count above zero or a minimum of recorded boards keep a comparison
 * from passing on nothing.
 */
using System.Numerics;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Versus.Tester;

/// <summary>What a headless autoplay job leaves out or reads once to save machine time, and that the tries play the same for it.</summary>
public class AutoplayJobCostTests
{
    /// <summary>
    /// Static, so the table and the assets are read once for the class, while each AutoplayShared
    /// built on them still gets a folder of its own.
    /// </summary>
    private static readonly LevelTable Classic = ClassicLevelTable.Load(new GameLog());
    private static readonly AssetCatalog Assets = AssetCatalog.Load(AssetCatalog.FindAssetsRoot()!, new GameLog());
    // A versus board: the opponent's character stands beside the board, animated, while the moves are played.
    private static readonly AutoplayEntry Entry = new(5, "sandVs");
    /// <summary>
    /// Both runs of a comparison use the same seed, so a difference comes from the switch and not
    /// from chance.
    /// </summary>
    private const int Seed = 12345;

    /// <summary>One try, and whether any bone of a character's rig moved after the level opened.</summary>
    private static (AutoplayTryResult Result, bool BonesMoved, int Bones) Play(bool posesRigs)
    {
        bool moved = false;
        int count = 0;
        var shared = new AutoplayShared(Assets, Classic, TestFolders.NewFolder())
        {
            PosesRigs = posesRigs,
            OnLevelOpen = game =>
            {
                // The rotations at the opening of the level are the baseline that every later
                // frame is compared with.
                var bones = new List<(Transform Bone, Quaternion At)>();
                // Inactive animators count too, so a character hidden when the level opens is
                // watched from the start.
                foreach (var animator in game.Engine.Scenes.Active.FindComponents<Animator>(includeInactive: true))
                    if (animator.Clips is not null && animator.Rig is { } rig) Collect(rig, bones);
                count = bones.Count;
                // Once set, the flag stays set, so a bone that swings back to its first rotation
                // still counts as moved. Only rotations are compared; a change of position alone
                // is not seen.
                game.Engine.AddEndOfFrame(() => moved |= bones.Any(b => b.Bone.LocalRotation != b.At));
            },
        };
        // The tuple is evaluated from left to right: the try runs first, and only then are moved
        // and count read. Placed before the run they would still be false and 0.
        return (AutoplayTry.Run(shared, Entry, Seed), moved, count);
    }

    private static void Collect(SceneObject o, List<(Transform, Quaternion)> into)
    {
        // The rig's root is included, then its children depth first.
        into.Add((o.Transform, o.Transform.LocalRotation));
        foreach (var c in o.Children) Collect(c, into);
    }

    [Fact]
    public void A_job_poses_no_rig_and_its_try_plays_exactly_as_with_the_characters_posed()
    {
        var unposed = Play(posesRigs: false);
        var posed = Play(posesRigs: true);

        // Without bones, or with a posed rig that stays still, the unposed run's "not moved" would
        // prove nothing.
        Assert.True(posed.Bones > 0, "the level shows no rigged character");
        Assert.True(posed.BonesMoved, "the characters did not move with their rigs posed");
        Assert.False(unposed.BonesMoved, "a rig was posed in a job that draws nothing");
        Assert.NotEqual(AutoplayEnd.Failure, posed.Result.End);
        Assert.Equal(posed.Result, unposed.Result);
    }

    [Fact]
    public void Every_try_of_a_job_plays_from_the_animations_and_goal_tables_read_once_and_plays_alike()
    {
        var shared = new AutoplayShared(Assets, Classic, TestFolders.NewFolder());
        var games = new List<NukoGame>();
        var once = new AutoplayShared(Assets, Classic, TestFolders.NewFolder()) { OnLevelOpen = games.Add };

        var first = AutoplayTry.Run(once, Entry, Seed);
        var second = AutoplayTry.Run(once, Entry, Seed);

        // The hook adds one game per opened level, so two tries give two games; an empty list
        // would let both All checks below pass.
        Assert.Equal(2, games.Count);
        Assert.True(games.All(g => ReferenceEquals(once.Animations, g.Engine.Animations)), "a try read the animations again");
        Assert.True(games.All(g => ReferenceEquals(once.GoalTables, g.SenraFunc.goalTables)), "a try read the goal tables again");
        Assert.Equal(first, second);
        // Played from a second share that has served no try yet, so the reused data is also held
        // against a fresh reading.
        Assert.Equal(first, AutoplayTry.Run(shared, Entry, Seed));
    }

    // What is shown where: every active object of the scene by name and position, so a frame that left out an
    // active member (a piece's tween, a character's script) shows up as a difference.
    private static string Shown(Scene scene)
    {
        var text = new System.Text.StringBuilder();
        foreach (var o in scene.AllObjects())
            if (o.ActiveInHierarchy) text.Append(o.Name).Append('@').Append(o.Transform.Position.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)).Append(';');
        return text.ToString();
    }

    public static TheoryData<int, string?> SkipEntries => new() { { 22, null }, { 5, "sandVs" } };

    [Theory]
    [MemberData(nameof(SkipEntries))]
    public void A_try_plays_the_same_moves_to_the_same_boards_whether_its_frames_pass_over_idle_members_or_ask_each(int level, string? versusGoal)
    {
        var entry = new AutoplayEntry(level, versusGoal);
        (AutoplayTryResult Result, List<string> Boards) Play(bool skips)
        {
            var boards = new List<string>();
            var shared = new AutoplayShared(Assets, Classic, TestFolders.NewFolder())
            {
                SkipsIdleMembers = skips,
                OnLevelOpen = game =>
                {
                    // Starts at -1 so that the opening board is recorded as well, before the first
                    // move.
                    int moves = -1;
                    game.Engine.AddEndOfFrame(() =>
                    {
                        // Records only on frames where the move count changed. Each entry holds
                        // the time to the millisecond, the board and the shown objects, so a move
                        // made one frame later is a difference too.
                        if (game.LevelTester.movesNedeed == moves) return;
                        moves = game.LevelTester.movesNedeed;
                        boards.Add(game.Engine.Clock.Time.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + " " + AutoplayTry.BoardText(game) + " " + Shown(game.Engine.Scenes.Active));
                    });
                },
            };
            return (AutoplayTry.Run(shared, entry, Seed), boards);
        }

        var asked = Play(skips: false);
        var skipped = Play(skips: true);

        Assert.NotEqual(AutoplayEnd.Failure, asked.Result.End);
        Assert.True(asked.Boards.Count > 5, "the try made too few moves to compare");
        // Compared before the results because the first differing entry tells when and where the
        // two tries parted.
        Assert.Equal(asked.Boards, skipped.Boards);
        Assert.Equal(asked.Result, skipped.Result);
    }
}
