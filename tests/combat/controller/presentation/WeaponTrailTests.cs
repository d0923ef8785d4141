/*
 * Tests the ribbon that a weapon trail builds from samples of two markers, and the timing of the
 * swings that show it. The constructor leaves the component disabled with its markers set; Swing
 * runs the Activate coroutine on the shared host, which enables it after the delay. MoveFrames
 * then shifts the sword before each step, so that samples are taken. The checks read the sample
 * list, the mesh and the enabled state.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Presentation;

/// <summary>A sword with base and tip markers one metre apart along Y, carrying a trail with a lifetime of 1 s.</summary>
public class WeaponTrailTests : CombatTest
{
    readonly SceneObject _sword;
    readonly Qorix_WeaponTrail _trail;

    public WeaponTrailTests()
    {
        _sword = new SceneObject("Sword");
        var handle = new SceneObject("Base", _sword.Transform).Transform;
        var tip = new SceneObject("Tip", _sword.Transform).Transform;
        tip.LocalPosition = new Vector3(0f, 1f, 0f);
        _trail = _sword.Add<Qorix_WeaponTrail>();
        // Switched off before the markers are set; from here on it is Activate that turns the
        // trail on.
        _trail.Enabled = false;
        _trail.weaponBase = handle;
        _trail.weaponTip = tip;
        _trail.trailLifeTime = 1f;
    }

    Mesh Ribbon => _trail.weaponTrailMesh!;

    void Swing(float duration = 2f, float delay = 0f) => Qorix_Utilities.StartOnHost(_trail.Activate(duration, delay, null, null));

    void MoveFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Moving before the step lets that same step see the new position, so four frames give
            // four samples.
            _sword.Transform.Position += new Vector3(0.1f, 0f, 0f);
            Step();
        }
    }

    /// <summary>
    /// Each sample gives a base and a tip vertex, and each gap between samples two triangles: 4
    /// samples make 8 vertices and 18 indices. The ribbon extends 0.2 beyond each marker, from -0.2
    /// to 1.2. Vertex 3 is the tip of the second sample, with U = 1/4 and V = 1.
    /// </summary>
    [Fact]
    public void A_moving_weapon_draws_a_ribbon_reaching_past_both_markers()
    {
        Swing();
        MoveFrames(4);

        int n = _trail.trailPoints.Count;
        Assert.Equal(4, n);
        Assert.Equal(2 * n, Ribbon.VertexCount);
        Assert.Equal(6 * (n - 1), Ribbon.Triangles.Length);
        Assert.Equal(-0.2f, Ribbon.Vertices[0].Y, 4);
        Assert.Equal(1.2f, Ribbon.Vertices[1].Y, 4);
        Assert.Equal([0, 1, 2, 3, 2, 1], Ribbon.Triangles[..6].ToArray());
        Assert.Equal(new Vector2(0.25f, 1f), Ribbon.UVs[3]);
        Assert.True(_trail.weaponTrailObject!.ActiveSelf);
    }

    [Fact]
    public void A_weapon_that_does_not_move_adds_no_samples_and_its_newest_sample_follows_the_markers()
    {
        Swing();
        MoveFrames(2);
        int samples = _trail.trailPoints.Count;

        // Only the tip moves now, which adds no sample but rewrites the newest one in place.
        _trail.weaponTip!.LocalPosition = new Vector3(0f, 2f, 0f);
        Run(3);

        Assert.Equal(samples, _trail.trailPoints.Count);
        Assert.Equal(_trail.weaponTip.Position, _trail.trailPoints[^1].tipPosition);
        // Following the markers does not keep a sample alive: in the end even the newest one is
        // gone.
        Run(70);
        Assert.Empty(_trail.trailPoints);
    }

    /// <summary>
    /// Without colours, red and alpha are both one minus the age, held between 0 and 1: 0.25 gives
    /// 0.75, and 2 gives 0. A single colour is returned unchanged, so the -1 in its row is never
    /// compared. Two colours blend, alpha included.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f, 0.75f)]
    [InlineData(0, -1f, 1f)]
    [InlineData(0, 2f, 0f)]
    [InlineData(1, 0.7f, -1f)]
    [InlineData(2, 0.5f, 0.5f)]
    public void Sample_colours_fade_or_blend_along_the_list(int colours, float age, float expectedRed)
    {
        _trail.trailColours = colours switch
        {
            0 => new List<Color>(),
            1 => new List<Color> { new(0.3f, 0.6f, 0.9f, 1f) },
            _ => new List<Color> { new(0f, 0f, 0f, 1f), new(1f, 1f, 1f, 0f) },
        };

        var colour = _trail.ColourAt(age);

        if (colours == 1) Assert.Equal(new Color(0.3f, 0.6f, 0.9f, 1f), colour);
        else Assert.Equal(expectedRed, colour.R, 4);
        if (colours == 2) Assert.Equal(0.5f, colour.A, 4);
        if (colours == 0) Assert.Equal(colour.R, colour.A);
    }

    /// <summary>
    /// The older swing would show from 0.4 s to 0.6 s, the newer from 0.6 s to 1.6 s. At 0.5 s the
    /// trail is still off, so the older one was dropped; at 0.7 s and 1.2 s it is on.
    /// </summary>
    [Fact]
    public void A_newer_activation_during_the_delay_keeps_the_older_one_from_showing()
    {
        Swing(duration: 0.2f, delay: 0.4f);
        RunSeconds(0.2f);
        Swing(duration: 1f, delay: 0.4f);
        RunSeconds(0.3f);
        Assert.False(_trail.Enabled);

        RunSeconds(0.2f);
        Assert.True(_trail.Enabled);
        RunSeconds(0.5f);
        Assert.True(_trail.Enabled);
    }

    [Fact]
    public void A_duration_of_zero_shows_the_ribbon_and_hides_it_at_once()
    {
        Swing(duration: 0f);
        Step();

        Assert.False(_trail.Enabled);
        Assert.False(_trail.weaponTrailObject!.ActiveSelf);
        Assert.Equal("Sword_Qorix_WeaponTrail", _trail.weaponTrailObject.Name);
        Assert.Equal("SwordTrailMesh", Ribbon.Name);
    }

    [Fact]
    public void An_interruption_hides_the_ribbon_and_cancels_every_running_swing()
    {
        Swing(duration: 1f);
        MoveFrames(3);

        _trail.InterruptTrail();
        // Gives the interrupted swing time to run on, so that one still alive would be noticed if
        // it showed the ribbon again.
        RunSeconds(0.1f);
        Assert.False(_trail.weaponTrailObject!.ActiveSelf);
        Assert.False(_trail.Enabled);
    }

    /// <summary>
    /// No sample can live for any time, so list and mesh stay empty although the sword moves during
    /// a running swing.
    /// </summary>
    [Fact]
    public void A_lifetime_of_zero_clears_the_trail_instead_of_colouring_it_with_nothing()
    {
        _trail.trailLifeTime = 0f;
        Swing();
        MoveFrames(3);

        Assert.Empty(_trail.trailPoints);
        Assert.Equal(0, Ribbon.VertexCount);
    }

    [Fact]
    public void Missing_markers_are_reported_once_and_draw_nothing()
    {
        _trail.weaponTip = null;
        Swing();
        MoveFrames(3);

        // Three frames pass without a tip, yet the message is logged once and not per frame.
        Assert.Single(LogLines.Texts, t => t == Qorix_WeaponTrail.NoMarkersMessage);
        Assert.Empty(_trail.trailPoints);
    }

    [Fact]
    public void A_weapon_starts_the_trail_of_the_graphic_asked_for_or_the_first()
    {
        var graphic = new Qorix_Controller.Weapon.WeaponObj { useWeaponTrail = true };
        graphic.weaponObjMainGraphic.GameObject = SceneObject.CreateTemplate("Blade");
        var weapon = new Qorix_Controller.Weapon { weaponGraphics = { graphic } };
        weapon.CreateObjectPools();
        var trail = graphic.GetWeaponTrail()!;
        Assert.False(trail.Enabled);

        // Graphic 5 does not exist in a list of one, so the first graphic's trail starts instead.
        weapon.ActivateWeaponTrail(1f, 0f, 5, null);
        Step();

        Assert.True(trail.Enabled);
        weapon.InterruptAllWeaponTrails();
        Assert.False(trail.Enabled);
    }
}
