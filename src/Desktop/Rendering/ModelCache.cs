using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>The 3D models (.obj, .glb); a missing model draws as a magenta cube of one unit.</summary>
internal sealed unsafe class ModelCache : AssetFileCache<Model>
{
    private readonly AssetCatalog _assets;

    public ModelCache(AssetCatalog assets, GameLog log) : base(assets, log) => _assets = assets;

    public Model MissingCube => StandIn;

    private readonly Dictionary<string, bool> _hasMesh = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether the model has a mesh of its own (no stand-in cube). Only a model the catalogue lists is loaded: a
    /// name it does not know has no mesh, and asking is no error, since a piece's picture is then what is drawn.
    /// </summary>
    public bool HasMesh(string name)
    {
        if (_hasMesh.TryGetValue(name, out bool has)) return has;
        return _hasMesh[name] = _assets.HasModel(name) && !IsSame(Get(name), StandIn);
    }

    /// <summary>
    /// The model child a piece is drawn as, when that model has no mesh: the piece's picture stands in for it, as
    /// designed. A model drawn in 3D that is missing still says so (<see cref="AssetFileCache{T}.Get"/>).
    /// </summary>
    public SceneObject? DrawnAsPicture(SceneObject piece) =>
        ModelPicture.ModelOf(piece) is { } model && !HasMesh(model.GetComponent<Model3D>()!.ModelName) ? model : null;

    /// <summary>
    /// Whether the object is a part of a piece drawn as its own picture, turned the way the part lies: a picture
    /// with a meshless model of its own, or a flat picture inside such a part.
    /// </summary>
    public bool DrawnAsPart(SceneObject o)
    {
        if (o.GetComponent<Model3D>() is { } own) return IsPicturedPart(o, own);
        return o.Parent is { } part && part.GetComponent<Model3D>() is { } model && IsPicturedPart(part, model);
    }

    private bool IsPicturedPart(SceneObject o, Model3D model) =>
        model is { Enabled: true, ModelName.Length: > 0 } && o.GetComponent<Sprite>() is { Enabled: true, SpriteName.Length: > 0 }
        && !HasMesh(model.ModelName);

    /// <summary>A picture on a part whose model has a mesh: the mesh is drawn instead.</summary>
    public bool ReplacedByMesh(SceneObject o) =>
        o.GetComponent<Model3D>() is { Enabled: true, ModelName.Length: > 0 } own && HasMesh(own.ModelName);

    protected override string KindName => "model";
    protected override string StandInName => "a magenta cube";
    protected override AssetRef Resolve(AssetCatalog assets, string name) => assets.Model(name);

    protected override Model? LoadFile(string path)
    {
        var model = Raylib.LoadModel(path);
        if (HasGeometry(model)) return model;
        if (model.MeshCount > 0 || model.MaterialCount > 0) Raylib.UnloadModel(model);
        return null;
    }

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
    protected override bool IsSame(Model a, Model b) => a.Meshes == b.Meshes;
}
