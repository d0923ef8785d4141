namespace Dorsk.Engine;

/// <summary>Mouse movement an axis follows.</summary>
public enum MouseAxis
{
    None,
    X,
    Y,
    Wheel,
}

/// <summary>Two axes that form one stick: together they never exceed length 1, and a full push reads as 1.</summary>
public enum AxisPair
{
    None,
    Move,
    Look,
}

/// <summary>A named button and what holds it.</summary>
public sealed record ButtonBinding(string Name, KeyCode[] Keys, PadButton[] PadButtons);

/// <summary>A named axis: keys and pad buttons for -1 and +1, a pad axis, mouse movement, and its stick pair.</summary>
public sealed record AxisBinding(string Name)
{
    public KeyCode[] Negative { get; init; } = [];
    public KeyCode[] Positive { get; init; } = [];
    public PadButton[] PadNegative { get; init; } = [];
    public PadButton[] PadPositive { get; init; } = [];
    public PadAxis? Pad { get; init; }
    public MouseAxis Mouse { get; init; }

    /// <summary>Axis units per pixel of mouse movement, or per wheel notch.</summary>
    public float MouseScale { get; init; } = 0.1f;

    public AxisPair Pair { get; init; }

    /// <summary>True for the vertical member of its pair.</summary>
    public bool PairSecond { get; init; }
}

/// <summary>
/// The named buttons and axes of a runtime. Names are exact. Names that on-screen controls feed without a
/// binding are declared as they appear, so they become known too.
/// </summary>
public sealed class InputBindings
{
    readonly List<ButtonBinding> _buttons = new();
    readonly List<AxisBinding> _axes = new();
    readonly Dictionary<string, int> _buttonIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> _axisIndex = new(StringComparer.Ordinal);

    /// <summary>Raised when the list changes, so the hub can size its state.</summary>
    internal event Action? Changed;

    public IReadOnlyList<ButtonBinding> Buttons => _buttons;

    public IReadOnlyList<AxisBinding> Axes => _axes;

    /// <summary>Adds a button or replaces the one of the same name; returns its index.</summary>
    public int SetButton(ButtonBinding binding)
    {
        if (_buttonIndex.TryGetValue(binding.Name, out int i)) _buttons[i] = binding;
        else
        {
            i = _buttons.Count;
            _buttons.Add(binding);
            _buttonIndex[binding.Name] = i;
        }
        Changed?.Invoke();
        return i;
    }

    public int SetAxis(AxisBinding binding)
    {
        if (_axisIndex.TryGetValue(binding.Name, out int i)) _axes[i] = binding;
        else
        {
            i = _axes.Count;
            _axes.Add(binding);
            _axisIndex[binding.Name] = i;
        }
        Changed?.Invoke();
        return i;
    }

    public bool TryGetButton(string? name, out int index)
    {
        index = -1;
        return !string.IsNullOrEmpty(name) && _buttonIndex.TryGetValue(name, out index);
    }

    public bool TryGetAxis(string? name, out int index)
    {
        index = -1;
        return !string.IsNullOrEmpty(name) && _axisIndex.TryGetValue(name, out index);
    }

    /// <summary>The index of a button, declared without keys when it is new.</summary>
    public int DeclareButton(string name) =>
        TryGetButton(name, out int i) ? i : SetButton(new ButtonBinding(name, [], []));

    /// <summary>The index of an axis, declared without sources when it is new.</summary>
    public int DeclareAxis(string name) => TryGetAxis(name, out int i) ? i : SetAxis(new AxisBinding(name));

    /// <summary>The game's default bindings for keyboard and mouse and a gamepad.</summary>
    public static InputBindings CreateDefault()
    {
        var b = new InputBindings();
        b.SetAxis(new AxisBinding("Horizontal")
        {
            Negative = [KeyCode.A, KeyCode.LeftArrow], Positive = [KeyCode.D, KeyCode.RightArrow],
            Pad = PadAxis.LeftX, Pair = AxisPair.Move,
        });
        b.SetAxis(new AxisBinding("Vertical")
        {
            Negative = [KeyCode.S, KeyCode.DownArrow], Positive = [KeyCode.W, KeyCode.UpArrow],
            Pad = PadAxis.LeftY, Pair = AxisPair.Move, PairSecond = true,
        });
        b.SetAxis(new AxisBinding("Mouse X") { Mouse = MouseAxis.X });
        b.SetAxis(new AxisBinding("Mouse Y") { Mouse = MouseAxis.Y });
        b.SetAxis(new AxisBinding("Mouse ScrollWheel") { Mouse = MouseAxis.Wheel });
        b.SetAxis(new AxisBinding("RightStickHorizontal") { Pad = PadAxis.RightX, Pair = AxisPair.Look });
        b.SetAxis(new AxisBinding("RightStickVertical") { Pad = PadAxis.RightY, Pair = AxisPair.Look, PairSecond = true });
        b.SetAxis(new AxisBinding("Radio")
        {
            Negative = [KeyCode.LeftBracket], Positive = [KeyCode.RightBracket],
            PadNegative = [PadButton.DpadLeft], PadPositive = [PadButton.DpadRight],
        });

        b.SetButton(new ButtonBinding("Sprint", [KeyCode.LeftShift, KeyCode.RightShift], [PadButton.LeftStick]));
        b.SetButton(new ButtonBinding("Jump", [KeyCode.Space], [PadButton.South]));
        b.SetButton(new ButtonBinding("Dodge", [KeyCode.LeftAlt], [PadButton.East]));
        b.SetButton(new ButtonBinding("Roll", [KeyCode.C, KeyCode.LeftControl], [PadButton.West]));
        b.SetButton(new ButtonBinding("Attack", [KeyCode.Mouse0], [PadButton.RightTrigger]));
        b.SetButton(new ButtonBinding("Aim", [KeyCode.Mouse1], [PadButton.LeftTrigger]));
        b.SetButton(new ButtonBinding("Web", [KeyCode.F], [PadButton.RightShoulder]));
        b.SetButton(new ButtonBinding("Crouch", [KeyCode.Z], [PadButton.RightStick]));
        b.SetButton(new ButtonBinding("Interact", [KeyCode.G], [PadButton.North]));
        b.SetButton(new ButtonBinding("Map", [KeyCode.M], [PadButton.DpadUp]));
        b.SetButton(new ButtonBinding("Pause", [KeyCode.P], [PadButton.Start]));
        b.SetButton(new ButtonBinding("Submit", [KeyCode.Return, KeyCode.KeypadEnter], []));
        b.SetButton(new ButtonBinding("Cancel", [KeyCode.Escape], [PadButton.Select]));
        return b;
    }
}
