/*
 * Finds the assets folder by walking up from the test binaries' directory, and loads the catalog
 * from it.
 */
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Desktop.Tests.Support;

/// <summary>The committed assets folder of the working tree the tests were built from.</summary>
internal static class RepositoryAssets
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, AssetCatalog.FolderName);
                // The manifest decides, not the folder's name: a folder without one is passed over
                // and the walk goes on to the parent.
                if (File.Exists(Path.Combine(candidate, AssetCatalog.ManifestFileName))) return candidate;
            }
            throw new DirectoryNotFoundException("no assets folder with a manifest above " + AppContext.BaseDirectory);
        }
    }

    public static AssetCatalog Catalog() => AssetCatalog.Load(Root, new GameLog());
}
