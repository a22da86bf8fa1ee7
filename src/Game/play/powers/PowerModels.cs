using System.Numerics;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The turning model a power drawn in 3D carries as its first child: how far it leans at rest, how fast it
// turns and whether it pulses. Its parts are laid by the item fades; each is named after its picture, so a
// mesh of that name replaces the picture the window draws in its place.
public sealed class PowerModels
{
    public PowerModels(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>One power's look: rest lean about x, turn per second about each axis, and its pulse (none when the rate is 0).</summary>
    private readonly record struct ModelLook(float Lean, Vector3 Turn, float PulseRate);

    private static readonly ModelLook StripedLook = new(-12f, new Vector3(0f, 45f, 0f), 0f),
        PotionLook = new(-10f, new Vector3(0f, 60f, 0f), 0.6f),
        CloverLook = new(-15f, new Vector3(0f, 0f, 40f), 0f),
        BombLook = new(-10f, new Vector3(0f, 50f, 0f), 0.8f);

    private static ModelLook LookOf(string powerType) => powerType switch
    {
        "potion" => PotionLook,
        "trebol" => CloverLook,
        "cherryBomb" or "tiger" => BombLook,
        _ => StripedLook,
    };

    /// <summary>Lays the power's turning model with the look of its kind.</summary>
    public void AddTurningModel(SceneObject power, string powerType)
    {
        var look = LookOf(powerType);
        var model = Game.ItemFades.LayModel(power);
        if (model is null) return;
        var script = new AnimationScriptInGame(Game).Lean(look.Lean).Turn(look.Turn, 1f);
        if (look.PulseRate > 0f) script.Pulse(2f, look.PulseRate);
        model.AddComponent(script);
    }
}
