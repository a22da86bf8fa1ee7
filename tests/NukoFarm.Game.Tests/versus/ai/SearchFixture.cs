using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Versus.Ai;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>Draws given in advance; when they run out, the low end of every range (or the nearest to <see cref="Then"/>).</summary>
internal sealed class ScriptedDraws(params int[] values) : ISearchDraws
{
    private int _next;
    public int Count { get; private set; }
    public int? Then { get; init; }

    /// <summary>Every draw as near to <paramref name="value"/> as its range allows: 5 closes every difficulty gate.</summary>
    public static ScriptedDraws Always(int value) => new() { Then = value };

    public int Range(int minInclusive, int maxExclusive)
    {
        Count++;
        if (_next < values.Length) return values[_next++];
        return Then is { } v ? Math.Clamp(v, minInclusive, maxExclusive - 1) : minInclusive;
    }
}

/// <summary>A board written as text under a goal, read the way the computer's search reads it.</summary>
internal sealed class SearchFixture : IDisposable
{
    public HeadlessGame Host { get; }
    public NukoGame Game { get; }
    public ViewController VC => Game.ViewController;

    public SearchFixture(string board, string targetStyle = "points", string side = "opp", int difficulty = 5, string restrictMatch = "on", string orderItems = "none")
    {
        Host = TestGame.Create(out var game);
        Game = game;
        var vc = game.ViewController;
        vc.targetStyle = game.FruitsArray.targetStyle = targetStyle;
        vc.orderItems = orderItems;
        game.MoveSearch.PlayAtStrength(difficulty);
        game.MoveResolution.LeaveMoves(20);
        game.FruitsArray.Restrict_Match = restrictMatch;
        game.ViewController2.vsTurno = game.Utilities.vsTurno = side;
        BoardText.Load(game, board);
    }

    /// <summary>The valuation on the board as it stands now, drawing from <paramref name="draws"/> (the game's source when null).</summary>
    public MoveValuation Read(ISearchDraws? draws = null)
    {
        var board = new SearchBoard();
        board.Read(Game);
        return new MoveValuation(board, draws ?? new GameDraws(Game.Random));
    }

    public void Dispose() => Host.Dispose();
}
