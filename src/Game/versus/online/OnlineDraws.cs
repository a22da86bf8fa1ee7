using NukoFarm.Platform;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The draws both devices of an online game must make alike. The joiner draws the game's seed with the start
/// board and the master takes it from there; each turn then draws from its own stream, seeded by the game's
/// seed and the turn, so what changes the board as a turn resolves (where a meter's bomb lands, which cell a
/// water drop takes, a help bomb's fruit) comes out the same on both boards, however many draws each device
/// made for its own refills and pictures. Outside an online game these draws are the game's one source.
/// </summary>
public sealed class OnlineDraws(NukoGame game) : GameOwner(game)
{
    private GameRandom? _turnDraws;

    /// <summary>The seed of this game's shared draws; 0 before a start board crossed.</summary>
    public int gameSeed { get; private set; }

    /// <summary>The start board crossed with this seed: the first turn's stream begins.</summary>
    public void TakeSeed(int seed)
    {
        gameSeed = seed;
        StartTurn(0);
    }

    /// <summary>A new turn draws from its own stream.</summary>
    public void StartTurn(int turn)
    {
        int seed = TurnSeed(gameSeed, turn);
        if (_turnDraws is null) _turnDraws = new GameRandom(seed);
        else _turnDraws.Reseed(seed);
    }

    /// <summary>Mixes the game's seed and the turn the same way on every device.</summary>
    public static int TurnSeed(int gameSeed, int turn) => unchecked((int)((uint)gameSeed * 2654435761u ^ ((uint)turn + 1u) * 40503u));

    /// <summary>The source of the draws that change the board: the turn's shared stream online, else the game's one source.</summary>
    public GameRandom BoardDraws => SenraFunc.vsMode == "online" && _turnDraws is { } shared ? shared : Game.Random;
}
