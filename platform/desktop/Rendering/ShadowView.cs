using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// The sun's view for a shadow map: a square of ground around the camera's focus seen straight along the sunlight,
/// deep enough for the tallest tower. Its centre moves in whole texels so still shadows do not shimmer as the
/// camera moves.
/// </summary>
internal readonly struct ShadowView
{
    /// <summary>Metres in front of the focus the light's view reaches towards the sun, and behind it.</summary>
    public const float TowardsSun = 400f, Behind = 120f;

    /// <summary>World (library frame) to the light's clip space.</summary>
    public readonly Matrix4x4 ViewProjection;
    /// <summary>World (library frame) to the shadow map's texture coordinates and stored depth, each 0 to 1.</summary>
    public readonly Matrix4x4 Lookup;
    /// <summary>The region in our own frame, for gathering casters.</summary>
    public readonly Frustum Region;
    public readonly float TexelSize;

    ShadowView(in Matrix4x4 viewProjection, in Frustum region, float texelSize)
    {
        ViewProjection = viewProjection;
        // Clip space's −1..1 to the texture's 0..1 and to the depth the card stores.
        Lookup = viewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        Region = region;
        TexelSize = texelSize;
    }

    /// <summary>The view around <paramref name="focus"/> (our frame) for sunlight travelling along <paramref name="sunDirection"/>.</summary>
    public static ShadowView Fit(Vector3 focus, Vector3 sunDirection, float range, int texels)
    {
        var dir = RaylibFrame.Direction(Vector3.Normalize(sunDirection));
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        var centre = Vector3.Transform(RaylibFrame.Point(focus), turn);
        float texel = 2f * range / texels;
        centre.X = MathF.Round(centre.X / texel) * texel;
        centre.Y = MathF.Round(centre.Y / texel) * texel;
        // The view looks down −Z: distances ahead of it are −z.
        var box = Matrix4x4.CreateOrthographicOffCenter(centre.X - range, centre.X + range, centre.Y - range, centre.Y + range,
            -centre.Z - TowardsSun, -centre.Z + Behind);
        var viewProjection = turn * box;
        // Our points reach the library's frame by mirroring z; the orthographic box keeps depth 0..1 as the frustum expects.
        var region = Frustum.FromMatrix(Matrix4x4.CreateScale(1f, 1f, -1f) * viewProjection);
        return new ShadowView(viewProjection, region, texel);
    }

    /// <summary>Where the map is centred: ahead of the eye along the level view, so the ground in sight is covered.</summary>
    public static Vector3 FocusOf(Vector3 eye, Vector3 forward, float range)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        float length = flat.Length();
        return length < 1e-3f ? eye : eye + flat / length * (range * 0.5f);
    }
}
