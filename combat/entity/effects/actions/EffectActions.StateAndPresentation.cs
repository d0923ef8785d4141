/*
 * Fills the action table with entries for tags, protection switches, AI, visibility, components,
 * hit animations, colour, shaking, game speed and destruction. Tags and switches can be reversed,
 * while the presentation entries and the destruction run once. Three names are registered with a
 * step that does nothing.
 */
using Dorsk.Engine;

namespace QorixToolkit;

internal static partial class EffectActions
{
    static void AddStateAndPresentation(Dictionary<string, Entry> t)
    {
        t["AddQorixTag"] = NamePair(static (e, tag) => e.AddQorixTag(tag), static (e, tag) => e.RemoveQorixTag(tag));
        t["RemoveQorixTag"] = NamePair(static (e, tag) => e.RemoveQorixTag(tag), static (e, tag) => e.AddQorixTag(tag));
        t["ToggleEffectProtection"] = Toggle(static (e, on) => e.ToggleEffectProtection(on));
        t["ToggleIgnoreAbilityCollision"] = Toggle(static (e, on) => e.ToggleIgnoreAbilityCollision(on));
        t["TogglePreventMeleeEffects"] = Toggle(static (e, on) => e.TogglePreventMeleeEffects(on));
        t["TogglePreventProjectileEffects"] = Toggle(static (e, on) => e.TogglePreventProjectileAndRayCastEffects(on));
        t["ToggleAI"] = Toggle(static (e, on) => e.ToggleAI(on));
        t["ToggleVisibility"] = Toggle(static (e, on) => e.ToggleVisibility(on));
        // Both directions go through ComponentSwitch, so the parsing stays the same and just the
        // switch is inverted.
        t["ToggleComponent"] = new Entry(
            (in EffectActionCall c) => ComponentSwitch(c, false),
            (in EffectActionCall c) => ComponentSwitch(c, true));
        t["HitAnimation"] = NamePair(static (e, name) => e.HitAnimationEffect(name), null);
        t["RandomHitAnimation"] = Once(static (e, _) => e.RandomHitAnimationEffect());
        t["SwitchColor"] = Act(static (in EffectActionCall c) =>
        {
            // Text that is not a colour switches nothing and is no error.
            if (!Color.TryParseHtml(c.M, out var colour)) return true;
            // Checked after the colour, so a bad switch refuses the step just when the colour did
            // read. With an unreadable colour this text is not looked at and the application
            // continues.
            if (!c.Bool(c.A, out bool emission)) return false;
            c.Affected.SwitchEntitiesColor(colour, c.P, 0f, emission);
            return true;
        });
        t["ShakeObject"] = OnFloats(static (in EffectActionCall c, float decay, float delay) => c.Affected.ShakeEntity(c.P, decay, delay));
        // ShakeCamera's result must be handed to StartOnHost, unlike ShakeEntity above. The
        // potency goes in second, between the duration and the speed.
        t["ShakeCamera"] = OnFloats(static (in EffectActionCall c, float duration, float speed) =>
            Qorix_Utilities.StartOnHost(c.Affected.ShakeCamera(duration, c.P, speed, 0f)));
        t["BulletTime"] = OnFloats(static (in EffectActionCall c, float duration, float delay) => c.Affected.ModifyGameSpeed(c.P, duration, delay));
        t["DestroyEntity"] = Once(static (e, _) => e.DestroyEntity());
        // Nothing returns true, as Apply does for an unknown name, but registering these keeps
        // them listed in Names.
        t["AddNextEffectHere"] = Act(Nothing);
        t["AKAbilityCollisionTrigger"] = Act(Nothing);
        t["AddNextDeactivateEffectHere"] = Act(Nothing);
    }

    /// <summary>The component type name in the first text property and the switch in the second, inverted for the reversal.</summary>
    static bool ComponentSwitch(in EffectActionCall c, bool invert)
    {
        // Only the switch can refuse the step; the component name is passed on without a check.
        if (!c.Bool(c.A, out bool on)) return false;
        c.Affected.ToggleComponent(c.M, invert ? !on : on);
        return true;
    }
}
