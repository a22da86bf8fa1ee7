/*
 * Plays real levels and checks that pooled copies carry nothing over from their earlier use. On
 * every frame, EachFrame overwrites the parked copies through Scribble; when one of them comes
 * back into use, a fresh copy of its template is built and Compare walks both object trees, adding
 * every mismatch to a list that must end empty. FieldsOf decides which fields count, for the
 * overwriting and the comparing alike. One further test puts a lock stage on the board by hand and
 * checks how it is parked.
 */
using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using System.Reflection;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Play.Blockers;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>
/// A lock's, box's or rocket box's next stage, and a cherry-bomb meter flyer, can be a parked copy of its look.
/// Whatever the parked copy went through, once it stands on the board or sets off it must be exactly what a
/// fresh copy of the same template placed there is.
/// </summary>
public class LookPoolTests
{
    // The grid's own bookkeeping on a record, and the link to the owning object: neither is the template's.
    private static readonly string[] NotCopied = { "_owner", nameof(Shape.Cells), nameof(Shape.CellCount), nameof(Shape.LastCell) };

    [Theory]
    [InlineData(45, "locks")]
    [InlineData(77, "locks")]
    [InlineData(11, "boxes")]
    [InlineData(340, "rocketboxes")]
    public void On_a_played_level_a_reused_stage_copy_stands_exactly_as_a_fresh_copy_of_its_template(int level, string kind)
    {
        using var rig = CycleRig.PlayingLevel(level);
        var game = rig.Game;
        var vc = rig.VC;
        var vc2 = game.ViewController2;
        // At most 25 moves are played below, so 60 keeps the level from running out of moves
        // before a reuse is seen.
        vc.Game.MoveResolution.LeaveMoves(60);
        // OfType also drops empty slots from the prefab lists.
        var templates = (kind switch { "locks" => vc.LockedFruitsPrefabs, "rocketboxes" => vc2.CajaPrefabs, _ => vc.BoxesPrefabs })
            .OfType<SceneObject>().ToList();
        // A null record fits no kind: the first two patterns fail on null, and the last stops at
        // Activated before it reads Color.
        bool IsStage(Shape? s) => kind switch
        {
            "locks" => s?.Activated is "L1" or "L2" or "L3",
            "rocketboxes" => s?.Activated is "F2" or "F3",
            _ => s?.Activated == "b" && s.Color!.StartsWith("box", StringComparison.Ordinal),
        };
        // Rocket boxes have always carried the name a plain copy of their template gets.
        bool cloneNamed = kind == "rocketboxes";
        // Holds what each cell had on the frame before, so only cells whose piece changed are
        // looked into. It starts empty, so the first pass visits every occupied cell.
        var standing = new SceneObject?[Constants.Rows, Constants.Columns];
        var differences = new List<string>();
        // The generation is part of the key because one object can be taken many times, and each
        // take deserves its own comparison.
        var compared = new HashSet<(SceneObject, int)>();
        int reused = 0;

        void EachFrame()
        {
            // Overwriting comes before the board is read. A copy taken during the next frame
            // therefore still carries the scribbles, unless taking and placing it resets them.
            foreach (var template in templates)
                if (vc2.LookPool(template) is { } pool)
                    foreach (var copy in pool.Copies)
                        if (copy.GetComponent<PooledCopy>() is { InUse: false }) Scribble(copy, root: true);
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                {
                    var piece = game.FruitsArray[r, c];
                    if (piece == standing[r, c]) continue;
                    // Noted before the filters below, so a piece they turn away is not examined
                    // again on every frame.
                    standing[r, c] = piece;
                    // Each take once, in the frame it is placed: a piece that falls later reaches other cells on its way.
                    if (piece?.GetComponent<PooledCopy>() is not { Generation: >= 2 } mark || !compared.Add((piece, mark.Generation))) continue;
                    if (templates.FirstOrDefault(t => vc2.LookPool(t)?.Holds(piece) == true) is not { } look) continue;
                    reused++;
                    // The fresh copy is given the piece's own record, so cell and kind agree by
                    // construction and only leftovers can differ.
                    Compare(FreshOnCell(vc, look, piece.GetComponent<Shape>()!, cloneNamed), piece, $"{r}{c} {look.Name}", differences);
                }
        }

        var locks = new List<(int, int)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (IsStage(game.FruitsArray[r, c]?.GetComponent<Shape>())) locks.Add((r, c));
        Assert.NotEmpty(locks);
        for (int move = 0; move < 25 && reused < 2 && vc.winOrLose == "none"; move++)
        {
            // Moves aim at cells that still hold a stage. Once none is left, the cells that held
            // one at the start are used again.
            var left = locks.Where(l => IsStage(game.FruitsArray[l.Item1, l.Item2]?.GetComponent<Shape>())).ToList();
            BlockerPointerTests.PlayMoveNear(rig, left.Count > 0 ? left : locks, EachFrame);
        }

        // Without this check, a level in which nothing was reused would pass with an empty list of
        // differences.
        Assert.True(reused > 0, $"no {kind} stage was ever taken from its parked copies");
        Assert.Empty(differences);
    }

    [Fact]
    public void On_a_played_level_a_lock_stage_leaving_the_board_parks_with_every_routine_on_it_stopped_and_is_the_next_take()
    {
        using var rig = CycleRig.PlayingLevel(45);
        var game = rig.Game;
        var vc2 = game.ViewController2;
        var template = rig.VC.LockedFruitsPrefabs.OfType<SceneObject>().First();
        var stage = vc2.TakeLookCopy(template)!;
        var s = stage.GetComponent<Shape>()!;
        (s.Row, s.Column, s.Activated) = (4, 4, "L1");
        game.FruitsArray[4, 4] = stage;
        // A child is used where there is one, to show that parking also stops routines below the
        // root.
        var part = stage.ChildCount > 0 ? stage.GetChild(0) : stage;
        var onRoot = game.Engine.Routines.Start(stage, "pulse", Forever());
        var onPart = game.Engine.Routines.Start(part, "pulse", Forever());

        vc2.DestroyRegOrFruitPool(stage);

        Assert.False(stage.IsDestroying || stage.IsDestroyed);
        Assert.False(onRoot.IsRunning);
        Assert.False(onPart.IsRunning);
        // Getting the same object back shows that the stage went into its template's pool and was
        // not merely hidden.
        Assert.Same(stage, vc2.TakeLookCopy(template));
    }

    /// <summary>
    /// Never ends by itself, so a routine found not running must have been stopped.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void On_a_played_level_a_reused_meter_flyer_sets_off_exactly_as_a_fresh_copy_of_its_template()
    {
        using var rig = CycleRig.PlayingLevel(38);
        var game = rig.Game;
        var vc = rig.VC;
        var vc2 = game.ViewController2;
        vc.Game.MoveResolution.LeaveMoves(60);
        var templates = ViewController.MeterFlyerEntries.Append(ViewController.MeterMarkerTemplate).Select(vc.MeterFlyerTemplate).ToList();
        var compared = new HashSet<(SceneObject, int)>();
        var differences = new List<string>();
        int reused = 0;

        void EachFrame()
        {
            foreach (var template in templates)
                if (vc2.LookPool(template) is { } pool)
                    foreach (var copy in pool.Copies)
                    {
                        var mark = copy.GetComponent<PooledCopy>()!;
                        // A copy is either parked and overwritten, or in use and compared once per
                        // take, on the first pass that finds it out. Generation 1 is left out
                        // because that copy has never been parked.
                        if (!mark.InUse) Scribble(copy, root: true);
                        else if (mark.Generation >= 2 && compared.Add((copy, mark.Generation)))
                        {
                            reused++;
                            // Where it sets off from is the power's cell; all else is the template's.
                            var fresh = SceneObject.Instantiate(template);
                            fresh.Transform.Position = copy.Transform.Position;
                            fresh.Transform.LocalRotation = Quaternion.Identity;
                            fresh.SetActive(true);
                            Compare(fresh, copy, template.Name, differences);
                        }
                    }
        }

        // Gathered anew before each move, as playing uses powers up and makes others. Cells
        // without a record or with a null PowerType drop out along with "none" and "static".
        List<(int, int)> Powers()
        {
            var found = new List<(int, int)>();
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                    if (game.FruitsArray[r, c]?.GetComponent<Shape>()?.PowerType is { } p && p != "none" && p != "static") found.Add((r, c));
            return found;
        }
        for (int move = 0; move < 25 && reused < 2 && vc.winOrLose == "none"; move++)
            BlockerPointerTests.PlayMoveNear(rig, Powers(), EachFrame);

        Assert.True(reused > 0, "no meter flyer was ever taken from its parked copies");
        Assert.Empty(differences);
    }

    /// <summary>What the lock's constructor makes of a copy just taken from the template for the record's cell.</summary>
    private static SceneObject FreshOnCell(ViewController vc, SceneObject template, Shape record, bool cloneNamed)
    {
        var fresh = SceneObject.Instantiate(template);
        // An instantiated copy gets a name of its own. Locks and boxes are expected to bear the
        // template's name, rocket boxes the copy's.
        if (!cloneNamed) fresh.Name = template.Name;
        fresh.Transform.Position = vc.CellPosition(record.Row, record.Column);
        fresh.Transform.Rotation = Quaternion.Identity;
        fresh.Transform.LocalScale = Vector3.One;
        fresh.SetActive(true);
        fresh.GetComponent<Shape>()!.Assign(record.Activated!, record.PowerType!, record.Color!, record.Row, record.Column,
            record.PreRow, record.PreColumn, record.PosY);
        return fresh;
    }

    private static void Compare(SceneObject fresh, SceneObject reused, string path, List<string> differences)
    {
        void Differ<T>(string what, T a, T b)
        {
            // Equality is exact, floats included, so even a slight drift in position or scale is
            // reported.
            if (!EqualityComparer<T>.Default.Equals(a, b)) differences.Add($"{path} {what}: fresh {a}, reused {b}");
        }
        Differ("name", fresh.Name, reused.Name);
        Differ("tag", fresh.Tag, reused.Tag);
        Differ("active", fresh.ActiveSelf, reused.ActiveSelf);
        Differ("position", fresh.Transform.LocalPosition, reused.Transform.LocalPosition);
        Differ("rotation", fresh.Transform.LocalRotation, reused.Transform.LocalRotation);
        Differ("scale", fresh.Transform.LocalScale, reused.Transform.LocalScale);
        var mine = fresh.Components.ToList();
        // The pool's marker exists only on the pooled copy. Left in, it would shift the pairing by
        // index below.
        var theirs = reused.Components.Where(c => c is not PooledCopy).ToList();
        Differ("components", string.Join(",", mine.Select(c => c.GetType().Name)), string.Join(",", theirs.Select(c => c.GetType().Name)));
        // Stops at the shorter list so that a missing component cannot break the loop; the
        // component names compared above already report it.
        for (int i = 0; i < Math.Min(mine.Count, theirs.Count); i++)
            foreach (var field in FieldsOf(mine[i].GetType()))
                Differ($"{mine[i].GetType().Name}.{field.Name}", field.GetValue(mine[i]), field.GetValue(theirs[i]));
        Differ("children", fresh.ChildCount, reused.ChildCount);
        for (int i = 0; i < Math.Min(fresh.ChildCount, reused.ChildCount); i++)
            Compare(fresh.GetChild(i), reused.GetChild(i), path + "/" + fresh.GetChild(i).Name, differences);
    }

    /// <summary>Every value a parked copy carries, written over with something no template holds; a parked root stays hidden.</summary>
    private static void Scribble(SceneObject copy, bool root)
    {
        copy.Name = "scribbled";
        copy.Tag = "scribbled";
        if (!root) copy.SetActive(!copy.ActiveSelf);
        copy.Transform.LocalPosition += new Vector3(3f, 3f, 3f);
        copy.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        copy.Transform.LocalScale = new Vector3(0.3f, 0.4f, 0.5f);
        foreach (var component in copy.Components)
        {
            if (component is PooledCopy) continue;
            foreach (var field in FieldsOf(component.GetType()))
                field.SetValue(component, Other(field.FieldType, field.GetValue(component)));
        }
        foreach (var child in copy.Children) Scribble(child, root: false);
    }

    /// <summary>
    /// The first arm looks at the type and not the value, so a null string is overwritten too.
    /// Other values change relative to what they hold, for example 4 becomes 81, and an enum takes
    /// its first differing member. An unknown type throws, so a new kind of field cannot go
    /// untested unnoticed.
    /// </summary>
    private static object? Other(Type type, object? value) => value switch
    {
        _ when type == typeof(string) => "scribbled",
        int i => i + 77,
        float f => f + 7.5f,
        bool b => !b,
        Vector2 v => v + new Vector2(3f, 3f),
        Rgba c => new Rgba(c.R * 0.5f, c.G * 0.25f, c.B * 0.75f, c.A * 0.5f),
        Enum e => Enum.GetValues(type).Cast<object>().First(x => !x.Equals(e)),
        _ => throw new InvalidOperationException($"a field of type {type.Name} has no scribble: add one"),
    };

    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        // Reflection does not return a base class's private fields from the derived type, so each
        // level is read on its own. DeclaredOnly keeps inherited fields from coming up twice.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsStatic && !NotCopied.Contains(field.Name) && !field.IsInitOnly) yield return field;
    }
}
