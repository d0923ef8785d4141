/*
 * Feeds damaged save text to one controller over and over and checks that it can still reload.
 * `Hero` builds a character with a record in many of its lists and its serialized form is the
 * starting text of each round. One test swaps single JSON values, the other cuts or scrambles the
 * raw text, and both pass the result to `LoadAndReload`, which loads, reloads and checks the
 * lists. The controller is kept between rounds, so a round starts from whatever the last one left.
 * Fixed seeds make a failing round repeatable.
 */
using System.Text.Json.Nodes;
using Dorsk.Combat.Tests.Data;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>
/// A save load overwrites the controller from file text and reloads it. Corrupt text, whole or in single values,
/// is refused or read as far as it goes; the reload then starts up without an exception and with usable lists.
/// </summary>
public class ControllerLoadFuzzTests : ControllerTest
{
    /// <summary>
    /// Covers a missing value, a negative one, a number too large for an int (1e12 against about
    /// 2.1e9) and values of the wrong JSON kind.
    /// </summary>
    static readonly JsonNode?[] Replacements = { null, JsonValue.Create(-1), JsonValue.Create(1e12), JsonValue.Create("text"), new JsonArray(), new JsonObject(), JsonValue.Create(true) };

    /// <summary>
    /// The list mixes a plain ability, one imported from an element and a scroll ability, so damage
    /// can strike each sort of record. The ids 1, 3, 2 and weapon 5 are what the second test
    /// expects back.
    /// </summary>
    Qorix_Controller Hero() => ControllerOf(Build("Hero", c =>
    {
        var spells = Element("Spells", new Qorix_Ability { abilityID = 3, name = "Bolt", abilityType = Qorix_Ability.AbilityType.RayCast });
        c.Abilities.Add(Ability(1, "Slash"));
        c.Abilities.Add(new Qorix_Ability { globalAbilities = spells });
        c.Abilities.Add(new Qorix_Ability { abilityID = 2, name = "Ice", scrollAbility = true, abilityType = Qorix_Ability.AbilityType.RayCast });
        c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 5, weaponName = "Axe" });
        c.AbilityGroups.Add(new Qorix_Controller.AbilityGroup { groupID = 1 });
        c.IconUIs.Add(new Qorix_IconUI { iconType = Qorix_IconUI.IconType.AbilityActivation, iconUIAbilityID = 1, iconObject = { GameObject = new SceneObject("Icon") } });
        c.ManaGUIList.Add(new Qorix_Controller.ManaGUI());
        c.AIRules.Add(new Qorix_Controller.AIRule());
    }, trace: false));

    [Fact]
    public void Corrupt_values_in_a_saved_controller_never_break_its_reload()
    {
        var random = new Random(20261230);
        var controller = Hero();
        string saved = Json.Serialize(controller);
        for (int round = 0; round < 300; round++)
        {
            // Parsing the intact text anew keeps the damage to one to three values a round instead
            // of letting it pile up.
            var root = JsonNode.Parse(saved)!;
            var values = JsonTree.Values(root);
            for (int hits = 1 + random.Next(3); hits > 0 && values.Count > 1; hits--)
            {
                // Index 0 is never picked. The loop's check for more than one value keeps the
                // index in range, because with a single value this would ask for index 1.
                var victim = values[1 + random.Next(values.Count - 1)];
                // A JSON node can have only one parent, so the shared replacement has to be cloned
                // before it is put into a tree.
                var replacement = Replacements[random.Next(Replacements.Length)]?.DeepClone();
                JsonTree.Replace(victim, replacement);
                // A replaced array or object takes its children out of the tree, so the list is
                // gathered again before the next victim is chosen.
                values = JsonTree.Values(root);
            }
            LoadAndReload(controller, root.ToJsonString());
        }
    }

    [Fact]
    public void Text_that_is_not_a_controller_is_refused_and_keeps_what_was_stored()
    {
        var random = new Random(7);
        var controller = Hero();
        string saved = Json.Serialize(controller);
        for (int round = 0; round < 300; round++)
        {
            var chars = saved.ToCharArray();
            int cut = random.Next(chars.Length);
            // Four characters, possibly at the same place twice, become JSON punctuation or other
            // short tokens. The text may therefore still parse, which `LoadAndReload` accepts as
            // well.
            for (int i = 0; i < 4; i++) chars[random.Next(chars.Length)] = "{}[]\",:0-a"[random.Next(10)];
            // Every third round uses a cut text, which is empty when the cut falls at 0; the
            // others use the scrambled one.
            string text = round % 3 == 0 ? saved[..cut] : new string(chars);
            LoadAndReload(controller, text);
        }
        // Loading the intact text at the end shows that the rounds left no lasting harm. Bolt
        // stands second because the imported ability takes the place of its entry.
        Assert.True(Json.TryPopulate(saved, controller, out _));
        controller.Reload();
        Assert.Equal(new[] { "Slash", "Bolt", "Ice" }, controller.CurrentAbilities.Select(a => a.name));
        Assert.Equal(5, controller.currentEquippedWeaponID);
    }

    /// <summary>Error lines other than the documented report of a body without a graphic, which corrupt values may cause.</summary>
    int Failures() => LogLines.Errors.Count(e => !e.StartsWith("Main Particle has not been entered", StringComparison.Ordinal));

    void LoadAndReload(Qorix_Controller controller, string text)
    {
        // Errors from earlier rounds stay in the log, so only the growth during this round counts.
        int errors = Failures();
        // The pools belong to the ability records, which the load may replace, so they are cleared
        // while the old records can still be reached.
        controller.ClearAllPools();
        if (!Json.TryPopulate(text, controller, out _))
        {
            // Refused text ends the check here, but the reload must still get through without an
            // exception.
            controller.Reload();
            return;
        }
        controller.Reload();
        Step();
        Assert.True(errors == Failures(), string.Join("\n", LogLines.Errors) + "\nafter loading " + text);
        Assert.NotNull(controller.CurrentAbilities);
        Assert.NotNull(controller.CurrentWeapons);
        Assert.All(controller.CurrentAbilities, a => Assert.NotNull(a));
        // The equipped weapon is one of the controller's own and the one its id names; without one, the id names none.
        if (controller.CurrentEquippedWeapon is { } equipped)
        {
            Assert.Contains(equipped, controller.CurrentWeapons);
            Assert.Equal(controller.currentEquippedWeaponID, equipped.weaponID);
        }
        else Assert.True(controller.currentEquippedWeaponID == -1 || controller.FindWeapon(controller.currentEquippedWeaponID) is null,
            $"weapon {controller.currentEquippedWeaponID} is listed but not equipped after loading " + text);
    }
}
