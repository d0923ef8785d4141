namespace Dorsk.Engine;

/// <summary>The walker a navigation mesh is baked for, and the fineness of the mesh.</summary>
public sealed class NavBakeSettings
{
    /// <summary>Side of one cell in metres.</summary>
    public float CellSize = 0.5f;

    /// <summary>Ground closer than this to a wall or an edge is left out, so agents keep their distance.</summary>
    public float AgentRadius = 0.4f;

    /// <summary>Headroom needed above ground.</summary>
    public float AgentHeight = 1.8f;

    /// <summary>Highest step between neighbouring cells that still connects them (kerbs, stairs, slopes).</summary>
    public float MaxStep = 0.45f;

    /// <summary>Most cells a mesh may hold; a larger world is baked with coarser cells.</summary>
    public int MaxCells = 4_000_000;

    /// <summary>
    /// Only ground within this box (x and z) is baked, when set: a large open world bakes the neighbourhood of its
    /// player rather than all of itself, and moves the box (then <see cref="NavigationSystem.MarkDirty"/>) as the
    /// player travels.
    /// </summary>
    public Bounds? Area;

    /// <summary>A copy with every unusable value replaced by its default, each with a warning.</summary>
    internal NavBakeSettings Sanitised()
    {
        var d = new NavBakeSettings();
        return new NavBakeSettings
        {
            CellSize = Positive(CellSize, d.CellSize, nameof(CellSize)),
            AgentRadius = NonNegative(AgentRadius, d.AgentRadius, nameof(AgentRadius)),
            AgentHeight = Positive(AgentHeight, d.AgentHeight, nameof(AgentHeight)),
            MaxStep = NonNegative(MaxStep, d.MaxStep, nameof(MaxStep)),
            MaxCells = MaxCells >= 16 ? MaxCells : d.MaxCells,
            Area = Area is { } a && MathX.IsFinite(a.Center) && MathX.IsFinite(a.Extents) && a.Extents.X > 0f && a.Extents.Z > 0f ? a : null,
        };
    }

    static float Positive(float v, float fallback, string what)
    {
        if (float.IsFinite(v) && v > 0f) return v;
        Log.Warning($"Navigation {what} {v} is unusable; baking with {fallback}");
        return fallback;
    }

    static float NonNegative(float v, float fallback, string what)
    {
        if (float.IsFinite(v) && v >= 0f) return v;
        Log.Warning($"Navigation {what} {v} is unusable; baking with {fallback}");
        return fallback;
    }
}
