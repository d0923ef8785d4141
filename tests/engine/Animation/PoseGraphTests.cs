/*
 * Checks pose graphs: trees of clip, mixer and layer nodes whose output drives an animator. A test
 * builds nodes from its graph, connects them, sets the root as the output's source, calls Play and
 * steps a frame. Constant clips hold one value, so the X position of the upper and lower bones
 * shows directly how the inputs were weighted. Later tests cover which graph wins, how node time
 * runs, and how bad connections and destroyed graphs are refused.
 */
namespace Dorsk.Engine.Tests.Animation;

public class PoseGraphTests : AnimationTest
{
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.25f, 0.75f, 0.75f)]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.2f, 0.2f, 0.5f)]
    public void A_mixer_gives_the_weighted_average_of_its_inputs(float w0, float w1, float expected)
    {
        var (a, upper, _) = Actor(null);
        var g = PoseGraph.Create("Mix");
        var mixer = g.AddMixer(2);
        // The inputs hold 0 and 1, so the result equals the second input's share of the total
        // weight. Weights of 0.2 and 0.2 give 0.2 / 0.4 = 0.5, so weights need not add up to one.
        Assert.True(mixer.Connect(0, g.AddClip(Constant("Zero", 0f)), w0));
        Assert.True(mixer.Connect(1, g.AddClip(Constant("One", 1f)), w1));
        g.AddOutput("Out", a).Source = mixer;
        g.Play();
        Step(Frame);
        Assert.Equal(expected, upper.LocalPosition.X, 5);
    }

    /// <summary>Upper (slot 0) is in the mask, Lower (slot 1) is not: the masked layer moves only Upper.</summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void A_masked_layer_covers_only_its_bones_at_its_weight(float layerWeight, float upperX, float lowerX)
    {
        var (a, upper, lower) = Actor(null);
        var g = PoseGraph.Create("Layers");
        // Input 1 stays unconnected, so an empty layer between two used ones must not disturb the
        // result.
        var layers = g.AddLayerMixer(3);
        layers.Connect(0, g.AddClip(Constant("Base", 0f)), 1f);
        layers.Connect(2, g.AddClip(Constant("Attack", 1f)), layerWeight);
        layers.SetLayerMask(2, new AvatarMask("UpperOnly").Include(0));
        layers.SetLayerAdditive(2, false);
        g.AddOutput("Out", a).Source = layers;
        g.Play();
        Step(Frame);
        Assert.Equal(upperX, upper.LocalPosition.X, 5);
        Assert.Equal(lowerX, lower.LocalPosition.X, 5);
        Assert.False(layers.IsLayerAdditive(2));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void Asking_about_a_layer_the_mixer_lacks_is_logged_once_and_changes_nothing(int layer)
    {
        var g = PoseGraph.Create("Few");
        // Valid layers are 0 to 2, so 3 is one past the end and -1 is one before the start.
        var layers = g.AddLayerMixer(3);
        string warning = $"Pose graph 'Few': the layer mixer has no layer {layer}";

        layers.SetLayerMask(layer, new AvatarMask("Any"));
        Assert.False(layers.IsLayerAdditive(layer));
        Assert.False(layers.IsLayerAdditive(layer));

        // Three calls above hit the missing layer, but only the first may log.
        Assert.Equal(1, LogLines.Count(warning));
        // Layer 2 exists, so this adds no line and the single warning remains the whole log.
        Assert.False(layers.IsLayerAdditive(2));
        Assert.Single(LogLines.Lines);
    }

    [Fact]
    public void The_lowest_layer_lays_at_full_strength_and_a_fading_layer_over_it_blends()
    {
        var (a, upper, _) = Actor(null);
        var g = PoseGraph.Create("Refresh");
        var layers = g.AddLayerMixer(3);
        // The lowest layer ignores its weight of 0.2 and lays down 1 in full. The layer above then
        // pulls 80% of the way to 0: 1 * 0.2 + 0 * 0.8 = 0.2. Once it is disconnected the result
        // is 1, not 0.2.
        layers.Connect(0, g.AddClip(Constant("New", 1f)), 0.2f);
        layers.Connect(1, g.AddClip(Constant("Old", 0f)), 0.8f);
        g.AddOutput("Out", a).Source = layers;
        g.Play();
        Step(Frame);
        Assert.Equal(0.2f, upper.LocalPosition.X, 5);
        layers.Disconnect(1);
        Step(Frame);
        Assert.Equal(1f, upper.LocalPosition.X, 5);
    }

    [Fact]
    public void A_graph_replaces_the_animator_pose_only_while_it_plays_and_the_latest_started_wins()
    {
        var (a, upper, _) = Actor(ThreeStates(out _, out _, out _));
        var older = PoseGraph.Create("Older");
        older.AddOutput("Out", a).Source = older.AddClip(Constant("Five", 5f));
        var newer = PoseGraph.Create("Newer");
        newer.AddOutput("Out", a).Source = newer.AddClip(Constant("Six", 6f));
        // Neither graph has been started, so the state machine's pose of 0 still shows.
        Step(Frame);
        Assert.Equal(0f, upper.LocalPosition.X);

        // Started in the reverse of creation order, so the winner must come from the start order.
        newer.Play();
        older.Play();
        Step(Frame);
        Assert.Equal(5f, upper.LocalPosition.X);
        // Stopping the winner hands the animator to the graph that is still playing; destroying
        // that one hands it back to the state machine.
        older.Stop();
        Step(Frame);
        Assert.Equal(6f, upper.LocalPosition.X);
        newer.Destroy();
        Step(Frame);
        Assert.Equal(0f, upper.LocalPosition.X);
        Assert.False(newer.IsValid);
        Assert.False(newer.IsPlaying);
    }

    [Fact]
    public void Node_time_advances_in_scaled_time_by_its_speed_and_its_parents()
    {
        var (a, _, _) = Actor(null);
        var g = PoseGraph.Create("Clock");
        var mixer = g.AddMixer(2);
        var clip = g.AddClip(Constant("Clip", 1f, 2f));
        mixer.Connect(0, clip);
        mixer.Speed = 0.5f;
        clip.Speed = 3f;
        g.AddOutput("Out", a).Source = mixer;
        GameTime.Scale = 0.5f;
        Frames(4);
        // Frames passed before Play do not count towards node time.
        Assert.Equal(0f, mixer.Time);
        g.Play();
        Frames(4);
        // Four frames of 0.1 at half time scale give 0.2 seconds. The mixer's speed of 0.5 makes
        // that 0.1, and the clip's own speed of 3 on top of its parent's makes 0.3.
        Assert.Equal(0.1, mixer.Time, 5);
        Assert.Equal(0.3, clip.Time, 5);
        Assert.Equal(2f, clip.Length);
        Assert.Equal("Clip", clip.Name);
        clip.FootIK = true;
        Assert.True(clip.FootIK);
    }

    [Fact]
    public void A_pose_copy_node_carries_the_state_machine_pose_into_a_mix()
    {
        var (a, upper, _) = Actor(ThreeStates(out _, out _, out _));
        a.Play("C");
        var g = PoseGraph.Create("Copy");
        var mixer = g.AddMixer(2);
        // State C holds 2 and the other input holds 0, so equal weights give 1. The state machine
        // must keep running under the graph for its pose to be copied.
        mixer.Connect(0, g.AddAnimatorPose(a), 1f);
        mixer.Connect(1, g.AddClip(Constant("Zero", 0f)), 1f);
        g.AddOutput("Out", a).Source = mixer;
        g.Play();
        Step(Frame);
        Assert.Equal(1f, upper.LocalPosition.X, 5);
        Assert.Equal("C", a.CurrentState(0).Name);
    }

    /// <summary>
    /// Pairs each expected warning with a factory for the node to be refused. The factory receives
    /// the graph under test, a second graph, and the mixer that will be asked to connect the node.
    /// </summary>
    public static TheoryData<string, Func<PoseGraph, PoseGraph, MixerNode, GraphNode>> Refused => new()
    {
        { "Pose graph 'Main': cannot connect a node of another graph", (_, other, _) => other.AddClip(null) },
        { "Pose graph 'Main': cannot connect a node that already feeds another", (main, _, _) => FedElsewhere(main) },
        { "Pose graph 'Main': cannot connect a node this one feeds (a loop)", (main, _, mixer) => Feeding(main, mixer) },
    };

    static GraphNode FedElsewhere(PoseGraph main)
    {
        var clip = main.AddClip(null);
        // Uses up the clip's single output, so a second connection must be refused.
        main.AddMixer(1).Connect(0, clip);
        return clip;
    }

    static GraphNode Feeding(PoseGraph main, MixerNode mixer)
    {
        var parent = main.AddMixer(2);
        // The mixer now feeds this parent, so connecting the parent back into the mixer would
        // close a loop.
        parent.Connect(0, mixer);
        return parent;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Connections_that_would_break_the_graph_are_refused(string warning, Func<PoseGraph, PoseGraph, MixerNode, GraphNode> source)
    {
        var main = PoseGraph.Create("Main");
        var other = PoseGraph.Create("Other");
        var mixer = main.AddMixer(2);
        Assert.False(mixer.Connect(0, source(main, other, mixer)));
        // A refused connection leaves the input slot empty.
        Assert.Null(mixer.GetInput(0));
        Assert.Contains(warning, LogLines.Texts);
    }

    [Fact]
    public void Calls_on_a_destroyed_graph_are_ignored_and_its_nodes_read_invalid()
    {
        var g = PoseGraph.Create("Gone");
        var clip = g.AddClip(Constant("Clip", 1f));
        g.Destroy();
        g.Play();
        Assert.False(g.IsPlaying);
        Assert.False(clip.IsValid);
        // AddMixer on a destroyed graph must still return a node, because Connect is called on the
        // result and has to answer false.
        Assert.False(g.AddMixer().Connect(0, clip));
        Assert.Contains("Pose graph 'Gone' was destroyed; the call was ignored", LogLines.Texts);
    }
}
