namespace Dorsk.Engine;

/// <summary>
/// Where every engine module runs within each phase, lowest first; modules at the same place run in the order they
/// were registered. This is the one table of module order: a new per-frame system takes a line here that says
/// where it runs and why, and its <see cref="IEngineModule.Order"/> answers that line.
/// </summary>
public static class ModuleOrder
{
    /// <summary>Input is sampled before anything else in the early update, so every module and behaviour of the frame reads the same state (UI pointer events and touch controls are its stages).</summary>
    public const int Input = -1000;

    /// <summary>Virtual cameras track and blend after the late updates, when their targets stand where the frame leaves them, and before trails and the listener sample the camera.</summary>
    public const int CameraBlends = -100;

    /// <summary>Work handed over from other threads runs early in the frame, after input, so its handlers see a whole frame of updates after them.</summary>
    public const int MainThreadQueue = -50;

    /// <summary>Modules with no per-frame work (registries, services, the render world): only their scene-unload and shut-down order, which is registration order.</summary>
    public const int Default = 0;

    /// <summary>Physics steps in the fixed step; its interpolation opens the after-update, so animation and navigation see bodies where they are drawn.</summary>
    public const int Physics = 20;

    /// <summary>The floor under the world catches what fell through once physics has written the frame's poses, before animation and navigation read them.</summary>
    public const int WorldFloor = 25;

    /// <summary>Animation poses figures after the updates and interpolated bodies, so late updates see the final pose and IK reaches for where things are drawn.</summary>
    public const int Animation = 30;

    /// <summary>Navigation agents move after animation (root motion has been applied), before the late updates.</summary>
    public const int Navigation = 40;

    /// <summary>Tweens step after the updates and the engine's movers, so a tween has the last word on what it drives before late update.</summary>
    public const int Tweens = 100;

    /// <summary>The loading screen advances after the updates; the load itself completes at the end of a frame.</summary>
    public const int SceneLoading = 140;

    /// <summary>A shown ad counts down after the updates, so a close clicked this frame is seen this frame.</summary>
    public const int Ads = 150;

    /// <summary>Particles and trails sample after the late updates and camera blends, from the poses the frame ends with.</summary>
    public const int Effects = 170;

    /// <summary>Audio mixes last, from the final listener and source poses of the frame.</summary>
    public const int Audio = 200;
}
