using Dorsk.Engine;
using Dorsk.Kits;
using QorixToolkit;

namespace com.tarvel.games;

/// <summary>
/// The hero's camera: the kit's character camera, reachable as the one instance of the scene. A shake of the camera
/// (a hit, an explosion) lies on top of its follow: once the follow has placed the camera for the frame, the shake's
/// offset goes back on, whichever of the two ran first.
/// </summary>
public class rxThirdPersonCamera : CharacterCamera
{
    Qorix_CameraShake? _shake;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (_shake is null || !EngineObject.Exists(_shake)) _shake = Object.Get<Qorix_CameraShake>();
        if (_shake is { IsActiveAndEnabled: true } shake) shake.LayAfterFollow();
    }

    /// <summary>The cached camera of this runtime (none until first looked up, and none once destroyed).</summary>
    public static rxThirdPersonCamera? _instance
    {
        get => HeroCameraSlot.Current.Camera is { } c && EngineObject.Exists(c) ? c : null;
        set => HeroCameraSlot.Current.Camera = value;
    }

    /// <summary>The scene's hero camera, looked up on first use and cached.</summary>
    public static rxThirdPersonCamera? Instance => _instance ??= World.FindFirst<rxThirdPersonCamera>();

    /// <summary>Holds the cached camera per runtime, so two runtimes (two tests) never share one.</summary>
    sealed class HeroCameraSlot : IEngineModule
    {
        public rxThirdPersonCamera? Camera;

        public static HeroCameraSlot Current => Runtime.Current.GetOrAddModule(static _ => new HeroCameraSlot());
    }
}
