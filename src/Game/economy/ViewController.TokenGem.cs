using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// Two QV tokens swapped together earn the token gem at the level's end; the magic bar shows it at once
// unless a magic item is already showing there.
public sealed partial class ViewController
{
    internal void TokensSwapped()
    {
        var vc2 = Game.ViewController2;
        vc2.tntsSwapped = "y";
        RevealGemOnBar("TNT_Gem_", vc2.TNT_GemInGame, vc2.TNT_GemInGamePt, vc2.TNT_GemInGameWin);
    }

    /// <summary>A gem earned in play shows on the magic bar at 9 of 10, unless a magic item is already showing there.</summary>
    internal void RevealGemOnBar(string kind, params SceneObject?[] gemIcons)
    {
        var vc2 = Game.ViewController2;
        if (IsRevealed(vc2.magicItem)) return;
        vc2.HideInGameMagic();
        vc2.BigAnimation = "n";
        vc2.barMagic(9);
        vc2.kindOfMagiItem = kind;
        Reveal(vc2.magicItem, vc2.magicItemPt);
        if (vc2.magicItemPt is { IsDestroyed: false } pt)
            pt.Transform.Position = pt.Transform.Position with { Z = camZpos + 9.5f };
        Reveal(gemIcons);
        var anchor = orientacionSystem == "Landscape" ? vc2.AmethystInGame : vc2.AmethystInGamePt;
        if (vc2.LightMagicBar is { IsDestroyed: false } light && anchor is { IsDestroyed: false })
        {
            var p = anchor.Transform.Position;
            light.Transform.Position = new Vector3(p.X, p.Y, p.Z - 3f);
        }
    }
}
