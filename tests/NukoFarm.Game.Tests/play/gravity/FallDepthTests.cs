using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Gravity;

/// <summary>
/// The depth a pass counts for its pieces is carried over a piece whose cell below is filled; it sizes only
/// the pass's side-fall flag and the bonus wait, both from the pass's deepest value, and never a piece's own
/// fall, which goes from where the piece stands to its own cell.
/// </summary>
public class FallDepthTests
{
    private const float Frame = 0.001f;

    // A deep drop in column 0 and, listed after it, a short side step in column 1 onto a filled cell.
    private const string AfterThePass = """
        R . .
        . . .
        . . .
        . . .
        . Y .
        . G .
        """;

    private static (NukoGame Game, SceneObject Deep, SceneObject Step) Pass()
    {
        var game = GravityBoard.Load(AfterThePass, into: GravityBoard.Create(frameDelta: Frame));
        var deep = game.FruitsArray[5, 0]!;
        var step = game.FruitsArray[1, 1]!;
        Came(game, deep, 9, 0);
        Came(game, step, 2, 2);
        game.BoardGravity.NoteMoreCanFall("y");
        return (game, deep, step);
    }

    private static void Came(NukoGame game, SceneObject piece, int fromRow, int fromColumn)
    {
        var s = piece.GetComponent<Shape>()!;
        (s.PreRow, s.PreColumn) = (fromRow, fromColumn);
        piece.Transform.Position = fromRow > 8 ? game.ViewController.CellPosition(8, fromColumn) + new System.Numerics.Vector3(0, 0.7f, 0)
            : game.ViewController.CellPosition(fromRow, fromColumn);
    }

    private static List<System.Numerics.Vector3> Track(NukoGame game, SceneObject piece)
    {
        var path = new List<System.Numerics.Vector3>();
        for (int i = 0; i < 600; i++)
        {
            game.Engine.Frame();
            path.Add(piece.Transform.Position);
        }
        return path;
    }

    [Fact]
    public void A_piece_after_a_deep_one_falls_its_own_way_and_the_pass_counts_its_deepest_drop()
    {
        var (withDeep, _, step) = Pass();
        withDeep.ViewController.FallOfFruitsAnimationI(new[] { withDeep.FruitsArray[5, 0], step });
        var vc2 = withDeep.ViewController2;
        // The carried depth: column 1 takes the deep piece's 6, which is also the pass's deepest drop.
        Assert.Equal((6, 6), (vc2.distancia[0], vc2.distancia[1]));
        Assert.False(vc2.sideFall);
        var path = Track(withDeep, step);

        var (alone, _, stepAlone) = Pass();
        alone.ViewController.FallOfFruitsAnimationI(new[] { stepAlone });
        Assert.Equal(1, alone.ViewController2.distancia[1]);
        Assert.True(alone.ViewController2.sideFall, "a shallow pass with a side step is a side fall");
        var pathAlone = Track(alone, stepAlone);

        Assert.Equal(pathAlone, path);
        var cell = withDeep.ViewController.CellPosition(1, 1);
        Assert.All(path, p => Assert.True(p.Y >= cell.Y - 1e-4f, $"the piece went below its cell to {p.Y}"));
        Assert.Equal(cell, path[^1]);
        // The bonus wait reads only the deepest entry, which a reset per piece would leave the same.
        Assert.Equal(ViewController.BonusFallWait(new[] { 6, 1, 1, 1, 1, 1, 1, 1, 1 }, false), ViewController.BonusFallWait(vc2.distancia, vc2.sideFall));
    }

    [Fact]
    public void In_a_real_level_no_falling_piece_passes_below_its_cell_and_every_piece_comes_to_rest_on_its_own()
    {
        using var rig = MainMenuRig.AtMainMenu(beforeBoot: r => MainMenuRig.ReturningPlayer(r, 7));
        var vc = rig.VC;
        var board = rig.Game.FruitsArray;
        MainMenuRig.Press(rig, vc.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && vc.state == TouchState.None, 10f), "level 7 did not start");

        for (int move = 0; move < 3; move++)
        {
            Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f));
            var found = rig.Game.Inicio.FirstMove()!.Value;
            int moves = vc.movesLeft;
            PointerPlay.TapCell(rig, found.Row, found.Column);
            PointerPlay.TapCell(rig, found.ToRow, found.ToColumn);
            bool falling = false;
            for (int frame = 0; frame < 60 * 20 && !(falling && vc.state == TouchState.None); frame++)
            {
                rig.Engine.Frame();
                falling |= vc.fallOfFruitsStatus == "ON";
                if (!falling) continue;
                for (int r = 0; r < Constants.Rows; r++)
                    for (int c = 0; c < Constants.Columns; c++)
                        if (board[r, c] is { ActiveSelf: true } piece)
                            Assert.True(piece.Transform.Position.Y >= vc.CellPosition(r, c).Y - 1e-3f,
                                $"move {move}, frame {frame}: the piece of ({r}, {c}) is drawn below its cell");
            }
            Assert.True(falling, "the move brought no fall");
            Assert.True(vc.movesLeft < moves);
            rig.Engine.RunFor(0.5f);
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                    if (board[r, c] is { ActiveSelf: true } piece && piece.GetComponent<Shape>() is { } s && ShapeKinds.IsFruitColour(s.Color))
                    {
                        Assert.Equal(vc.CellPosition(r, c), piece.Transform.Position);
                        Assert.Equal(System.Numerics.Vector3.One, piece.Transform.LocalScale);
                    }
        }
    }
}
