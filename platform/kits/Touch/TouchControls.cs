using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>An on-screen control that feeds the input once per frame, after the interface's pointer events.</summary>
internal interface IOnScreenControl
{
    void Feed(InputHub hub);
}

/// <summary>
/// The on-screen controls of a runtime. They run as a stage of the input sampling after the interface's
/// pointer events, so a press on the screen shows in the same frame's keys, named buttons and axes, exactly
/// as a keyboard, mouse or gamepad would.
/// </summary>
public sealed class TouchControls : IEngineModule, IInputStage
{
    readonly Runtime _rt;
    readonly List<IOnScreenControl> _active = new();
    readonly List<TouchButton> _buttons = new();

    TouchControls(Runtime rt)
    {
        _rt = rt;
        InputHub.Of(rt).AddStage(this);
    }

    public static TouchControls Of(Runtime rt) => rt.GetOrAddModule(static r => new TouchControls(r));

    static TouchControls? Find() => Runtime.CurrentOrNull?.GetModule<TouchControls>();

    public int StageOrder => 100;

    internal void Activate(IOnScreenControl c)
    {
        if (!_active.Contains(c)) _active.Add(c);
    }

    internal void Deactivate(IOnScreenControl c) => _active.Remove(c);

    internal void Track(TouchButton b)
    {
        if (!_buttons.Contains(b)) _buttons.Add(b);
    }

    internal void Forget(TouchButton b) => _buttons.Remove(b);

    void IInputStage.Run(InputHub hub)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            if (c is Component comp && !EngineObject.Exists(comp)) continue;
            try
            {
                c.Feed(hub);
            }
            catch (Exception e)
            {
                _rt.Log.Error($"On-screen control {c.GetType().Name} failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    void IEngineModule.Shutdown(Runtime rt) => InputHub.Of(rt).RemoveStage(this);

    /// <summary>Whether an enabled on-screen button of that name is held.</summary>
    public static bool IsHeld(string name) => Any(name, static b => b.IsHeld);

    /// <summary>Whether an enabled on-screen button of that name was pressed this frame.</summary>
    public static bool JustPressed(string name) => Any(name, static b => b.JustPressed);

    public static bool JustReleased(string name) => Any(name, static b => b.JustReleased);

    /// <summary>Shows or hides every on-screen button of that name (their objects are switched on or off).</summary>
    public static void SetButtonActive(string name, bool active)
    {
        var tc = Find();
        if (tc is null) return;
        for (int i = 0; i < tc._buttons.Count; i++)
        {
            var b = tc._buttons[i];
            if (EngineObject.Exists(b) && b.ButtonName == name) b.Object.SetActive(active);
        }
    }

    static bool Any(string name, Func<TouchButton, bool> test)
    {
        var tc = Find();
        if (tc is null) return false;
        for (int i = 0; i < tc._buttons.Count; i++)
        {
            var b = tc._buttons[i];
            if (EngineObject.Exists(b) && b.IsActiveAndEnabled && b.ButtonName == name && test(b)) return true;
        }
        return false;
    }
}
