using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.StartUp;

/// <summary>Showing and hiding the scene's objects by reference; an object the scene does not have is passed over.</summary>
internal static class SceneSwitch
{
    public static void RevealIf(SceneObject? o, bool shown) => o?.SetActive(shown);

    public static void Conceal(params SceneObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }

    public static void Reveal(params SceneObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }

    public static bool IsRevealed(SceneObject? o) => o is { ActiveSelf: true, IsDestroyed: false };

    /// <summary>Puts an object on a world position at once.</summary>
    public static void PutAt(SceneObject? o, System.Numerics.Vector3 position)
    {
        if (o is { IsDestroyed: false }) o.Transform.Position = position;
    }

    /// <summary>Writes a label's text; a label the scene does not have is passed over, and a null text leaves it as it is.</summary>
    public static void WriteLabel(TextLabel? label, string? text)
    {
        if (label is not null && text is not null) label.Text = text;
    }
}
