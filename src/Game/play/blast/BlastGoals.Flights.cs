using NukoFarm.Game.Versus.Tester;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blast;

// Which piece flies for a goal row: a piece from a pool or a copy of the collected thing's picture, put over
// the entry's cell, and the slot and goal picture it flies to.
public sealed partial class BlastGoals
{
    /// <summary>Starts the flight of one goal row for the entry and counts it as on its way.</summary>
    private void StartGoalFlight(GoalRow row, SceneObject entry, Shape s, string vsTurnin)
    {
        var vc2 = Game.ViewController2;
        int ticket = _ordersTicket;
        bool versus = row.Flight is GoalFlight.Versus or GoalFlight.VersusSetUp;
        if (!versus && Game.TesterAtWork(TesterCondition.PanelOpen))
        {
            Vc.animateFruitToTarget_AI(row.Slot);
            return;
        }
        switch (row.Flight)
        {
            case GoalFlight.Pool:
            {
                var piece = row.Source == "striped" ? vc2.PoolOutRayas(s.Color ?? "") : vc2.PoolOutFruit(row.Source);
                if (piece is null) return;
                PlaceFlightPiece(piece, s.Row, s.Column);
                goalFlightsPending[SoloSlot(row.Slot)]++;
                Vc.StartRun(AnimateFruitToTargetPoolName, Vc.animateFruitToTargetPool(piece, SoloImage(row.Image), row.Slot, ticket));
                break;
            }
            case GoalFlight.Copy:
            {
                var copy = NewFlightCopy(GoalTemplate(row, s), entry, s.Row, s.Column);
                goalFlightsPending[SoloSlot(row.Slot)]++;
                Vc.StartRun(AnimateFruitToTargetName, Vc.animateFruitToTarget(copy, SoloImage(row.Image), row.Slot, ticket));
                break;
            }
            case GoalFlight.Versus:
            {
                var piece = vc2.PoolOutFruit(row.Source);
                if (piece is null) return;
                PlaceFlightPiece(piece, s.Row, s.Column);
                bool player = vsTurnin == "player";
                goalFlightsPending[player ? PendingPlayer : PendingOpponent]++;
                Game.Engine.Routines.Start(Vc, Vc.animateFruitToTargetPoolVs(piece, vc2.VersusGoalImage(row.Image, player, Vc.orientacionSystem == "Landscape"),
                    player ? row.Slot : row.Slot + "Opp", ticket, vsTurnin));
                break;
            }
            case GoalFlight.VersusSetUp:
            {
                if (Vc.giveCoinsBonus == "y") return;
                var piece = vc2.PoolOutFruit(row.Source);
                if (piece is null) return;
                goalFlightsPending[vsTurnin == "player" ? PendingPlayer : PendingOpponent]++;
                Vc.preAnimateToTargetVs(piece, entry, ticket, vsTurnin);
                break;
            }
        }
    }

    /// <summary>The goal picture of a solo slot in the current orientation.</summary>
    public SceneObject? SoloImage(string slot)
    {
        bool landscape = Vc.orientacionSystem == "Landscape";
        var image = slot switch
        {
            "first" => landscape ? Vc.ordersItem1S : Vc.ordersItem1,
            "second" => landscape ? Vc.ordersItem2S : Vc.ordersItem2,
            "third" => landscape ? Vc.ordersItem3S : Vc.ordersItem3,
            _ => landscape ? Vc.ImageTargetS : Vc.ImageTarget,
        };
        return image?.Owner;
    }

    /// <summary>The template a copy flight copies: baskets and butterflies by the entry's colour.</summary>
    private SceneObject? GoalTemplate(GoalRow row, Shape s)
    {
        int index = row.Template;
        if (row.Source == "CanastoPrefabs") index += BasketIndex(s.Color);
        else if (row.Source == "LadyBugsPrefabs" && row.Template == 5) index += ButterflyIndex(s.Color);
        return row.Source switch
        {
            "FruitPrefabs" => TemplateAt(Vc.fruitTemplates, index),
            "CanastoPrefabs" => TemplateAt(Vc.basketTemplates, index),
            "LadyBugsPrefabs" => TemplateAt(Vc.bugTemplates, index),
            "ExtraPowersPrefabs" => TemplateAt(Vc.ExtraPowersTemplates, index),
            _ => null,
        };
    }

    public static int BasketIndex(string? colour) => colour switch
    {
        "bean_white" => 1, "bean_orange" => 2, "bean_yellow" => 3, "bean_red" => 4, "bean_purple" => 5, "bean_green" => 6, _ => 0,
    };

    public static int ButterflyIndex(string? colour) => colour switch
    {
        "bean_white" => 3, "bean_orange" => 1, "bean_yellow" => 2, "bean_red" => 4, "bean_purple" => 5, "bean_green" => 6, _ => 0,
    };

    private static SceneObject? TemplateAt(SceneObject?[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;

    /// <summary>A pooled piece put over the cell to start its flight: in front of the board, full size, shown.</summary>
    private void PlaceFlightPiece(SceneObject piece, int row, int column)
    {
        piece.Transform.Position = new Vector3(Vc.BottomRight.X + Vc.CandySize.X * column, Vc.BottomRight.Y + Vc.CandySize.Y * row, Vc.BottomRight.Z - 2f);
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
    }

    /// <summary>
    /// A copy of the template over the cell; without a template, a picture of the collected piece itself.
    /// </summary>
    private SceneObject NewFlightCopy(SceneObject? template, SceneObject? picture, int row, int column)
    {
        SceneObject copy;
        if (template is not null)
        {
            copy = SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        }
        else
        {
            copy = new SceneObject("goalFlight");
            var sprite = picture?.GetComponent<Sprite>();
            copy.AddComponent(new Sprite { SpriteName = sprite?.SpriteName ?? "", Size = sprite?.Size ?? ViewController.PieceSize, SortingOrder = 30 });
            Game.Engine.Scenes.Active.AddRootObject(copy);
        }
        PlaceFlightPiece(copy, row, column);
        return copy;
    }
}
