using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;
using PixelFormat = Raylib_cs.PixelFormat;

namespace Dorsk.Desktop;

/// <summary>Off-screen colour targets for command lists, by the list's id, kept and reused between frames by size and format.</summary>
internal sealed unsafe class TemporaryTargets : IDisposable
{
    internal sealed class Target
    {
        public uint Framebuffer;
        public uint Texture;
        public int Width, Height;
        public TargetFormat Format;
    }

    readonly Dictionary<int, Target> _active = new();
    readonly List<Target> _free = new();
    bool _warned;

    public bool TryGet(int id, out Target target) => _active.TryGetValue(id, out target!);

    /// <summary>A target for <paramref name="id"/>; null (said once) when the graphics card cannot make one.</summary>
    public Target? Acquire(int id, in TemporaryTexture texture)
    {
        Release(id);
        int w = Math.Max(1, texture.Width), h = Math.Max(1, texture.Height);
        Target? target = null;
        for (int i = 0; i < _free.Count; i++)
        {
            var t = _free[i];
            if (t.Width != w || t.Height != h || t.Format != texture.Format) continue;
            target = t;
            _free.RemoveAt(i);
            break;
        }
        target ??= Make(w, h, texture.Format);
        if (target is null) return null;
        _active[id] = target;
        return target;
    }

    public void Release(int id)
    {
        if (!_active.Remove(id, out var target)) return;
        _free.Add(target);
    }

    /// <summary>Whatever a list forgot to release goes back at the end of the camera's pass.</summary>
    public void ReleaseAll()
    {
        foreach (var t in _active.Values) _free.Add(t);
        _active.Clear();
    }

    Target? Make(int w, int h, TargetFormat format)
    {
        // Positions need more than 8 bits; half floats hold every pixel coordinate of a window exactly.
        var pixels = format == TargetFormat.Rg16Snorm ? PixelFormat.UncompressedR16G16B16A16 : PixelFormat.UncompressedR8G8B8A8;
        uint fbo = Rlgl.LoadFramebuffer();
        uint tex = Rlgl.LoadTexture(null, w, h, pixels, 1);
        if (fbo != 0 && tex != 0)
        {
            Rlgl.FramebufferAttach(fbo, tex, Raylib_cs.FramebufferAttachType.ColorChannel0, Raylib_cs.FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(fbo)) return new Target { Framebuffer = fbo, Texture = tex, Width = w, Height = h, Format = format };
        }
        if (tex != 0) Rlgl.UnloadTexture(tex);
        if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
        if (!_warned) Log.Warning($"An off-screen target of {w} x {h} ({format}) could not be made; screen-space outlines are left out");
        _warned = true;
        return null;
    }

    public void Dispose()
    {
        ReleaseAll();
        foreach (var t in _free)
        {
            Rlgl.UnloadTexture(t.Texture);
            Rlgl.UnloadFramebuffer(t.Framebuffer);
        }
        _free.Clear();
    }
}
