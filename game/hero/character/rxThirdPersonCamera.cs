using Dorsk.Engine;
using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>The hero's camera: the kit's character camera, reachable as the one instance of the scene.</summary>
public class rxThirdPersonCamera : CharacterCamera
{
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
