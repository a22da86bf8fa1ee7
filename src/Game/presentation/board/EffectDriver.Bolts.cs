using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// A joker bolt waits its turn in the volley, then strikes: the strike itself is the joker's own.
public sealed partial class EffectDriver
{
    /// <summary>Strikes the item after the wait, counting what it lays toward the volley.</summary>
    internal EffectStep JokerBolt(SceneObject item, JokerBolts.JokerVolley volley, bool plain, Vector3 at, float wait)
    {
        var s = New(EffectMotion.JokerBolt, item);
        s.Tag = volley;
        s.Stage = volley.Use;
        s.Flag = plain;
        s.Pos = at;
        s.Duration = wait;
        return Run(s);
    }

    private float MoveJokerBolt(EffectStep s)
    {
        if (s.Count == 0 && s.Duration > 0f) return s.Duration;
        var volley = (JokerBolts.JokerVolley)s.Tag!;
        s.Tag = null;
        // A volley released meanwhile serves another blast now: this bolt no longer counts toward it.
        if (volley.Use != s.Stage) volley = null;
        _game.JokerBolts.StrikeBolt(s.Target.IsCurrent ? s.Target.Copy : null, s.Flag, s.Pos, volley);
        return End;
    }
}
