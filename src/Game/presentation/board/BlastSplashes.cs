using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// What a blast leaves where its pieces stood: the flash over each cell, the juice, sand, grass and honey
// splashes, and the shards of a broken blocker. None of them holds the step.
public sealed class BlastSplashes(NukoGame game) : GameOwner(game)
{
    /// <summary>The variant counters of the grass and juice splashes.</summary>
    public int waterPrefabInt { get; private set; } = 2;
    public int fruitBlastInt { get; private set; }

    public const float ShardSeconds = 1.6f;

    private EffectDriver Effects => Game.Effects;

    /// <summary>A new level: the grass splashes start again at their first, the juice splashes at theirs.</summary>
    public void StartSplashTurns() => (waterPrefabInt, fruitBlastInt) = (2, 0);

    /// <summary>The flash over a cell of a match with a power in it: a copy in front of the board.</summary>
    public void ShowLineBlastTiles(float x, float y)
    {
        if (Effects.Copies.Take(EffectTable.Explosion, EffectTemplates.CellFlash, new Vector3(x, y, -1.1f)) is { } flash)
            Effects.Flash(flash, ordinary: false);
    }

    /// <summary>The flash of an ordinary match, from the line-blast pool, parked off the board and given back after.</summary>
    public void ShowRegularMatch(float x, float y)
    {
        if (Game.ViewController2.PoolOutLineBlast() is not { } flash) return;
        flash.Transform.Position = new Vector3(x, y, 0f);
        flash.Transform.LocalScale = Vector3.One;
        flash.SetActive(true);
        Effects.Flash(flash, ordinary: true);
    }

    public void ParkMatchFlash(SceneObject flash)
    {
        var vc = ViewController;
        flash.Transform.Position = new Vector3(vc.BottomRight.X + 12 * vc.CandySize.X, vc.BottomRight.Y + 7 * vc.CandySize.Y, vc.BottomRight.Z + vc.zPoint);
        flash.SetActive(false);
        Game.ViewController2.Pool("poolLineBlast")?.Return(flash);
    }

    /// <summary>A juice splash in the fruit's colour; the three variants take turns whatever the colours.</summary>
    public void ShowFruitBlast(float x, float y, string colour)
    {
        if (fruitBlastInt > 2) fruitBlastInt = 0;
        var splash = Effects.Copies.Take(EffectTable.FruitBlast, EffectTemplates.JuiceOf(colour) + fruitBlastInt, new Vector3(x, y, 0f));
        fruitBlastInt++;
        if (splash is not null) Effects.FadeTo0FruitBlast(splash);
    }

    /// <summary>The splash of a cleared sand, grass or moon layer: the three grass splashes take turns.</summary>
    public void ShowGrassBlast(float x, float y)
    {
        if (waterPrefabInt > 4) waterPrefabInt = 2;
        var splash = Effects.Copies.Take(EffectTable.Explosion, 48 + waterPrefabInt, new Vector3(x, y, 0f));
        waterPrefabInt++;
        if (splash is not null) Effects.FadeTo0WaterBlast(splash);
    }

    public void mielBlast(float x, float y)
    {
        var splash = Effects.Copies.Take(EffectTable.Explosion, EffectTemplates.HoneyRing, new Vector3(x, y, 0f));
        if (splash is not null) Effects.FadeTo0WaterBlast(splash);
    }

    /// <summary>The shards of a breaking lock, chocolate, soil, mystery cube or melon, at the piece's own place.</summary>
    public void ShowBrokenEffect(float Xpos, float Ypos, SceneObject item)
    {
        if (item.GetComponent<Shape>() is not { } s) return;
        var at = new Vector3(item.Transform.Position.X, item.Transform.Position.Y, -1.1f);
        if (s.Activated == "L1") BrokenShards(EffectTable.Explosion, at, 5, 6, 7, 8);
        if (s.Activated == "L2") BrokenShards(EffectTable.Explosion, at, 9, 10);
        if (s.Activated == "L3") BrokenShards(EffectTable.Explosion, at, 11, 12, 13, 14);
        if (s.Color == "Chocolate") BrokenShards(EffectTable.Explosion, at, 15, 16, 17, 18);
        if (s.Color == "tierra") BrokenShards(EffectTable.Explosion, at, 84, 85, 86, 87);
        if (s.Activated == "m") BrokenShards(EffectTable.Explosion, at, 45, 46, 47, 48);
        if (s.Color == "W_A0") BrokenShards(EffectTable.WMelons, at, 0);
        if (s.Color is "W_B0" or "W_C0" or "W_D0") BrokenShards(EffectTable.WMelons, at, 1);
    }

    private void BrokenShards(EffectTable table, Vector3 at, params ReadOnlySpan<int> entries)
    {
        foreach (int entry in entries)
        {
            if (Effects.Copies.Take(table, entry, at) is not { } shard) continue;
            Effects.TumbleLockShard(shard);
            Effects.HandBackAfter(shard, ShardSeconds);
        }
    }

    /// <summary>One sparkle of a flight's trail.</summary>
    public void SparkleTrail(float x, float y, float endX, float endY, int trail) =>
        Game.ViewController2.sparkleTarget(new Vector2(x, y), new Vector2(endX, endY), trail, 0.04f);
}
