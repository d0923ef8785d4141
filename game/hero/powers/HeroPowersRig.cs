using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Heroes;

/// <summary>
/// Fits a level with the hero's powers: every hero body gets the power abilities, the grapple's line and the web beam;
/// each character gets its own fire flame on the body it wears; the level screen gets the power bar (with the power
/// handler, the lock-on grapple, the caster and the keys on it) and the power shop.
/// </summary>
public static class HeroPowersRig
{
    public static readonly Color GrappleColour = new(0.55f, 0.95f, 1f);
    public static readonly Color WebColour = new(0.92f, 0.95f, 1f);

    /// <summary>
    /// <paramref name="bodies"/> are the hero bodies of the level; <paramref name="bodyOf"/> gives the body that plays a
    /// character of <paramref name="looks"/> (the level's heroes by its own index).
    /// </summary>
    public static PowersHandler Build(Canvas hud, GameLoader hub, IReadOnlyList<HeroBody> bodies, Func<int, HeroBody> bodyOf, IReadOnlyList<HeroLook> looks)
    {
        foreach (var body in bodies) Equip(body);
        var bar = hub.PlayerAbilitiesUI ?? new SceneObject("Player Abilities UI", hud.Transform);
        hub.PlayerAbilitiesUI = bar;
        // Built switched off, so the handler first reads the store once its buttons and labels are all there.
        bool shown = bar.ActiveSelf;
        bar.SetActive(false);
        var powers = bar.Add<PowersHandler>();
        var shop = PowerShopPanel.Build(hud.Transform, looks);
        hub.PlayerAbilitiesInventoryPanel = shop.Object;
        var (slots, shopButton) = PowerHud.Build(bar, powers, hub, () => shop.Object.SetActive(true));
        hub.gp_superpowers_text = [powers.PowerOneText, powers.PowerTwoText, powers.PowerThreeText];
        powers.fireFlame = new SceneObject?[looks.Count];
        for (int c = 0; c < looks.Count; c++) powers.fireFlame[c] = FireFlame(bodyOf(c), c, looks[c].Flame);

        var powerUps = bar.Add<PlayerPowerUps>();
        powerUps.effect02 = GrappleBurst();
        powerUps.Power_1_Btn = powers.PowerOneButton;
        powerUps.Power_2_Btn = powers.PowerTwoButton;
        powerUps.Power_3_Btn = powers.PowerThreeButton;
        powerUps.Power_4_Btn = powers.BaloonPower;

        var caster = bar.Add<PowerCaster>();
        foreach (var slot in slots) caster.cooldowns[(int)slot.Kind] = slot.Cooldown;

        bar.Add<PowerKeys>().bindings = Keys(slots, shopButton);
        bar.SetActive(shown);
        return powers;
    }

    /// <summary>The abilities on the body's combat controller, the grapple's line on its root and the web beam from its right hand.</summary>
    static void Equip(HeroBody body)
    {
        body.Combat.Abilities.AddRange(PowerAbilities.All());
        var grapple = body.Object.GetOrAdd<LineRenderer>();
        Line(grapple, GrappleColour, 0.07f, "Grapple Line");
        grapple.Enabled = false;
        var web = new SceneObject("Web Beam", body.Object.Transform);
        web.Layer = body.Object.Layer;
        var beam = web.Add<LineRenderer>();
        Line(beam, WebColour, 0.04f, "Web Beam");
        var webber = body.Object.Add<WebCreaterPlayer>();
        webber.line = beam;
        webber.WebStartPOint = body.Rig.Bone(HumanBone.RightHand) ?? body.Object.Transform;
    }

    static void Line(LineRenderer line, Color colour, float width, string name)
    {
        line.UseWorldSpace = true;
        line.StartWidth = width;
        line.EndWidth = width * 0.6f;
        line.StartColor = colour;
        line.EndColor = colour.WithAlpha(0.8f);
        line.SharedMaterial = GameMaterials.Glow(colour, name, 1f);
        line.PositionCount = 0;
    }

    /// <summary>The character's flames round the body's chest; they go out by themselves 5 s after they light.</summary>
    static SceneObject FireFlame(HeroBody body, int character, Color colour)
    {
        var chest = body.Rig.Bone(HumanBone.Chest) ?? body.Object.Transform;
        var flame = PowerVisuals.BodyFlame("Fire Flame " + character.ToString(System.Globalization.CultureInfo.InvariantCulture), chest, colour);
        flame.Add<setactivefalseafterdelay>();
        return flame;
    }

    /// <summary>The burst of cyan at the hero as power 1 reaches out; shown by the grapple and hidden by it.</summary>
    static SceneObject GrappleBurst()
    {
        var burst = SceneObject.Instantiate(PowerVisuals.Burst("Grapple Burst", GrappleColour, 1.6f, 70));
        burst.SetActive(false);
        return burst;
    }

    static PowerKeys.Binding[] Keys(PowerSlot[] slots, Button shop)
    {
        var list = new List<PowerKeys.Binding>();
        foreach (var s in slots)
        {
            (KeyCode key, PadButton pad, bool shifted) = s.Kind switch
            {
                PowerKind.One => (KeyCode.Digit1, PadButton.DpadRight, false),
                PowerKind.Two => (KeyCode.Digit2, PadButton.DpadDown, false),
                PowerKind.Three => (KeyCode.Digit3, PadButton.DpadLeft, false),
                PowerKind.Baloon => (KeyCode.Digit4, PadButton.DpadRight, true),
                PowerKind.Bubble => (KeyCode.Digit5, PadButton.DpadDown, true),
                _ => (KeyCode.Digit6, PadButton.DpadLeft, true),
            };
            list.Add(new PowerKeys.Binding(key, pad, shifted, [s.Overlay, s.Button, s.Dummy]));
        }
        list.Add(new PowerKeys.Binding(KeyCode.I, null, false, [shop]));
        return list.ToArray();
    }
}
