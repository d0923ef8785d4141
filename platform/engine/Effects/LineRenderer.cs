namespace Dorsk.Engine;

/// <summary>A polyline drawn with a width.</summary>
public sealed partial class LineRenderer : Renderer
{
}
