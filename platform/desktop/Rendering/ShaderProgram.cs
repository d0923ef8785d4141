using System.Numerics;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Dorsk.Desktop;

/// <summary>A compiled program of ours with its uniform locations looked up once.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    readonly Raylib_cs.Shader _shader;
    readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public ShaderProgram(string name, string vertex, string fragment)
    {
        Name = name;
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // A program that fails to build falls back to the library's default one; treat that as unusable.
        IsValid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid) Log.Error($"The {name} shader did not compile; what it draws is left out");
    }

    public string Name { get; }

    public bool IsValid { get; }

    public uint Id => _shader.Id;

    /// <summary>The location of a uniform, looked up on first use (−1 when the program has none by that name).</summary>
    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out int loc))
        {
            loc = Raylib.GetShaderLocation(_shader, uniform);
            _locations[uniform] = loc;
        }
        return loc;
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void Set(int loc, float v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Float, 1);

    public void Set(int loc, int v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Int, 1);

    public void Set(int loc, Vector2 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec2, 1);

    public void Set(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec3, 1);

    public void Set(int loc, Vector4 v) => Rlgl.SetUniform(loc, &v, (int)UniformType.Vec4, 1);

    public void Set(int loc, ReadOnlySpan<Vector4> values)
    {
        if (values.IsEmpty) return;
        fixed (Vector4* p = values) Rlgl.SetUniform(loc, p, (int)UniformType.Vec4, values.Length);
    }

    /// <summary>Sets a row-vector matrix so that GLSL's column-vector product applies it.</summary>
    public void Set(int loc, in Matrix4x4 rowVectorMatrix) => Rlgl.SetUniformMatrix(loc, RaylibFrame.ForLibrary(rowVectorMatrix));

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(_shader);
    }
}
