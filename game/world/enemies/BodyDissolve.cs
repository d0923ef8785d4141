using Dorsk.Engine;

/// <summary>
/// The dissolve of a body, written per renderer ("_DissolveAmount" and "_DissolveWidth" in its overrides) so
/// bodies that share the game's materials dissolve one by one. The dissolving materials draw the amount in the
/// shader: the body is eaten away by noise with a glowing edge.
/// </summary>
public static class BodyDissolve
{
    /// <summary>Writes the amount (and, when given, the edge width) into every renderer there is.</summary>
    public static void Show(Renderer?[] renderers, float amount, float? width = null)
    {
        foreach (var renderer in renderers)
        {
            if (!renderer) continue;
            renderer!.Overrides.SetFloat(ShaderProperty.DissolveAmount, amount);
            if (width is { } w) renderer.Overrides.SetFloat(ShaderProperty.DissolveWidth, w);
        }
    }

    /// <summary>The amount a renderer draws now: its override, else its material's value; 0 without either.</summary>
    public static float AmountOf(Renderer? renderer)
    {
        if (!renderer) return 0f;
        if (renderer!.Overrides.TryGetFloat(ShaderProperty.DissolveAmount, out float amount)) return amount;
        return renderer.SharedMaterial is { } m ? m.GetFloat(ShaderProperty.DissolveAmount) : 0f;
    }

    /// <summary>Whether a renderer reads exactly <paramref name="amount"/>; true when there is no renderer left to dissolve.</summary>
    public static bool Reads(Renderer?[] renderers, float amount)
    {
        bool any = false;
        foreach (var renderer in renderers)
        {
            if (!renderer) continue;
            any = true;
            if (AmountOf(renderer) == amount) return true;
        }
        return !any;
    }

    /// <summary>Whether there is any renderer to dissolve.</summary>
    public static bool HasAny(Renderer?[] renderers)
    {
        foreach (var renderer in renderers)
        {
            if (renderer) return true;
        }
        return false;
    }

    /// <summary>The amount the first renderer there is reads; 0 with none.</summary>
    public static float FirstAmount(Renderer?[] renderers)
    {
        foreach (var renderer in renderers)
        {
            if (renderer) return AmountOf(renderer);
        }
        return 0f;
    }
}
