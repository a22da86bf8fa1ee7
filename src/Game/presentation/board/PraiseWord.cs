namespace NukoFarm.Game.Presentation.Board;

public enum PraiseWord { None, GlimRow, Majestic, Magnificent, Impressive, Beautiful }

/// <summary>What the praise-word rule reads besides the move's size and cascade.</summary>
public readonly record struct PraiseState(bool GlimRowSaid, bool MajesticSaid, bool MagnificentSaid, bool ImpressiveSaid, bool BeautifulSaid,
    bool CherryOnItsWay, string OrderItems);

/// <summary>
/// The word a settled move earns from the size n of its first match and the cascade multiplier m it reached;
/// the multipliers that earn Impressive and Beautiful rise on the first levels.
/// </summary>
public static class PraiseWordRule
{
    public static PraiseWord Choose(int n, int m, int level, PraiseState state)
    {
        int a = level <= 5 ? 8 : level <= 9 ? 7 : 6;
        int b = a - 2;
        if ((n >= 72 || m >= 11) && !state.GlimRowSaid && state.OrderItems != "striped") return PraiseWord.GlimRow;
        if ((n is >= 62 and <= 71 || m == 10) && !state.MajesticSaid) return PraiseWord.Majestic;
        if ((n is >= 52 and <= 61 || m == 9) && !state.MagnificentSaid) return PraiseWord.Magnificent;
        if ((n is >= 36 and <= 51 || m == a + 1 || m == a + 2) && !state.ImpressiveSaid)
            return m >= 4 && !state.CherryOnItsWay ? PraiseWord.Impressive : PraiseWord.None;
        if ((n is >= 27 and <= 35 || m == b + 1 || m == b + 2) && !state.BeautifulSaid && m >= 4) return PraiseWord.Beautiful;
        return PraiseWord.None;
    }
}
