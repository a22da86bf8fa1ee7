using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>
/// A board in play for touch tests, driven through the harness's pointer: a real orthographic camera over
/// the board (so screen and world points map through it), every piece and every tile in the scene with a
/// collider (the tiles are the floor sprites "tile_…" under the pieces), flat pieces with their selection
/// ring as first child, the status lamps, and a driver that runs the controller's touch steps first in
/// every frame. The level is open: game in progress, input lock open, touch state None.
/// </summary>
internal sealed class InputBoard : IDisposable
{
    private InputBoard(HeadlessGame host, NukoGame game)
    {
        Host = host;
        Game = game;
    }

    public HeadlessGame Host { get; }
    public NukoGame Game { get; }
    public ViewController VC => Game.ViewController;
    public ViewController2 VC2 => Game.ViewController2;
    public FruitsArray Board => Game.FruitsArray;
    public Scene Scene => Host.Engine.Scenes.Active;

    /// <summary>The board text laid in the bottom-left corner, everything outside it a hole.</summary>
    public static InputBoard Load(string text, Edition edition = Edition.NukoFarm, int seed = 1, bool isolate = true)
    {
        var host = new HeadlessGame(seed, edition: edition);
        var game = host.Game;
        var board = new InputBoard(host, game);
        var scene = host.Engine.Scenes.Active;

        var cam = scene.CreateObject("cam");
        cam.Transform.Position = new Vector3(0f, 2.8f, -10f);
        cam.AddComponent(new Camera { OrthographicSize = 5f });
        game.ViewController.cam = cam;

        GravityBoard.Load(text, seed, isolate, into: game);
        foreach (var template in game.ViewController.fruitTemplates)
            if (template is not null) template.AddComponent(new Collider2D { Size = new Vector2(0.6f, 0.68f) });
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                if (game.Utilities.tilesyn[r, c] == "y") board.AddTile(r, c);
                if (game.FruitsArray[r, c] is { } piece) board.Adopt(piece);
            }

        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        game.StatusLight.UseLamps(scene.CreateObject("luzVerde"), scene.CreateObject("LuzAmarilla"), scene.CreateObject("LuzRoja"),
            scene.CreateObject("LuzRoja1"), scene.CreateObject("LuzRoja2"), vc2.LuzRoja3);
        vc.grassFondo = scene.CreateObject("grassFondo");
        vc.Game.TouchInput.UseSelector(scene.CreateObject("selector"));
        vc.selector!.Transform.Position = new Vector3(-100f, -100f, -2f);
        vc.selector.SetActive(false);
        game.FruitsArray.Restrict_Match = edition == Edition.NukoFarm ? "on" : "off";
        game.FruitsArray.targetStyle = vc.targetStyle = "points";
        vc.targetScore = 1_000_000;
        vc2.vsTurno = "none";
        vc.orientacionSystem = "Portrait";
        vc.Game.LevelLoad.TimeFirstHint(level: 1);
        vc.Gstate = GameState.InProgress;
        vc.Game.MoveResolution.OpenTouchGate();
        vc.SetTouchState(TouchState.None);
        scene.CreateObject("driver").AddComponent(new TouchDriver(game));
        host.Sound.Clear();
        return board;
    }

    /// <summary>Puts a piece on a cell of the board and into the scene, ready to be touched.</summary>
    public SceneObject Place(int row, int column, string token)
    {
        if (Board[row, column] is { } old) old.Destroy();
        var piece = BoardText.Place(Game, row, column, token);
        Adopt(piece);
        return piece;
    }

    private void Adopt(SceneObject piece)
    {
        Scene.AddRootObject(piece);
        if (piece.GetComponent<Collider2D>() is null) piece.AddComponent(new Collider2D { Size = new Vector2(0.6f, 0.68f) });
        if (piece.ChildCount == 0)
        {
            var ring = new SceneObject("selected");
            ring.SetParent(piece, keepWorld: false);
            ring.SetActive(false);
        }
    }

    /// <summary>A floor object of the given name over the cell, under any piece.</summary>
    public SceneObject AddFloor(int row, int column, string name)
    {
        var floor = Scene.CreateObject(name);
        floor.Transform.Position = new Vector3(VC.xPosFruits[column], VC.yPosFruits[row], 0f);
        floor.AddComponent(new Sprite { SpriteName = "", SortingOrder = -10 });
        floor.AddComponent(new Collider2D { Size = new Vector2(0.62f, 0.7f) });
        return floor;
    }

    private void AddTile(int row, int column) => AddFloor(row, column, $"tile_{row}_{column}");

    public Vector2 Cell(int row, int column) => new(VC.xPosFruits[column], VC.yPosFruits[row]);

    public SceneObject? At(int row, int column) => Board[row, column];
    public Shape ShapeAt(int row, int column) => Game.ShapeAt(row, column);
    public string Colour(int row, int column) => ShapeAt(row, column).Color!;

    public void Press(int row, int column) => Host.PressWorld(Cell(row, column));
    public void Release(int row, int column) => Host.ReleaseWorld(Cell(row, column));
    public void Tap(int row, int column) => Host.TapWorld(Cell(row, column));
    public void Drag(int fromRow, int fromColumn, int toRow, int toColumn, int frames = 6) =>
        Host.DragWorld(Cell(fromRow, fromColumn), Cell(toRow, toColumn), frames);

    /// <summary>The lamp shown: "v", "a", "r", or "" for none or several.</summary>
    public string Light
    {
        get
        {
            var shown = new List<string>();
            if (VC2.luzVerde!.ActiveSelf) shown.Add("v");
            if (VC2.LuzAmarilla!.ActiveSelf) shown.Add("a");
            if (VC2.LuzRoja!.ActiveSelf) shown.Add("r");
            return shown.Count == 1 ? shown[0] : "";
        }
    }

    public bool RingShown(int row, int column) => At(row, column)!.GetChild(0).ActiveSelf;

    /// <summary>How many times the don't-touch sound played since the last clear.</summary>
    public int DontTouchPlays => Host.Sound.Plays.Count(p => p.Clip == "wrongMove");

    /// <summary>Runs until the move has ended and the input is open again.</summary>
    public bool RunUntilOpen(float limit = 20f) =>
        Host.RunUntil(() => VC.state == TouchState.None && VC.decrementMovesStarted == "y" && !Resolving, limit);

    private bool Resolving =>
        VC.hm_routine is { IsRunning: true } || VC.hmMSNM_routine is { IsRunning: true }
        || Host.Engine.Routines.IsRunning(VC, ViewController.PreCambioTurnoName);

    public void Dispose() => Host.Dispose();
}

/// <summary>The controller's touch steps of the per-frame handler, first in each frame, as the main scene runs them.</summary>
internal sealed class TouchDriver : Behaviour
{
    private readonly NukoGame _game;

    public TouchDriver(NukoGame game) => _game = game;

    public override int UpdateOrder => -1000;

    public override void Update()
    {
        _game.ViewController.InputFrameUpdate();
        _game.ViewController.HintCountdownUpdate();
    }
}
