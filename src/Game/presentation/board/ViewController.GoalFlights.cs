/*
 * Forwards the goal flights from the board's controller to Game.GoalFlights, keeping no state of
 * its own. Arguments go on unchecked, null scene objects included, so what a null does is decided
 * there. The routine methods hand back the enumerator they receive without starting it, so the
 * caller has to run it.
 */
using System.Collections;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The goal flights' names on the board's controller, under which they run; the flights are the game's GoalFlights.
public sealed partial class ViewController
{
    /// <summary>
    /// These three copy constants at compile time, so their sources in GoalFlights must stay const
    /// for this class to build.
    /// </summary>
    public const int GoalTrail = GoalFlights.GoalTrail;
    public const float FlowerFlightSeconds = GoalFlights.FlowerFlightSeconds;
    internal const float TailSettleSeconds = GoalFlights.TailSettleSeconds;

    /// <summary>
    /// Static like its source, so a flight's length can be asked for without a controller.
    /// </summary>
    public static float FlightSeconds(int ticket) => GoalFlights.FlightSeconds(ticket);

    /// <summary>
    /// This is a plain call and not an iterator: GoalFlights is called at once, when the enumerator
    /// is asked for, and not at its first step.
    /// </summary>
    public IEnumerator animateFruitToTarget(SceneObject? copy, SceneObject? targetImage, string orderPosition, int ordersTicket) =>
        Game.GoalFlights.animateFruitToTarget(copy, targetImage, orderPosition, ordersTicket);

    public IEnumerator animateFruitToTargetPool(SceneObject? copy, SceneObject? targetImage, string orderPosition, int ordersTicket) =>
        Game.GoalFlights.animateFruitToTargetPool(copy, targetImage, orderPosition, ordersTicket);

    public void animateFruitToTarget_AI(string orderPosition) => Game.GoalFlights.animateFruitToTarget_AI(orderPosition);

    public void preAnimateToTargetVs(SceneObject? TemporalApple, SceneObject? item, int ordersTicket, string vsTurnin) =>
        Game.GoalFlights.preAnimateToTargetVs(TemporalApple, item, ordersTicket, vsTurnin);

    public IEnumerator animateFruitToTargetPoolVs(SceneObject? TemporalApple, SceneObject? TargetImage, string orderPosition, int ordersTicket, string turno) =>
        Game.GoalFlights.animateFruitToTargetPoolVs(TemporalApple, TargetImage, orderPosition, ordersTicket, turno);

    public IEnumerator animateFruitToMower(SceneObject? copy, SceneObject? mower, int trail) => Game.GoalFlights.animateFruitToMower(copy, mower, trail);

    public IEnumerator animateFlowerToFruit(SceneObject? Flor, int row, int column) => Game.GoalFlights.animateFlowerToFruit(Flor, row, column);

    public void animateFlowerToFruit_AI(int row, int column) => Game.GoalFlights.animateFlowerToFruit_AI(row, column);

    public IEnumerator MoveOverSecondsTail(float seconds, float end_x, float end_y, float end_z, SceneObject? objectToMove, int trail) =>
        Game.GoalFlights.MoveOverSecondsTail(seconds, end_x, end_y, end_z, objectToMove, trail);
}
