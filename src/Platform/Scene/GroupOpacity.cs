namespace NukoFarm.Platform.Scene;

/// <summary>Opacity applied to everything drawn at or below its object; can also switch off the buttons below.</summary>
public sealed class GroupOpacity : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;
}
