using System.Numerics;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// The unit shapes that models made in code are built of: one mesh each, made once and drawn for every piece of
/// every model, with a small shader of ours (ambient light, one light from the upper front, flat colours, alpha).
/// </summary>
internal sealed unsafe class PrimitivePainter : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform float ambient;
        out vec4 finalColor;
        void main()
        {
            float lit = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(colDiffuse.rgb * (ambient + (1.0 - ambient) * lit), colDiffuse.a);
        }
        """;

    // Raylib makes cylinders and cones standing on y 0 and tori lying across z; ours are centred and lie flat.
    private readonly Dictionary<string, (Mesh Mesh, Matrix4x4 Fit)> _meshes = new(StringComparer.Ordinal);
    private Shader _shader;
    private bool _made;

    public static bool Draws(string modelName) => Primitive.Is(modelName);

    private void Make()
    {
        _made = true;
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        // Raylib's own linear space is right-handed with z towards the viewer: the light comes from the upper left front.
        var light = Vector3.Normalize(new Vector3(0.35f, -0.6f, -0.7f));
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "lightDirection"), light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "ambient"), 0.55f, ShaderUniformDataType.Float);
        _mvpAt = _shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        _normalAt = _shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        _colourAt = _shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        Add(Primitive.Sphere, Raylib.GenMeshSphere(0.5f, 10, 12), Matrix4x4.Identity);
        Add(Primitive.Cube, Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Add(Primitive.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, 12), down);
        Add(Primitive.Cone, Raylib.GenMeshCone(0.5f, 1f, 12), down);
        Add(Primitive.Torus, Raylib.GenMeshTorus(0.25f, 1f, 12, 16), Matrix4x4.CreateRotationX(MathF.PI / 2));
    }

    private void Add(string name, Mesh generated, Matrix4x4 fit)
    {
        var mesh = Welded(generated);
        _meshes[name] = (mesh, fit);
        var box = Raylib.GetMeshBoundingBox(mesh);
        float reach = 0f;
        foreach (var x in new[] { box.Min.X, box.Max.X })
            foreach (var y in new[] { box.Min.Y, box.Max.Y })
                foreach (var z in new[] { box.Min.Z, box.Max.Z })
                    reach = MathF.Max(reach, Vector3.Transform(new Vector3(x, y, z), fit).Length());
        _reach[name] = reach;
    }

    private readonly Dictionary<string, float> _reach = new(StringComparer.Ordinal);

    /// <summary>How far a shape of one unit reaches from its centre at most; null for a name that is no shape.</summary>
    public float? Reach(string name)
    {
        if (!Draws(name)) return null;
        if (!_made) Make();
        return _reach.TryGetValue(name, out float reach) ? reach : null;
    }

    /// <summary>
    /// The shape with each corner stored once and its triangles as indices, in the same order: raylib makes the round
    /// shapes with three corners of their own to every triangle, and a software GL then shades each shared corner
    /// some six times over, for every piece of every figure on the screen.
    /// </summary>
    private static Mesh Welded(Mesh source)
    {
        if (source.Indices != null || source.Normals == null || source.VertexCount > 3 * ushort.MaxValue) return source;
        int count = source.VertexCount;
        bool textured = source.TexCoords != null;
        var corners = new Dictionary<(Vector3 At, Vector3 Normal, Vector2 Uv), ushort>();
        var order = new ushort[count];
        var kept = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var key = (new Vector3(source.Vertices[3 * i], source.Vertices[3 * i + 1], source.Vertices[3 * i + 2]),
                new Vector3(source.Normals[3 * i], source.Normals[3 * i + 1], source.Normals[3 * i + 2]),
                textured ? new Vector2(source.TexCoords[2 * i], source.TexCoords[2 * i + 1]) : Vector2.Zero);
            if (!corners.TryGetValue(key, out ushort index))
            {
                if (kept.Count > ushort.MaxValue) return source;
                index = (ushort)kept.Count;
                corners[key] = index;
                kept.Add(i);
            }
            order[i] = index;
        }
        var mesh = new Mesh(kept.Count, count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        if (textured) mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (int k = 0; k < kept.Count; k++)
        {
            int i = kept[k];
            for (int c = 0; c < 3; c++)
            {
                mesh.Vertices[3 * k + c] = source.Vertices[3 * i + c];
                mesh.Normals[3 * k + c] = source.Normals[3 * i + c];
            }
            if (textured)
                for (int c = 0; c < 2; c++) mesh.TexCoords[2 * k + c] = source.TexCoords[2 * i + c];
        }
        for (int i = 0; i < count; i++) mesh.Indices[i] = order[i];
        Raylib.UploadMesh(ref mesh, false);
        Raylib.UnloadMesh(source);
        return mesh;
    }

    /// <summary>
    /// One piece, at its place in the game's space. The shader stays bound from piece to piece until <see cref="End"/>:
    /// a figure is some thirty pieces, and binding and unbinding it and its texture for each is most of a software GL's
    /// work for them.
    /// </summary>
    public void Draw(in Platform.Drawing.DrawItem item)
    {
        if (!_made) Make();
        if (!_meshes.TryGetValue(item.Name, out var shape)) return;
        var transform = Matrix4x4.Transpose(shape.Fit * SpaceConversion.ModelMatrix(item.Position, item.Rotation, item.Scale));
        if (!_bound)
        {
            Rlgl.EnableShader(_shader.Id);
            _bound = true;
        }
        var colour = RaylibColors.From(item.Color);
        var diffuse = new Vector4(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);
        Rlgl.SetUniform(_colourAt, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniformMatrix(_normalAt, Raymath.MatrixTranspose(Raymath.MatrixInvert(transform)));
        Rlgl.SetUniformMatrix(_mvpAt, Raymath.MatrixMultiply(Raymath.MatrixMultiply(transform, Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection()));
        var mesh = shape.Mesh;
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Unbinds the shader after a run of pieces, before anything else is drawn.</summary>
    public void End()
    {
        if (!_bound) return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _bound = false;
    }

    private bool _bound;
    private int _mvpAt, _normalAt, _colourAt;

    public void Dispose()
    {
        if (!_made) return;
        foreach (var (mesh, _) in _meshes.Values) Raylib.UnloadMesh(mesh);
        Raylib.UnloadShader(_shader);
        _meshes.Clear();
        _made = false;
    }
}
