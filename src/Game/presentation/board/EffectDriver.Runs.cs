using System.Numerics;

namespace NukoFarm.Game.Presentation.Board;

// An ice run: from its cell outward, one overlay on each cell that takes one, 0.07 s apart; each overlay
// pulses and is set to break once the run has moved on.
public sealed partial class EffectDriver
{
    private const float IceRunStep = 0.07f;

    /// <summary>Starts a run from the cell one step at a time in the way (row step, column step); none in test mode.</summary>
    public EffectStep? IceRun(int row, int column, int entry, int rowStep, int columnStep)
    {
        if (TestMode || (rowStep == 0 && columnStep == 0)) return null;
        var s = New(EffectMotion.IceRun, null);
        s.Variant = row;
        s.Path = column;
        s.Entry = entry;
        s.From = new Vector3(rowStep, columnStep, 0f);
        s.StartedIn = Engine.Scenes.Active;
        return Run(s);
    }

    private float MoveIceRun(EffectStep s)
    {
        if (SceneLeft(s)) return End;
        if (s.Flag)
        {
            s.Flag = false;
            if (s.Other.IsCurrent) BreakIce(s.Other.Copy!);
        }
        var runs = _game.IceRuns;
        int dr = (int)s.From.X, dc = (int)s.From.Y;
        while (true)
        {
            s.Variant += dr;
            s.Path += dc;
            if (s.Variant is < 0 or >= Constants.Rows || s.Path is < 0 or >= Constants.Columns) return End;
            if (!runs.QualifiesForIce(s.Variant, s.Path)) continue;
            var overlay = runs.LayOverlay(s.Entry, s.Variant, s.Path);
            s.Other = PoolTicket.Of(overlay);
            s.Flag = overlay is not null;
            if (overlay is not null) PulseIce(overlay);
            return IceRunStep;
        }
    }
}
