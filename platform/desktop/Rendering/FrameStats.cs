namespace Dorsk.Desktop;

/// <summary>What the last drawn frame cost in calls to the graphics card.</summary>
public struct FrameStats
{
    public int Cameras;
    public int DrawCalls;
    public int Instances;
    public int Culled;
    /// <summary>Calls that drew lines, trails and particles (included in <see cref="DrawCalls"/>).</summary>
    public int EffectDraws;
    /// <summary>Calls and copies drawn into the sun's shadow map (not in <see cref="DrawCalls"/> and <see cref="Instances"/>).</summary>
    public int ShadowDraws;
    public int ShadowCasters;
}
