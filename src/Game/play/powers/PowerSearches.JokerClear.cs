using NukoFarm.Platform.Scene;

using NukoFarm.Game.Board.Match;

namespace NukoFarm.Game.Play.Powers;

// A joker swapped with a piece clears that piece's colour from the whole board: plain pieces are taken with
// the blockers beside them that a match would hit, powers of the colour are armed and listed, so the blast
// leaves them standing to fire in the chain. Water bombs count as one colour whatever their stage. Nothing
// is removed here, and a board copy can be searched as well as the board in play.
public sealed partial class PowerSearches
{
    private static readonly string[] WaterBombStages = { "bomb100", "bomb75", "bomb50", "bomb25", "bomb00" };

    /// <summary>The joker as the moved piece: it clears the displaced piece's colour.</summary>
    public MatchesInfo GetMatches_Sun(SceneObject go)
    {
        Fa.ClearAllLastRunLists();
        Fa.isSun_MatchDone = false;
        Fa.resetMowerPassed();
        var info = new MatchesInfo();
        JokerScan(go, Fa.colorFruitDesplz, Fa.powerJustCreated == "y", info);
        Fa.isSun_MatchDone = true;
        return info;
    }

    /// <summary>The joker as the displaced piece: it clears the moved piece's colour and leaves the moved piece's lists alone.</summary>
    public MatchesInfo GetMatches_SunDplz(SceneObject go)
    {
        Game.Utilities.matchesHorzDesplazado.Clear();
        Fa.isSun_MatchDoneDplz = false;
        var info = new MatchesInfo();
        JokerScan(go, Fa.colorFruit, passOverTarget: false, info);
        Fa.isSun_MatchDoneDplz = true;
        return info;
    }

    public IEnumerable<SceneObject> GetMatchesHorizontallySun(SceneObject go)
    {
        var info = new MatchesInfo();
        JokerScan(go, Fa.colorFruitDesplz, Fa.powerJustCreated == "y", info);
        Fa.isSun_MatchDone = true;
        return info.MatchedCandy;
    }

    public IEnumerable<SceneObject> GetMatchesHorizontallySunDesplazado(SceneObject go)
    {
        var info = new MatchesInfo();
        JokerScan(go, Fa.colorFruit, passOverTarget: false, info);
        Fa.isSun_MatchDoneDplz = true;
        return info.MatchedCandy;
    }

    /// <summary>
    /// The board from the bottom row up, each row from the left: every piece of the target colour and the
    /// joker's own cell, in that order, each plain one followed by the blockers it brings in. While a power
    /// was just made (<paramref name="passOverTarget"/>) the colour is passed over and only the joker goes.
    /// </summary>
    private void JokerScan(SceneObject joker, string? target, bool passOverTarget, MatchesInfo info)
    {
        Fa.MakeEverythingNoHorz();
        Fa.MakeEverythingNoVert();
        var own = joker.GetComponent<Shape>();
        int jokerRow = own?.Row ?? -1, jokerColumn = own?.Column ?? -1;
        bool bombTarget = IsWaterBombStage(target);
        // The next armed joker must not clear the same colour.
        if (!passOverTarget && !string.IsNullOrEmpty(target)) Game.JokerColours.RememberCleared(target);
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Fa.frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s || s.Color == "GhostFruit") continue;
                string? colour = bombTarget && IsWaterBombStage(s.Color) ? target : s.Color;
                if (colour == target && colour != "JokerRainbow")
                {
                    if (passOverTarget) continue;
                    if (s.PowerType is null or "none") TakeWithBlockersBeside(piece, row, column, info);
                    else
                    {
                        MatchFinder.ArmPiece(s, row, column);
                        info.AddObject(piece);
                    }
                }
                else if (row == jokerRow && column == jokerColumn) TakeWithBlockersBeside(piece, row, column, info);
            }
    }

    /// <summary>The piece, then the pieces right, left, above and below it that a match beside them hits.</summary>
    private void TakeWithBlockersBeside(SceneObject piece, int row, int column, MatchesInfo info)
    {
        info.AddObject(piece);
        TakeIfHitBeside(row, column + 1, info);
        TakeIfHitBeside(row, column - 1, info);
        TakeIfHitBeside(row + 1, column, info);
        TakeIfHitBeside(row - 1, column, info);
    }

    private void TakeIfHitBeside(int row, int column, MatchesInfo info)
    {
        if (IsOnBoardCell(row, column) && Fa.frutas[row, column] is { } piece && Fa.isA_CollateralMatch(row, column) == "y") info.AddObject(piece);
    }

    private static bool IsWaterBombStage(string? colour) => colour is not null && Array.IndexOf(WaterBombStages, colour) >= 0;
}
