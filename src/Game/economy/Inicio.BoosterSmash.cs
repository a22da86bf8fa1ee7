namespace NukoFarm.Game;

// The record of the boosters used in the level.
public sealed partial class Inicio
{
    /// <summary>The record of the boosters used in the level: "h", "t" or "Ch" per use.</summary>
    public string videoShown = "";
}
