using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace com.tarvel.games;

/// <summary>
/// A marker for whoever builds a scene: in a development build it shows as a small unlit sphere or cube of its
/// colour; in a player's build it draws nothing and does nothing.
/// </summary>
public class rxGizmo : Behaviour
{
    public enum GizmoType
    {
        Sphere = 0,
        Cube = 1,
    }

    public GizmoType gizmoType = GizmoType.Sphere;
    public Color color = Color.White;
    public float radius = 0.1f;

    /// <summary>The drawn marker, while there is one.</summary>
    public SceneObject? Marker { get; private set; }

    protected override void OnStart()
    {
        if (!Application.IsDevelopmentBuild || Marker is not null) return;
        var shape = gizmoType == GizmoType.Cube ? PrimitiveShape.Cube : PrimitiveShape.Sphere;
        float size = MathF.Max(radius, 0.001f) * 2f;
        Marker = Primitives.Create(shape, Transform, Vector3.Zero, new Vector3(size), GameMaterials.Unlit(color, "Gizmo"), "Gizmo Marker");
        Marker.Layer = Layers.IgnoreRays;
    }
}
