using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Moves the virtual cameras and lets the directors pick and blend, once a frame after the late updates (when
/// the targets stand where this frame leaves them) and before anything samples the final camera pose.
/// </summary>
public sealed class VirtualCameraModule : IEngineModule
{
    readonly List<VirtualCamera> _cameras = new();
    readonly List<CameraDirector> _directors = new();
    int _enabledCount;

    public int Order => ModuleOrder.CameraBlends;

    public static VirtualCameraModule Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new VirtualCameraModule());

    internal void Enlist(VirtualCamera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
        camera.EnabledOrder = ++_enabledCount;
    }

    internal void Dismiss(VirtualCamera camera) => _cameras.Remove(camera);

    internal void Enlist(CameraDirector director)
    {
        if (!_directors.Contains(director)) _directors.Add(director);
    }

    internal void Dismiss(CameraDirector director) => _directors.Remove(director);

    /// <summary>The enabled camera of highest priority; of equals, the one enabled last.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (!EngineObject.Exists(c)) continue;
                if (best is null || c.priority > best.priority || (c.priority == best.priority && c.EnabledOrder > best.EnabledOrder)) best = c;
            }
            return best;
        }
    }

    public void AfterLateUpdate(Runtime rt)
    {
        float scaled = rt.Clock.FrameDelta;
        float real = rt.Clock.UnscaledDelta;
        for (int i = 0; i < _cameras.Count; i++) _cameras[i].Track(scaled);
        var live = Live;
        for (int i = 0; i < _directors.Count; i++) _directors[i].Direct(live, scaled, real);
    }

    public void Shutdown(Runtime rt)
    {
        _cameras.Clear();
        _directors.Clear();
    }
}
