namespace Dorsk.Engine;

public sealed partial class RenderWorld
{
    readonly RenderIndex _index = new();

    /// <summary>Once a frame, with the final poses: still renderers settle into the tree, headless as well.</summary>
    public void AfterLateUpdate(Runtime rt) => _index.Maintain(rt.Clock.FrameCount);

    /// <summary>Renderers filed as standing still (in the culling tree) and those checked one by one.</summary>
    public (int Standing, int Moving, int TreeBuilds) IndexCounts => (_index.StaticCount, _index.MovingCount, _index.Builds);

    /// <summary>
    /// The enabled renderers <paramref name="camera"/> would draw now: its layers, its frustum and its layers'
    /// distances. A camera asked again in the same frame, unchanged and with nothing moved, gets the same list back,
    /// so every pass of a camera shares one collect; anything moved or added in between makes it collect afresh. The list is the world's; read it before the next call.
    /// </summary>
    public IReadOnlyList<Renderer> Visible(Camera camera)
    {
        var cache = camera._visible ??= new VisibleSet();
        int frame = Runtime.Clock.FrameCount;
        var clip = camera.WorldToClip;
        if (cache.Frame == frame && cache.Stamp == _index.Stamp && cache.Moves == Transform.t_changes && cache.Settings == camera._cullSettings && cache.Mask == camera.CullingMask && cache.Clip == clip)
            return cache.Renderers;
        cache.Renderers.Clear();
        _index.Collect(camera, frame, cache.Renderers);
        cache.Frame = frame;
        cache.Stamp = _index.Stamp;
        cache.Moves = Transform.t_changes;
        cache.Settings = camera._cullSettings;
        cache.Mask = camera.CullingMask;
        cache.Clip = clip;
        return cache.Renderers;
    }

    /// <summary>
    /// Adds to <paramref name="into"/> the enabled renderers on the <paramref name="layerMask"/> layers whose boxes meet
    /// <paramref name="frustum"/>, with no camera's distances: what a light's view holds, seen or not.
    /// </summary>
    public void Within(in Frustum frustum, int layerMask, List<Renderer> into) => _index.Collect(in frustum, layerMask, Runtime.Clock.FrameCount, into);
}

/// <summary>One camera's last collect and what it was made from.</summary>
internal sealed class VisibleSet
{
    public readonly List<Renderer> Renderers = new();
    public int Frame = -1;
    public int Stamp;
    public int Moves;
    public int Settings;
    public int Mask;
    public System.Numerics.Matrix4x4 Clip;
}
