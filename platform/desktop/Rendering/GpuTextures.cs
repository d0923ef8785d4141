/*
 * Keeps each Texture2D's pixels, filter and wrap mode in step with a texture on the graphics card.
 * Create uploads a new texture and Refresh brings an existing one up to date; both pack the pixels
 * through Stage and finish in Parameters, which also builds mipmaps. The Entry records which
 * version and settings the card holds, and IsStale compares it with the asset.
 */
using Dorsk.Engine;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>Textures on the graphics card: RGBA bytes, rows from the bottom as the engine keeps them.</summary>
internal sealed unsafe class GpuTextures : GpuCache<Texture2D, GpuTextures.Entry>
{
    public struct Entry
    {
        /// <summary>
        /// Stays the same through a Refresh, which writes new pixels into the existing texture.
        /// </summary>
        public uint Id;
        public int Version;
        public TextureFilter Filter;
        public TextureWrap Wrap;
        /// <summary>The version the mipmaps were made from (trilinear textures), or -1.</summary>
        public int MipVersion;
    }

    /// <summary>
    /// Scratch space for packed pixels, shared by all uploads. It only grows, so after a large
    /// texture its tail can hold old pixels; uploads read just width times height from the start.
    /// </summary>
    uint[] _bytes = [];

    /// <summary>The texture's id, or the library's plain white one for no texture.</summary>
    public uint IdOf(Texture? texture) => texture is Texture2D t && EngineObject.Exists(t) ? Get(t).Id : Rlgl.GetTextureIdDefault();

    protected override Entry Create(Texture2D asset)
    {
        Stage(asset);
        uint id;
        fixed (uint* p = _bytes) id = Rlgl.LoadTexture(p, asset.Width, asset.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        // MipVersion starts at -1 so that Parameters sees a mismatch and builds mipmaps for a
        // trilinear texture. Filter and Wrap are filled in there too.
        var e = new Entry { Id = id, Version = asset.Version, MipVersion = -1 };
        Parameters(ref e, asset);
        return e;
    }

    protected override bool IsStale(Texture2D asset, Entry gpu) =>
        gpu.Version != asset.Version || gpu.Filter != asset.Filter || gpu.Wrap != asset.Wrap;

    /// <summary>
    /// The entry is a struct received by value, so the changes reach the caller only through the
    /// returned copy.
    /// </summary>
    protected override Entry Refresh(Texture2D asset, Entry gpu)
    {
        if (gpu.Version != asset.Version)
        {
            // New pixels must arrive before Parameters runs, because the mipmaps are made from the
            // full-size level. The upload reuses the storage Create made, so it relies on an
            // unchanged size.
            Stage(asset);
            fixed (uint* p = _bytes) Rlgl.UpdateTexture(gpu.Id, 0, 0, asset.Width, asset.Height, PixelFormat.UncompressedR8G8B8A8, p);
            gpu.Version = asset.Version;
        }
        Parameters(ref gpu, asset);
        return gpu;
    }

    protected override void Release(Entry gpu) => Rlgl.UnloadTexture(gpu.Id);

    /// <summary>The smaller copies a trilinear texture samples from, made again whenever its pixels change.</summary>
    static void Mipmaps(uint id, Texture2D t)
    {
        // The library writes the number of levels through this pointer; the value is not used
        // afterwards.
        int levels = 1;
        Rlgl.GenTextureMipmaps(id, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
    }

    static void Parameters(ref Entry e, Texture2D t)
    {
        int filter = t.Filter == TextureFilter.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        // Only minification can use mipmaps, so a trilinear texture is magnified with the plain
        // linear filter.
        int minFilter = t.Filter == TextureFilter.Trilinear ? (int)Raylib_cs.TextureFilters.MipLinear : filter;
        int wrap = t.Wrap == TextureWrap.Clamp ? Rlgl.TEXTURE_WRAP_CLAMP : Rlgl.TEXTURE_WRAP_REPEAT;
        // A change of wrap alone keeps the mipmaps, while new pixels or a first switch to
        // trilinear rebuild them. With MipVersion 3 and Version 4 they are made again.
        if (t.Filter == TextureFilter.Trilinear && e.MipVersion != t.Version)
        {
            Mipmaps(e.Id, t);
            e.MipVersion = t.Version;
        }
        Rlgl.TextureParameters(e.Id, Rlgl.TEXTURE_MIN_FILTER, minFilter);
        Rlgl.TextureParameters(e.Id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(e.Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(e.Id, Rlgl.TEXTURE_WRAP_T, wrap);
        e.Filter = t.Filter;
        e.Wrap = t.Wrap;
    }

    void Stage(Texture2D t)
    {
        var pixels = t.Pixels;
        // The old contents are not copied when growing, since the loop overwrites every element
        // that will be uploaded.
        if (_bytes.Length < pixels.Length) _bytes = new uint[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) _bytes[i] = MeshStaging.Pack(pixels[i]);
    }
}
