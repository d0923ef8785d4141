/*
 * Checks the built-in humanoid clips by posing a real rig with them and measuring where its bones
 * end up. The constructor builds one rig with an animator, and PoseAt plays a clip on it through a
 * temporary pose graph, then returns the world position of each built bone. The theories run once
 * per clip name taken from HumanoidClips.All(), so a newly added clip is covered without editing
 * them. The scaling test builds its own smaller rig instead of using the shared one.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Animation;

/// <summary>Properties every clip must keep so characters look right: finite, grounded, seamless, and moving like a body.</summary>
public class HumanoidClipTests : EngineTest
{
    /// <summary>
    /// Must name exactly the clips whose Looping flag is set. Both sides are sorted before they are
    /// compared, so the order here is free.
    /// </summary>
    static readonly string[] Looping = ["Idle", "Walk", "Run", "Sprint", "Crouch", "Fall", "Swim", "Block", "RopeSwing", "SitDrive"];

    readonly HumanoidRig _rig;
    readonly Animator _animator;

    public HumanoidClipTests()
    {
        var o = new SceneObject("Hero");
        _rig = HumanoidRig.Build(o);
        _animator = o.Add<Animator>();
        _animator.Skeleton = _rig.Skeleton;
    }

    public static TheoryData<string> Names => new(HumanoidClips.All().Select(c => c.Name));

    /// <summary>
    /// Single throws when the name is missing or shared by two clips, so a wrong name fails the
    /// test at once.
    /// </summary>
    static AnimationClip Named(string name) => HumanoidClips.All().Single(c => c.Name == name);

    /// <summary>World positions of the bones with <paramref name="clip"/> held at <paramref name="time"/>.</summary>
    Dictionary<HumanBone, Vector3> PoseAt(AnimationClip clip, float time)
    {
        // Speed zero and a zero-length step evaluate the pose at exactly the requested time.
        // Destroying the graph afterwards keeps it from competing with the graph of the next call
        // on the same animator.
        var g = PoseGraph.Create(clip.Name);
        var node = g.AddClip(clip);
        node.Speed = 0f;
        node.Time = time;
        g.AddOutput("Out", _animator).Source = node;
        g.Play();
        Step(0f);
        g.Destroy();
        return HumanoidRig.BuiltBones.ToDictionary(b => b, b => _rig.Bone(b)!.Position);
    }

    [Fact]
    public void The_set_has_every_clip_once_with_its_length_and_looping_flag()
    {
        var clips = HumanoidClips.All();
        Assert.Equal(24, clips.Select(c => c.Name).Distinct().Count());
        Assert.All(clips, c => Assert.True(c.Length >= 0.3f, c.Name));
        Assert.Equal(Looping.Order(), clips.Where(c => c.Looping).Select(c => c.Name).Order());
        Assert.Empty(LogLines.Lines);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Poses_are_finite_and_the_feet_stay_on_or_above_the_ground(string name)
    {
        var clip = Named(name);
        for (int i = 0; i <= 20; i++)
        {
            // Twenty-one samples, from time zero up to and including the full length.
            var pose = PoseAt(clip, clip.Length * i / 20f);
            Assert.All(pose.Values, p => Assert.True(MathX.IsFinite(p), $"{name} at {i}/20"));
            // The foot bone sits at the ankle, above the sole, so the limit is a positive height
            // and not zero.
            Assert.True(pose[HumanBone.LeftFoot].Y > 0.06f && pose[HumanBone.RightFoot].Y > 0.06f, $"{name} at {i}/20 puts a foot in the ground");
            Assert.True(pose[HumanBone.Head].Y > 0.05f, $"{name} at {i}/20 puts the head in the ground");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Looping_clips_join_without_a_jump(string name)
    {
        var clip = Named(name);
        if (!clip.Looping) return;
        var start = PoseAt(clip, 0f);
        // Sampled a millisecond before the end, because the exact length could wrap to time zero
        // and compare the start with itself.
        var end = PoseAt(clip, clip.Length - 1e-3f);
        foreach (var (bone, p) in start) Assert.True(Vector3.Distance(p, end[bone]) < 0.02f, $"{name}: {bone} jumps at the loop");
    }

    [Theory]
    [InlineData("Walk")]
    [InlineData("Run")]
    [InlineData("Sprint")]
    public void In_a_gait_each_arm_swings_against_its_leg_and_the_planted_foot_keeps_ground_speed(string name)
    {
        var clip = Named(name);
        var arms = new List<float>();
        var legs = new List<float>();
        for (int i = 0; i < 24; i++)
        {
            var pose = PoseAt(clip, clip.Length * i / 24f);
            // Both series are left minus right along the facing axis, so they have opposite signs
            // whenever the arms oppose the legs.
            arms.Add(pose[HumanBone.LeftHand].Z - pose[HumanBone.RightHand].Z);
            legs.Add(pose[HumanBone.LeftFoot].Z - pose[HumanBone.RightFoot].Z);
        }
        Assert.True(Correlation(arms, legs) < -0.8f, $"{name}: arms follow the legs instead of swinging against them");

        // The left foot lands at phase 0 and is planted for the first part of the cycle.
        float dt = clip.Length * 0.1f;
        // The clip plays in place, so a planted foot must slide backwards as fast as the body
        // would advance. It is measured from 5% to 15% of the cycle; a ground speed of 2 needs a
        // foot speed of -2, give or take 0.1.
        float z0 = PoseAt(clip, clip.Length * 0.05f)[HumanBone.LeftFoot].Z;
        float z1 = PoseAt(clip, clip.Length * 0.05f + dt)[HumanBone.LeftFoot].Z;
        Assert.Equal(-clip.GroundSpeed, (z1 - z0) / dt, 0.05f * clip.GroundSpeed);
        Assert.True(clip.GroundSpeed > 0.5f);
    }

    [Fact]
    public void Clips_scale_with_the_rig_they_play_on()
    {
        var small = new SceneObject("Child");
        var rig = HumanoidRig.Build(small, 1.2f);
        var a = small.Add<Animator>();
        a.Skeleton = rig.Skeleton;
        var g = PoseGraph.Create("Crouch");
        var node = g.AddClip(HumanoidClips.Crouch());
        g.AddOutput("Out", a).Source = node;
        g.Play();
        Step();
        // An ankle height of 0.07 on a 1.8 rig becomes about 0.047 on this 1.2 rig.
        float ankle = 0.07f * 1.2f / 1.8f;
        Assert.InRange(rig.Bone(HumanBone.LeftFoot)!.Position.Y, ankle - 0.005f, ankle + 0.005f);
        Assert.InRange(rig.Bone(HumanBone.Hips)!.Position.Y, 0.3f, 0.4f);
    }

    /// <summary>
    /// Covariance divided by the root of both variances, giving -1 for exact opposition and 1 for
    /// agreement whatever the amplitudes. A series that never changes gives NaN, which fails the
    /// caller's comparison.
    /// </summary>
    static float Correlation(List<float> a, List<float> b)
    {
        float ma = a.Average(), mb = b.Average();
        float cov = 0f, va = 0f, vb = 0f;
        for (int i = 0; i < a.Count; i++)
        {
            cov += (a[i] - ma) * (b[i] - mb);
            va += (a[i] - ma) * (a[i] - ma);
            vb += (b[i] - mb) * (b[i] - mb);
        }
        return cov / MathF.Sqrt(va * vb);
    }
}
