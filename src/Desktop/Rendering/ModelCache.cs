using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>The 3D models (.obj, .glb); a missing model draws as a magenta cube of one unit.</summary>
internal sealed unsafe class ModelCache : AssetFileCache<Model>
{
    public ModelCache(AssetCatalog assets, GameLog log) : base(assets, log) { }

    public Model MissingCube => StandIn;

    protected override string KindName => "model";
    protected override string StandInName => "a magenta cube";
    protected override AssetRef Resolve(AssetCatalog assets, string name) => assets.Model(name);

    protected override Model? LoadFile(string path)
    {
        var model = Raylib.LoadModel(path);
        if (HasGeometry(model)) return model;
        // A model without geometry can still own native meshes or materials, so they are freed
        // before null is returned.
        if (model.MeshCount > 0 || model.MaterialCount > 0) Raylib.UnloadModel(model);
        return null;
    }

    /// <summary>
    /// One mesh with vertices is enough: vertex counts of 0 and 24 pass, 0 and 0 do not.
    /// </summary>
    private static bool HasGeometry(Model model)
    {
        if (!Raylib.IsModelValid(model) || model.MeshCount <= 0) return false;
        for (int i = 0; i < model.MeshCount; i++)
            if (model.Meshes[i].VertexCount > 0) return true;
        return false;
    }

    protected override Model MakeStandIn()
    {
        var model = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1f, 1f, 1f));
        model.Materials[0].Maps[(int)MaterialMapIndex.Albedo].Color = Color.Magenta;
        return model;
    }

    protected override void Unload(Model model) => Raylib.UnloadModel(model);
    /// <summary>
    /// Model is a struct, so copies are matched by their pointer to the native mesh array.
    /// </summary>
    protected override bool IsSame(Model a, Model b) => a.Meshes == b.Meshes;
}
