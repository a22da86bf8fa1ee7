using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// The 3D models (.obj, .glb), each file loaded once on first use. A name the catalogue does not know, or a
/// file without a mesh, draws as a magenta cube of one unit, so a missing model is seen, never a crash.
/// </summary>
internal sealed unsafe class ModelCache : IDisposable
{
    private readonly AssetCatalog _assets;
    private readonly GameLog _log;
    private readonly Dictionary<string, Model> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Model> _byFile = new(StringComparer.Ordinal);
    private Model? _cube;

    public ModelCache(AssetCatalog assets, GameLog log)
    {
        _assets = assets;
        _log = log;
    }

    public Model Get(string modelName)
    {
        if (_byName.TryGetValue(modelName, out var model)) return model;
        var asset = _assets.Model(modelName);
        model = asset is { IsPlaceholder: false, FullPath: { } path } ? Load(asset.Name, path) : MissingCube;
        _byName[modelName] = model;
        return model;
    }

    public Model MissingCube => _cube ??= MakeCube();

    private Model Load(string name, string path)
    {
        if (_byFile.TryGetValue(path, out var model)) return model;
        model = Raylib.LoadModel(path);
        if (!HasGeometry(model))
        {
            _log.Error($"drawing: model \"{name}\" could not be loaded from {path}; a magenta cube stands in");
            if (model.MeshCount > 0 || model.MaterialCount > 0) Raylib.UnloadModel(model);
            model = MissingCube;
        }
        _byFile[path] = model;
        return model;
    }

    private static bool HasGeometry(Model model)
    {
        if (!Raylib.IsModelValid(model) || model.MeshCount <= 0) return false;
        for (int i = 0; i < model.MeshCount; i++)
            if (model.Meshes[i].VertexCount > 0) return true;
        return false;
    }

    private static Model MakeCube()
    {
        var model = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1f, 1f, 1f));
        model.Materials[0].Maps[(int)MaterialMapIndex.Albedo].Color = Color.Magenta;
        return model;
    }

    public void Dispose()
    {
        foreach (var model in _byFile.Values)
            if (_cube is not { } cube || model.Meshes != cube.Meshes) Raylib.UnloadModel(model);
        if (_cube is { } c) Raylib.UnloadModel(c);
        _byFile.Clear();
        _byName.Clear();
        _cube = null;
    }
}
