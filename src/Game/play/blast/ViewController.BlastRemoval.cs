using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The removal of an entry that no blocker took: in a joker chain the joker's bolt takes it; otherwise it
// shrinks away, and some powers ask move resolution for a pause or hold the step until their explosion ends.
public sealed partial class ViewController
{
    public const string ShowMielExplosionName = "ShowMielExplosion";

    /// <summary>Removes one entry; <paramref name="item"/> is the piece now on its cell, if any.</summary>
    private void RemoveBlasted(SceneObject entry, Shape s, SceneObject? item)
    {
        var itemShape = item?.GetComponent<Shape>();
        bool onBoosterCell = QvUsedFromPanel == "y" && s.Row == QvFichaFromPanelRow && s.Column == QvFichaFromPanelColumn;
        if (JokerInChain && item is not null && itemShape is not null)
        {
            if (itemShape.PowerType != "Joker") Game.Inicio.ShowJokerThunderEffect(item);
            if (itemShape.PowerType == "Joker") BigAndShrinkOverTime(item);
            // Another power stays on the board as it is and is done at once.
            else if (itemShape.PowerType != "none") ClockOutOfFruitsMakingMatches();
            waitThunders += JokerBoltStep;
            if (onBoosterCell) HoldForTokenExplosion();
            return;
        }

        string? power = itemShape?.PowerType;
        ShrinkOverTime(entry);
        switch (power)
        {
            case "trebol": Game.MoveResolution.SetPausePowers("t"); break;
            case "cherryBomb": Game.MoveResolution.SetPausePowers("cherryBomb"); break;
            case "2Jokers" or "tiger": HoldForTokenExplosion(); break;
            case "potion" when !onBoosterCell: Game.MoveResolution.SetPausePowers("p"); break;
            case "firecracker" when !onBoosterCell: Game.MoveResolution.SetPausePowers("y"); break;
            case "hjar" when !onBoosterCell && itemShape!.Color != "Miel00":
                Game.MoveResolution.SetExplosionCompleted(false);
                StartRun(ShowMielExplosionName, ShowMielExplosion(item!));
                break;
            default:
                if (!onBoosterCell && itemShape?.Color == "Chocolate")
                {
                    Game.TurnEnd.MarkChocolateDestroyed();
                    // The entry's own cell may have changed while the step hit its neighbours; the chocolate's is where it stood.
                    var choco = itemShape;
                    if (choco.Row is >= 0 and < Constants.Rows && choco.Column is >= 0 and < Constants.Columns) Game.Inicio.chocolateyn[choco.Row, choco.Column] = "n";
                    ShowBrokenEffect(item!.Transform.Position.X, item.Transform.Position.Y, item);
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
            if (r.IsRunning && r.Name == Show2JokersExplosionName && ReferenceEquals(r.Owner, this))
            {
                Game.MoveResolution.SetExplosionCompleted(false);
                return;
            }
    }
}
