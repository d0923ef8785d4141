using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>One named input axis of the controls ("Mouse ScrollWheel"), with a switch: switched off or unknown, it reads 0.</summary>
public sealed class InputAxis
{
    public string name = "";
    public bool useInput = true;

    public InputAxis() { }

    public InputAxis(string name) => this.name = name ?? "";

    /// <summary>The axis this frame.</summary>
    public float GetAxis() => useInput && name.Length > 0 && Controls.TryAxis(name, out float v) ? v : 0f;
}
