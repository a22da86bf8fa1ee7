using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the match searches leave behind for move resolution, the power rules, the blast and the match
// sound: the swap context they are given, the run counters, the chain flags of the powers they meet and
// the done flags resolution waits on. A name with Dplz, Desplz, Desplazado or a trailing 2 belongs to the
// displaced piece's search, the same name without it to the moved piece's.
public sealed partial class FruitsArray
{
    /// <summary>"9,9": the cell text that names no cell.</summary>
    public const string NoCellText = "9,9";

    // Swap context, set by the swap handlers and move resolution before a search.

    /// <summary>Cell of the moved piece (the first touched) after the swap.</summary>
    public int RowMain, ColumnMain;
    /// <summary>Cell of the displaced piece (the second touched) after the swap.</summary>
    public int RowDesplz, ColumnDesplz;
    /// <summary>Colour of the moved piece; "bug" stops the displaced piece's powers from firing.</summary>
    public string? colorFruit;
    public string? colorFruitDesplz;
    /// <summary>The power-with-power swap: "none", "TwoStriped", "PotionStriped" or "TwoJokers".</summary>
    public string comboType = "none";
    /// <summary>"y" while a special pass resolves through the first touched piece alone.</summary>
    public string powerJustCreated = "n";
    /// <summary>"y" while a QV-token booster is resolved: the moved piece's row finder fires the whole board.</summary>
    public string isQV_Activated = "n";
    /// <summary>"y" while a cherry-bomb booster is resolved: the moved piece's row finder blasts around the target.</summary>
    public string isCherry_PanelUsed = "n";

    // Same-colour counters: the length of the last run a finder walked on its line.
    public int HzSameColorCount, VtSameColorCount, DRSameColorCount, DLSameColorCount;
    public int HzSameColorCountDesplz, VtSameColorCountDesplz, DRSameColorCountDesplz, DLSameColorCountDesplz;
    /// <summary>The run the board scanners are walking; nothing reads them.</summary>
    public int HzSameColorCountSecond, VtSameColorCountSecond;

    // Chain flags of one line, reset by the finder that owns them.
    public string isHorzRocketinChainHz = "n", isHorzRocketinChainHz2 = "n";
    public string isVertRocketinChain = "n", isVertRocketinChain2 = "n";
    public string isBiginChainDR = "n", isBiginChainDR2 = "n", isBiginChainDL = "n", isBiginChainDL2 = "n";
    public string isPotioninChain = "n", isPotioninChain2 = "n";
    public string isPotioninChainV = "n", isPotioninChainV2 = "n";
    public string isPotioninChainDR = "n", isPotioninChainDR2 = "n", isPotioninChainDL = "n", isPotioninChainDL2 = "n";
    public string isTigerinChain = "n", isTigerinChain2 = "n";
    public string isTrebolinChain = "n", isTrebolinChain2 = "n";

    // Flags of a step, cleared by the blast once it has used them.
    public string isFirecracker = "n";
    public string isPowerinFinalChain = "n";
    public string isPotioninFinalChain = "n";
    public string isStarinFinalChain = "n";
    public string isQVinFinalChain = "n";
    public string isJokerinChain = "n", isJokerinChain2 = "n";
    public string is2JokersFinalChain = "n";
    public string is3CohetesInFinalChain = "n";
    public string isMowerinChain = "n";

    // Done flags: raised by a search when it has finished; resolution waits on them.
    public bool isHz_MatchDone, isVt_MatchDone;
    public bool isHz_MatchDoneDplz, isVt_MatchDoneDplz;
    public bool isHzSecondDone, isVtSecondDone;
    public bool isSun_MatchDone, isSun_MatchDoneDplz;
    public bool isVt_DetonatorDone;
    public bool isHz_BombExpl_Done, isHz_BugDone, isHz_MelonExpl_Done, isHz_MielDone;
    public bool isHz_SingleDone;
    public bool isHz_DoubleTap;
    public bool IsCollapseDoneAfter;

    // The board scanners' newest run of three, as cell texts, handed to the potion candidates.
    public string PrePotionH1 = NoCellText, PrePotionH2 = NoCellText, PrePotionH3 = NoCellText;
    public string PrePotionV1 = NoCellText, PrePotionV2 = NoCellText, PrePotionV3 = NoCellText;

    /// <summary>Zeroes the ten same-colour counters: at the start of a resolution run, of the settle check's searches and of the end-of-level bonus.</summary>
    public void ResetSameColorCounters()
    {
        HzSameColorCount = VtSameColorCount = DRSameColorCount = DLSameColorCount = 0;
        HzSameColorCountDesplz = VtSameColorCountDesplz = DRSameColorCountDesplz = DLSameColorCountDesplz = 0;
        HzSameColorCountSecond = VtSameColorCountSecond = 0;
    }

    /// <summary>The flags of a step that the blast reads and clears when it ends.</summary>
    public void ResetFinalChainFlags()
    {
        isTrebolinChain = isTrebolinChain2 = "n";
        isFirecracker = "n";
        isPowerinFinalChain = isPotioninFinalChain = isStarinFinalChain = isQVinFinalChain = "n";
        isJokerinChain = isJokerinChain2 = "n";
        is2JokersFinalChain = is3CohetesInFinalChain = isMowerinChain = "n";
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
