using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;
using PixelFormat = Raylib_cs.PixelFormat;
using AttachType = Raylib_cs.FramebufferAttachType;
using AttachTextureType = Raylib_cs.FramebufferAttachTextureType;

namespace Dorsk.Desktop;

/// <summary>
/// The sun's depth texture and the framebuffer that renders into it, made at the size asked for. A colour texture
/// is attached as well (never written): some drivers will not complete a framebuffer without one.
/// </summary>
internal sealed unsafe class ShadowTarget : IDisposable
{
    uint _framebuffer, _depth, _colour;
    bool _failed;

    public int Size { get; private set; }

    public uint DepthTexture => _depth;

    /// <summary>Makes (or keeps) the target at <paramref name="size"/> texels a side; false when the card cannot.</summary>
    public bool Ensure(int size)
    {
        if (_framebuffer != 0 && Size == size) return true;
        if (_failed) return false;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        _depth = Rlgl.LoadTextureDepth(size, size, false);
        _colour = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedGrayscale, 1);
        if (_framebuffer != 0 && _depth != 0 && _colour != 0)
        {
            Rlgl.FramebufferAttach(_framebuffer, _colour, AttachType.ColorChannel0, AttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(_framebuffer, _depth, AttachType.Depth, AttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(_framebuffer))
            {
                Size = size;
                return true;
            }
        }
        Release();
        _failed = true;
        Log.Warning($"The shadow map of {size} x {size} could not be made; figures get round shadows instead");
        return false;
    }

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
    }

    public static void End()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.ColorMask(true, true, true, true);
    }

    void Release()
    {
        if (_depth != 0) Rlgl.UnloadTexture(_depth);
        if (_colour != 0) Rlgl.UnloadTexture(_colour);
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        _depth = _colour = _framebuffer = 0;
        Size = 0;
    }

    public void Dispose() => Release();
}
