using NukoFarm.Game.Tests.Play.Floors;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Gravity;

/// <summary>
/// The falls of real levels' first moves, frame by frame: every board piece's position, scale and opacity
/// after each frame, folded into one number. The numbers were taken from the falls as they first played;
/// a change to how the falls are stepped must give the very same frames. A change meant to move pieces
/// otherwise (other timings, other refills, other level data) takes the new numbers from the failure.
/// </summary>
public class FallTraceTests
{
    [Theory]
    [InlineData(9, 8882414068818186535L, 270)]
    [InlineData(38, -6802262596967899472L, 286)]
    [InlineData(65, -3875175881956660999L, 224)]
    public void A_real_level_s_first_move_moves_every_piece_on_the_frames_it_always_did(int level, long trace, int frames)
    {
        using var rig = FloorRig.StartLevel(level);
        var game = rig.Game;
        var move = game.Inicio.FirstMove();
        Assert.NotNull(move);
        var seen = new Trace(game);
        SwappedMove.IntoResolution(game, move!.Value, seen.Frame);
        for (int i = 0; i < 120; i++)
        {
            rig.Engine.Frame();
            seen.Frame();
        }
        Assert.Equal((trace, frames), (seen.Hash, seen.Frames));
    }

    private sealed class Trace(NukoGame game)
    {
        public long Hash { get; private set; } = unchecked((long)14695981039346656037UL);
        public int Frames { get; private set; }

        public void Frame()
        {
            Frames++;
            var vc = game.ViewController;
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                {
                    if (game.FruitsArray[r, c] is not { } piece) { Add(-1); continue; }
                    var t = piece.Transform;
                    Add(t.Position.X);
                    Add(t.Position.Y);
                    Add(t.LocalScale.X);
                    Add(t.LocalScale.Y);
                    Add(vc.PieceOpacity(piece));
                }
        }

        private void Add(float value)
        {
            unchecked { Hash = (Hash ^ BitConverter.SingleToInt32Bits(value)) * 1099511628211L; }
        }
    }
}
