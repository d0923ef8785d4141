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

    /// <summary>
    /// Gives the first renderer of the object or its descendants (inactive ones included) the shader on its own
    /// material and answers the shader it replaced, for the caller to restore later; none without either.
    /// </summary>
    public static Shader? ApplyShader(SceneObject? Obj, Shader? Shader)
    {
        if (!Obj || !Shader) return null;
        var renderer = Obj!.GetInChildren<Renderer>(true);
        if (renderer is null) return null;
        var material = renderer.Material;
        var previous = material.Shader;
        material.Shader = Shader!;
        return previous;
    }

    /// <summary>Kept for the authoring side; references resolve themselves when read.</summary>
    public static void RefreshCustomReferences() { }
}
