using System.Numerics;
using Dorsk.Desktop;
using Raylib_cs;
using EngineCamera = Dorsk.Engine.Camera;

namespace Dorsk.Bench.Rendering;

/// <summary>The same boxes drawn the fastest direct way: one instanced call of the library with a comparable lit shader.</summary>
internal sealed unsafe class RawInstancedDraw : IDisposable
{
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

    readonly Mesh _mesh;
    readonly Material _material;
    readonly Matrix4x4[] _transforms = new Matrix4x4[BoxField.Total];
    readonly int _cameraLoc;

    public RawInstancedDraw()
    {
        _mesh = Raylib.GenMeshCube(1f, 1f, 1f);
        _material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _cameraLoc = Raylib.GetShaderLocation(shader, "cameraPosition");
        _material.Shader = shader;
        for (int i = 0; i < BoxField.StaticBoxes; i++) _transforms[i] = Library(BoxField.StaticMatrix(i));
    }

    /// <summary>Poses the groups for <paramref name="time"/> and draws everything in one call.</summary>
    public void Draw(EngineCamera camera, float time)
    {
        int at = BoxField.StaticBoxes;
        for (int g = 0; g < BoxField.Groups; g++)
        {
            for (int k = 0; k < BoxField.BoxesPerGroup; k++) _transforms[at++] = Library(BoxField.MemberMatrix(g, k, time));
        }
        var eye = camera.Transform.Position;
        var view = new Camera3D
        {
            Position = RaylibFrame.Point(eye),
            Target = RaylibFrame.Point(eye + camera.Transform.Forward),
            Up = Vector3.UnitY,
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        var p = RaylibFrame.Point(eye);
        Raylib.SetShaderValue(_material.Shader, _cameraLoc, p, ShaderUniformDataType.Vec3);
        Raylib.BeginMode3D(view);
        fixed (Matrix4x4* t = _transforms) Raylib.DrawMeshInstanced(_mesh, _material, t, _transforms.Length);
        Raylib.EndMode3D();
    }

    static Matrix4x4 Library(in Matrix4x4 ours) => RaylibFrame.ForLibrary(RaylibFrame.Matrix(ours));

    public void Dispose()
    {
        Raylib.UnloadShader(_material.Shader);
        Raylib.UnloadMesh(_mesh);
    }
}
