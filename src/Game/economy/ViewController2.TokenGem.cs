using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The magic bar and the in-game icons of the magic items.
public sealed partial class ViewController2
{
    /// <summary>The magic bar's light and the gem icons it points at.</summary>
    public SceneObject? LightMagicBar, AmethystInGame, AmethystInGamePt;
    public SceneObject? TNT_GemInGame, TNT_GemInGamePt, TNT_GemInGameWin;
    public string BigAnimation = "n";
    /// <summary>The ten segments of the magic bar, landscape and portrait copies.</summary>
    public List<SceneObject> magicBarSegments = new(), magicBarSegmentsPt = new();
    /// <summary>The in-game icons of the magic items (three copies each).</summary>
    public List<SceneObject> inGameMagicIcons = new();

    /// <summary>Shows all ten segments of the bar and hides the first <paramref name="progress"/> (1 to 10; other values show all).</summary>
    public void barMagic(int progress)
    {
        foreach (var segments in new[] { magicBarSegments, magicBarSegmentsPt })
            for (int i = 0; i < segments.Count; i++)
                segments[i].SetActive(!(progress is >= 1 and <= 10 && i < progress));
    }

    /// <summary>Hides every in-game icon of the magic items.</summary>
    public void HideInGameMagic()
    {
        foreach (var icon in inGameMagicIcons) Conceal(icon);
    }
}
