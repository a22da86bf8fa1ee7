using System.Globalization;
using NukoFarm.Contracts.Cloud;

namespace NukoFarm.Game.Services;

/// <summary>
/// Every result folded into its level's statistics on our server: the tries of a lost level, the moves left
/// of a won one. The server keeps an exact sum and count and folds each result in one statement, so no
/// read comes first and no two players' results overwrite each other; a failed request changes nothing.
/// </summary>
public sealed class LevelStatistics(NukoGame game) : GameOwner(game)
{
    /// <summary>The edition's board of a role: the shared one in GlimRow and Pardolo, else Nuko's.</summary>
    private string Board(BoardRole role) =>
        CloudBoards.DefaultId(role, ViewController.glimRow_On == "y" || ViewController.pardolo_On == "y" ? CloudBoards.Shared : CloudBoards.Nuko)!;

    /// <summary>The level number of a level text; 0 when it is no number, as the order key then reads 1001.</summary>
    public static int LevelNumber(string level) =>
        int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public void callDownloadNivelTRYS(string level, int tries) => Fold(BoardRole.Tries, level, tries, "DownloadNivelTRYS");

    public void callDownloadNivelWinLeft(string level, int movesLeft) => Fold(BoardRole.MovesLeft, level, movesLeft, "DownloadWinLeft");

    private void Fold(BoardRole role, string level, int value, string routine)
    {
        if (value is < 0 or > StatisticFold.HighestValue)
        {
            Game.Log.Warn($"statistics: a result of {value} is out of range; level {level} is not folded");
            return;
        }
        Game.Engine.StartRoutine(this, routine, Game.Cloud.Fold(Board(role), LevelNumber(level), value));
    }

    /// <summary>The count and the average a statistics reply holds, from the last six characters of its score.</summary>
    public static (int Count, int Average)? Decode(string reply)
    {
        var fields = reply.Split('|');
        return fields.Length < 2 ? null : PackedStatistic.Decode(fields[1]);
    }
}
