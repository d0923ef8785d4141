using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The input of one runtime, sampled once per frame before anything else runs: keys and mouse buttons with
/// this frame's presses and releases, the mouse, fingers, the first gamepad, named buttons and axes, and the
/// cursor's lock and visibility. Backends write into <see cref="Device"/>; game code reads through
/// <see cref="Controls"/>.
/// </summary>
public sealed partial class InputHub : IEngineModule
{
    [ThreadStatic] static Runtime? t_cachedRuntime;
    [ThreadStatic] static InputHub? t_cachedHub;

    readonly Runtime _rt;
    readonly KeySet _rawHeld = new();
    readonly KeySet _rawDown = new();
    readonly KeySet _rawUp = new();
    readonly KeySet _held = new();
    readonly KeySet _down = new();
    readonly KeySet _up = new();
    readonly KeySet _prevHeld = new();
    readonly KeySet _virtualKeys = new();
    readonly List<IInputStage> _stages = new();
    string _typed = "";

    InputHub(Runtime rt)
    {
        _rt = rt;
        Bindings = InputBindings.CreateDefault();
        Bindings.Changed += SizeNamedState;
        SizeNamedState();
    }

    public int Order => ModuleOrder.Input;

    /// <summary>The hub of a runtime, made on first use.</summary>
    public static InputHub Of(Runtime rt) => rt.GetOrAddModule(static r => new InputHub(r));

    /// <summary>The hub of the current runtime.</summary>
    public static InputHub Current
    {
        get
        {
            var rt = Runtime.Current;
            if (ReferenceEquals(rt, t_cachedRuntime) && t_cachedHub is not null) return t_cachedHub;
            t_cachedRuntime = rt;
            return t_cachedHub = Of(rt);
        }
    }

    /// <summary>Where backends and scripted tests write raw device state.</summary>
    public DeviceState Device { get; } = new();

    public InputBindings Bindings { get; }

    public GamepadState Pad { get; } = new();

    /// <summary>The pointer in screen pixels, origin at the bottom-left; the window's centre while the cursor is locked.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>Mouse movement this frame in pixels, also while the cursor is locked.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches this frame.</summary>
    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public string Typed => _typed;

    public CursorLock CursorLock { get; set; }

    public bool CursorVisible { get; set; } = true;

    public void AddStage(IInputStage stage)
    {
        if (_stages.Contains(stage)) return;
        _stages.Add(stage);
        _stages.Sort(static (a, b) => a.StageOrder.CompareTo(b.StageOrder));
    }

    public void RemoveStage(IInputStage stage) => _stages.Remove(stage);

    void IEngineModule.EarlyUpdate(Runtime rt) => Sample();

    /// <summary>Takes over the device state, runs the stages and resolves keys, named buttons and axes.</summary>
    internal void Sample()
    {
        LatchDevice();
        _virtualKeys.Clear();
        ClearVirtualNamed();
        for (int i = 0; i < _stages.Count; i++)
        {
            try
            {
                _stages[i].Run(this);
            }
            catch (Exception e)
            {
                _rt.Log.Error($"Input stage {_stages[i].GetType().Name} failed: {e.GetType().Name}: {e.Message}");
            }
        }
        ResolveKeys();
        ResolveNamed();
    }

    void LatchDevice()
    {
        var d = Device;
        _rawHeld.CopyFrom(d._held);
        _rawDown.CopyFrom(d._pressed);
        _rawUp.CopyFrom(d._released);
        d._pressed.Clear();
        d._released.Clear();

        PointerDelta = d._mouseDelta;
        d._mouseDelta = Vector2.Zero;
        Wheel = d._wheel;
        d._wheel = 0f;
        Pointer = CursorLock == CursorLock.Locked
            ? new Vector2(_rt.ScreenWidth * 0.5f, _rt.ScreenHeight * 0.5f)
            : d.MousePosition;
        _typed = d._typed.Length == 0 ? "" : d._typed.ToString();
        d._typed.Clear();

        LatchPad(d);
        LatchTouches(d);
        NoteDevice();
    }

    void LatchPad(DeviceState d)
    {
        var p = Pad;
        p.Connected = d.PadConnected;
        for (int i = 0; i < GamepadState.ButtonCount; i++)
        {
            bool connected = d.PadConnected;
            p._held[i] = connected && d._padHeld[i];
            p._down[i] = connected && d._padPressed[i];
            p._up[i] = connected && d._padReleased[i];
            d._padPressed[i] = false;
            d._padReleased[i] = false;
        }
        for (int i = 0; i < GamepadState.AxisCount; i++) p._axes[i] = d.PadConnected ? d._padAxes[i] : 0f;
    }

    void ResolveKeys()
    {
        _prevHeld.CopyFrom(_held);
        _held.CopyFrom(_rawHeld);
        _held.UnionWith(_virtualKeys);
        _down.SetRisingOr(_held, _prevHeld, _rawDown);
        _up.SetRisingOr(_prevHeld, _held, _rawUp);
    }

    // ---- keys ----

    public bool KeyHeld(KeyCode key) => _held[key];

    public bool KeyJustPressed(KeyCode key) => _down[key];

    public bool KeyJustReleased(KeyCode key) => _up[key];

    /// <summary>A key or mouse button pressed this frame as the devices report it, without on-screen controls (the interface's own clicks).</summary>
    internal bool DeviceKeyJustPressed(KeyCode key) => _rawDown[key];

    internal bool DeviceKeyJustReleased(KeyCode key) => _rawUp[key];

    /// <summary>Any key, mouse button, gamepad button or named button held.</summary>
    public bool AnyHeld => _held.Any || Pad.AnyHeld || AnyNamedHeld;

    /// <summary>Anything of <see cref="AnyHeld"/> pressed this frame.</summary>
    public bool AnyJustPressed => _down.Any || Pad.AnyDown || AnyNamedDown;

    /// <summary>Holds a key for this frame; on-screen controls call it from their stage every frame they are pressed.</summary>
    public void FeedKey(KeyCode key) => _virtualKeys[key] = true;
}
