/*
 * Holds an animator's own copies of the behaviours set up on its state machine, so state kept in a
 * behaviour is not shared through the templates. The constructor does the copying layer by layer,
 * groups before states, because each state's list reuses the copies already made for the groups
 * around it. The lookups then only index by layer and by the state's or group's own index.
 */
namespace Dorsk.Engine;

/// <summary>One animator's copies of the state machine's behaviours: per state (its own and its groups') and per group.</summary>
internal sealed class BehaviourTable
{
    static readonly StateBehaviour[] s_none = [];

    readonly StateBehaviour[][][] _byState;
    readonly StateBehaviour[][][] _byGroup;
    readonly List<StateBehaviour> _all = new();

    public BehaviourTable(StateMachine machine)
    {
        var layers = machine.Layers;
        _byState = new StateBehaviour[layers.Count][][];
        _byGroup = new StateBehaviour[layers.Count][][];
        for (int l = 0; l < layers.Count; l++)
        {
            var layer = layers[l];
            var groups = new StateBehaviour[layer.Groups.Count][];
            for (int g = 0; g < groups.Length; g++) groups[g] = Copy(layer.Groups[g].Behaviours);
            var states = new StateBehaviour[layer.States.Count][];
            for (int s = 0; s < states.Length; s++)
            {
                var state = layer.States[s];
                var own = Copy(state.Behaviours);
                var list = new List<StateBehaviour>(own);
                // Walks outwards, so the order is the state's own behaviours, then the innermost
                // group's, then its parents'. These are the same instances that ForGroup returns,
                // so one copy hears both state and group calls.
                for (var group = state.Group; group is not null; group = group.Parent) list.AddRange(groups[group.Index]);
                states[s] = list.Count == 0 ? s_none : list.ToArray();
            }
            _byState[l] = states;
            _byGroup[l] = groups;
        }
    }

    StateBehaviour[] Copy(IReadOnlyList<StateBehaviour> templates)
    {
        if (templates.Count == 0) return s_none;
        var copies = new StateBehaviour[templates.Count];
        for (int i = 0; i < copies.Length; i++)
        {
            copies[i] = templates[i].CopyForAnimator();
            // Group copies are recorded here once, however many states list them.
            _all.Add(copies[i]);
        }
        return copies;
    }

    public StateBehaviour[] ForState(int layer, MotionState state) => _byState[layer][state.Index];

    public StateBehaviour[] ForGroup(int layer, StateGroup group) => _byGroup[layer][group.Index];

    public IReadOnlyList<StateBehaviour> All => _all;
}
