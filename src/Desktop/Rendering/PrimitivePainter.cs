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
    // A run of pieces of one shape is drawn at once, each piece's matrices and colour read from its own instance; the
    // colour is the piece's alone, so it is not blended across a triangle.
    private const string InstancedVertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 pieceMvp;
        in mat4 pieceNormal;
        in vec4 pieceColour;
        out vec3 fragNormal;
        flat out vec4 fragColour;
        void main()
        {
            fragNormal = normalize((pieceNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColour = pieceColour;
            gl_Position = pieceMvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancedFragmentShader = """
        #version 330
        in vec3 fragNormal;
        flat in vec4 fragColour;
        uniform vec3 lightDirection;
        uniform float ambient;
        out vec4 finalColor;
        void main()
        {
            float lit = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(fragColour.rgb * (ambient + (1.0 - ambient) * lit), fragColour.a);
        }
        """;

    // A sphere, a cylinder or a ring among the pictures is drawn as the patch of the window it covers, each pixel finding
    // where the line of sight meets it: two triangles in place of a hundred, round at any size. The view is straight on,
    // so a corner's place in the shape's own space moves evenly across the patch and with the depth. Each shape is the
    // unit one, centred: a sphere of radius 0.5, a cylinder of radius 0.5 from y −0.5 to 0.5, a ring round y whose middle
    // circle has radius 0.5 and whose tube 0.125.
    private const string RoundVertexShader = """
        in vec3 vertexPosition;
        in mat4 pieceMvp;
        in mat4 pieceNormal;
        in vec4 pieceColour;
        out vec3 fragFrom;
        flat out vec3 fragAlong;
        flat out float fragCentreDepth;
        flat out float fragDepthPerUnit;
        flat out mat3 fragNormalOf;
        flat out vec4 fragColour;
        void main()
        {
            mat3 toWindow = mat3(pieceMvp);
            vec3 centre = pieceMvp[3].xyz;
            vec3 acrossRow = vec3(toWindow[0][0], toWindow[1][0], toWindow[2][0]);
            vec3 upRow = vec3(toWindow[0][1], toWindow[1][1], toWindow[2][1]);
        #if defined(CYLINDER)
            // Within the box round it: half the row's entries' sizes either way.
            vec2 reach = 0.5 * vec2(dot(abs(acrossRow), vec3(1.0)), dot(abs(upRow), vec3(1.0)));
        #elif defined(TORUS)
            // As far as its middle circle reaches that way, and its tube's radius beyond.
            vec2 reach = 0.5 * vec2(length(acrossRow.xz), length(upRow.xz)) + 0.125 * vec2(length(acrossRow), length(upRow));
        #else
            // A sphere reaches half the length of the matrix's row either way across the window.
            vec2 reach = 0.5 * vec2(length(acrossRow), length(upRow));
        #endif
            vec2 at = centre.xy + vertexPosition.xy * reach;
            mat3 fromWindow = inverse(toWindow);
            // Measured from the centre's depth along the line of sight in the shape's own units: the depth of a run is a
            // thin slice of the window's, and a unit of it is a long way in the shape's.
            fragFrom = fromWindow * vec3(at - centre.xy, 0.0);
            fragDepthPerUnit = 1.0 / length(fromWindow[2]);
            fragAlong = fromWindow[2] * fragDepthPerUnit;
            fragCentreDepth = centre.z;
            fragNormalOf = mat3(pieceNormal);
            fragColour = pieceColour;
            gl_Position = vec4(at, centre.z, 1.0);
        }
        """;

    private const string RoundFragmentShader = """
        in vec3 fragFrom;
        flat in vec3 fragAlong;
        flat in float fragCentreDepth;
        flat in float fragDepthPerUnit;
        flat in mat3 fragNormalOf;
        flat in vec4 fragColour;
        uniform vec3 lightDirection;
        uniform float ambient;
        out vec4 finalColor;
        void main()
        {
        #if defined(CYLINDER)
            // Where the line enters both the round side's infinite tube and the slab between the ends; the later entry is
            // on the shape, if the line has not left either by then.
            vec2 from = fragFrom.xz, along2 = fragAlong.xz;
            float a = dot(along2, along2), b = dot(from, along2), c = dot(from, from) - 0.25;
            float tubeIn = -1e30, tubeOut = 1e30;
            if (a > 1e-8)
            {
                float d = b * b - a * c;
                if (d < 0.0) discard;
                tubeIn = (-b - sqrt(d)) / a;
                tubeOut = (-b + sqrt(d)) / a;
            }
            else if (c > 0.0) discard;
            float slabIn = -1e30, slabOut = 1e30;
            if (abs(fragAlong.y) > 1e-8)
            {
                float low = (-0.5 - fragFrom.y) / fragAlong.y, high = (0.5 - fragFrom.y) / fragAlong.y;
                slabIn = min(low, high);
                slabOut = max(low, high);
            }
            else if (abs(fragFrom.y) > 0.5) discard;
            float along = max(tubeIn, slabIn);
            if (along > min(tubeOut, slabOut)) discard;
            vec3 onShape = fragFrom + along * fragAlong;
            vec3 own = tubeIn > slabIn ? vec3(onShape.x, 0.0, onShape.z) : vec3(0.0, -sign(fragAlong.y), 0.0);
        #elif defined(TORUS)
            // The ring: (|p|² − R² − r²)² + 4R²·y² = 4R²·r². Along the line
            // from its point nearest the centre, p = near + x·along and |p|² = x² + |near|², which leaves a quartic in x
            // with no cube term, solved through its resolvent cubic; its least root is the nearest point on the ring.
            const float R2 = 0.25, r2 = 0.015625, C = 4.0 * R2;
            float toNear = dot(fragFrom, fragAlong);
            vec3 near = fragFrom - toNear * fragAlong;
            float nearSq = dot(near, near);
            if (nearSq > 0.390625) discard;
            float e = nearSq - R2 - r2;
            float p = 2.0 * e + C * fragAlong.y * fragAlong.y;
            float q = 2.0 * C * near.y * fragAlong.y;
            float s = e * e + C * near.y * near.y - C * r2;
            // The resolvent m³ + p·m² + (p²/4 − s)·m − q²/8 is negative at 0, so its largest root is not.
            float c1 = 0.25 * p * p - s, c0 = -0.125 * q * q;
            float shiftP = c1 - p * p / 3.0, shiftQ = 2.0 * p * p * p / 27.0 - p * c1 / 3.0 + c0;
            float disc = 0.25 * shiftQ * shiftQ + shiftP * shiftP * shiftP / 27.0;
            float m;
            if (disc > 0.0)
            {
                float root = sqrt(disc), u = -0.5 * shiftQ + root, v = -0.5 * shiftQ - root;
                m = sign(u) * pow(abs(u), 1.0 / 3.0) + sign(v) * pow(abs(v), 1.0 / 3.0) - p / 3.0;
            }
            else
            {
                float k = sqrt(max(-shiftP / 3.0, 0.0));
                m = 2.0 * k * cos(acos(clamp(-0.5 * shiftQ / max(k * k * k, 1e-20), -1.0, 1.0)) / 3.0) - p / 3.0;
            }
            m = max(m, 0.0);
            for (int i = 0; i < 2; i++)
            {
                float f = ((m + p) * m + c1) * m + c0, slope = (3.0 * m + 2.0 * p) * m + c1;
                if (abs(slope) > 1e-12) m = max(m - f / slope, 0.0);
            }
            float x = 1e30;
            if (m > 1e-7)
            {
                // x⁴ + p·x² + q·x + s = (x² − w·x + p/2 + m + q/2w)(x² + w·x + p/2 + m − q/2w), w = √2m.
                float w = sqrt(2.0 * m), middle = 0.5 * p + m, tilt = 0.5 * q / w;
                float d1 = w * w - 4.0 * (middle + tilt), d2 = w * w - 4.0 * (middle - tilt);
                if (d1 >= 0.0) x = 0.5 * (w - sqrt(d1));
                if (d2 >= 0.0) x = min(x, 0.5 * (-w - sqrt(d2)));
            }
            else
            {
                // No odd term: x² is a root of a quadratic, and the nearest point is the larger's negative root.
                float d = p * p - 4.0 * s;
                if (d >= 0.0)
                {
                    float xx = 0.5 * (-p + sqrt(d));
                    if (xx >= 0.0) x = -sqrt(xx);
                }
            }
            if (x > 1e29) discard;
            // One Newton step on the quartic itself takes up what the float roots above lost.
            float y = near.y + x * fragAlong.y, ring = x * x + e;
            float slope = 4.0 * x * ring + 2.0 * C * fragAlong.y * y;
            if (abs(slope) > 1e-6) x -= (ring * ring + C * y * y - C * r2) / slope;
            float along = x - toNear;
            vec3 onShape = near + x * fragAlong;
            vec3 own = onShape * (dot(onShape, onShape) - R2 - r2) + vec3(0.0, 2.0 * R2 * onShape.y, 0.0);
        #else
            // The nearer of the two places at which the line of sight meets the sphere.
            float b = dot(fragFrom, fragAlong);
            float d = b * b - (dot(fragFrom, fragFrom) - 0.25);
            if (d < 0.0) discard;
            float along = -b - sqrt(d);
            vec3 own = fragFrom + along * fragAlong;
        #endif
            vec3 normal = normalize(fragNormalOf * own);
            float lit = max(dot(normal, -lightDirection), 0.0);
            finalColor = vec4(fragColour.rgb * (ambient + (1.0 - ambient) * lit), fragColour.a);
            gl_FragDepth = (fragCentreDepth + along * fragDepthPerUnit) * 0.5 + 0.5;
        }
        """;

    // Raylib makes cylinders and cones standing on y 0 and tori lying across z; ours are centred and lie flat.
    private readonly Dictionary<string, (Mesh Mesh, Matrix4x4 Fit)> _meshes = new(StringComparer.Ordinal);
    private bool _made;

    public static bool Draws(string modelName) => Primitive.Is(modelName);

    private void Make()
    {
        _made = true;
        _instanced = Lit(InstancedVertexShader, InstancedFragmentShader);
        _round = Lit("#version 330\n" + RoundVertexShader, "#version 330\n" + RoundFragmentShader);
        const string cylinder = "#version 330\n#define CYLINDER\n";
        _roundCylinder = Lit(cylinder + RoundVertexShader, cylinder + RoundFragmentShader);
        const string torus = "#version 330\n#define TORUS\n";
        _roundTorus = Lit(torus + RoundVertexShader, torus + RoundFragmentShader);
        var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        Add(Primitive.Sphere, Raylib.GenMeshSphere(0.5f, 10, 12), Matrix4x4.Identity);
        Add(Primitive.Cube, Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Add(Primitive.Cylinder, FewerStoreys(Raylib.GenMeshCylinder(0.5f, 1f, 12)), down);
        Add(Primitive.Cone, Raylib.GenMeshCone(0.5f, 1f, 12), down);
        Add(Primitive.Torus, Raylib.GenMeshTorus(0.25f, 1f, 12, 16), Matrix4x4.CreateRotationX(MathF.PI / 2));
        // Fewer corners for a shape that is small in the window, where they could not be told apart.
        Add(Primitive.Sphere + Coarse, Raylib.GenMeshSphere(0.5f, 7, 10), Matrix4x4.Identity);
        Add(Primitive.Cylinder + Coarse, FewerStoreys(Raylib.GenMeshCylinder(0.5f, 1f, 8)), down);
        Add(Primitive.Cone + Coarse, Raylib.GenMeshCone(0.5f, 1f, 8), down);
        Add(Primitive.Torus + Coarse, Raylib.GenMeshTorus(0.25f, 1f, 4, 18), Matrix4x4.CreateRotationX(MathF.PI / 2));
        AddRound();
    }

    private static Shader Lit(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib's own linear space is right-handed with z towards the viewer: the light comes from the upper left front.
        var light = Vector3.Normalize(new Vector3(0.35f, -0.6f, -0.7f));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), 0.55f, ShaderUniformDataType.Float);
        return shader;
    }

    /// <summary>
    /// The patches spheres, cylinders and rings among the pictures are drawn on: a square of two triangles a piece, its
    /// corners at ±1, every piece of a batch in one buffer of corners for its shader: a software GL runs its vertex
    /// stages again for each instance of an instanced draw, and four corners a piece in one draw cost it less.
    /// </summary>
    private void AddRound()
    {
        var triangles = new ushort[MostAtOnce * 6];
        for (int p = 0; p < MostAtOnce; p++)
            for (int c = 0; c < 6; c++) triangles[6 * p + c] = (ushort)(4 * p + PatchTriangles[c]);
        foreach (var (name, shader) in new[] { (Primitive.Sphere, _round), (Primitive.Cylinder, _roundCylinder), (Primitive.Torus, _roundTorus) })
        {
            uint array = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(array);
            uint corners = Rlgl.LoadVertexBuffer(null, MostAtOnce * 4 * CornerFloats * sizeof(float), true);
            Attribute(shader, "vertexPosition", 1, 0, CornerFloats, perInstance: false);
            Attribute(shader, "pieceMvp", 4, 4, CornerFloats, perInstance: false);
            Attribute(shader, "pieceNormal", 4, 20, CornerFloats, perInstance: false);
            Attribute(shader, "pieceColour", 1, 36, CornerFloats, perInstance: false);
            uint indices;
            fixed (ushort* data = triangles) indices = Rlgl.LoadVertexBufferElement(data, triangles.Length * sizeof(ushort), false);
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
            _patchIndices.Add(indices);
            _shapes.Add(new DrawnShape(default, array, corners, shader, Patches: true));
            _drawnRound[name] = _shapes.Count - 1;
        }
    }

    private static readonly ushort[] PatchTriangles = [0, 1, 2, 0, 2, 3];
    private static readonly float[] PatchCorners = [-1, -1, 1, -1, 1, 1, -1, 1];

    // Per corner of a patch: its place on the patch (x, y, 0, 1), then its piece's floats.
    private const int CornerFloats = 4 + PieceFloats;
    private readonly float[] _corners = new float[MostAtOnce * 4 * CornerFloats];
    private readonly List<uint> _patchIndices = new();
    private readonly Dictionary<string, int> _drawnRound = new(StringComparer.Ordinal);

    private const string Coarse = ".coarse";

    /// <summary>Below this many window pixels across, a round shape is drawn with its coarser mesh.</summary>
    public const float CoarseBelowPixels = 120f;

    private void Add(string name, Mesh generated, Matrix4x4 fit)
    {
        var mesh = Welded(generated);
        _meshes[name] = (mesh, fit);
        _shapes.Add(new DrawnShape(mesh, mesh.VaoId, Instances(mesh, _instanced), _instanced, Patches: false));
        _shapeOf[name] = _shapes.Count - 1;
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
        var mesh = CornersOf(source, kept, count / 3);
        mesh.AllocIndices();
        for (int i = 0; i < count; i++) mesh.Indices[i] = order[i];
        Raylib.UploadMesh(ref mesh, false);
        Raylib.UnloadMesh(source);
        return mesh;
    }

    /// <summary>
    /// The cylinder with the storeys of its side that share their corners' normals made one: raylib builds the side of
    /// eight, and the normals turn only round it but for the lowest and the highest ring's, so the storeys between
    /// add triangles and no shade. The ends, the lowest and the highest storey stay as made.
    /// </summary>
    private static Mesh FewerStoreys(Mesh source)
    {
        if (source.Indices != null || source.Normals == null || source.TexCoords == null) return source;
        // A corner of the side by its place round it (v) and up it (u), both in the texture's coordinates.
        var corner = new Dictionary<(float V, float U), int>();
        var kept = new List<int>();
        var side = new List<int>();
        for (int t = 0; t < source.TriangleCount; t++)
        {
            bool end = true;
            for (int c = 0; c < 3; c++) end &= MathF.Abs(source.Normals[3 * (3 * t + c) + 1]) > 0.999f;
            if (end)
            {
                kept.AddRange([3 * t, 3 * t + 1, 3 * t + 2]);
                continue;
            }
            side.Add(t);
            for (int c = 0; c < 3; c++) corner.TryAdd((source.TexCoords[2 * (3 * t + c) + 1], source.TexCoords[2 * (3 * t + c)]), 3 * t + c);
        }
        var round = corner.Keys.Select(k => k.V).Distinct().Order().ToArray();
        var rings = corner.Keys.Select(k => k.U).Distinct().Order().ToArray();
        Vector3 NormalAt(float v, float u)
        {
            int i = corner[(v, u)];
            return new Vector3(source.Normals[3 * i], source.Normals[3 * i + 1], source.Normals[3 * i + 2]);
        }
        bool SameRing(int a, int b) => round.All(v => corner.ContainsKey((v, rings[a])) && corner.ContainsKey((v, rings[b])) && NormalAt(v, rings[a]) == NormalAt(v, rings[b]));
        int low = 0;
        while (low + 1 < rings.Length && !SameRing(low, low + 1)) low++;
        int high = low;
        while (high + 1 < rings.Length && SameRing(low, high + 1)) high++;
        if (high - low < 2 || side.Count == 0) return source;
        float from = rings[low], to = rings[high];
        foreach (int t in side)
        {
            bool below = true, above = true;
            for (int c = 0; c < 3; c++)
            {
                float u = source.TexCoords[2 * (3 * t + c)];
                below &= u <= from;
                above &= u >= to;
            }
            if (below || above) kept.AddRange([3 * t, 3 * t + 1, 3 * t + 2]);
        }
        // The merged storey faces the way the side does.
        bool outward = Outward(source, 3 * side[0], 3 * side[0] + 1, 3 * side[0] + 2);
        void Triangle(int a, int b, int c) => kept.AddRange(Outward(source, a, b, c) == outward ? [a, b, c] : [a, c, b]);
        for (int i = 0; i + 1 < round.Length; i++)
        {
            int a = corner[(round[i], from)], b = corner[(round[i + 1], from)], c = corner[(round[i + 1], to)], d = corner[(round[i], to)];
            Triangle(a, b, c);
            Triangle(a, c, d);
        }
        var mesh = CornersOf(source, kept, kept.Count / 3);
        Raylib.UnloadMesh(source);
        return mesh;
    }

    /// <summary>A mesh not yet uploaded whose corners are the given corners of the source, in that order.</summary>
    private static Mesh CornersOf(Mesh source, List<int> corners, int triangles)
    {
        bool textured = source.TexCoords != null;
        var mesh = new Mesh(corners.Count, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        if (textured) mesh.AllocTexCoords();
        for (int k = 0; k < corners.Count; k++)
        {
            int i = corners[k];
            for (int c = 0; c < 3; c++)
            {
                mesh.Vertices[3 * k + c] = source.Vertices[3 * i + c];
                mesh.Normals[3 * k + c] = source.Normals[3 * i + c];
            }
            if (textured)
                for (int c = 0; c < 2; c++) mesh.TexCoords[2 * k + c] = source.TexCoords[2 * i + c];
        }
        return mesh;
    }

    // Whether the triangle turns the way its first corner's normal points.
    private static bool Outward(Mesh m, int a, int b, int c)
    {
        Vector3 At(int v) => new(m.Vertices[3 * v], m.Vertices[3 * v + 1], m.Vertices[3 * v + 2]);
        var normal = new Vector3(m.Normals[3 * a], m.Normals[3 * a + 1], m.Normals[3 * a + 2]);
        return Vector3.Dot(Vector3.Cross(At(b) - At(a), At(c) - At(a)), normal) > 0f;
    }

    // Per piece drawn at once: its matrix to the window, its normals' matrix and its colour, as the instanced shader reads them.
    private const int PieceFloats = 16 + 16 + 4;
    private const int MostAtOnce = 256;
    private const int GlFloat = 0x1406;

    /// <summary>A buffer of pieces for the shape's mesh, read by the instanced shader one piece per instance.</summary>
    private uint Instances(Mesh mesh, Shader shader)
    {
        uint buffer = Rlgl.LoadVertexBuffer(null, MostAtOnce * PieceFloats * sizeof(float), true);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(buffer);
        Attribute(shader, "pieceMvp", 4, 0, PieceFloats, perInstance: true);
        Attribute(shader, "pieceNormal", 4, 16, PieceFloats, perInstance: true);
        Attribute(shader, "pieceColour", 1, 32, PieceFloats, perInstance: true);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        return buffer;
    }

    private static void Attribute(Shader shader, string name, int columns, int firstFloat, int stride, bool perInstance)
    {
        int at;
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + "\0")) at = Rlgl.GetLocationAttrib(shader.Id, (sbyte*)text);
        if (at < 0) return;
        for (int c = 0; c < columns; c++)
        {
            Rlgl.SetVertexAttribute((uint)(at + c), 4, GlFloat, false, stride * sizeof(float), (firstFloat + 4 * c) * sizeof(float));
            Rlgl.EnableVertexAttribute((uint)(at + c));
            if (perInstance) Rlgl.SetVertexAttributeDivisor((uint)(at + c), 1);
        }
    }

    private readonly record struct Piece(int Shape, Matrix4x4 Mvp, Matrix4x4 Normal, Color Colour);

    /// <summary>A shape as it is drawn: its mesh once a piece from a buffer of pieces, or its patch's corners for every piece in one buffer.</summary>
    private readonly record struct DrawnShape(Mesh Mesh, uint Array, uint Buffer, Shader Shader, bool Patches);

    private readonly List<DrawnShape> _shapes = new();
    private readonly Dictionary<string, int> _shapeOf = new(StringComparer.Ordinal);
    private readonly List<Piece> _pieces = new();
    private readonly float[] _batch = new float[MostAtOnce * PieceFloats];
    private Shader _instanced, _round, _roundCylinder, _roundTorus;
    private uint _shaderOn;

    /// <summary>
    /// One piece, at its place in the game's space, kept until <see cref="End"/> draws the run: a figure is some thirty
    /// pieces, and a software GL's work for each draw call is most of what a figure costs.
    /// </summary>
    public void Draw(in Platform.Drawing.DrawItem item, float? pixels = null)
    {
        if (!_made) Make();
        if (!_meshes.TryGetValue(item.Name, out var shape)) return;
        string name = item.Name;
        string? fewer = pixels < CoarseBelowPixels ? name + Coarse : null;
        if (fewer is not null && _meshes.TryGetValue(fewer, out var smaller)) (shape, name) = (smaller, fewer);
        var model = SpaceConversion.ModelMatrix(item.Position, item.Rotation, item.Scale);
        // Seen straight on, a sphere, a cylinder or a ring is drawn round; one squashed flat has no inside to find and keeps its mesh.
        int round = pixels is not null && _drawnRound.TryGetValue(item.Name, out int drawn) && MathF.Abs(model.GetDeterminant()) > 1e-12f ? drawn : -1;
        var transform = Matrix4x4.Transpose(round >= 0 ? model : shape.Fit * model);
        _pieces.Add(new Piece(round >= 0 ? round : _shapeOf[name], Raymath.MatrixMultiply(Raymath.MatrixMultiply(transform, Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection()),
            Raymath.MatrixTranspose(Raymath.MatrixInvert(transform)), RaylibColors.From(item.Color)));
    }

    /// <summary>
    /// Draws the run of pieces kept, before anything else is drawn. The opaque pieces before the first that lets light
    /// through are drawn shape by shape, the depth sorting them out; from that piece on the order they came in counts,
    /// and they are drawn in it, each stretch of one shape in one call (a call draws its pieces in their order).
    /// </summary>
    public void End()
    {
        if (_pieces.Count == 0) return;
        int opaque = 0;
        while (opaque < _pieces.Count && _pieces[opaque].Colour.A == 255) opaque++;
        _shaderOn = 0;
        DrawByShape(opaque);
        DrawInOrder(opaque);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _pieces.Clear();
    }

    private void DrawByShape(int count)
    {
        for (int s = 0; s < _shapes.Count; s++)
        {
            int kept = 0;
            for (int p = 0; p < count; p++)
            {
                if (_pieces[p].Shape != s) continue;
                kept = Keep(_pieces[p], kept);
            }
            DrawShape(s, kept);
        }
    }

    private void DrawInOrder(int from)
    {
        int kept = 0;
        for (int p = from; p < _pieces.Count; p++)
        {
            if (kept > 0 && _pieces[p].Shape != _pieces[p - 1].Shape) kept = DrawShape(_pieces[p - 1].Shape, kept);
            kept = Keep(_pieces[p], kept);
        }
        if (kept > 0) DrawShape(_pieces[^1].Shape, kept);
    }

    /// <summary>Puts the piece in the next place of the batch of one shape; a full batch is drawn at once.</summary>
    private int Keep(in Piece piece, int kept)
    {
        Columns(piece.Mvp, kept * PieceFloats);
        Columns(piece.Normal, kept * PieceFloats + 16);
        var c = piece.Colour;
        int at = kept * PieceFloats + 32;
        (_batch[at], _batch[at + 1], _batch[at + 2], _batch[at + 3]) = (c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
        return ++kept == MostAtOnce ? DrawShape(piece.Shape, kept) : kept;
    }

    private int DrawShape(int shape, int count)
    {
        if (count == 0) return 0;
        var (mesh, array, buffer, shader, patches) = _shapes[shape];
        if (_shaderOn != shader.Id) Rlgl.EnableShader(_shaderOn = shader.Id);
        if (patches)
        {
            for (int p = 0; p < count; p++)
                for (int c = 0; c < 4; c++)
                {
                    int at = (4 * p + c) * CornerFloats;
                    (_corners[at], _corners[at + 1], _corners[at + 2], _corners[at + 3]) = (PatchCorners[2 * c], PatchCorners[2 * c + 1], 0f, 1f);
                    Array.Copy(_batch, p * PieceFloats, _corners, at + 4, PieceFloats);
                }
            fixed (float* data = _corners) Rlgl.UpdateVertexBuffer(buffer, data, count * 4 * CornerFloats * sizeof(float), 0);
            Rlgl.EnableVertexArray(array);
            Rlgl.DrawVertexArrayElements(0, count * 6, null);
            return 0;
        }
        fixed (float* data = _batch) Rlgl.UpdateVertexBuffer(buffer, data, count * PieceFloats * sizeof(float), 0);
        Rlgl.EnableVertexArray(array);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        return 0;
    }

    /// <summary>A matrix as GL reads a matrix attribute, column after column (raylib's m0 to m15).</summary>
    private void Columns(in Matrix4x4 m, int at)
    {
        (_batch[at], _batch[at + 1], _batch[at + 2], _batch[at + 3]) = (m.M11, m.M21, m.M31, m.M41);
        (_batch[at + 4], _batch[at + 5], _batch[at + 6], _batch[at + 7]) = (m.M12, m.M22, m.M32, m.M42);
        (_batch[at + 8], _batch[at + 9], _batch[at + 10], _batch[at + 11]) = (m.M13, m.M23, m.M33, m.M43);
        (_batch[at + 12], _batch[at + 13], _batch[at + 14], _batch[at + 15]) = (m.M14, m.M24, m.M34, m.M44);
    }

    public void Dispose()
    {
        if (!_made) return;
        foreach (var (mesh, _) in _meshes.Values) Raylib.UnloadMesh(mesh);
        foreach (var shape in _shapes)
        {
            Rlgl.UnloadVertexBuffer(shape.Buffer);
            if (shape.Patches) Rlgl.UnloadVertexArray(shape.Array);
        }
        foreach (var indices in _patchIndices) Rlgl.UnloadVertexBuffer(indices);
        _patchIndices.Clear();
        _drawnRound.Clear();
        Raylib.UnloadShader(_instanced);
        Raylib.UnloadShader(_round);
        Raylib.UnloadShader(_roundCylinder);
        Raylib.UnloadShader(_roundTorus);
        _meshes.Clear();
        _shapes.Clear();
        _shapeOf.Clear();
        _made = false;
    }
}
