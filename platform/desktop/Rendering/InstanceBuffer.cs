using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>
/// One growing vertex buffer of per-instance data for a camera pass: filled on the CPU, uploaded once, then
/// every batch's draw points the instance attributes at its own range.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    public const uint FirstSlot = 8;
    const int Vec4PerInstance = InstanceData.Size / 16;

    InstanceData[] _staging = new InstanceData[1024];
    int _count;
    uint _vbo;
    int _capacity;

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>Appends the instances and answers the index of the first one.</summary>
    public int Append(ReadOnlySpan<InstanceData> items)
    {
        int first = _count;
        if (_count + items.Length > _staging.Length) Array.Resize(ref _staging, Math.Max(_staging.Length * 2, _count + items.Length));
        items.CopyTo(_staging.AsSpan(_count));
        _count += items.Length;
        return first;
    }

    public int Append(in InstanceData item) => Append(new ReadOnlySpan<InstanceData>(in item));

    public void Upload()
    {
        if (_count == 0) return;
        if (_vbo == 0 || _count > _capacity)
        {
            if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
            _capacity = Math.Max(_count, _capacity * 2);
            _vbo = Rlgl.LoadVertexBuffer(null, _capacity * InstanceData.Size, true);
        }
        fixed (InstanceData* p = _staging) Rlgl.UpdateVertexBuffer(_vbo, p, _count * InstanceData.Size, 0);
    }

    /// <summary>Points the bound vertex array's instance attributes at the instances from <paramref name="first"/> on.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        for (int k = 0; k < Vec4PerInstance; k++)
        {
            uint slot = FirstSlot + (uint)k;
            Rlgl.SetVertexAttribute(slot, 4, Rlgl.FLOAT, false, InstanceData.Size, first * InstanceData.Size + k * 16);
            Rlgl.EnableVertexAttribute(slot);
            Rlgl.SetVertexAttributeDivisor(slot, 1);
        }
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
    }
}
