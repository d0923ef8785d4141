using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Where the listener is this frame; absent when the scene has no enabled <see cref="SoundListener"/>.</summary>
internal readonly struct ListenerPose(bool present, Vector3 position, Vector3 right)
{
    public readonly bool Present = present;
    public readonly Vector3 Position = position;
    public readonly Vector3 Right = right;
}

/// <summary>Distance fall-off and left-right balance of a source relative to the listener.</summary>
internal static class Spatial
{
    /// <summary>Share of <see cref="AudioSource.MaxDistance"/> from which the sound fades to silence at the maximum.</summary>
    const float FadeStart = 0.8f;

    public static void Gains(AudioSource source, in ListenerPose listener, out float left, out float right)
    {
        float blend = source.SpatialBlend;
        if (blend <= 0f || !listener.Present)
        {
            left = right = 1f;
            return;
        }
        var offset = source.Transform.Position - listener.Position;
        float distance = offset.Length();
        float att = Attenuation(distance, source.MinDistance, source.MaxDistance);
        float pan = distance > 1e-4f ? MathX.Clamp(Vector3.Dot(offset / distance, listener.Right), -1f, 1f) : 0f;
        float l = att * MathF.Min(1f, MathF.Sqrt(1f - pan));
        float r = att * MathF.Min(1f, MathF.Sqrt(1f + pan));
        left = 1f + (l - 1f) * blend;
        right = 1f + (r - 1f) * blend;
    }

    /// <summary>1 up to the minimum distance, then inverse distance, fading to 0 at the maximum distance.</summary>
    public static float Attenuation(float distance, float min, float max)
    {
        if (distance >= max) return 0f;
        float g = distance <= min ? 1f : min / distance;
        float fadeFrom = max * FadeStart;
        if (distance > fadeFrom) g *= (max - distance) / (max - fadeFrom);
        return g;
    }
}
