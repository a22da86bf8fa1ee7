using NukoFarm.Game.Board.Match;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The power a cascade step's markers call for: its kind ("PotionFruit", "StripedFruit", ...) and the piece it is made on.</summary>
public readonly record struct MarkedPower(string Kind, SceneObject Piece, int Row, int Column, string? Color);

// The names of MatchFinder under FruitsArray; each forwards to the game's MatchFinder.
public sealed partial class FruitsArray
{
    /// <summary>"9,9": the cell text that names no cell.</summary>
    public const string NoCellText = "9,9";

    // What the swap handlers, move resolution, the powers and the blast hand the searches and take from them:
    // these have writers outside the match finder, so they stay with the board until those callers ask the
    // finder by name.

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
    public bool isSun_MatchDone, isSun_MatchDoneDplz;
    public bool isVt_DetonatorDone;
    public bool isHz_BombExpl_Done, isHz_BugDone, isHz_MelonExpl_Done, isHz_MielDone;
    public bool isHz_SingleDone;
    public bool isHz_DoubleTap;
    public bool IsCollapseDoneAfter;

    /// <summary>The board scanners' newest row run of three, as cell texts, handed to the potion candidates.</summary>
    public string PrePotionH1 = NoCellText, PrePotionH2 = NoCellText, PrePotionH3 = NoCellText;

    // The finder's own names.
    private MatchFinder Finder => Game.MatchFinder;

    public MatchesInfo GetMatches_ItemMoved(SceneObject go) => Finder.GetMatches_ItemMoved(go);
    public MatchesInfo GetMatches_ItemDplz(SceneObject go) => Finder.GetMatches_ItemDplz(go);
    public MatchesInfo GetMatchesSecond() => Finder.GetMatchesSecond();
    public MatchesInfo GetMatches_WithoutSwipe() => Finder.GetMatches_WithoutSwipe();
    public MatchesInfo GetMatches_MakeSureNoMatches() => Finder.GetMatches_MakeSureNoMatches();
    public MatchesInfo GetMatches(SceneObject? go = null) => Finder.GetMatches(go);
    public IEnumerable<SceneObject> GetMatches(IEnumerable<SceneObject?> gos) => Finder.GetMatches(gos);
    public MatchesInfo GetMatches_Ghost() => Finder.GetMatches_Ghost();
    internal void ClearAllLastRunLists() => Finder.ClearAllLastRunLists();
    public IEnumerable<SceneObject> GetMatchesHorizontally(SceneObject go) => Finder.GetMatchesHorizontally(go);
    public IEnumerable<SceneObject> GetMatchesHorizontallyDesplazado(SceneObject go) => Finder.GetMatchesHorizontallyDesplazado(go);
    public IEnumerable<SceneObject> GetMatchesVertically(SceneObject go) => Finder.GetMatchesVertically(go);
    public IEnumerable<SceneObject> GetMatchesVerticallyDesplazado(SceneObject go) => Finder.GetMatchesVerticallyDesplazado(go);
    public IEnumerable<SceneObject> GetMatchesHorizontallySecond() => Finder.GetMatchesHorizontallySecond();
    public IEnumerable<SceneObject> GetMatchesVerticallySecond() => Finder.GetMatchesVerticallySecond();
    public MarkedPower? FindMarkedPower(Func<string> stripedKind, bool tokenCounts) => Finder.FindMarkedPower(stripedKind, tokenCounts);

    public void MakeEverythingNoHorz() => Finder.MakeEverythingNoHorz();
    public void MakeEverythingNoVert() => Finder.MakeEverythingNoVert();
    public void FindRowsPotion(string? FruitColor, int row, int column, string PrePotionH1, string PrePotionH2, string PrePotionH3) => Finder.FindRowsPotion(FruitColor, row, column, PrePotionH1, PrePotionH2, PrePotionH3);
    public void UNDOFindRowsPotion(int row, int column) => Finder.UNDOFindRowsPotion(row, column);
    public void FindRowsPowers(int numberOfFruits, int row, int column) => Finder.FindRowsPowers(numberOfFruits, row, column);
    public void FindColumnsPotion(string? FruitColor, int row, int column, string PrePotionV1, string PrePotionV2, string PrePotionV3) => Finder.FindColumnsPotion(FruitColor, row, column, PrePotionV1, PrePotionV2, PrePotionV3);
    public void UNDOFindColumnsPotion(int row, int column) => Finder.UNDOFindColumnsPotion(row, column);
    public void FindColumnsPowers(int numberOfFruits, int row, int column) => Finder.FindColumnsPowers(numberOfFruits, row, column);
    public string[] createHorzStripedRow => Finder.createHorzStripedRow;
    public string[] createHorzTrebolRow => Finder.createHorzTrebolRow;
    public string[] createHorzStarRow => Finder.createHorzStarRow;
    public string[] createHorzTigerRow => Finder.createHorzTigerRow;
    public string?[] createHorzPotionRow => Finder.createHorzPotionRow;
    public SceneObject?[] powerFruitHorz => Finder.powerFruitHorz;
    public string[] PrePotionH1Row => Finder.PrePotionH1Row;
    public string[] PrePotionH2Row => Finder.PrePotionH2Row;
    public string[] PrePotionH3Row => Finder.PrePotionH3Row;
    public string[] createVertStripedCol => Finder.createVertStripedCol;
    public string[] createVertTrebolCol => Finder.createVertTrebolCol;
    public string[] createVertStarCol => Finder.createVertStarCol;
    public string[] createVertTigerCol => Finder.createVertTigerCol;
    public string?[] createVertPotionCol => Finder.createVertPotionCol;
    public SceneObject?[] powerFruitVert => Finder.powerFruitVert;
    public string[] PrePotionV1Col => Finder.PrePotionV1Col;
    public string[] PrePotionV2Col => Finder.PrePotionV2Col;
    public string[] PrePotionV3Col => Finder.PrePotionV3Col;

    public int HzSameColorCount => Finder.HzSameColorCount;
    public int VtSameColorCount => Finder.VtSameColorCount;
    public int DRSameColorCount => Finder.DRSameColorCount;
    public int DLSameColorCount => Finder.DLSameColorCount;
    public int HzSameColorCountDesplz => Finder.HzSameColorCountDesplz;
    public int VtSameColorCountDesplz => Finder.VtSameColorCountDesplz;
    public int DRSameColorCountDesplz => Finder.DRSameColorCountDesplz;
    public int DLSameColorCountDesplz => Finder.DLSameColorCountDesplz;
    public string isHorzRocketinChainHz => Finder.isHorzRocketinChainHz;
    public string isVertRocketinChain => Finder.isVertRocketinChain;
    public string isBiginChainDR => Finder.isBiginChainDR;
    public string isPotioninChain => Finder.isPotioninChain;
    public string isPotioninChainV => Finder.isPotioninChainV;
    public bool isHz_MatchDoneDplz => Finder.isHz_MatchDoneDplz;
    public bool isVt_MatchDoneDplz => Finder.isVt_MatchDoneDplz;
    public bool isHzSecondDone => Finder.isHzSecondDone;
    public bool isVtSecondDone => Finder.isVtSecondDone;
    public void ResetSameColorCounters() => Finder.ResetSameColorCounters();
    public void ResetFinalChainFlags() => Finder.ResetFinalChainFlags();

    public static string CellText(int row, int column) => MatchFinder.CellText(row, column);
    internal static bool IsBugKind(string? powerType) => MatchFinder.IsBugKind(powerType);
    private static void ArmPiece(Shape s, int row, int column) => MatchFinder.ArmPiece(s, row, column);
    private static int[] CherryColumnOrder => MatchFinder.CherryColumnOrder;
}
