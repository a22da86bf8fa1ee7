using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The goal flights and the cherry-bomb meter's flyers move the same way.
/// <summary>A straight move to the end point with its sparkle trail, one frame per step.</summary>
internal struct FlightTail
{
    private readonly SceneObject _object;
    private readonly PoolTicket _ticket;
    private readonly Vector3 _start, _end;
    private readonly float _seconds;
    private readonly int _spacing, _trail;
    private float _elapsed;
    private int _frames;

    public FlightTail(SceneObject objectToMove, float seconds, Vector3 end, int trail)
    {
        _object = objectToMove;
        _ticket = PoolTicket.Of(objectToMove);
        _start = objectToMove.Transform.Position;
        _end = end;
        _seconds = seconds;
        _trail = trail;
        _spacing = GoalFlights.IsMowerTrail(trail) ? 7 : 3;
        _elapsed = 0f;
        _frames = 0;
    }

    /// <summary>One frame of the move; false once the time is up or the object is gone or has a new owner.</summary>
    public bool Step(ViewController vc)
    {
        if (!(_elapsed < _seconds && _ticket.IsCurrent)) return false;
        var at = Vector3.Lerp(_start, _end, Math.Clamp(_elapsed / _seconds, 0f, 1f));
        _object.Transform.Position = at;
        if (_frames > 0 && _frames % _spacing == 0) vc.Game.BlastSplashes.SparkleTrail(at.X, at.Y, _end.X, _end.Y, _trail);
        _frames++;
        _elapsed += vc.Game.Engine.Clock.DeltaTime;
        return true;
    }

    /// <summary>Puts the object on the end point, unless it has a new owner.</summary>
    public void Land(ViewController vc)
    {
        if (!_ticket.IsCurrent) return;
        _object.Transform.Position = _end;
        if (vc.targetStyle == "versus" && _object.Name.StartsWith("score", StringComparison.Ordinal)) _object.SetActive(false);
    }
}
