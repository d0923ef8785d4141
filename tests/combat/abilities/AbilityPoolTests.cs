/*
 * Checks how an ability fills its object pools, hands objects out, takes them back and clears
 * them. Each test builds an ability with Graphic, fills its pools through CreateObjectPools or one
 * of the single Create methods, then looks at the pool lists and at what the Take methods return.
 * Timed returns are routines started on the host and moved on with RunSeconds. The CombatTest
 * constructor gives every test case a fresh runtime, so pools and log lines start empty.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class AbilityPoolTests : CombatTest
{
    /// <summary>
    /// The child "Spark" lets a test see that the template's children are copied along, not just
    /// its root.
    /// </summary>
    static SceneObject Template(string name)
    {
        var template = SceneObject.CreateTemplate(name);
        new SceneObject("Spark", template.Transform);
        return template;
    }

    /// <summary>
    /// The setup runs after the main graphic is set, so a test can add to the ability or replace
    /// that graphic.
    /// </summary>
    static Qorix_Ability Graphic(Action<Qorix_Ability>? setup = null)
    {
        var ability = new Qorix_Ability { name = "Fireball" };
        ability.mainGraphic.GameObject = Template("Ball");
        setup?.Invoke(ability);
        return ability;
    }

    /// <summary>
    /// The setup switches the stages on and gives each a graphic but leaves the durations alone, so
    /// the expected counts follow the ability's default values and change with them.
    /// </summary>
    [Fact]
    public void A_fill_with_the_defaults_sizes_each_pool_from_its_stage_duration()
    {
        var ability = Graphic(a =>
        {
            a.usePreparingAesthetics = a.useInitiatingAesthetics = a.useAbilityEndAesthetics = a.useProjectileToStartPosition = a.spawnObject = true;
            a.preparingGraphic.GameObject = Template("Glow");
            a.initiatingGraphic.GameObject = Template("Flash");
            a.abilityEndGraphic.GameObject = Template("Smoke");
            a.projToStartPosGraphic.GameObject = Template("Orb");
            a.spawningObject.GameObject = Template("Crater");
        });

        ability.CreateObjectPools();

        Assert.Equal((14, 3, 5, 5, 8, 7), (ability.abilityPool.Count, ability.preparingPool.Count, ability.initiatingPool.Count, ability.abEndPool.Count,
            ability.projectileToStartPool.Count, ability.spawnPool.Count));
        // The setup gives these two pools nothing to copy, so the fill must leave them empty.
        Assert.Empty(ability.initiatingAdditionalPool);
        Assert.Empty(ability.reloadAbilityPool);
        // Pooled bodies wait switched off under the shared pool root.
        Assert.All(ability.abilityPool, o => Assert.True(!o.ActiveSelf && o.Transform.Parent == Qorix_Utilities.qorixPool.Transform));
    }

    /// <summary>
    /// The counts fit the duration plus three, rounded up: 2.5 gives 5.5 and so 6 objects, -2.5
    /// gives 0.5 and so 1, and -3 gives none. Other tests use a duration of -2 to get a pool of
    /// exactly one.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(2.5f, 6)]
    [InlineData(-2.5f, 1)]
    [InlineData(-3f, 0)]
    public void A_stage_duration_that_is_not_whole_rounds_the_pool_up(float duration, int made)
    {
        var ability = Graphic(a =>
        {
            a.usePreparingAesthetics = true;
            a.preparingAestheticDuration = duration;
            a.preparingGraphic.GameObject = Template("Glow");
        });

        ability.CreatePreparingObjects(false);

        Assert.Equal(made, ability.preparingPool.Count);
    }

    /// <summary>
    /// These names are repeated in both switches of the test below. A name that matches no case
    /// falls through to the effect graphic, so a misspelt entry would test that pool twice instead
    /// of failing.
    /// </summary>
    public static TheoryData<string> DataDrivenPools => new()
    {
        "duration", "limit of live objects", "preparing", "initiating", "ability end", "projectile to start", "effect graphic",
    };

    [Theory]
    [MemberData(nameof(DataDrivenPools))]
    public void A_pool_sized_from_a_huge_value_is_filled_to_the_cap_and_says_so_once(string pool)
    {
        var ability = Graphic(a =>
        {
            // Each case makes one value huge and leaves the rest at their defaults, so only one
            // pool reaches the cap and only its warning can be logged.
            switch (pool)
            {
                case "duration": a.duration = 100_000f; break;
                case "limit of live objects": a.limitActiveAtOnce = true; a.maxActiveAtOnce = 2_000_000; break;
                case "preparing": a.usePreparingAesthetics = true; a.preparingGraphic.GameObject = Template("Glow"); a.preparingAestheticDuration = 1e9f; break;
                case "initiating": a.useInitiatingAesthetics = true; a.initiatingGraphic.GameObject = Template("Flash"); a.initiatingAestheticDuration = 5e4f; break;
                case "ability end": a.useAbilityEndAesthetics = true; a.abilityEndGraphic.GameObject = Template("Smoke"); a.abEndAestheticDuration = float.MaxValue; break;
                case "projectile to start": a.useProjectileToStartPosition = true; a.projToStartPosGraphic.GameObject = Template("Orb"); a.projToStartPosDuration = 1e6f; break;
                default:
                    var effect = new Effect { effectName = "AdjustHealth", effectGraphicDuration = 1e7f };
                    effect.effectGraphic.GameObject = Template("Sparks");
                    a.effects.Add(effect);
                    break;
            }
        });

        // Filled twice on purpose. The cap holds for each fill and not for the pool, hence twice
        // PoolFill.Max objects, while the warning must appear once over both fills.
        ability.CreateObjectPools();
        ability.CreateObjectPools();

        var filled = pool switch
        {
            "duration" or "limit of live objects" => ability.abilityPool,
            "preparing" => ability.preparingPool,
            "initiating" => ability.initiatingPool,
            "ability end" => ability.abEndPool,
            "projectile to start" => ability.projectileToStartPool,
            _ => ability.effects[0].effectPool,
        };
        Assert.Equal(2 * PoolFill.Max, filled.Count);
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("is filled with " + PoolFill.Max));
    }

    /// <summary>
    /// A limit of 2 makes 3 objects in the first fill. Once those three are active, the fourth take
    /// finds none idle and runs a whole fill again, which brings the pool to 6.
    /// </summary>
    [Fact]
    public void A_limit_of_live_objects_makes_the_limit_plus_one_on_every_fill_also_on_demand()
    {
        var ability = Graphic(a =>
        {
            a.limitActiveAtOnce = true;
            a.maxActiveAtOnce = 2;
        });
        ability.CreateAbilityObjects(false);
        Assert.Equal(3, ability.abilityPool.Count);

        // Activating is what marks an object as in use; without it the next take could return the
        // same one.
        for (int i = 0; i < 3; i++) ability.TakePooledAbilityObject()!.SetActive(true);
        var extra = ability.TakePooledAbilityObject();

        Assert.Equal(6, ability.abilityPool.Count);
        Assert.NotNull(extra);
        Assert.False(extra!.ActiveSelf);
    }

    /// <summary>
    /// A ray cast has no body even when one is asked for. A disabled projectile is skipped by the
    /// fill but still gets a single body when one is taken.
    /// </summary>
    [Fact]
    public void A_ray_cast_gets_no_bodies_and_a_disabled_projectile_gets_one_only_on_demand()
    {
        var ray = Graphic(a => a.abilityType = Qorix_Ability.AbilityType.RayCast);
        var off = Graphic(a => a.abilityEnabled = false);

        ray.CreateObjectPools();
        off.CreateObjectPools();
        Assert.Null(ray.TakePooledAbilityObject());
        Assert.Empty(ray.abilityPool);
        // Has to be checked before the take below, which adds a body to this pool.
        Assert.Empty(off.abilityPool);

        Assert.NotNull(off.TakePooledAbilityObject());
        Assert.Single(off.abilityPool);
    }

    [Fact]
    public void An_ability_object_carries_its_name_colliders_body_travel_and_projectile_all_switched_off()
    {
        var template = Template("Ball");
        var ability = new Qorix_Ability { name = "Fireball", applyColliderSettingsToChildren = true };
        ability.mainGraphic.GameObject = template;
        ability.subGraphic.GameObject = Template("Trail");

        var obj = ability.CreateAbilityObjects(true)!;

        Assert.Equal("Qorix*_Fireball", obj.Name);
        Assert.False(obj.Get<SphereCollider>()!.Enabled);
        // The child gets a collider only because applyColliderSettingsToChildren is set above.
        Assert.NotNull(obj.Transform.FindChild("Spark")!.Object.Get<SphereCollider>());
        // Either name will do, so the test does not depend on whether copying adds a suffix.
        Assert.NotNull(obj.Transform.FindChild("Trail(Clone)") ?? obj.Transform.FindChild("Trail"));
        Assert.NotNull(obj.Get<RigidBody>());
        Assert.False(obj.Get<Qorix_ProjectileTravel>()!.Enabled);
        var projectile = obj.Get<Qorix_Projectile>()!;
        // The projectile must point back to the very ability that made it, not to a copy.
        Assert.Same(ability, projectile.ability);
        Assert.False(projectile.Enabled);
    }

    /// <summary>
    /// The name of the referenced object is looked up as a component name. Wanderer is registered
    /// first and so may be added; "System.IO.File" names a real .NET type but is not registered, so
    /// it is logged and nothing is created from it.
    /// </summary>
    [Fact]
    public void Custom_travel_comes_only_from_the_allow_list_and_an_unknown_name_adds_nothing()
    {
        ComponentRegistry.Register<Wanderer>("Wanderer");
        var known = Graphic(a => a.travelType = TravelType.CustomScript);
        known.customTravelScript.Object = new SceneObject("Wanderer");
        var unknown = Graphic(a => a.travelType = TravelType.CustomScript);
        unknown.customTravelScript.Object = new SceneObject("System.IO.File");

        var withScript = known.CreateAbilityObjects(true)!;
        var without = unknown.CreateAbilityObjects(true)!;

        Assert.False(withScript.Get<Wanderer>()!.Enabled);
        Assert.Null(withScript.Get<Qorix_ProjectileTravel>());
        // A refused name does not fall back to the standard travel component either.
        Assert.Null(without.Get<Qorix_ProjectileTravel>());
        Assert.Contains(LogLines.Texts, t => t.Contains("System.IO.File", StringComparison.Ordinal));
    }

    /// <summary>
    /// No default body is registered here, so the main pool cannot be filled. The initiating pool
    /// still gets its usual 5, which shows that the failure does not end the fill.
    /// </summary>
    [Fact]
    public void A_body_without_a_graphic_or_a_default_is_reported_and_the_other_pools_still_fill()
    {
        var ability = new Qorix_Ability { name = "Ghost", useInitiatingAesthetics = true };
        ability.initiatingGraphic.GameObject = Template("Flash");

        ability.CreateObjectPools();

        Assert.Empty(ability.abilityPool);
        Assert.Equal(5, ability.initiatingPool.Count);
        // Compared as a whole line, so any change to the wording of the message fails here.
        Assert.Contains("Main Particle has not been entered for the Qorix ability: Ghost and the default mainGraphic can not be found from resources. Please add a mainGraphic to prevent game errors.",
            LogLines.Errors);
    }

    /// <summary>
    /// The copy is named after the ability and not after the template; the "Spark" child proves
    /// that the registered template was the source.
    /// </summary>
    [Theory]
    [InlineData(Qorix_Ability.AbilityType.Melee, Qorix_Ability.DefaultMeleeResource)]
    [InlineData(Qorix_Ability.AbilityType.Projectile, Qorix_Ability.DefaultProjectileResource)]
    public void Without_a_graphic_the_default_body_of_its_kind_is_copied(Qorix_Ability.AbilityType type, string resource)
    {
        Assets.Register(resource, Template("Default " + type));
        var ability = new Qorix_Ability { name = "Plain", abilityType = type };

        var obj = ability.CreateAbilityObjects(true)!;

        Assert.Equal("Qorix*_Plain", obj.Name);
        Assert.NotNull(obj.Transform.FindChild("Spark"));
    }

    /// <summary>
    /// Mana stands first in the list, so taking the first effect with a graphic would give "Blue";
    /// "Red" shows that the health effect is looked for by name.
    /// </summary>
    [Fact]
    public void The_end_graphic_from_effects_prefers_the_health_effect_and_never_falls_back_to_its_own()
    {
        var manaGraphic = Template("Blue");
        var healthGraphic = Template("Red");
        var mana = new Effect { effectName = "AdjustMana" };
        mana.effectGraphic.GameObject = manaGraphic;
        var health = new Effect { effectName = "AdjustHealth" };
        health.effectGraphic.GameObject = healthGraphic;
        var ability = Graphic(a => a.useAbilityEndAesthetics = a.abilityEndUseEffectGraphic = true);
        ability.abilityEndGraphic.GameObject = Template("Own");
        ability.effects.Add(mana);
        ability.effects.Add(health);

        ability.CreateAbilityEndObjects(false);
        Assert.All(ability.abEndPool, o => Assert.Equal("Red", o.Name));

        // Here the health effect has no graphic. Although the ability has an end graphic of its
        // own, nothing is made while abilityEndUseEffectGraphic is set.
        var bare = Graphic(a => a.useAbilityEndAesthetics = a.abilityEndUseEffectGraphic = true);
        bare.abilityEndGraphic.GameObject = Template("Own");
        bare.effects.Add(new Effect { effectName = "AdjustHealth" });
        Assert.Null(bare.CreateAbilityEndObjects(false));
        Assert.Empty(bare.abEndPool);
    }

    [Fact]
    public void Graphics_are_handed_out_again_after_being_returned_deactivated_or_destroyed()
    {
        var ability = Graphic(a =>
        {
            a.useInitiatingAesthetics = true;
            // Leaves one object in the pool, so the second take has to make another.
            a.initiatingAestheticDuration = -2f;
            a.initiatingGraphic.GameObject = Template("Flash");
        });
        ability.CreateInitiatingObjects(false);
        var first = ability.TakePooledGraphic(Qorix_Ability.AbilityGraphicType.Initiating)!;
        first.SetActive(true);
        // Taking does not remove an object from the pool; its active state alone tells whether it
        // is free.
        Assert.Same(first, ability.initiatingPool.Single());

        var second = ability.TakePooledGraphic(Qorix_Ability.AbilityGraphicType.Initiating)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, ability.initiatingPool.Count);

        // From here the pool offers one idle object and one destroyed one; the take must return
        // the idle one.
        first.SetActive(false);
        EngineObject.Destroy(second);
        Assert.Same(first, ability.TakePooledGraphic(Qorix_Ability.AbilityGraphicType.Initiating));
        first.SetActive(true);
        var third = ability.TakePooledGraphic(Qorix_Ability.AbilityGraphicType.Initiating)!;
        // An engine object converts to false once destroyed, so this also rules out being handed
        // the destroyed second graphic.
        Assert.True(third && !ReferenceEquals(third, first));
    }

    /// <summary>
    /// The routine is given 1 second for the return and 0.5 for the detaching, but it counts in
    /// slices and so ends later than those figures. The checks bracket the real moments: detaching
    /// between about 0.75 and 0.85 seconds, parking between about 1.45 and 1.55.
    /// </summary>
    [Fact]
    public void A_return_counts_down_in_slices_detaches_at_its_delay_and_parks_at_the_end()
    {
        var ability = Graphic();
        var parent = new SceneObject("Hand");
        var graphic = new SceneObject("Flash", parent.Transform);
        ability.activeGraphics.Add(graphic);

        Qorix_Utilities.StartOnHost(ability.DestroyObject(graphic, 1f, false, true, 0.5f));
        RunSeconds(0.75f);
        Assert.Same(parent.Transform, graphic.Transform.Parent);
        RunSeconds(0.1f);
        Assert.Null(graphic.Transform.Parent);
        RunSeconds(0.6f);
        Assert.True(graphic.ActiveSelf);
        RunSeconds(0.1f);
        Assert.False(graphic.ActiveSelf);
        // Parking must also take the graphic off the list of active ones.
        Assert.Empty(ability.activeGraphics);
    }

    /// <summary>
    /// The return takes 0.4 seconds, so after a full second the graphic would be parked if the hit
    /// stop did not hold the countdown. Once the flag is cleared, 0.45 seconds are enough to
    /// finish.
    /// </summary>
    [Fact]
    public void A_return_stands_still_while_the_abilitys_hit_stop_lasts()
    {
        var ability = Graphic();
        var graphic = new SceneObject("Flash");
        ability.hitStopCurrentlyActive = true;

        Qorix_Utilities.StartOnHost(ability.DestroyObject(graphic, 0.4f, true));
        RunSeconds(1f);
        Assert.True(graphic.ActiveSelf);
        ability.hitStopCurrentlyActive = false;
        RunSeconds(0.45f);
        Assert.False(graphic.ActiveSelf);
    }

    /// <summary>
    /// No frame is run between starting the routines and the checks, so with a delay of zero the
    /// parking has to happen within the start call itself. The stray object comes from no pool and
    /// is parked all the same.
    /// </summary>
    [Fact]
    public void Returning_without_delay_parks_at_once_whether_listed_or_missing()
    {
        var ability = Graphic();
        var stray = new SceneObject("Stray");

        Qorix_Utilities.StartOnHost(ability.DestroyObject(stray, 0f));
        // A missing graphic must be accepted; there is nothing to look at afterwards.
        Qorix_Utilities.StartOnHost(ability.DestroyObject(null, 0f));

        Assert.False(stray.ActiveSelf);
        Assert.Same(Qorix_Utilities.qorixPool.Transform, stray.Transform.Parent);
        var body = ability.TakePooledAbilityObject()!;
        body.SetActive(true);
        Qorix_Utilities.StartOnHost(ability.DestroyObject(body, 0f));
        Assert.False(body.ActiveSelf);
    }

    /// <summary>
    /// The effect belongs to a shared element that other abilities may use too. Clearing therefore
    /// drops its idle graphic but must leave the one that is showing, both in the pool and alive.
    /// </summary>
    [Fact]
    public void Clearing_destroys_own_objects_but_keeps_shared_effect_graphics_in_use()
    {
        var shared = new Qorix_GlobalElement("Burn") { elementType = Qorix_GlobalElement.GlobalElementType.Effect };
        var burn = new Effect { effectName = "AdjustHealth", effectGraphicDuration = -2f };
        burn.effectGraphic.GameObject = Template("Fire");
        shared.ElementEffects.Add(burn);
        var ability = Graphic(a => a.effects.Add(new Effect { globalEffect = shared }));
        ability.CreateObjectPools();
        // Kept aside because clearing empties the list, and the destroyed object could not be
        // reached through it afterwards.
        var own = ability.abilityPool[0];
        Assert.Single(burn.effectPool);
        // The duration of -2 made one graphic; this adds a second, at index 1, to be the one in
        // use.
        burn.CreateEffectObjects(true);
        var showing = burn.effectPool[1];
        showing.SetActive(true);

        ability.ClearObjectPools();

        Assert.Empty(ability.abilityPool);
        Assert.False(own);
        Assert.Same(showing, burn.effectPool.Single());
        Assert.True(showing);
    }

    /// <summary>
    /// The game's own melee body is registered before the defaults, because the test is about
    /// RegisterDefaultBodies leaving an existing entry alone.
    /// </summary>
    [Fact]
    public void The_default_bodies_registered_at_start_up_serve_abilities_without_a_graphic_and_a_games_own_stays()
    {
        var own = Template("Game melee body");
        Assets.Register(Qorix_Ability.DefaultMeleeResource, own);

        Qorix_Ability.RegisterDefaultBodies();

        Assert.Same(own, Assets.Load<SceneObject>(Qorix_Ability.DefaultMeleeResource));
        var ball = new Qorix_Ability { name = "Plain" }.CreateAbilityObjects(true)!;
        Assert.NotNull(ball.Get<MeshRenderer>());
        // A body that could not be found would have logged the missing main graphic error.
        Assert.Empty(LogLines.Errors);
    }
}
