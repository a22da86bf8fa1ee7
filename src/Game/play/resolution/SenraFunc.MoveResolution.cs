namespace NukoFarm.Game;

// The names of MoveResolution under SenraFunc; each forwards to the game's MoveResolution.
public sealed partial class SenraFunc
{
    public string Hm_Origin => Game.MoveResolution.Hm_Origin;
}
