/*
 * Checks how ParticleSystem emits, ages, moves and stops by stepping a headless runtime by hand
 * and reading counts and particle fields. NewSystem builds a system whose settings are in place
 * before it is enabled, and Run then advances the frames, so an expected count follows from rate,
 * frame count and frame length. The defaults of no speed and a 100 second lifetime keep particles
 * still and alive unless a test sets its own. Where a test sets no rate, its numbers rest on the
 * system's own default of 10 per second.
 */
using Dorsk.TestSupport;
using System.Numerics;

namespace Dorsk.Engine.Tests.Effects;

public class ParticleSystemTests : EngineTest
{
    static ParticleSystem NewSystem(Action<ParticleSystem>? setup = null, SceneObject? parent = null)
    {
        var o = parent is null ? new SceneObject("fx") : new SceneObject("fx child", parent.Transform);
        // The object stays inactive while the component is added and set up, so settings read on
        // enabling, such as PlayOnEnable, already hold the test's values when SetActive(true)
        // runs.
        o.SetActive(false);
        var ps = o.Add<ParticleSystem>();
        ps.StartLifetime = 100f;
        ps.StartSpeed = 0f;
        setup?.Invoke(ps);
        o.SetActive(true);
        return ps;
    }

    void Run(int frames, float dt)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>
    /// The expected count is the whole part of rate × frames × dt: 3 × 8 × 0.125 gives exactly 3.
    /// These frame lengths are exact in binary, so no rounding error can cost a particle at the
    /// boundary.
    /// </summary>
    [Theory]
    [InlineData(10f, 4, 0.25f, 10)]  // a second at 10 per second
    [InlineData(10f, 3, 0.25f, 7)]   // 7.5 owed: whole particles only, the half waits
    [InlineData(10f, 4, 0.125f, 5)]
    [InlineData(3f, 8, 0.125f, 3)]
    [InlineData(0f, 8, 0.25f, 0)]
    public void The_rate_emits_whole_particles_over_scaled_time(float rate, int frames, float dt, int expected)
    {
        var ps = NewSystem(p => p.EmissionRate = rate);
        Run(frames, dt);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void A_cycle_that_does_not_loop_emits_its_duration_then_plays_until_its_last_particle_dies()
    {
        var ps = NewSystem(p =>
        {
            p.Looping = false;
            p.Duration = 1f;
            p.StartLifetime = 0.6f;
        });
        Run(4, 0.25f);
        // Ten emitted, evenly over the second: the four made in its first 0.4 s have lived their 0.6 s.
        Assert.Equal(6, ps.ParticleCount);
        // Emitting ends with the cycle, but playing goes on while particles are alive.
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        // Three more frames reach 1.75 s. A particle made at the very end of the cycle dies at 1.6
        // s, so none can be left.
        Run(3, 0.25f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsFinished());
    }

    [Fact]
    public void Bursts_fire_at_their_cycle_time_and_again_each_loop()
    {
        var ps = NewSystem(p =>
        {
            p.EmissionRate = 0f;
            p.Duration = 1f;
            // The later burst is added first, so the result must not depend on the list being in
            // time order.
            p.Bursts.Add(new ParticleBurst(0.5f, 3));
            p.Bursts.Add(new ParticleBurst(0f, 5));
        });
        Step(0.25f);
        Assert.Equal(5, ps.ParticleCount);
        Step(0.25f);
        Assert.Equal(8, ps.ParticleCount);
        // Two more frames end at 1 s, where the cycle wraps and the burst at 0 fires again: 8 + 5
        // = 13. The burst at 0.5 is not due again yet.
        Run(2, 0.25f);
        Assert.Equal(13, ps.ParticleCount);
    }

    [Fact]
    public void The_start_delay_holds_back_the_first_emission()
    {
        var ps = NewSystem(p => p.StartDelay = 0.5f);
        Step(0.25f);
        Assert.Equal(0, ps.ParticleCount);
        // A system waiting out its delay already counts as emitting.
        Assert.True(ps.IsEmitting);
        // One second has passed in all, and half of it was delay: 0.5 s at 10 per second makes 5.
        Run(3, 0.25f);
        Assert.Equal(5, ps.ParticleCount);
    }

    [Fact]
    public void Particles_stand_still_at_time_scale_zero()
    {
        var ps = NewSystem(p =>
        {
            p.StartSpeed = 2f;
            p.StartLifetime = 1f;
        });
        Run(2, 0.25f);
        int count = ps.ParticleCount;
        var first = ps.Particles[0];
        GameTime.Scale = 0f;
        // At normal speed these frames would be 5 s, well past the one second lifetime, so any
        // time leaking through would change the count, position or age.
        Run(20, 0.25f);
        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(first.Position, ps.Particles[0].Position);
        Assert.Equal(first.Age, ps.Particles[0].Age);
    }

    [Theory]
    [InlineData(false, false, 20, 0)]   // stop emitting: the particles there are stay
    [InlineData(false, true, 0, 0)]     // stop and clear
    [InlineData(true, false, 20, 20)]   // the child stops too and keeps its particles
    public void Stop_with_or_without_clearing_reaches_the_children(bool childStops, bool clear, int parentLeft, int childLeft)
    {
        var parent = NewSystem(p => p.EmissionRate = 20f);
        var child = NewSystem(p => p.EmissionRate = 20f, parent.Object);
        Run(4, 0.25f);
        // Both systems hold 20 particles here, one second at 20 per second.
        parent.Stop(withChildren: childStops, clear);
        Run(4, 0.25f);
        Assert.Equal(parentLeft, parent.ParticleCount);
        Assert.False(parent.IsEmitting);
        // A child left running emits through the second run too, 20 × 2 = 40, so a row's childLeft
        // counts only when childStops is true.
        Assert.Equal(childStops ? childLeft : 40, child.ParticleCount);
        Assert.Equal(!childStops, child.IsEmitting);
        // This holds even in the row that leaves the parent empty and stopped, because the child
        // is still running and IsFinished takes it into account.
        Assert.False(parent.IsFinished());
    }

    [Fact]
    public void Play_and_emit_reach_the_children_unless_asked_not_to()
    {
        var parent = NewSystem(p => p.PlayOnEnable = false);
        var child = NewSystem(p => p.PlayOnEnable = false, parent.Object);
        parent.Play(withChildren: false);
        Assert.True(parent.IsPlaying);
        Assert.False(child.IsPlaying);
        parent.Play();
        Assert.True(child.IsPlaying);
        Assert.False(parent.IsFinished());
        // Stop reaches the children by default as well, so nothing in the tree is left to keep
        // IsFinished false.
        parent.Stop(clear: true);
        Assert.True(parent.IsFinished());
        // Emit works on a stopped system, and its seven particles go to the parent alone.
        parent.Emit(7);
        Assert.Equal(7, parent.ParticleCount);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void Gravity_drag_size_and_colour_change_particles_over_their_life()
    {
        var ps = NewSystem(p =>
        {
            p.PlayOnEnable = false;
            p.StartLifetime = 2f;
            p.GravityScale = 1f;
            p.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.EndColor = Color.White.WithAlpha(0f);
            p.StartSize = 2f;
        });
        ps.Emit(1);
        // One second is half of the 2 s life: size is 2 × 0.5 = 1, alpha is halfway from 1 to 0,
        // and velocity has gained one second of gravity.
        Run(4, 0.25f);
        var p = ps.Particles[0];
        Assert.Equal(-ParticleSystem.Gravity, p.Velocity.Y, 3);
        Assert.Equal(1f, p.Size, 4);
        Assert.Equal(0.5f, p.Color.A, 4);
        // The exact fall depends on how each step is integrated, so only a bound is checked.
        Assert.True(p.Position.Y < -4f);
    }

    [Fact]
    public void Homing_particles_turn_towards_the_target_and_arrive()
    {
        var arrivals = new List<Vector3>();
        var ps = NewSystem(p =>
        {
            p.PlayOnEnable = false;
            p.StartSpeed = 10f;
            p.ShapeAngle = 0f;          // all fly along +z
            p.Homing = true;
            p.HomingTarget = new Vector3(20f, 0f, 0f);
            p.HomingTurnRate = 360f;
        });
        ps.Arrived += (_, at) => arrivals.Add(at);
        ps.Emit(3);
        // Three seconds at speed 10 allow 30 units of path to a target 20 units away, which leaves
        // room for the curve from +z round to +x.
        Run(90, 1f / 30f);
        Assert.Equal(3, ps.ArrivedCount);
        // An arrived particle leaves the live count at once; the default lifetime of 100 s cannot
        // have removed it.
        Assert.Equal(0, ps.ParticleCount);
        Assert.All(arrivals, a => Assert.InRange(Vector3.Distance(a, ps.HomingTarget), 0f, 1f));
    }

    [Fact]
    public void Local_particles_move_with_the_object_and_world_ones_stay_behind()
    {
        var local = NewSystem(p => { p.Space = ParticleSpace.Local; p.PlayOnEnable = false; });
        var world = NewSystem(p => p.PlayOnEnable = false);
        local.Emit(1);
        world.Emit(1);
        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);
        Step();
        // Both read zero for different reasons: a local position is relative to the object that
        // moved, while a world position stayed where the particle was made.
        Assert.Equal(Vector3.Zero, local.Particles[0].Position);
        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
        world.Emit(1);
        Assert.Equal(new Vector3(5, 0, 0), world.Particles[1].Position);
    }

    [Fact]
    public void The_particle_cap_holds_deactivation_clears_and_unlists_and_steady_emission_allocates_nothing()
    {
        var ps = NewSystem(p =>
        {
            // 400 per second over a 0.5 s life would keep 200 alive, so the cap of 150 is what
            // limits the count.
            p.EmissionRate = 400f;
            p.StartLifetime = 0.5f;
            p.MaxParticles = 150;
        });
        Run(30, 1f / 60f);
        Assert.Equal(150, ps.ParticleCount);
        // The half second above has filled the system to its cap, so this measures particles dying
        // and being replaced, not first growth.
        Assert.Equal(0, Allocations.FewestBytes(() => Run(20, 1f / 60f)));
        var drawn = EffectsSystem.Of(Host.Runtime);
        Assert.Same(ps, drawn.ParticleSystemAt(0));
        ps.Object.SetActive(false);
        // The draw list is read after a frame has passed since the deactivation.
        Step();
        Assert.Equal(0, drawn.ParticleSystemCount);
        Assert.Equal(0, ps.ParticleCount);
        ps.Emit(3);
        Assert.Contains("Particle system 'fx' is disabled or inactive and emits nothing", LogLines.Texts);
    }
}
