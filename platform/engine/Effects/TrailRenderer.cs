namespace Dorsk.Engine;

/// <summary>A ribbon left behind a moving object.</summary>
public sealed partial class TrailRenderer : Renderer
{
}
