using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The world canvases a camera draws: root canvases in <see cref="CanvasMode.World"/> of a layer the camera draws,
/// meant for it (no camera of their own, or this one), inside its frustum and its layer's distance. A world canvas is
/// drawn in that camera's pass over the opaque world and tested against its depth, so a health bar over a figure
/// behind a wall is hidden by the wall; it writes no depth of its own, like other blended things.
/// </summary>
public static class WorldCanvases
{
    /// <summary>Adds the canvases <paramref name="camera"/> draws to <paramref name="into"/>, in drawing order.</summary>
    public static void SeenBy(Camera camera, List<Canvas> into)
    {
        if (UiSystem.Find(Runtime.Current) is not { } ui) return;
        var canvases = ui.CanvasesInDrawOrder();
        var frustum = camera.Frustum;
        var eye = camera.Transform.Position;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.Mode != CanvasMode.World || !EngineObject.Exists(c) || !c.IsActiveAndEnabled || !c.IsRoot) continue;
            if (c.Camera is { } own && !ReferenceEquals(own, camera)) continue;
            int layer = c.Object.Layer;
            if (!camera.DrawsLayer(layer)) continue;
            c.Rect.GetWorldCorners(corners);
            var box = new Bounds(corners[0], Vector3.Zero);
            for (int k = 1; k < 4; k++) box.Encapsulate(corners[k]);
            if (!frustum.Intersects(in box)) continue;
            float limit = camera.GetLayerCullDistance(layer);
            if (limit > 0f && Vector3.Distance(box.ClosestPoint(eye), eye) > limit) continue;
            into.Add(c);
        }
    }
}
