/*
 * Keeps parameter values in parallel arrays that share the index of the definition list: floats in
 * one, integers and flags together in another. Callers turn an id into an index with IndexOf, then
 * read and write by index. Reset, which the constructor also runs, restores the defaults and
 * zeroes the velocities.
 */
namespace Dorsk.Engine;

/// <summary>The live parameter values of one animator, indexed like its state machine's parameter list.</summary>
internal sealed class ParameterSet
{
    readonly ParameterDefinition[] _definitions;
    readonly float[] _floats;
    readonly int[] _ints;
    readonly float[] _velocities;
    readonly Dictionary<int, int> _indexById;

    public ParameterSet(IReadOnlyList<ParameterDefinition> definitions)
    {
        _definitions = [.. definitions];
        int n = _definitions.Length;
        _floats = new float[n];
        _ints = new int[n];
        _velocities = new float[n];
        _indexById = new Dictionary<int, int>(n);
        // TryAdd keeps the first index when two definitions share an id, where Add would throw.
        for (int i = 0; i < n; i++) _indexById.TryAdd(_definitions[i].Id, i);
        Reset();
    }

    public static readonly ParameterSet Empty = new([]);

    public int Count => _definitions.Length;

    public IReadOnlyList<ParameterDefinition> Definitions => _definitions;

    public ParameterDefinition Definition(int index) => _definitions[index];

    /// <summary>
    /// Returns -1 for an unknown id; test for it first, since the indexed accessors throw on it.
    /// </summary>
    public int IndexOf(int id) => _indexById.TryGetValue(id, out int i) ? i : -1;

    public float Float(int index) => _floats[index];

    public int Int(int index) => _ints[index];

    public bool Flag(int index) => _ints[index] != 0;

    /// <summary>
    /// The setters don't check the kind: a float set on an integer parameter is not seen by Number.
    /// </summary>
    public void SetFloat(int index, float value) => _floats[index] = value;

    public void SetInt(int index, int value) => _ints[index] = value;

    public void SetFlag(int index, bool value) => _ints[index] = value ? 1 : 0;

    public ref float Velocity(int index) => ref _velocities[index];

    /// <summary>The value as a number for comparisons: floats as they are, integers, and 1 / 0 for flags.</summary>
    public float Number(int index) => _definitions[index].Kind == ParameterKind.Float ? _floats[index] : _ints[index];

    public void Reset()
    {
        for (int i = 0; i < _definitions.Length; i++)
        {
            var d = _definitions[i];
            _velocities[i] = 0f;
            if (d.Kind == ParameterKind.Float)
            {
                _floats[i] = d.Default;
                _ints[i] = 0;
            }
            else
            {
                _floats[i] = 0f;
                // The cast drops the fraction, so 2.9 gives 2, while a flag default of 0.5 gives
                // 1.
                _ints[i] = d.Kind == ParameterKind.Int ? (int)d.Default : d.Default != 0f ? 1 : 0;
            }
        }
    }
}
