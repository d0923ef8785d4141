using System.Numerics;
using Dorsk.Engine;
using Font = Raylib_cs.Font;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlFilter = Raylib_cs.TextureFilter;

namespace Dorsk.Desktop;

/// <summary>
/// The bundled interface font, rasterised at a short ladder of pixel sizes: text is drawn from the smallest face at
/// least as large as it is (scaled down by at most a step, which bilinear filtering keeps smooth), and text larger
/// than the top face is scaled up from it. Text whose size animates (floating numbers that grow and shrink) so
/// reuses the same few faces instead of rasterising one atlas per whole pixel size; the ladder bounds how many faces
/// are ever held. Glyph lookups are cached per face; nothing is allocated once a face has been loaded.
/// </summary>
internal sealed unsafe class UiFonts : IDisposable
{
    public const string RelativePath = "Ui/Fonts/DejaVuSans.ttf";
    const int CachedCodepoints = 0x250;

    /// <summary>
    /// The face sizes, a quarter apart. The top one's atlas is 2048 pixels square; the next would need four times
    /// that, while text drawn past it (the largest floating numbers) loses little by being scaled up.
    /// </summary>
    internal static readonly int[] Ladder = [10, 13, 16, 20, 25, 32, 40, 50, 64, 80];

    static readonly int[] s_codepoints = BuildCodepoints();

    sealed class Face
    {
        public Font Font;
        public int[] Index = new int[CachedCodepoints];
    }

    readonly Dictionary<int, Face> _faces = new();
    readonly string _path;
    WarnOnce _said;

    public UiFonts(string? path = null) => _path = path ?? Path.Combine(AppContext.BaseDirectory, RelativePath);

    /// <summary>Faces loaded so far.</summary>
    internal int LoadedFaces => _faces.Count;

    /// <summary>The face to draw text of <paramref name="pixelSize"/> from: the smallest at least that large, else the top one.</summary>
    public int SizeFor(float pixelSize)
    {
        var ladder = Ladder;
        for (int i = 0; i < ladder.Length; i++)
        {
            // A hair's tolerance, so a size a rounding error above a step does not take the next face.
            if (ladder[i] >= pixelSize - 0.01f) return ladder[i];
        }
        return ladder[^1];
    }

    /// <summary>How far the pen moves for a character at <paramref name="size"/> units, drawn from face <paramref name="face"/>.</summary>
    public float Advance(int face, int codepoint, float size)
    {
        var f = Get(face);
        int i = IndexOf(f, codepoint);
        var glyph = f.Font.Glyphs[i];
        float scale = size / f.Font.BaseSize;
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : f.Font.Recs[i].Width) * scale;
    }

    public void Draw(int face, int codepoint, Vector2 position, float size, RlColor color)
    {
        if (codepoint is ' ' or '\t') return;
        Raylib.DrawTextCodepoint(Get(face).Font, codepoint, position, size, color);
    }

    Face Get(int size)
    {
        if (_faces.TryGetValue(size, out var face)) return face;
        face = new Face();
        if (File.Exists(_path))
        {
            face.Font = Raylib.LoadFontEx(_path, size, s_codepoints, s_codepoints.Length);
            Raylib.SetTextureFilter(face.Font.Texture, RlFilter.Bilinear);
            // A file that would not load may have answered the built-in font, whose pictures are not ours to free.
            if (face.Font.Texture.Id != Raylib.GetFontDefault().Texture.Id) DropGlyphImages(face.Font);
        }
        if (face.Font.GlyphCount == 0)
        {
            if (_said.First(WarnOnce.BadValue)) Log.Error($"Interface font missing or unreadable at {_path}; using the built-in font");
            face.Font = Raylib.GetFontDefault();
        }
        for (int c = 0; c < CachedCodepoints; c++) face.Index[c] = -1;
        _faces[size] = face;
        return face;
    }

    /// <summary>
    /// Text is drawn from the atlas alone: the glyphs' own pictures, kept beside it after loading, are let go. The
    /// font's unloading frees them again, which a cleared picture allows.
    /// </summary>
    static void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref var image = ref font.Glyphs[i].Image;
            if (image.Data == null) continue;
            Raylib.UnloadImage(image);
            image.Data = null;
        }
    }

    static int IndexOf(Face f, int codepoint)
    {
        if ((uint)codepoint < CachedCodepoints)
        {
            int i = f.Index[codepoint];
            if (i < 0) f.Index[codepoint] = i = Raylib.GetGlyphIndex(f.Font, codepoint);
            return i;
        }
        return Raylib.GetGlyphIndex(f.Font, codepoint);
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 0x250; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x266A]);
        return list.ToArray();
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var f in _faces.Values)
        {
            if (f.Font.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(f.Font);
        }
        _faces.Clear();
    }
}
