using System.Numerics;

namespace Dorsk.Engine;

public enum RenderCommandKind
{
    SetTarget,
    ClearTarget,
    DrawRenderer,
    GetTemporary,
    ReleaseTemporary,
    SetGlobalColor,
    SetGlobalFloat,
    SetGlobalVector,
    Blit,
}

/// <summary>One recorded drawing step; which fields count depends on <see cref="Kind"/>.</summary>
public readonly record struct RenderCommand
{
    public RenderCommandKind Kind { get; init; }

    /// <summary>The target drawn into (set target, blit destination), or the temporary made or released.</summary>
    public RenderTarget Target { get; init; }

    /// <summary>What a blit reads.</summary>
    public RenderTarget Source { get; init; }

    public Renderer? Renderer { get; init; }

    public Material? Material { get; init; }

    public int SubMesh { get; init; }

    public int Pass { get; init; }

    /// <summary>A shader property id of a global value.</summary>
    public int Property { get; init; }

    /// <summary>A global colour or vector; a float in X; the clear colour.</summary>
    public Vector4 Value { get; init; }

    public bool ClearColor { get; init; }

    public bool ClearDepth { get; init; }

    public TemporaryTexture Texture { get; init; }
}
