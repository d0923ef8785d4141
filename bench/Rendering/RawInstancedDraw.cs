/*
 * Draws engine meshes through raylib's instancing as a baseline for the engine's renderer. The
 * constructor sorts the renderers by mesh, uploads each distinct mesh once and sizes a matrix
 * array per group. Each Draw overload then refills those arrays with current world matrices, opens
 * the 3D mode through Begin, issues the calls and closes the mode again. Points, directions,
 * matrices and triangle corners all pass through RaylibFrame, so they must stay in step.
 * Construction, drawing and disposal need the window's graphics context.
 */
using System.Numerics;
using Dorsk.Desktop;
using Raylib_cs;
using EngineCamera = Dorsk.Engine.Camera;
using EngineMesh = Dorsk.Engine.Mesh;
using MeshRenderer = Dorsk.Engine.MeshRenderer;

namespace Dorsk.Bench.Rendering;

/// <summary>
/// The same meshes drawn the fastest direct way: one instanced call of the library per distinct mesh, with a
/// comparable lit shader, from the world matrices the engine has already worked out.
/// </summary>
internal sealed unsafe class RawInstancedDraw : IDisposable
{
    /// <summary>
    /// The mvp matrix carries no object transform here, as each instance brings its own. Using the
    /// upper 3x3 part for normals holds for rotation and even scaling; the fragment shader restores
    /// unit length.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragWorld = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Fog starts 60 units from the camera and is full at 400: at 230 units, (230 - 60) / 340 gives
    /// 0.5, an even mix of surface and fog colour.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragWorld;
        out vec4 finalColor;
        uniform vec3 cameraPosition;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 light = vec3(0.4) + vec3(1.0, 0.95, 0.86) * max(dot(n, normalize(vec3(0.3, 0.8, 0.4))), 0.0);
            vec3 color = vec3(0.6, 0.5, 0.7) * light;
            float fog = clamp((length(fragWorld - cameraPosition) - 60.0) / 340.0, 0.0, 1.0);
            finalColor = vec4(mix(color, vec3(0.7, 0.78, 0.88), fog), 1.0);
        }
        """;

    sealed class Group
    {
        public Mesh Mesh;
        public readonly List<MeshRenderer> Renderers = new();
        public Matrix4x4[] Transforms = [];
        /// <summary>
        /// How many entries at the front of Transforms belong to the current selective draw; those
        /// behind it are left over from earlier draws.
        /// </summary>
        public int Chosen;
    }

    readonly List<Group> _groups = new();
    readonly Dictionary<EngineMesh, Group> _byMesh = new();
    readonly Material _material;
    readonly int _cameraLoc;

    public RawInstancedDraw(List<MeshRenderer> renderers)
    {
        _material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        // Instanced drawing reads the per-instance matrix from the model-matrix slot, so that slot
        // must hold an attribute location rather than a uniform one.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _cameraLoc = Raylib.GetShaderLocation(shader, "cameraPosition");
        _material.Shader = shader;
        var byMesh = _byMesh;
        foreach (var r in renderers)
        {
            var mesh = r.Mesh!;
            if (!byMesh.TryGetValue(mesh, out var g))
            {
                g = new Group { Mesh = Upload(mesh) };
                byMesh[mesh] = g;
                _groups.Add(g);
            }
            g.Renderers.Add(r);
        }
        // Sized once, after grouping is complete, so that drawing needs no new arrays.
        foreach (var g in _groups) g.Transforms = new Matrix4x4[g.Renderers.Count];
    }

    public int DrawCalls => _groups.Count;

    /// <summary>Draws only <paramref name="chosen"/> (renderers given at construction), one instanced call per mesh.</summary>
    public void Draw(EngineCamera camera, IReadOnlyList<Dorsk.Engine.Renderer> chosen)
    {
        foreach (var g in _groups) g.Chosen = 0;
        for (int i = 0; i < chosen.Count; i++)
        {
            // Renderers of another kind, without a mesh, or with a mesh that was not uploaded are
            // passed over silently.
            if (chosen[i] is not MeshRenderer r || r.Mesh is not { } mesh || !_byMesh.TryGetValue(mesh, out var g)) continue;
            // The array has room for the renderers counted at construction, so a list that repeats
            // them could run past its end and throw.
            g.Transforms[g.Chosen++] = RaylibFrame.ForLibrary(RaylibFrame.Matrix(r.Transform.LocalToWorld));
        }
        Begin(camera);
        foreach (var g in _groups)
        {
            if (g.Chosen == 0) continue;
            fixed (Matrix4x4* t = g.Transforms) Raylib.DrawMeshInstanced(g.Mesh, _material, t, g.Chosen);
        }
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Draws every renderer given at construction, with no visibility test and with the mesh it had
    /// then.
    /// </summary>
    public void Draw(EngineCamera camera)
    {
        Begin(camera);
        foreach (var g in _groups)
        {
            for (int i = 0; i < g.Renderers.Count; i++)
                g.Transforms[i] = RaylibFrame.ForLibrary(RaylibFrame.Matrix(g.Renderers[i].Transform.LocalToWorld));
            fixed (Matrix4x4* t = g.Transforms) Raylib.DrawMeshInstanced(g.Mesh, _material, t, g.Transforms.Length);
        }
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Opens the 3D mode, which the caller must end. The eye goes to the shader in the library's
    /// frame because fragWorld is in that frame too. Up is fixed to the world's, so camera roll is
    /// not carried over.
    /// </summary>
    void Begin(EngineCamera camera)
    {
        var eye = camera.Transform.Position;
        var view = new Camera3D
        {
            Position = RaylibFrame.Point(eye),
            Target = RaylibFrame.Point(eye + camera.Transform.Forward),
            Up = Vector3.UnitY,
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.SetShaderValue(_material.Shader, _cameraLoc, RaylibFrame.Point(eye), ShaderUniformDataType.Vec3);
        Raylib.BeginMode3D(view);
    }

    /// <summary>Our mesh as the library's own, mirrored into its frame the same way our renderer does it.</summary>
    static Mesh Upload(EngineMesh source)
    {
        // The counts come first because the Alloc calls size their buffers from them.
        var mesh = new Mesh { VertexCount = source.VertexCount, TriangleCount = source.Triangles.Length / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < source.VertexCount; i++)
        {
            positions[i] = RaylibFrame.Point(source.Vertices[i]);
            normals[i] = RaylibFrame.Direction(source.Normals[i]);
        }
        var indices = mesh.IndicesAs<ushort>();
        var tris = source.Triangles;
        // Steps to the triangle's first index, then lets Corner choose within it: i = 7 reads
        // tris[6 + Corner(1)]. Mirroring reverses winding, so corner order matters. Indices are
        // 16-bit, which limits a mesh to 65,536 vertices.
        for (int i = 0; i < tris.Length; i++) indices[i] = (ushort)tris[i - i % 3 + RaylibFrame.Corner(i % 3)];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var g in _groups) Raylib.UnloadMesh(g.Mesh);
        Raylib.UnloadShader(_material.Shader);
    }
}
