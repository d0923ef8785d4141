/*
 * Each named record kind is built by Make, handed to PopulateFuzz.Run with its own seed, and
 * judged by how many of its mutated texts were refused.
 */
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Data;

/// <summary>
/// The combat records as saved and loaded, fed thousands of mutated texts with fixed seeds: only the
/// documented failure escapes populate, and a failed populate leaves the record as it was.
/// </summary>
public sealed class RecordFuzzTests : CombatTest
{
    const int Rounds = 2500;

    public static TheoryData<string, int> Records => new()
    {
        { "element", 31 },
        { "ability", 32 },
        { "weapon", 33 },
        { "effect", 34 },
        { "rule", 35 },
        { "group", 36 },
    };

    /// <summary>
    /// Builds new objects on each call, so one theory row cannot disturb another. The key "effect"
    /// has no arm of its own and reaches the default one, so a new kind needs an arm here as well
    /// as a row in Records.
    /// </summary>
    static object Make(string name)
    {
        var ability = new Qorix_Ability { abilityID = 21, name = "Slash" };
        var weapon = new Qorix_Controller.Weapon { weaponID = 5, weaponName = "Blade", weaponAmmoCount = 3 };
        return name switch
        {
            "element" => new Qorix_GlobalElement("Blade")
            {
                elementType = Qorix_GlobalElement.GlobalElementType.Weapon,
                ElementWeapon = weapon,
                ElementAbilities = { ability },
                ElementAIRules = { new Qorix_Controller.AIRule { AIAbilityID = 21 } },
                ElementEffects = { new Effect() },
            },
            "ability" => ability,
            "weapon" => weapon,
            "rule" => new Qorix_Controller.AIRule { RuleName = "Burn", AIAbilityID = 21, AITags = { "Enemy" }, AIActivateAbilityGroupIDs = { 4 } },
            "group" => new Qorix_Controller.AbilityGroup { groupID = 4, groupName = "Fury", enableGroupOnDisableIDs = { 2 }, currentPointCount = 12f },
            _ => new Effect(),
        };
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Mutated_records_populate_or_fail_as_documented_without_half_writes(string record, int seed)
    {
        int refused = PopulateFuzz.Run(Make(record), seed, Rounds);
        // Both bounds are inclusive: of 2500 rounds, at least 125 and at most 2499 must be
        // refused. The lower one shows that the mutations do damage, the upper one that at least
        // one text still populated the record.
        Assert.InRange(refused, Rounds / 20, Rounds - 1);
    }
}
