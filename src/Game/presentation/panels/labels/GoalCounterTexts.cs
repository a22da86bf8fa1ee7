using System.Globalization;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Presentation.Panels.Texts;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>What has reached the goal counters so far (the label counts rise when a collected piece lands).</summary>
public readonly record struct GoalLabelCounts
{
    public int OrdersCompletedLabel { get; init; }
    public int OrdersCompleted2Label { get; init; }
    public int OrdersCompleted3Label { get; init; }
    public double NumberOfActualSand { get; init; }
    public double InitialSugarCount { get; init; }
    public int BugsGone { get; init; }
    public int Score { get; init; }
}

/// <summary>One order counter: the count still to collect, and whether its check mark shows instead.</summary>
public sealed record OrderCounterText(string Remaining, bool Check);

/// <summary>
/// The texts of the in-level counters. A null text leaves that counter as it is; a check mark, once shown,
/// stays until the next level is loaded.
/// </summary>
public readonly record struct GoalCounterView(
    string? MovesText,
    string? VersusMovesText,
    string? SingleCounter,
    bool SingleCheck,
    OrderCounterText? Order1,
    OrderCounterText? Order2,
    OrderCounterText? Order3);

public static class GoalCounterTexts
{
    /// <summary>Ladybug levels up to this one name the goal in words rather than in counts.</summary>
    public const int LastLevelWithLadybugWords = 15;

    /// <summary>The counter texts for the current goal and counts, in the language <paramref name="idioma"/>.</summary>
    public static GoalCounterView For(GoalRecord goal, GoalLabelCounts counts, int movesLeft, int nivel, string idioma)
    {
        var moves = Math.Max(0, movesLeft);
        if (goal.targetStyle == TargetStyles.Versus)
        {
            var half = moves % 2 == 0 ? Number(moves / 2) : null;
            return new(null, half, null, false, null, null, null);
        }

        var view = new GoalCounterView(Number(moves), null, null, false, null, null, null);
        return goal.targetStyle switch
        {
            // The points board is the count-up's alone: written here it would jump to the total and then count
            // up again from the score it showed.
            TargetStyles.Points => view,
            TargetStyles.Sand => view with { SingleCounter = WholeOfTarget(counts.NumberOfActualSand, counts.InitialSugarCount) },
            TargetStyles.BugsDown when goal.orderItems == OrderKinds.Ladybug => view with
            {
                SingleCounter = nivel <= LastLevelWithLadybugWords
                    ? LadybugWords(idioma)
                    : CounterTexts.OfTarget(counts.BugsGone, goal.bugsNeeded),
            },
            TargetStyles.Orders => Orders(view, goal, counts),
            _ => view,
        };
    }

    public static string LadybugWords(string idioma) => idioma switch
    {
        "ESP" => " Insectos abajo ",
        "POR" => " Insetos abaixo ",
        _ => "Ladybugs to first row",
    };

    private static GoalCounterView Orders(GoalCounterView view, GoalRecord goal, GoalLabelCounts counts)
    {
        var kind = OrderKinds.Find(goal.orderItems);
        var pattern = kind?.Pattern ?? SlotPattern.Slot1;
        // Only a kind whose first order is its own can complete the single counter: the lawn kinds and the
        // stone-and-piece kinds leave slot 1 to other counters, and the fruit pairs do not use it at all.
        var singleCheck = pattern.Uses(1) && counts.OrdersCompletedLabel >= goal.targetOrders;
        view = view with { SingleCheck = singleCheck };

        if (pattern == SlotPattern.Slot1)
            return view with { SingleCounter = CounterTexts.OfTarget(counts.OrdersCompletedLabel, goal.targetOrders) };

        view = view with
        {
            Order1 = pattern == SlotPattern.ThreeSlots ? Counter(goal.targetOrders, counts.OrdersCompletedLabel) : null,
            Order2 = pattern.Uses(2) ? Counter(goal.targetOrders2, counts.OrdersCompleted2Label) : null,
            Order3 = Counter(goal.targetOrders3, counts.OrdersCompleted3Label),
        };
        // A lawn order counts its lawn layers down: in the first order beside the apples and pears, else in the second.
        if (kind is null || !kind.Recount.HasFlag(GoalRecount.Lawn)) return view;
        var sand = counts.NumberOfActualSand;
        var lawn = sand >= 0 && sand < RemainingCached && sand == Math.Floor(sand)
            ? Remaining((int)sand)
            : new OrderCounterText(Whole(sand), sand <= 0);
        return goal.orderItems == OrderKinds.WaterRedYellow ? view with { Order1 = lawn } : view with { Order2 = lawn };
    }

    private static OrderCounterText Counter(int target, int collected) =>
        (uint)(target - collected) < RemainingCached
            ? Remaining(target - collected)
            : new(Number(target - collected), collected >= target);

    // An order counter is rewritten on every landing with one of a few counts; each count's text is made once.
    private const int RemainingCached = 1000;
    private static readonly OrderCounterText?[] RemainingTexts = new OrderCounterText?[RemainingCached];

    private static OrderCounterText Remaining(int left) => RemainingTexts[left] ??= new(Number(left), left <= 0);

    private static string Number(int value) => CounterTexts.Number(value);

    private static string WholeOfTarget(double done, double target) =>
        IsSmallWhole(done) && IsSmallWhole(target)
            ? CounterTexts.OfTarget((int)Math.Round(done), (int)Math.Round(target))
            : Whole(done) + " / " + Whole(target);

    // Rounds the way the text does; below 0 the text may read "-0", so those are written afresh.
    private static bool IsSmallWhole(double value) => value >= 0 && Math.Round(value) < RemainingCached;

    private static string Whole(double value) =>
        IsSmallWhole(value) ? Number((int)Math.Round(value)) : Math.Round(value).ToString("0", CultureInfo.InvariantCulture);
}
