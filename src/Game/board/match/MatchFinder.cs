namespace NukoFarm.Game.Board.Match;

/// <summary>
/// Finds the runs on the board: the searches of a swap and of a cascade step, the board scanners, the power
/// markers they leave and the per-turn direction marks. It owns its working lists and the counters, chain
/// flags and done flags of its finders.
/// </summary>
public sealed partial class MatchFinder
{
    public MatchFinder(NukoGame game)
    {
        Game = game;
        Board = game.FruitsArray;
    }

    public NukoGame Game { get; }

    // The board the searches walk; read on every cell, so it is held rather than asked of the game.
    private readonly FruitsArray Board;
}
