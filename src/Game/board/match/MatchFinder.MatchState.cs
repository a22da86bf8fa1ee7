using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// What the match searches leave behind for move resolution, the power rules, the blast and the match
// sound: the swap context they are given, the run counters, the chain flags of the powers they meet and
// the done flags resolution waits on. A name with Dplz, Desplz, Desplazado or a trailing 2 belongs to the
// displaced piece's search, the same name without it to the moved piece's.
public sealed partial class MatchFinder
{
    /// <summary>"9,9": the cell text that names no cell.</summary>
    public const string NoCellText = FruitsArray.NoCellText;

    // Same-colour counters: the length of the last run a finder walked on its line. A finder passes its own
    // counter on by reference, so they are fields; the game reads them by name.
    private int _hzSameColorCount, _vtSameColorCount, _dRSameColorCount, _dLSameColorCount;
    private int _hzSameColorCountDesplz, _vtSameColorCountDesplz, _dRSameColorCountDesplz, _dLSameColorCountDesplz;
    public int HzSameColorCount => _hzSameColorCount;
    public int VtSameColorCount => _vtSameColorCount;
    public int DRSameColorCount => _dRSameColorCount;
    public int DLSameColorCount => _dLSameColorCount;
    public int HzSameColorCountDesplz => _hzSameColorCountDesplz;
    public int VtSameColorCountDesplz => _vtSameColorCountDesplz;
    public int DRSameColorCountDesplz => _dRSameColorCountDesplz;
    public int DLSameColorCountDesplz => _dLSameColorCountDesplz;
    /// <summary>The run the board scanners are walking; nothing reads them.</summary>
    private int HzSameColorCountSecond, VtSameColorCountSecond;

    // Chain flags of one line, reset by the finder that owns them.
    private string _isHorzRocketinChainHz = "n", isHorzRocketinChainHz2 = "n";
    private string _isVertRocketinChain = "n", isVertRocketinChain2 = "n";
    private string _isBiginChainDR = "n", isBiginChainDR2 = "n", isBiginChainDL = "n", isBiginChainDL2 = "n";
    private string _isPotioninChain = "n", isPotioninChain2 = "n";
    private string _isPotioninChainV = "n", isPotioninChainV2 = "n";
    private string isPotioninChainDR = "n", isPotioninChainDR2 = "n", isPotioninChainDL = "n", isPotioninChainDL2 = "n";
    private string isTigerinChain = "n", isTigerinChain2 = "n";
    public string isHorzRocketinChainHz => _isHorzRocketinChainHz;
    public string isVertRocketinChain => _isVertRocketinChain;
    public string isBiginChainDR => _isBiginChainDR;
    public string isPotioninChain => _isPotioninChain;
    public string isPotioninChainV => _isPotioninChainV;

    // Done flags of the displaced piece's search and of the board scanners.
    public bool isHz_MatchDoneDplz { get; private set; }
    public bool isVt_MatchDoneDplz { get; private set; }
    public bool isHzSecondDone { get; private set; }
    public bool isVtSecondDone { get; private set; }

    // The board scanners' newest column run of three, as cell texts.
    private string PrePotionV1 = NoCellText, PrePotionV2 = NoCellText, PrePotionV3 = NoCellText;

    /// <summary>Zeroes the ten same-colour counters: at the start of a resolution run, of the settle check's searches and of the end-of-level bonus.</summary>
    public void ResetSameColorCounters()
    {
        _hzSameColorCount = _vtSameColorCount = _dRSameColorCount = _dLSameColorCount = 0;
        _hzSameColorCountDesplz = _vtSameColorCountDesplz = _dRSameColorCountDesplz = _dLSameColorCountDesplz = 0;
        HzSameColorCountSecond = VtSameColorCountSecond = 0;
    }

    /// <summary>The flags of a step that the blast reads and clears when it ends.</summary>
    public void ResetFinalChainFlags()
    {
        Board.isTrebolinChain = Board.isTrebolinChain2 = "n";
        Board.isFirecracker = "n";
        Board.isPowerinFinalChain = Board.isPotioninFinalChain = Board.isStarinFinalChain = Board.isQVinFinalChain = "n";
        Board.isJokerinChain = Board.isJokerinChain2 = "n";
        Board.is2JokersFinalChain = Board.is3CohetesInFinalChain = Board.isMowerinChain = "n";
    }

    /// <summary>A cell as text: row and column joined by a comma, "4,2" for row 4, column 2.</summary>
    public static string CellText(int row, int column) => CellTexts[row * Constants.Columns + column];

    private static readonly string[] CellTexts = MakeCellTexts();

    private static string[] MakeCellTexts()
    {
        var texts = new string[Constants.Rows * Constants.Columns];
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                texts[r * Constants.Columns + c] = r + "," + c;
        return texts;
    }
}
