using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Blast.BlastKinds;

namespace NukoFarm.Game.Play.Blast;

// The blast's one rule for what it does to a blocker it reaches: the blocker is handed to its own updater,
// which steps it and clocks the entry out, and the entry is not removed. Blockers at their last stage
// ("box1", a basket at "C4", "waf6", a rocket box at "F1") are removed like any piece.
// The removal of an entry that no blocker took: in a joker chain the joker's bolt takes it; otherwise it
// shrinks away, and some powers ask move resolution for a pause or hold the step until their explosion ends.
public sealed partial class MatchBlast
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
                Vc.StartRun(UpdateMysteryCubesName, Vc.MysteryCubeHit(row, column, isLast, x, y));
            }
            else if (cs.Activated == "w") Vc.UpdatewMelon(row, column);
            else if (In(Pots, cs.Color)) Vc.StartRun(null, Vc.UpdatePot(row, column));
            else if (cs.Color == "tierra")
            {
                Vc.ShowBrokenEffect(x, y, cell);
                Vc.UpdateTierra(row, column);
            }
            else Vc.StartRun(null, Vc.UpdateBaskets(row, column, isLast));
            return true;
        }

        if (In(SecondGroupStates, cs.Activated) || In(HitWaffles, cs.Color))
        {
            if (In(LockStages, cs.Activated))
            {
                JokerBoltRule(cell);
                Vc.StartRun(null, Vc.UpdateLockedFruits(row, column, isLast));
            }
            else if (In(BasketStages, cs.Activated))
            {
                JokerBoltRule(cell);
                Vc.StartRun(null, Vc.UpdateCanastos(row, column, isLast));
            }
            else if (In(RocketBoxStages, cs.Activated))
            {
                JokerBoltRule(cell);
                Vc.StartRocketBoxHit(row, column, isLast);
            }
            else Vc.StartRun(null, Vc.UpdateCanastos(row, column, isLast));
            // The blocker's own updater steps it; on the booster's cell the step only waits for its explosion.
            if (Vc.QvUsedFromPanel == "y" && row == Vc.QvFichaFromPanelRow && column == Vc.QvFichaFromPanelColumn) HoldForTokenExplosion();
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

    public const string ShowMielExplosionName = "ShowMielExplosion";

    /// <summary>Removes one entry; <paramref name="item"/> is the piece now on its cell, if any.</summary>
    private void RemoveBlasted(SceneObject entry, Shape s, SceneObject? item)
    {
        var itemShape = item?.GetComponent<Shape>();
        bool onBoosterCell = Vc.QvUsedFromPanel == "y" && s.Row == Vc.QvFichaFromPanelRow && s.Column == Vc.QvFichaFromPanelColumn;
        if (JokerInChain && item is not null && itemShape is not null)
        {
            if (itemShape.PowerType != "Joker") Game.Inicio.ShowJokerThunderEffect(item);
            if (itemShape.PowerType == "Joker") Vc.BigAndShrinkOverTime(item);
            // Another power stays on the board as it is and is done at once.
            else if (itemShape.PowerType != "none") Vc.ClockOutOfFruitsMakingMatches();
            waitThunders += JokerBoltStep;
            if (onBoosterCell) HoldForTokenExplosion();
            return;
        }

        string? power = itemShape?.PowerType;
        Vc.ShrinkOverTime(entry);
        switch (power)
        {
            case "trebol": Game.MoveResolution.PauseAfterPower("t"); break;
            case "cherryBomb": Game.MoveResolution.PauseAfterPower("cherryBomb"); break;
            case "2Jokers" or "tiger": HoldForTokenExplosion(); break;
            case "potion" when !onBoosterCell: Game.MoveResolution.PauseAfterPower("p"); break;
            case "firecracker" when !onBoosterCell: Game.MoveResolution.PauseAfterPower("y"); break;
            case "hjar" when !onBoosterCell && itemShape!.Color != "Miel00":
                Game.MoveResolution.AwaitExplosion();
                Vc.StartRun(ShowMielExplosionName, Vc.ShowMielExplosion(item!));
                break;
            default:
                if (!onBoosterCell && itemShape?.Color == "Chocolate")
                {
                    Game.TurnEnd.MarkChocolateDestroyed();
                    // The entry's own cell may have changed while the step hit its neighbours; the chocolate's is where it stood.
                    var choco = itemShape;
                    if (choco.Row is >= 0 and < Constants.Rows && choco.Column is >= 0 and < Constants.Columns) Game.Inicio.chocolateyn[choco.Row, choco.Column] = "n";
                    Vc.ShowBrokenEffect(item!.Transform.Position.X, item.Transform.Position.Y, item);
                }
                break;
        }
        if (onBoosterCell) HoldForTokenExplosion();
    }

    /// <summary>
    /// The step waits for the two-jokers or token explosion while it plays; one that has ended (or never
    /// started) could not raise the flag again, and move resolution would wait for it for ever. An explosion
    /// that ended within this frame's routines is still listed by name until they are done, so the handles
    /// themselves are asked.
    /// </summary>
    private void HoldForTokenExplosion()
    {
        foreach (var r in Game.Engine.Routines.Running)
            if (r.IsRunning && r.Name == Show2JokersExplosionName && ReferenceEquals(r.Owner, Vc))
            {
                Game.MoveResolution.AwaitExplosion();
                return;
            }
    }
}
