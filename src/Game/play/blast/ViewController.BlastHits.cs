using NukoFarm.Platform.Scene;
using static NukoFarm.Game.BlastKinds;

namespace NukoFarm.Game;

// The blast's one rule for what it does to a blocker it reaches: the blocker is handed to its own updater,
// which steps it and clocks the entry out, and the entry is not removed. Blockers at their last stage
// ("box1", a basket at "C4", "waf6", a rocket box at "F1") are removed like any piece.
public sealed partial class ViewController
{
    public const string UpdateMysteryCubesName = "UpdateMysteryCubes";
    /// <summary>The bolts of one joker strike this far apart.</summary>
    public const float JokerBoltStep = 0.04f;

    /// <summary>True when the piece on the entry's cell is a blocker that took the hit.</summary>
    private bool BlastHitDispatch(SceneObject entry, SceneObject cell, float x, float y)
    {
        var cs = cell.GetComponent<Shape>();
        if (cs is null) return false;
        int row = cs.Row, column = cs.Column;
        if (In(HitBoxes, cs.Color) || In(Pots, cs.Color) || cs.Color == "tierra" || cs.Activated is "m" or "w")
        {
            if (cs.Activated == "m")
            {
                JokerBoltRule(cell);
                StartRun(UpdateMysteryCubesName, MysteryCubeHit(row, column, isLast, x, y));
            }
            else if (cs.Activated == "w") UpdatewMelon(row, column);
            else if (In(Pots, cs.Color)) StartRun(null, UpdatePot(row, column));
            else if (cs.Color == "tierra")
            {
                ShowBrokenEffect(x, y, cell);
                UpdateTierra(row, column);
            }
            else StartRun(null, UpdateBaskets(row, column, isLast));
            return true;
        }

        if (In(SecondGroupStates, cs.Activated) || In(HitWaffles, cs.Color))
        {
            if (In(LockStages, cs.Activated))
            {
                JokerBoltRule(cell);
                StartRun(null, UpdateLockedFruits(row, column, isLast));
            }
            else if (In(BasketStages, cs.Activated))
            {
                JokerBoltRule(cell);
                StartRun(null, UpdateCanastos(row, column, isLast));
            }
            else if (In(RocketBoxStages, cs.Activated))
            {
                JokerBoltRule(cell);
                StartRocketBoxHit(row, column, isLast);
            }
            else StartRun(null, UpdateCanastos(row, column, isLast));
            // The blocker's own updater steps it; on the booster's cell the step only waits for its explosion.
            if (QvUsedFromPanel == "y" && row == QvFichaFromPanelRow && column == QvFichaFromPanelColumn) HoldForTokenExplosion();
            return true;
        }
        return false;
    }

    /// <summary>In a joker chain a bolt strikes the blocker (not the joker itself), 0.04 s after the one before.</summary>
    private void JokerBoltRule(SceneObject cell)
    {
        if (!JokerInChain) return;
        if (cell.GetComponent<Shape>()?.PowerType != "Joker")
            Game.Inicio.ShowJokerThunderEffect(cell);
        waitThunders += JokerBoltStep;
    }
}
