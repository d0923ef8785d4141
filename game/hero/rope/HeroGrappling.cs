using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;
using Dorsk.Kits;

namespace Dorsk.Game.Heroes;

/// <summary>
/// Fits a hero body with the aimed rope and the hook before its first frame: each with its line (a rope-dressed line,
/// its sound source, its spring) on a child of the body, its sounds, and the game's buttons beside its own keys.
/// </summary>
public static class HeroGrappling
{
    /// <summary>The named buttons the rope's aim and the hook's throw also answer to (keys, pad and on-screen buttons).</summary>
    public const string RopeButton = "Web";
    public const string HookButton = "Hook";
    /// <summary>The pad button of the hook, and of letting go of the rope.</summary>
    public const string HookPadButton = "East";

    public static (rxGrapplingRope Rope, rxGrapplingHook Hook) Equip(SceneObject body)
    {
        var ropeLine = Line(body, "Grappling Rope Line", RopeLook.Hemp);
        var rope = body.Add<rxGrapplingRopeBasic>();
        rope.springRope = ropeLine.Add<rxSpringRope>();
        rope.springRope.ropeWidth = RopeLook.Width;
        rope.aimInput = new InputButton("T", RopeButton);
        rope.cancelInput = new InputButton("Y", HookPadButton);
        rope.acThrowRope = GameSounds.Clip(GameSounds.RopeThrow);
        rope.acStartGrappling = GameSounds.Clip(GameSounds.Whoosh);

        var hookLine = Line(body, "Grappling Hook Line", RopeLook.HookCord);
        var hook = body.Add<rxGrapplingHookBasic>();
        hook.springRope = hookLine.Add<rxHookSpringRope>();
        hook.springRope.ropeWidth = RopeLook.Width;
        hook.throwInput = new InputButton("Y", HookPadButton, HookButton);
        hook.cancelInput = new InputButton("Y", HookPadButton, HookButton);
        hook.acThrowHook = GameSounds.Clip(GameSounds.RopeHook);
        hook.acStartGrappling = GameSounds.Clip(GameSounds.Whoosh);
        return (rope, hook);
    }

    static SceneObject Line(SceneObject body, string name, Color colour)
    {
        var o = new SceneObject(name, body.Transform) { Layer = body.Layer };
        RopeLook.Dress(o.Add<LineRenderer>(), colour, name);
        var source = o.Add<AudioSource>();
        source.PlayOnEnable = false;
        source.SpatialBlend = 1f;
        return o;
    }
}
