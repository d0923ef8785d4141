using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>Switches the object's outline glow and sets its colour; adds the glow only when switching it on.</summary>
    public static void ToggleOutlineGlow(SceneObject? Obj, bool Enabled, Color Color)
    {
        if (!Obj) return;
        var glow = Obj!.Get<Qorix_OutlineGlowRenderer>();
        if (glow is null)
        {
            if (!Enabled) return;
            glow = Obj.Add<Qorix_OutlineGlowRenderer>();
        }
        glow.Enabled = Enabled;
        glow.outlineColor = Color;
    }

    /// <summary>Kept for the authoring side; references resolve themselves when read.</summary>
    public static void RefreshCustomReferences() { }
}
