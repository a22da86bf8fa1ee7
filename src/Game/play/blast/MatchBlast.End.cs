using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Play.Blast;

// The end of a blast: stone levels take their free stones, the step's points float up from the middle of
// the matched pieces, a power in the chain lights the cherry-bomb meter, and the chain flags are cleared.
// The score box is the rectangle around the matched pieces the points float from.
public sealed partial class MatchBlast
{
    private const float ScoreBoxEmpty = 2000f;

    private float _scoreMinX, _scoreMinY, _scoreMaxX, _scoreMaxY;

    private void OpenScoreBox()
    {
        _scoreMinX = _scoreMinY = ScoreBoxEmpty;
        _scoreMaxX = _scoreMaxY = -ScoreBoxEmpty;
    }

    /// <summary>A matched piece of a cascade step widens the box its points float from.</summary>
    private void WidenScoreBox(SceneObject entry)
    {
        if (!(Vc.nivel < 20 || Vc.targetStyle == "points" || Vc.orderItems == "pointsVs") || Vc.winOrLose != "none" || Game.Utilities.firstTimeMatching == "y") return;
        Game.ScorePlace.Forget();
        var p = entry.Transform.Position;
        _scoreMinX = MathF.Min(_scoreMinX, p.X);
        _scoreMaxX = MathF.Max(_scoreMaxX, p.X);
        _scoreMinY = MathF.Min(_scoreMinY, p.Y);
        _scoreMaxY = MathF.Max(_scoreMaxY, p.Y);
    }

    private void EndBlast(string vsTurnin)
    {
        var board = Game.FruitsArray;
        if (Vc.targetStyle == "orders" && BlastKinds.In(BlastKinds.GnomeOrders, Vc.orderItems)) Game.SugarManager.FindFreeMoons();
        RevealIf(Vc.beautiful, false);
        FloatStepScore(vsTurnin);

        Vc.CountBombMeter();

        // The two-jokers flag belongs to the swap that made it and is left alone.
        board.isPowerinFinalChain = board.isQVinFinalChain = board.isPotioninFinalChain = "n";
        board.isJokerinChain = board.isJokerinChain2 = board.isStarinFinalChain = "n";
        board.isTrebolinChain = board.isTrebolinChain2 = board.isFirecracker = "n";
        board.is3CohetesInFinalChain = board.isMowerinChain = "n";
        Game.ViewController2.Reset_isCoheteEnd();
    }

    /// <summary>On points levels the step's points float up from the middle of the matched pieces, on the next of the ten labels.</summary>
    private void FloatStepScore(string vsTurnin)
    {
        if (!(Vc.targetStyle == "points" || Vc.orderItems == "pointsVs") || Vc.winOrLose != "none") return;
        if (Game.Utilities.firstTimeMatching != "y")
            Game.ScorePlace.ShowAt((_scoreMaxX + _scoreMinX) / 2f, (_scoreMaxY + _scoreMinY) / 2f);
        // The next floating score takes over from any still rising; the one cut short goes with it.
        Game.Engine.Routines.Stop(Vc, ViewController.TextFloatUpOverTimeName);
        if (Vc.textToFloatUp is { } previous) previous.Owner.SetActive(false);
        Vc.ShowFloatingScore(vsTurnin);
    }
}
