using NukoFarm.Game.Versus.Tester;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// An ice overlay's pulse and its four ends: a shard burst when the blast lets it break, a break together with
// the joker-struck piece under it, a short flash, or a quiet end once the melon explosion is over.
public sealed partial class EffectDriver
{
    private const float PulseSeconds = 0.2f, BreakDelay = 0.15f, FlashSeconds = 0.07f;

    /// <summary>Swells the overlay to 1.1 and back to 0.9, 0.2 s each way, for as long as it stands.</summary>
    public EffectStep? PulseIce(SceneObject overlay)
    {
        if (TestMode) return null;
        var s = New(EffectMotion.IcePulse, overlay);
        s.From = overlay.Transform.LocalScale;
        s.Size = 1.1f;
        return Run(s);
    }

    private float MovePulse(EffectStep s)
    {
        if (!s.Target.IsCurrent) return End;
        var o = s.Target.Copy!;
        // A swing that ends starts the next in the same frame; a frame longer than a whole swing (a busy
        // machine's) starts it and waits for the next frame, or the frame would never end.
        for (int swing = 0; ; swing++)
        {
            float f = Math.Clamp(s.Elapsed / PulseSeconds, 0f, 1f);
            o.Transform.LocalScale = s.From + (new Vector3(s.Size) - s.From) * f;
            s.Elapsed += Delta;
            if (s.Elapsed <= PulseSeconds || swing > 0) return NextFrame;
            s.From = o.Transform.LocalScale;
            s.Elapsed = 0f;
            s.Size = s.Size > 1f ? 0.9f : 1.1f;
        }
    }

    /// <summary>Breaks the overlay into shards once the blast's overlays may break.</summary>
    public EffectStep BreakIce(SceneObject overlay) => StartBreak(EffectMotion.IceBreak, overlay, null);

    /// <summary>Breaks the joker-struck overlay, with the plain piece under it, once the volley is released.</summary>
    public EffectStep BreakIceWithItem(SceneObject overlay, SceneObject? item) => StartBreak(EffectMotion.JokerIceBreak, overlay, item);

    /// <summary>Removes the overlay 0.07 s after it was laid: no shards, no sound.</summary>
    public EffectStep FlashIce(SceneObject overlay) => StartBreak(EffectMotion.IceFlash, overlay, null);

    /// <summary>Removes the overlay once the melon explosion is over.</summary>
    public EffectStep MelonBreakIce(SceneObject overlay) => StartBreak(EffectMotion.MelonIceBreak, overlay, null);

    private EffectStep StartBreak(EffectMotion motion, SceneObject overlay, SceneObject? item)
    {
        var s = New(motion, overlay);
        s.Other = PoolTicket.Of(item);
        s.Pos = overlay.Transform.Position;
        s.Entry = ShardEntryOf(overlay);
        if (item?.GetComponent<Shape>() is { } shape)
        {
            s.Variant = shape.Row * Constants.Columns + shape.Column;
            s.Flag = PlainStruck(shape);
        }
        return Run(s);
    }

    /// <summary>The shard entry an overlay breaks into, told by the name of its picture.</summary>
    public static int ShardEntryOf(SceneObject overlay) =>
        EffectTemplates.ShardByOverlaySprite.GetValueOrDefault(overlay.GetComponent<Sprite>()?.SpriteName ?? "", EffectTemplates.StarShard);

    private static bool PlainStruck(Shape s) =>
        s.PowerType == "none" && s.Activated is not ("m" or "L1" or "L2" or "L3" or "C1" or "C2" or "C3" or "F1" or "F2" or "F3");

    private float MoveIceBreak(EffectStep s)
    {
        var vc2 = _game.ViewController2;
        if (s.Path == 0)
        {
            if (vc2.destroyGreenIce != "y") return s.Target.IsCurrent ? NextFrame : End;
            s.Path = 1;
            return BreakDelay;
        }
        if (!s.Target.IsCurrent) return End;
        ShardBurst(s.Pos, s.Entry);
        Copies.HandBack(s.Target.Copy!);
        PlayIceBreak();
        return End;
    }

    private float MoveIceFlash(EffectStep s)
    {
        if (s.Count == 0) return FlashSeconds;
        if (s.Target.IsCurrent) Copies.HandBack(s.Target.Copy!);
        return End;
    }

    private float MoveMelonIceBreak(EffectStep s)
    {
        if (s.Path == 0)
        {
            if (!_game.ViewController.explosionCompleted) return s.Target.IsCurrent ? NextFrame : End;
            s.Path = 1;
            return FlashSeconds;
        }
        if (!s.Target.IsCurrent) return End;
        PlayIceBreak();
        Copies.HandBack(s.Target.Copy!);
        return End;
    }

    private float MoveJokerIceBreak(EffectStep s)
    {
        var vc = _game.ViewController;
        var vc2 = _game.ViewController2;
        if (s.Count == 0 && TestMode)
        {
            Copies.HandBack(s.Target.Copy!);
            vc2.isOktoUpdate_Items = "y";
            if (StruckPieceStands(s) is { } piece)
            {
                if (!PlainStruck(piece.GetComponent<Shape>()!)) return End;
                vc2.DestroyRegOrFruitPool(piece);
                vc2.destroyGreenIce = "y";
            }
            else if (!s.Flag) return End;
            vc.ClockOutOfFruitsMakingMatches();
            return End;
        }
        if (s.Path == 0)
        {
            if (vc2.destroyGreenIceItem != "y") return NextFrame;
            s.Path = 1;
            return BreakDelay;
        }
        // The overlay breaks even when something else took it off early: the volley's gate must open.
        if (s.Target.IsCurrent)
        {
            ShardBurst(s.Pos, s.Entry);
            PlayIceBreak();
            Copies.HandBack(s.Target.Copy!);
        }
        vc2.isOktoUpdate_Items = "y";
        if (StruckPieceStands(s) is { } struck)
        {
            if (PlainStruck(struck.GetComponent<Shape>()!)) vc.ShrinkOverTime(struck);
        }
        else if (s.Flag)
        {
            // The plain piece went by another way before its overlay broke: nothing leaves the board, but the
            // blast still counts it, or its step would never end.
            vc.ClockOutOfFruitsMakingMatches();
        }
        return End;
    }

    /// <summary>The struck piece when it is still the same take and still on the overlay's cell.</summary>
    private SceneObject? StruckPieceStands(EffectStep s)
    {
        if (!s.Other.IsCurrent || s.Other.Copy!.GetComponent<Shape>() is not { } shape) return null;
        int row = s.Variant / Constants.Columns, column = s.Variant % Constants.Columns;
        if (shape.Row != row || shape.Column != column) return null;
        return _game.FruitsArray[row, column] == s.Other.Copy ? s.Other.Copy : null;
    }

    /// <summary>
    /// Four shards and seven sparkles over the point, each handed back 1.6 s after it was made; the first shard
    /// and the first sparkle stand at the given depth, the others at 0.
    /// </summary>
    public void ShardBurst(Vector3 at, int shardEntry, float frontZ = -1.1f)
    {
        float x = at.X, y = at.Y;
        Shard(shardEntry, new Vector3(x, y, frontZ), 0f);
        Shard(shardEntry, new Vector3(x, y + 0.35f, 0f), 90f);
        Shard(shardEntry, new Vector3(x + 0.35f, y + 0.35f, 0f), 180f);
        Shard(shardEntry, new Vector3(x + 0.35f, y, 0f), 270f);
        BurstSparkle(new Vector3(x, y, frontZ), 1);
        BurstSparkle(new Vector3(x, y + 0.25f, 0f), 2);
        BurstSparkle(new Vector3(x + 0.25f, y + 0.25f, 0f), 3);
        BurstSparkle(new Vector3(x + 0.25f, y, 0f), 1);
        BurstSparkle(new Vector3(x, y + 0.15f, 0f), 2);
        BurstSparkle(new Vector3(x + 0.15f, y + 0.15f, 0f), 3);
        BurstSparkle(new Vector3(x + 0.15f, y, 0f), 1);
    }

    public const float BurstSeconds = 1.6f;

    private void Shard(int entry, Vector3 at, float turn)
    {
        if (Copies.Take(EffectTable.Explosion, entry, at) is not { } shard) return;
        SetScale(shard, 0.5f);
        if (turn != 0f) Turn(shard, turn);
        TumbleIceShard(shard);
        HandBackAfter(shard, BurstSeconds);
    }

    private void BurstSparkle(Vector3 at, int kind)
    {
        int k = Draw(0, 7);
        if (Copies.Take(EffectTable.Brillo, k, at) is not { } sparkle) return;
        Turn(sparkle, Draw(0, 89));
        SparkleAway(sparkle, kind);
        HandBackAfter(sparkle, BurstSeconds);
    }

    /// <summary>The ice-break sound plays once per blast, and never while the computer plays.</summary>
    private void PlayIceBreak()
    {
        var vc2 = _game.ViewController2;
        if (vc2.breakIcePlayed != "n" || _game.TesterAtWork(TesterCondition.PanelOpen)) return;
        _game.SoundManager.au_break_Ice.Play();
        vc2.breakIcePlayed = "y";
    }
}
