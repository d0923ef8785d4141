using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Tints its entity's renderers for a while through per-renderer overrides of "_Color" (or "_EmissionColor"), then
/// clears the overrides so the materials show their own colours again. A request made while a tint runs is dropped.
/// Stays on the object and is reused.
/// </summary>
public sealed class Qorix_ColorSwitch : Behaviour
{
    public Color Color = new(0f, 0f, 0f, 0f);
    public float switchDelay;
    public float switchDuration = 0.1f;
    public bool useEmission;
    public bool activateColourSwitch;
    [NonSerialized] public bool colorSwitchInProgress;
    [NonSerialized] public List<Renderer> entityRenderers = new();
    [NonSerialized] public PropertyTable matPropertyBlock = new();

    // The object's own renderer always takes part, also when the object has a parent; then its direct children's.
    protected override void OnCreate()
    {
        matPropertyBlock = new PropertyTable();
        entityRenderers.Clear();
        var own = Object.Get<Renderer>();
        if (own is not null) entityRenderers.Add(own);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (child.ActiveInHierarchy && child.Get<Renderer>() is { } renderer) entityRenderers.Add(renderer);
        }
    }

    protected override void OnUpdate()
    {
        if (!activateColourSwitch) return;
        activateColourSwitch = false;
        StartRoutine(Switch());
    }

    public void ActivateColorSwitch(Color Color, float Duration, float Delay = 0f, bool UseEmission = false)
    {
        this.Color = Color;
        switchDuration = Duration;
        switchDelay = Delay;
        useEmission = UseEmission;
        StartRoutine(Switch());
    }

    IEnumerator Switch()
    {
        if (entityRenderers.Count == 0 || colorSwitchInProgress) yield break;
        colorSwitchInProgress = true;
        if (switchDelay > 0f) yield return Wait.Seconds(switchDelay);
        foreach (var renderer in entityRenderers)
        {
            if (!renderer) continue;
            renderer.GetOverrides(matPropertyBlock);
            bool emission = useEmission && renderer.SharedMaterial is { EmissionCountsAsBlack: false };
            matPropertyBlock.SetColor(emission ? ShaderProperty.EmissionColor : ShaderProperty.Color, Color);
            renderer.SetOverrides(matPropertyBlock);
        }
        yield return Wait.Seconds(switchDuration);
        foreach (var renderer in entityRenderers)
        {
            if (renderer) renderer.SetOverrides(null);
        }
        colorSwitchInProgress = false;
    }

    // A tint cut off by a deactivation must not leave the switch locked.
    protected override void OnDisabled()
    {
        if (!colorSwitchInProgress) return;
        foreach (var renderer in entityRenderers)
        {
            if (renderer) renderer.SetOverrides(null);
        }
        colorSwitchInProgress = false;
    }
}
