namespace Dorsk.Engine;

/// <summary>Gamepad buttons by position, so any pad maps onto them.</summary>
public enum PadButton
{
    /// <summary>The lower face button.</summary>
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
    Home,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}

/// <summary>Gamepad axes. Stick axes run from -1 to 1 with up and right positive; triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}

/// <summary>The first gamepad as sampled this frame.</summary>
public sealed class GamepadState
{
    internal const int ButtonCount = (int)PadButton.DpadRight + 1;
    internal const int AxisCount = (int)PadAxis.RightTrigger + 1;

    internal readonly bool[] _held = new bool[ButtonCount];
    internal readonly bool[] _down = new bool[ButtonCount];
    internal readonly bool[] _up = new bool[ButtonCount];
    internal readonly float[] _axes = new float[AxisCount];

    public bool Connected { get; internal set; }

    public bool Held(PadButton b) => (uint)b < ButtonCount && _held[(int)b];

    public bool JustPressed(PadButton b) => (uint)b < ButtonCount && _down[(int)b];

    public bool JustReleased(PadButton b) => (uint)b < ButtonCount && _up[(int)b];

    /// <summary>The raw axis value, without dead zone.</summary>
    public float Axis(PadAxis a) => (uint)a < AxisCount ? _axes[(int)a] : 0f;

    internal bool AnyHeld
    {
        get
        {
            for (int i = 0; i < ButtonCount; i++)
            {
                if (_held[i]) return true;
            }
            return false;
        }
    }

    internal bool AnyDown
    {
        get
        {
            for (int i = 0; i < ButtonCount; i++)
            {
                if (_down[i]) return true;
            }
            return false;
        }
    }
}
