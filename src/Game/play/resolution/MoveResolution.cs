namespace NukoFarm.Game.Play.Resolution;

/// <summary>
/// Resolves a move once it stands: the match source, the resolution loop and its settle check, the drop
/// review, the butterfly climbs, the watchdogs and the overlap repair. It owns the moves left, which only its
/// named steps change: a move spent, the level's moves at load, moves added or given, and the clamp at zero
/// before they are shown.
/// </summary>
public sealed partial class MoveResolution
{
    public MoveResolution(NukoGame game) => Game = game;

    public NukoGame Game { get; }
    private ViewController VC => Game.ViewController;
    private ViewController2 VC2 => Game.ViewController2;

    public int movesLeft { get; private set; }

    /// <summary>"y" when pieces left the board since the last gravity pass: the turn change reviews the falls.</summary>
    public string reviewDropAfter { get; private set; } = "n";
    public void NotePiecesLeft() => reviewDropAfter = "y";
    public void ForgetPiecesLeft() => reviewDropAfter = "n";

    /// <summary>The resolution flags a level starts with: no double tap, pause or drop review pending, no mode set.</summary>
    public void ResetBeforeLevel()
    {
        isDoubleTapFruitOnBoard = "n";
        pausePowers = pausePotionStriped = waterDropReview = "n";
        HMForWaterBomb = HMForMielGone = HMForBugsGone = false;
        melonExploded = matchesSwipeToEmpty = matchesWithoutSwipe = false;
    }

    /// <summary>A move that stands is spent.</summary>
    public void SpendMove()
    {
        movesLeft--;
        Game.KnockOut.MoveSpent();
    }

    /// <summary>The level starts with its moves.</summary>
    public void StartLevelMoves(int initialMoves) => movesLeft = initialMoves;

    /// <summary>Moves won on the board or given back with a start booster.</summary>
    public void AddMoves(int moves) => movesLeft += moves;

    /// <summary>The bonus phase pays for a piece with moves; the count never goes below zero.</summary>
    public void SpendMovesOnBonus(int cost) => movesLeft = Math.Max(0, movesLeft - cost);

    /// <summary>The moves the player bought to go on after running out.</summary>
    public void GiveExtraMoves(int moves) => movesLeft = moves;

    /// <summary>A versus tie is played on with a few more moves.</summary>
    public void GiveTieBreakerMoves(int moves) => movesLeft = moves;

    /// <summary>The attempt or the board leaves no move to play.</summary>
    public void RunOutOfMoves() => movesLeft = 0;

    /// <summary>Sets the count outright: the developer tool, and the rigs that start a board mid-level.</summary>
    public void LeaveMoves(int moves) => movesLeft = moves;

    /// <summary>A count spent below zero shows, and counts, as zero.</summary>
    public void ClampMovesAtZero()
    {
        if (movesLeft < 0) movesLeft = 0;
    }
}
