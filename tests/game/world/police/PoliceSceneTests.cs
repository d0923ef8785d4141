/*
 * Runs the wanted level in the real gameplay scene, with the controller, the hero, the spawn
 * points and the agents working together. Each test begins with Start, then sets the meter or
 * reports a kill, and lets host time pass so that delayed patches arrive before it looks at the
 * controller's lists. Most tests write currentProgress directly to reach a band without many
 * kills. The helicopter and the close police car are instantiated from the band's templates,
 * because those tests need a chosen starting distance.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Tests.Police;

/// <summary>The wanted level in the gameplay scene (small city): kills, patches at the spawn points, the chase and the escape.</summary>
public sealed class PoliceSceneTests : GameplaySceneTest
{
    /// <summary>
    /// Looks the controller up on every access and fails with a clear message when the scene has
    /// none.
    /// </summary>
    PoliceWantedLevelController Wanted
    {
        get
        {
            var wanted = PoliceWantedLevelController.instance ?? throw new InvalidOperationException("no wanted level");
            return wanted;
        }
    }

    /// <summary>
    /// The seed is set after the level has started, when the controller exists, and before any
    /// kill, so each test gets the same run of draws.
    /// </summary>
    PoliceWantedLevelController Start()
    {
        SkipTutorial();
        StartLevel(3);
        Wanted.Seed(3);
        return Wanted;
    }

    /// <summary>
    /// Only empties the health and reports nothing to the controller. The death is noticed while
    /// frames run, so callers must step the host before checking the meter or the lists.
    /// </summary>
    static void Kill(SceneObject agent)
    {
        agent.Get<Qorix_StateManager>()!.currentHealth = 0f;
    }

    /// <summary>
    /// A lazy query around the hero's present position: each enumeration searches again, so a
    /// caller that needs a fixed set copies it to a list.
    /// </summary>
    IEnumerable<Vector3> SpawnPoints => PhysicsQuery.ShapesInSphere(HeroPosition, 1000f, Wanted.layersToDetectPoints, TriggerHits.Include).Select(s => s.Object.Transform.Position);

    [Fact]
    public void Killing_policemen_and_civilians_raises_the_meter_through_the_bands()
    {
        var wanted = Start();
        Assert.False(wanted.alertAnimation!.ActiveSelf);
        // The first kill is reported without a victim, since no officer exists yet. Its patch
        // supplies the officers that the loop below kills.
        wanted.OnPolicemanKilled();
        Host.RunFor(0.5f);
        Assert.Equal("Star-1", wanted.currentWantedProgressionConfiguratoin!.name);
        Assert.True(wanted.alertAnimation!.ActiveSelf);
        var seen = new List<string>();
        // Stops at a meter of 0.6 or after 12 rounds, so a meter that fails to rise ends in a
        // failed assertion and not in an endless loop.
        for (int round = 0; round < 12 && wanted.currentProgress < 0.6f; round++)
        {
            // Skips destroyed and inactive entries, which the list may still hold.
            var officer = wanted.currentPoliceAgents.First(a => a && a!.ActiveInHierarchy)!;
            float before = wanted.currentProgress;
            Kill(officer);
            Host.Run(3);
            Assert.True(wanted.currentProgress - before > 0.06f, $"a policeman's death lifted the meter only from {before} to {wanted.currentProgress}");
            Assert.DoesNotContain(officer, wanted.currentPoliceAgents);
            if (!seen.Contains(wanted.currentWantedProgressionConfiguratoin!.name)) seen.Add(wanted.currentWantedProgressionConfiguratoin.name);
            // Gives a patch called by this kill time to arrive, so the next round finds an
            // officer.
            Host.RunFor(0.5f);
        }
        Assert.Equal(["Star-1", "Star-2", "Star-3"], seen.Take(3));

        var civilian = World.FindAllLoaded<NPCai>().First(n => n.Object.ActiveInHierarchy);
        civilian.Bumped(Player);
        float meter = wanted.currentProgress;
        Kill(civilian.Object);
        Host.Run(3);
        // The rise is a civilian's 0.05 at most; the lower bound leaves room for the meter sinking
        // during the three frames.
        Assert.InRange(wanted.currentProgress - meter, 0.045f, 0.05f);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(4, true, true)]
    public void Each_bands_first_patch_comes_to_spawn_points_within_200_m(int band, bool car, bool helicopter)
    {
        var wanted = Start();
        var bands = wanted.progressConfigurations;
        // Starts in the middle of the band, so the small amount added by the civilian's death does
        // not carry the meter into the next one.
        wanted.currentProgress = (bands[band].minProgressLimit + bands[band].maxProgressLimit) * 0.5f;
        wanted.OnCivilianKilled();
        Host.RunFor(0.4f);
        var points = SpawnPoints.ToList();
        // The upper bound is one below maxQuantity because that limit is exclusive.
        Assert.InRange(wanted.currentPoliceAgents.Count, bands[band].minQuantity, bands[band].maxQuantity - 1);
        Assert.Equal(car ? 1 : 0, wanted.currentPoliceAgentCars.Count);
        Assert.Equal(helicopter ? 1 : 0, wanted.currentHelisAgents.Count);
        foreach (var agent in wanted.currentPoliceAgents.Concat(wanted.currentHelisAgents))
        {
            var at = agent!.Transform.Position;
            // An officer or helicopter may have moved slightly since it appeared, so 1.5 m from a
            // spawn point is accepted.
            Assert.Contains(points, p => Vector3.Distance(p, at) < 1.5f);
            Assert.InRange(Vector3.Distance(at, HeroPosition), wanted.minimumdistanceFromPlayer, 200f);
        }
        // A car stands on the road beside its spawn point.
        foreach (var c in wanted.currentPoliceAgentCars) Assert.Contains(points, p => Vector3.Distance(p, c!.Transform.Position) < 20f);
        if (car) Assert.Equal(1, LogLines("Police Car Released"));
        if (helicopter) Assert.Equal(1, LogLines("Chopper Released"));
    }

    [Fact]
    public void Police_at_the_flee_radius_or_beyond_are_taken_away_unless_the_hero_keeps_being_hit()
    {
        var wanted = Start();
        // The meter has to stay above zero for the whole test, because an empty meter removes far
        // police at once, without waiting for the flee timer.
        wanted.currentProgress = 0.1f;
        wanted.OnCivilianKilled();
        Host.RunFor(0.4f);
        var near = wanted.currentPoliceAgents[0]!;
        near.Transform.Position = HeroPosition + new Vector3(3f, 0f, 0f);
        var far = wanted.currentPoliceAgents[1]!;
        // Switched off so that it cannot walk back inside the radius while the time passes.
        far.SetActive(false);
        far.Transform.Position = HeroPosition + new Vector3(wanted.fleeRadius + 5f, 0f, 0f);
        // The hero takes a hit (a helicopter's shot) every two seconds: the flee timer never runs out.
        for (int i = 0; i < 5; i++)
        {
            HeroState.TakeDamge(1);
            // Every hit puts the flee timer back to zero. Five rounds of 2 s make 10 s in which
            // the far officer must stay listed.
            Assert.Equal(0f, wanted.currentCheckTime);
            Host.RunFor(2f);
        }
        Assert.Contains(far, wanted.currentPoliceAgents);
        // Now no hit interrupts the timer, so it passes fleeTime and the sweep runs: the far
        // officer is destroyed and the near one, 3 m away, stays.
        Host.RunFor(wanted.fleeTime + 0.1f);
        Assert.DoesNotContain(far, wanted.currentPoliceAgents);
        Assert.Contains(near, wanted.currentPoliceAgents);
        Assert.False(far);
    }

    [Fact]
    public void With_the_meter_empty_far_police_vanish_within_a_frame()
    {
        var wanted = Start();
        wanted.currentProgress = 0.05f;
        wanted.OnCivilianKilled();
        Host.RunFor(0.4f);
        Assert.NotEmpty(wanted.currentPoliceAgents);
        // No flee time is waited for here: two frames after the meter is emptied, whoever is left
        // must stand inside the flee radius.
        wanted.currentProgress = 0f;
        Host.Step();
        Host.Step();
        Assert.All(wanted.currentPoliceAgents, a => Assert.True(Vector3.Distance(a!.Transform.Position, HeroPosition) < wanted.fleeRadius));
    }

    [Fact]
    public void The_ghost_cheat_on_its_debug_key_clears_all_police()
    {
        var wanted = Start();
        // High enough for the patch to bring officers, a car and a helicopter, so the cheat has
        // all three lists to empty.
        wanted.currentProgress = 0.7f;
        wanted.OnCivilianKilled();
        Host.RunFor(0.4f);
        // Copies are needed because the cheat empties the controller's own lists, and the agents
        // are checked afterwards.
        var officers = wanted.currentPoliceAgents.ToList();
        var cars = wanted.currentPoliceAgentCars.ToList();
        var helicopter = wanted.currentHelisAgents.Single()!;
        Assert.NotEmpty(officers);
        Assert.NotEmpty(cars);
        // F9 is the cheat's key, and only with the development tools on.
        Hold(KeyCode.F9, 2);
        Assert.Equal(0, LogLines("GhostCheatActivated"));
        Dorsk.Game.Shell.GameSettings.DevelopmentTools.Write(1);
        Hold(KeyCode.F9, 1);
        Host.Step();
        Assert.Equal(0f, wanted.currentProgress);
        Assert.Empty(wanted.currentPoliceAgents);
        Assert.Empty(wanted.currentPoliceAgentCars);
        Assert.Empty(wanted.currentHelisAgents);
        // Officers and cars are only switched off and still exist, while the helicopter is
        // destroyed, which makes its reference test as false.
        Assert.All(officers.Concat(cars), a => Assert.False(a!.ActiveSelf));
        Assert.False(helicopter);
        Assert.Equal(1, LogLines("GhostCheatActivated"));
    }

    [Fact]
    public void A_helicopter_chases_and_shoots_the_hero_and_its_death_slows_time_for_two_real_seconds()
    {
        var wanted = Start();
        var heli = SceneObject.Instantiate(wanted.progressConfigurations[2].choppers[0], HeroPosition + new Vector3(0f, 0f, -60f), Quaternion.Identity);
        heli.SetActive(true);
        // Added by hand because no patch released it; the later check that its death removes it
        // from the list depends on this.
        wanted.currentHelisAgents.Add(heli);
        var motor = heli.Get<HeliAIMotor>()!;
        float start = Vector3.Distance(heli.Transform.Position, HeroPosition);
        float health = HeroState.currentHealth;
        Host.RunFor(20f);
        Assert.True(Vector3.Distance(heli.Transform.Position, HeroPosition) < start - 15f, $"the helicopter stayed at {heli.Transform.Position}, hero at {HeroPosition}");
        // The height is carried by a child transform, so it is read there as a local Y and not
        // from the helicopter's own position.
        Assert.True(motor.yTransformRoot!.LocalPosition.Y > 8f, $"flying at {motor.yTransformRoot.LocalPosition.Y} m");
        Assert.True(HeroState.currentHealth < health, "the helicopter never hit the hero");
        Assert.True(LogLines("Default Rotation : ") >= 1);

        Kill(heli);
        Host.Step();
        Assert.Empty(wanted.currentHelisAgents);
        Assert.True(motor.isDead);
        Host.Run(3);
        // The helicopter is gone well before the slow motion ends; the game still gets its speed back.
        EngineObject.Destroy(heli);
        // Time is counted in real seconds from here, as game time itself is slowed. After 0.3 s
        // and 2.1 s the scale is still 0.1, and at 2.4 s it is back to 1, which fits a short delay
        // plus two seconds.
        RunReal(0.3f);
        Assert.Equal(0.1f, GameTime.Scale);
        RunReal(1.8f);
        Assert.Equal(0.1f, GameTime.Scale);
        RunReal(0.3f);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0.02f, GameTime.FixedDelta, 5);
    }

    [Fact]
    public void A_police_car_drives_to_the_hero_stops_and_its_officers_get_out()
    {
        var wanted = Start();
        // Falls in a band that sends one car, so Single holds.
        wanted.currentProgress = 0.3f;
        wanted.OnCivilianKilled();
        Host.RunFor(0.4f);
        var car = wanted.currentPoliceAgentCars.Single()!;
        var police = car.Get<MPoliceCar>()!;
        float start = Vector3.Distance(car.Transform.Position, HeroPosition);
        // Counted before the car arrives, so that the two officers who get out can be told from
        // those already on foot.
        int officers = wanted.currentPoliceAgents.Count;
        Host.RunFor(0.3f);
        Assert.True(police.isActivated);
        Assert.True(police.policeObjects!.ActiveSelf);
        Assert.True(police.policeObjects.Get<AudioSource>()!.IsPlaying || police.policeObjects.Get<AudioSource>()!.Clip is not null);
        // Polls for up to 30 seconds and stops as soon as the car ends its drive, since the travel
        // time depends on the spawn point.
        for (int i = 0; i < 60 && police.isActivated; i++) Host.RunFor(0.5f);
        Assert.False(police.isActivated, $"the car is still driving at {car.Transform.Position}, from {start} m away, hero at {HeroPosition}");
        Assert.True(Vector3.Distance(car.Transform.Position, HeroPosition) < police.stoppingDistance);
        Assert.False(police.policeObjects.ActiveSelf);
        // Parking finishes after the stop: by now the body is kinematic, the AI driver has been
        // removed and the officers are listed.
        Host.RunFor(3f);
        Assert.True(car.Get<RigidBody>()!.IsKinematic);
        Assert.Null(car.Get<Dorsk.Kits.CarAIDriver>());
        Assert.Equal(officers + 2, wanted.currentPoliceAgents.Count);
        Assert.Equal(1, LogLines("Getting Out From Car M-PoliceMan"));
        Assert.Equal(1, LogLines("Opening Door"));
    }

    [Fact]
    public void A_police_car_enabled_inside_its_stopping_distance_never_drives_off_and_freezes()
    {
        var wanted = Start();
        var template = wanted.progressConfigurations[1].policeCars[0];
        // At 15 m the car is already within its stopping distance, so it must go straight to the
        // parked state.
        var car = SceneObject.Instantiate(template, HeroPosition + new Vector3(0f, 0f, 15f), Quaternion.Identity);
        var police = car.Get<MPoliceCar>()!;
        Host.RunFor(0.3f);
        Assert.Equal(1, LogLines("D    " + car.Name));
        Host.RunFor(0.5f);
        Assert.False(police.isActivated);
        // The start-up line beginning with D was logged once, but the one beginning with P must
        // not appear. Together with externalControl being off, this shows the car was never set
        // driving.
        Assert.Equal(0, LogLines("P    " + car.Name));
        Assert.False(car.Get<Dorsk.Kits.CarController>()!.externalControl);
        Host.RunFor(1.5f);
        Assert.True(car.Get<RigidBody>()!.IsKinematic);
        Assert.Equal(1, LogLines("Here"));
    }
}
