/*
 * Pins down, as a table, what happens to an ability object for each impact setting and kind of
 * thing hit. Each row passes through ProjectileRules.ImpactOf, and the answer is turned into a
 * short phrase for comparison. No scene is needed, because the rule takes plain flags.
 */
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class ProjectileRulesTests
{
    // What was hit: a plain wall, an entity with a state manager, another ability object, the selected target (a plain object), the terrain.
    public static TheoryData<ImpactDestroy, string, string> Impacts => new()
    {
        { ImpactDestroy.DestroyOnAll, "wall", "end, may bounce" },
        { ImpactDestroy.DestroyOnAll, "ability", "end, may bounce" },
        { ImpactDestroy.DestroyOnQorixProjectiles, "ability", "end" },
        { ImpactDestroy.DestroyOnQorixProjectiles, "entity", "stay" },
        { ImpactDestroy.DestroyOnQorixStateManagers, "entity", "end, may bounce" },
        { ImpactDestroy.DestroyOnQorixStateManagers, "wall", "stay, may bounce" },
        { ImpactDestroy.DestroyOnAllQorix, "ability", "end, may bounce" },
        { ImpactDestroy.DestroyOnAllQorix, "wall", "stay, may bounce" },
        { ImpactDestroy.DestroyOnAllNotQorix, "wall", "end, may bounce" },
        { ImpactDestroy.DestroyOnAllNotQorix, "entity", "stay, may bounce" },
        { ImpactDestroy.DestroyOnTargetOnly, "target", "end, may bounce" },
        { ImpactDestroy.DestroyOnTargetOnly, "entity", "stay, may bounce" },
        { ImpactDestroy.DestroyOnTerrainOnly, "terrain", "end, may bounce" },
        { ImpactDestroy.DestroyOnTerrainOnly, "wall", "stay, may bounce" },
        { ImpactDestroy.DontDestroy, "entity", "stay, may bounce" },
        { ImpactDestroy.DontDestroy, "ability", "no effect" },
        { ImpactDestroy.DestroyOnAllNotQorixProjectile, "entity", "end" },
        { ImpactDestroy.DestroyOnAllNotQorixProjectile, "ability", "stay" },
    };

    /// <summary>
    /// The settings differ in more than ending or staying. DestroyOnQorixProjectiles gives no
    /// bounce in either of its rows, while DestroyOnAllNotQorix lets the object bounce even where
    /// it stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(Impacts))]
    public void The_impact_setting_decides_whether_a_counted_contact_ends_the_object_and_may_bounce_it(ImpactDestroy setting, string hit, string expected)
    {
        // At most one flag is true per row. "wall" matches none of them and so stands for an
        // ordinary object.
        var impact = ProjectileRules.ImpactOf(setting, isAbilityObject: hit == "ability", hasStateManager: hit == "entity", isTarget: hit == "target", isTerrain: hit == "terrain");
        // A null impact means the contact has no effect at all, which differs from "stay":
        // DontDestroy gives null for an ability object but a possible bounce for an entity.
        string said = impact is not { } i ? "no effect" : (i.Destroy ? "end" : "stay") + (i.Bounce ? ", may bounce" : "");
        Assert.Equal(expected, said);
    }
}
