namespace NukoFarm.Game.Board.Match;

// The per-turn marks the finders leave for the blast: which striped power fired along which line, and which
// cells the rocket boxes have picked. Renewed at level start and at the end of every turn.
public sealed partial class MatchFinder
{
    /// <summary>
    /// New all-"n" grids for the four striped directions, then for the rocket-box marks. Most turns fire no striped
    /// power: a grid that is all "n" already is as good as a new one and is kept.
    /// </summary>
    public void resetHorizt_and_Verttstriped()
    {
        var u = Game.Utilities;
        Renew(ref u.stripedDireccionHZ);
        Renew(ref u.stripedDireccionVT);
        Renew(ref u.stripedDireccionDR);
        Renew(ref u.stripedDireccionDL);
        Reset_isCoheteEnd();
    }

    private static void Renew(ref string[,] marks)
    {
        if (!Utilities.HoldsOnly(marks, "n")) marks = Utilities.NewGrid("n");
    }

    /// <summary>
    /// All "n" again, in place, for the cells the rocket boxes picked and the targets they keep: every cascade
    /// step and settle check does this, and nothing keeps the grids apart from Utilities.
    /// </summary>
    public void Reset_isCoheteEnd()
    {
        var u = Game.Utilities;
        Utilities.FillGrid(u.isCoheteEnd, "n");
        Utilities.FillGrid(u.coheteTargets, "n");
    }
}
