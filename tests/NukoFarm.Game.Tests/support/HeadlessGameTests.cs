/*
 * Checks that the headless game takes taps, reports what it draws and keeps its state to itself.
 * BoardOfThree registers and loads a small scene with a camera, three sprites with colliders and a
 * TapReader, and the tap and drawing tests work on that scene. A tap goes in through TapWorld, the
 * engine's frame calls TapReader.Update, and the name of the piece hit ends up in Touched for the
 * test to compare.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Support;

public class HeadlessGameTests
{
    /// <summary>Reads the pointer the way the board does: press edge, world point, topmost collider.</summary>
    private sealed class TapReader : Behaviour
    {
        public readonly List<string> Touched = new();
        public override void Update()
        {
            var engine = Owner.Scene!.Engine!;
            // Pressed holds for the press and not the release, so one tap adds one entry; a press
            // that hits no collider is recorded as "nothing".
            if (engine.Input.Pressed) Touched.Add(engine.ColliderAt(engine.Input.Position)?.Owner.Name ?? "nothing");
        }
    }

    private static (HeadlessGame Game, TapReader Reader) BoardOfThree()
    {
        var game = new HeadlessGame(seed: 5);
        game.Engine.Scenes.Register("Board", scene =>
        {
            var cam = scene.CreateObject("Main Camera");
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent(new Camera { OrthographicSize = 5 });
            string[] fruits = { "bean_red", "bean_blue", "bean_green" };
            for (int i = 0; i < 3; i++)
            {
                var f = scene.CreateObject("fruit" + i);
                // The pieces stand at x = -1, 0 and 1, so fruit2 is the one at x = 1.
                f.Transform.Position = new Vector3(i - 1, 0, 0);
                f.AddComponent(new Sprite { SpriteName = fruits[i] });
                f.AddComponent(new Collider2D());
            }
            scene.CreateObject("input").AddComponent(new TapReader());
        });
        game.Engine.Scenes.LoadNow("Board");
        // Single throws unless the loaded scene holds exactly one reader, so a scene built twice
        // would show here.
        return (game, game.Engine.Scenes.Active.FindComponents<TapReader>().Single());
    }

    [Fact]
    public void Taps_at_world_points_reach_the_piece_under_them()
    {
        var (game, reader) = BoardOfThree();
        using (game)
        {
            game.TapWorld(new Vector2(1, 0));
            // This point lies 0.1 left of and 0.2 above the centre of fruit0 at (-1, 0): a hit
            // goes by the collider's area, not its exact centre.
            game.TapWorld(new Vector2(-1.1f, 0.2f));
            game.TapWorld(new Vector2(3, 3));
            Assert.Equal(new[] { "fruit2", "fruit0", "nothing" }, reader.Touched);
        }
    }

    [Fact]
    public void What_a_frame_draws_is_readable_with_positions()
    {
        var (game, _) = BoardOfThree();
        using (game)
        {
            // With the middle piece hidden, the list closes up and index 1 is bean_green at x = 1.
            game.Engine.Scenes.Active.FindObject("fruit1")!.SetActive(false);
            game.RunFrames(1);
            var drawn = game.VisibleSprites();
            Assert.Equal(new[] { "bean_red", "bean_green" }, drawn.Select(d => d.Name));
            Assert.Equal(new Vector3(1, 0, 0), drawn[1].Position);
            Assert.All(drawn, d => Assert.True(game.Engine.Assets.HasSprite(d.Name)));
        }
    }

    [Fact]
    public void Two_games_run_side_by_side_without_sharing_state()
    {
        using var a = new HeadlessGame(seed: 1);
        using var b = new HeadlessGame(seed: 1);
        a.Settings.SetInt("coins", 10);
        a.RunFor(0.5f);
        Assert.False(b.Settings.HasKey("coins"));
        Assert.Equal(0, b.Engine.Clock.FrameCount);
        // Both generators start from seed 1 and neither has been drawn from by the test, so the
        // first numbers match although only one game has run. With a shared generator the second
        // call would get the next number instead.
        Assert.Equal(a.Engine.Random.Range(0, 1000), b.Engine.Random.Range(0, 1000));
    }
}
