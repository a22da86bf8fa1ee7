using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Boards;
using NukoFarm.LevelGenerator.Output;
using NukoFarm.LevelGenerator.Planning;

namespace NukoFarm.LevelGenerator;

/// <summary>The content the generator makes: every level record by level and the Nuko goal rows.</summary>
public sealed record Content(IReadOnlyDictionary<int, LevelRecord> Levels, LevelRecord Demo, IReadOnlyList<GoalEntry> Goals, IReadOnlyList<LevelPlan> Plans);

/// <summary>
/// Makes the classic level table and the Nuko goal table from one seed: plans the goals, the floors and
/// pieces and their counts, draws each board (steering every kind's running total towards its figure as
/// it goes), then gives the moves and the goal targets.
/// </summary>
public static class ContentGenerator
{
    public static Content Generate(ulong seed)
    {
        var plans = Enumerable.Range(ClassicLevelFigures.FirstDesigned, ClassicLevelFigures.LastDesigned).Select(level =>
        {
            var colours = ColourRules.Solo(level, nukoEdition: true);
            return new LevelPlan(level, colours.NumberFruits, colours.MysteryFlowerPrizes);
        }).ToList();
        GoalPlanner.Plan(plans, Rng.For(seed, "goals"));
        FeaturePlanner.Plan(plans, Rng.For(seed, "features"));

        // A first run shows which kinds the boards cannot take in full; the second plans that much more of them.
        var trial = plans.Select(p => p.Clone()).ToList();
        CountPlanner.Plan(trial, Rng.For(seed, "counts"));
        var trialBuilt = BuildBoards(trial, seed);
        var boost = new Dictionary<Feature, double>();
        foreach (var (f, kind) in Features.Kind.Where(kv => !kv.Key.IsFloor() && kv.Key != Feature.FixedFruit))
        {
            var laid = trialBuilt.Values.Sum(b => b.Laid.GetValueOrDefault(f));
            if (laid > 0 && laid < kind.Cells) boost[f] = Math.Min(1.25, (double)kind.Cells / laid);
        }
        CountPlanner.Plan(plans, Rng.For(seed, "counts"), boost);
        // A tutorial board is laid out for its lesson: it keeps the plan made before the boost, so that what
        // the other boards could not take does not draw it anew.
        for (var i = 0; i < plans.Count; i++)
            if (TutorialStamp.Applies(plans[i].Level)) plans[i] = trial[i];

        var built = BuildBoards(plans, seed);
        MovesPlanner.Plan(plans, built, Rng.For(seed, "moves"));
        foreach (var p in plans.Where(p => p.Goal == OrderKinds.Waffles && !Samples.Records.ContainsKey(p.Level)))
            built[p.Level] = WaffleTopUp.ToFewest(built[p.Level]);
        var goals = GoalRows.Make(plans, built, Rng.For(seed, "goal rows"));

        var levels = new Dictionary<int, LevelRecord>();
        foreach (var p in plans)
        {
            ClassicLevelFigures.TargetScores.TryGetValue(p.Level, out var target);
            levels[p.Level] = Samples.Records.TryGetValue(p.Level, out var sample)
                ? sample
                : built[p.Level].Board.ToRecord(p.Moves, target == 0 ? null : target);
        }
        return new Content(levels, Samples.Demo(), goals, plans);
    }

    private static Dictionary<int, BuiltLevel> BuildBoards(List<LevelPlan> plans, ulong seed)
    {
        var built = new Dictionary<int, BuiltLevel>();
        var planned = new Dictionary<Feature, int>();
        var laid = new Dictionary<Feature, int>();
        var emeralds = EmeraldTargets(plans, Rng.For(seed, "emeralds"));
        // No two levels share a board, and none looks like the placeholder or the test level.
        static string Layout(LevelRecord r) => string.Join(",", r.Tiles) + "/" + string.Join(",", r.Floor) + "/" + string.Join(",", r.Cells);
        var layouts = new HashSet<string> { Layout(DataFiles.Placeholder()), Layout(DataFiles.TestLevel()) };
        foreach (var p in plans)
        {
            BuiltLevel level;
            if (Samples.Records.TryGetValue(p.Level, out var sample))
            {
                level = FromRecord(sample);
            }
            else
            {
                // Each kind's wanted cells make up for what earlier boards laid above or below their plan.
                var wanted = new Dictionary<Feature, int>();
                foreach (var f in p.Features)
                {
                    var carry = planned.GetValueOrDefault(f) - laid.GetValueOrDefault(f);
                    var plan = p.CellsOf(f);
                    var want = Math.Max(1, plan + Math.Clamp(carry, -plan / 2, plan / 2 + 2));
                    if (p.Goal == OrderKinds.Cups && f == Feature.Box) want = Math.Clamp(plan, KindPlacer.CupsRange.Min, KindPlacer.CupsRange.Max);
                    if (GoalKinds.NeedsStones(p.Goal) && f == Feature.Moon)
                    {
                        var (fewest, most) = CountPlanner.StoneRange(p.Goal);
                        want = p.Entry is { } row ? row.TargetOrders ?? row.TargetOrders2 ?? want : Math.Clamp(want, fewest, most);
                    }
                    if (f == Feature.Soil && emeralds.TryGetValue(p.Level, out var gems)) want = Math.Max(want, gems + 2);
                    wanted[f] = want;
                }
                level = LevelBuilder.Build(p, wanted, emeralds.TryGetValue(p.Level, out var e) ? e : null,
                    board => !layouts.Contains(Layout(board.ToRecord(1, null))), Rng.For(seed, "level", p.Level));
            }
            layouts.Add(Layout(level.Board.ToRecord(1, null)));
            foreach (var f in p.Features)
            {
                planned[f] = planned.GetValueOrDefault(f) + p.CellsOf(f);
                laid[f] = laid.GetValueOrDefault(f) + level.Laid.GetValueOrDefault(f);
            }
            built[p.Level] = level;
        }
        return built;
    }

    /// <summary>The emeralds of the emerald levels: from the fewest to the most the goal table allows.</summary>
    private static Dictionary<int, int> EmeraldTargets(List<LevelPlan> plans, Rng rng)
    {
        var levels = plans.Where(p => p.Goal == OrderKinds.Emerald).ToList();
        var figures = NukoFarm.Game.Levels.Goals.Validation.GoalTableFigures.Nuko.PerOrderKind.First(k => k.Kind == OrderKinds.Emerald).Ranges[0];
        var values = Enumerable.Range(0, levels.Count).Select(i => figures.Min + (int)Math.Round((double)i * (figures.Max - figures.Min) / Math.Max(1, levels.Count - 1))).ToList();
        rng.Shuffle(values);
        return levels.Select((p, i) => (p.Level, values[i])).ToDictionary(x => x.Level, x => x.Item2);
    }

    private static BuiltLevel FromRecord(LevelRecord record)
    {
        var b = new Board();
        foreach (var c in Board.AllCells())
        {
            var i = LevelRecord.LayerIndex(c.Row, c.Col);
            b.Tiles[c.Row, c.Col] = record.Tiles[i];
            b.Floor[c.Row, c.Col] = record.Floor[i];
            b.Cells[c.Row, c.Col] = record.Cells[i];
        }
        return new BuiltLevel(b, Features.CountOn(record), 0);
    }
}
