using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>The sprite textures; a missing picture shows the magenta and black checker.</summary>
internal sealed class TextureCache : AssetFileCache<Texture2D>
{
    public TextureCache(AssetCatalog assets, GameLog log) : base(assets, log) { }

    /// <summary>The stand-in for a missing picture.</summary>
    public Texture2D Checker => StandIn;

    protected override string KindName => "sprite";
    protected override string StandInName => "a placeholder";
    protected override AssetRef Resolve(AssetCatalog assets, string name) => assets.Sprite(name);

    protected override Texture2D? LoadFile(string path)
    {
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture)) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    protected override Texture2D MakeStandIn()
    {
        var image = Raylib.GenImageChecked(64, 64, 16, 16, Color.Magenta, Color.Black);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    protected override void Unload(Texture2D texture) => Raylib.UnloadTexture(texture);
    protected override bool IsSame(Texture2D a, Texture2D b) => a.Id == b.Id;
}
