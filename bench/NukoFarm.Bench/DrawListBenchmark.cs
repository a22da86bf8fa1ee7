using NukoFarm.Game.Presentation.Board;
using System.Numerics;

namespace NukoFarm.Bench;

/// <summary>
/// Collecting a frame's draw list at the height of a token blast over a full board (the eight rings laid, their
/// star bursts under way): what the window does before it draws anything. The setup prints what the list holds.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    private const int BusiestFrame = 40;
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        var game = BenchGames.New(11);
        _engine = game.Engine;
        var vc = game.ViewController;
        vc.Game.BoardGravity.PlaceBoardAt(new Vector3(-2.32f, -2.32f, 0f));
        for (int c = 0; c < Constants.Columns; c++) vc.xPosFruits[c] = vc.BottomRight.X + Constants.CandySize.X * c;
        for (int r = 0; r < Constants.Rows; r++) vc.yPosFruits[r] = vc.BottomRight.Y + Constants.CandySize.Y * r;
        string[] colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };
        var scene = _engine.Scenes.Active;
        EffectTemplates.Build(game, scene);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                game.Utilities.tilesyn[r, c] = "y";
                string colour = colours[(r + 2 * c) % colours.Length];
                var piece = scene.CreateObject(colour);
                piece.AddComponent(new Sprite { SpriteName = colour, Size = ViewController.PieceSize });
                piece.AddComponent(new Shape()).Assign("n", "none", colour, r, c, r, c, vc.yPosFruits[r]);
                piece.Transform.Position = vc.CellPosition(r, c);
                game.FruitsArray[r, c] = piece;
            }
        var centre = game.FruitsArray[4, 4]!;
        game.ViewController2.destroyGreenIce = "n";
        game.ViewController2.IceBlastEffectSquare(centre, "y");
        game.Effects.StarBursts(centre, "y");
        for (int f = 0; f < BusiestFrame; f++) _engine.Frame();
        var list = _engine.CollectDrawList();
        var byName = list.World.GroupBy(i => i.Name).OrderByDescending(g => g.Count()).Take(8).Select(g => $"{g.Key} {g.Count()}");
        Console.WriteLine($"// draw list at frame {BusiestFrame}: {scene.Roots.Count} roots, {list.World.Count} world items; {string.Join(", ", byName)}");
        // The fastest of many collects: on a shared machine the mean moves with the load, the fastest much less.
        double fastest = double.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Collect();
            fastest = Math.Min(fastest, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Console.WriteLine($"// fastest of 300 collects: {fastest:0.000} ms");
    }

    [Benchmark]
    public int Collect() => _engine.CollectDrawList().WorldOrder.Length;
}
