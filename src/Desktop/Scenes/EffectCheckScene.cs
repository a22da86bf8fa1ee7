using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using NukoFarm.Game;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Scenes;

/// <summary>
/// The host's check picture of the blast effects: a full board of one game on which a striped fruit's ice run,
/// its lasers and rocket halves, a potion's rings, star bursts, a joker's bolts and a few splashes are under way.
/// </summary>
internal static class EffectCheckScene
{
    public const string Name = "EffectCheck";
    public const string Title = "Effects";
    public static readonly Rgba Background = new(0.11f, 0.12f, 0.16f);
    public static readonly Vector3 BoardCorner = new(-2.48f, -2.6f, 0f);
    public const string TokenName = "TokenBlastCheck";
    public const string VolleyName = "JokerVolleyCheck";
    public const int VolleyStrikes = 60;
    public const float VolleyGap = 0.04f;

    /// <summary>A token's eight rings with their star bursts over the full board: the heaviest blast, for its frame time.</summary>
    public static void BuildTokenBlast(Platform.Scene.Scene scene)
    {
        var game = FullBoard(scene, "Token blast");
        var vc2 = game.ViewController2;
        var token = game.FruitsArray[4, 4]!;
        vc2.destroyGreenIce = "n";
        vc2.IceBlastEffectSquare(token, "y");
        game.Engine.Routines.Start(vc2, vc2.explosionStars_3D(token, "y"));
    }

    /// <summary>
    /// A joker in the middle of the full board striking 60 of the others, one bolt every 0.04 s, each laying its
    /// overlay; the overlays shatter together once the last bolt has struck. The struck fruits are marked as powers,
    /// which the bolts leave standing, so the frames show the bolts and overlays alone, as the effect benchmark's volley.
    /// </summary>
    public static void BuildJokerVolley(Platform.Scene.Scene scene)
    {
        var game = FullBoard(scene, "Joker volley");
        var vc = game.ViewController;
        vc.SunLocation[0] = vc.SunLocation[1] = 4;
        game.ViewController2.destroyGreenIceItem = "n";
        game.MatchBlast.DropBoltWaits();
        int struck = 0;
        for (int i = 0; i < Constants.Rows * Constants.Columns && struck < VolleyStrikes; i++)
        {
            var piece = game.FruitsArray[i / Constants.Columns, i % Constants.Columns]!;
            if (piece == game.FruitsArray[4, 4]) continue;
            piece.GetComponent<Shape>()!.PowerType = "striped";
            game.Inicio.ShowJokerThunderEffect(piece);
            game.MatchBlast.SpaceNextBolt(VolleyGap);
            struck++;
        }
        game.Inicio.ReleaseJokerVolley(vc.waitThunders);
    }

    /// <summary>A game on the scene whose board is full of plain fruits, with its effect templates.</summary>
    private static NukoGame FullBoard(Platform.Scene.Scene scene, string title)
    {
        WindowCheckScene.CameraAndTitle(scene, title, Background);
        var game = new NukoGame(scene.Engine ?? throw new InvalidOperationException("the effect check needs a running engine"));
        var vc = game.ViewController;
        vc.Game.BoardGravity.PlaceBoardAt(BoardCorner);
        vc.Game.BoardGravity.PlaceRowZeroAt(BoardCorner.Y);
        for (int c = 0; c < Constants.Columns; c++) vc.xPosFruits[c] = BoardCorner.X + Constants.CandySize.X * c;
        for (int r = 0; r < Constants.Rows; r++) vc.yPosFruits[r] = BoardCorner.Y + Constants.CandySize.Y * r;
        EffectTemplates.Build(game, scene);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                game.Utilities.tilesyn[r, c] = "y";
                string colour = Colours[(r * 3 + c * 2) % Colours.Length];
                var piece = scene.CreateObject(colour);
                piece.AddComponent(new Sprite { SpriteName = colour, Size = ViewController.PieceSize });
                piece.AddComponent(new Shape()).Assign("n", "none", colour, r, c, r, c, vc.yPosFruits[r]);
                piece.Transform.Position = vc.CellPosition(r, c);
                game.FruitsArray[r, c] = piece;
            }
        return game;
    }

    private static readonly string[] Colours = { "bean_red", "bean_blue", "bean_yellow", "bean_green", "bean_orange", "bean_purple", "bean_white" };

    public static void Build(Platform.Scene.Scene scene)
    {
        var game = FullBoard(scene, Title);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var engine = game.Engine;
        // A striped fruit on row 1 firing along its row: overlays run both ways, lasers fly to the edges.
        var striped = game.FruitsArray[1, 4]!;
        vc2.destroyGreenIce = "n";
        vc2.putIceOnItemsHZ(striped);
        engine.Routines.Start(vc, vc.Show3by3Explosion(game.FruitsArray[4, 6]!));
        vc2.RocketSplit("Rg", game.Effects.Copies.Take(EffectTable.Rocket, 2, striped.Transform.Position)!, vc.xPosFruits[0], vc.yPosFruits[0],
            game.Effects.Copies.Take(EffectTable.Explosion, 30, striped.Transform.Position)!);
        // Star bursts over a token's first rings.
        foreach (var (r, c) in new[] { (4, 1), (4, 2), (5, 1), (5, 2) }) vc2.placeStarsFor3D(new Vector3(vc.xPosFruits[c], vc.yPosFruits[r], -1.1f));
        // A joker on row 7 striking its row.
        vc.SunLocation[0] = 7;
        vc.SunLocation[1] = 4;
        vc2.destroyGreenIceItem = "n";
        for (int c = 0; c < Constants.Columns; c++)
        {
            if (c == 4) continue;
            game.Inicio.ShowJokerThunderEffect(game.FruitsArray[7, c]!);
            game.MatchBlast.SpaceNextBolt(0.02f);
        }
        vc.ShowLineBlastTiles(vc.xPosFruits[7], vc.yPosFruits[3]);
    }
}
