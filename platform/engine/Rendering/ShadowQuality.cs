namespace Dorsk.Engine;

/// <summary>How the sun's shadows are drawn; a backend without a shadow map draws blobs at any setting but Off.</summary>
public enum ShadowQuality
{
    Off,
    /// <summary>A soft round shade on the ground under each figure.</summary>
    Blobs,
    /// <summary>A shadow map of 1024 texels a side.</summary>
    Low,
    /// <summary>A shadow map of 2048 texels a side.</summary>
    High,
}
