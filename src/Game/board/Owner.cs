namespace NukoFarm.Game;

/// <summary>
/// Which side of a versus game a power belongs to. Set where a versus power is made; every ownership
/// rule reads it, so nothing depends on how the piece object happens to be named.
/// </summary>
public enum Owner
{
    None,
    Player,
    Opponent,
}
