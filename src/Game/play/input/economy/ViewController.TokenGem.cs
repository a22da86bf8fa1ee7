using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// Two QV tokens swapped together earn the token gem at the level's end; the magic bar shows it at once
// unless a magic item is already showing there.
public sealed partial class ViewController
{
    private void TokensSwapped()
    {
        var vc2 = Game.ViewController2;
        vc2.tntsSwapped = "y";
        if (IsRevealed(vc2.magicItem)) return;
        vc2.HideInGameMagic();
        vc2.BigAnimation = "n";
        vc2.barMagic(9);
        vc2.kindOfMagiItem = "TNT_Gem_";
        Reveal(vc2.magicItem, vc2.magicItemPt);
        if (vc2.magicItemPt is { IsDestroyed: false } pt)
            pt.Transform.Position = pt.Transform.Position with { Z = camZpos + 9.5f };
        Reveal(vc2.TNT_GemInGame, vc2.TNT_GemInGamePt, vc2.TNT_GemInGameWin);
        var anchor = orientacionSystem == "Landscape" ? vc2.AmethystInGame : vc2.AmethystInGamePt;
        if (vc2.LightMagicBar is { IsDestroyed: false } light && anchor is { IsDestroyed: false })
        {
            var p = anchor.Transform.Position;
            light.Transform.Position = new Vector3(p.X, p.Y, p.Z - 3f);
        }
    }
}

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
