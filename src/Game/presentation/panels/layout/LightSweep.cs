using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Presentation.Panels.Layout;

// The board light: a band of light that crosses the board from left to right, then rests 7 s, again and
// again while the level is played. Its routine runs under SenraFunc, whose name the rest of the game stops it by.
public sealed class LightSweep
{
    public const string MoveLightRightRoutine = "moveLightRight";
    public const float LightSweepEnd = 1000f, LightSweepStep = 90f, LightSweepRest = 7f;

    private readonly NukoGame _game;

    public LightSweep(NukoGame game) => _game = game;

    public void MoveLightInGame()
    {
        var senra = _game.SenraFunc;
        if (senra.lightInGame is { IsDestroyed: false } holder) holder.SetActive(true);
        _game.Engine.StartRoutine(senra, MoveLightRightRoutine, moveLightRight());
    }

    public IEnumerator moveLightRight()
    {
        var senra = _game.SenraFunc;
        if (senra.lightInGameMovbl is not { IsDestroyed: false } band) yield break;
        var rest = band.Transform.LocalPosition with { X = -LightSweepEnd };
        while (senra.lightInGame is { IsDestroyed: false, ActiveSelf: true } && _game.ViewController.Gstate == GameState.InProgress)
        {
            while (!band.IsDestroyed && band.Transform.LocalPosition.X < LightSweepEnd)
            {
                band.Transform.LocalPosition += new Vector3(LightSweepStep, 0f, 0f);
                yield return null;
            }
            if (band.IsDestroyed) yield break;
            band.Transform.LocalPosition = rest;
            yield return new WaitSeconds(LightSweepRest);
        }
    }
}
