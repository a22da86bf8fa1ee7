namespace NukoFarm.Game;

// The orientation the screen fit last set.
public sealed partial class ViewController
{
    /// <summary>"Portrait" or "Landscape", as the screen fit last set it.</summary>
    public string? orientacion;
}
