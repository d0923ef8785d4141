using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>While enabled, outlines the active mesh renderers of its object and children in <see cref="outlineColor"/>.</summary>
public sealed partial class Qorix_OutlineGlowRenderer : Behaviour
{
    public Color outlineColor = new(1f, 0f, 0f, 1f);
}
