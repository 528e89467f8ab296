/*
 * Keeps definitions and values in parallel arrays, with a dictionary turning a name hash into the
 * shared index. Animator setters write through Set, and conditions and state speeds read through
 * Get. Every type is stored as a float, with bools and triggers set as 0 or 1.
 */
using System.Collections.Generic;

namespace Knockabout.Platform.Animation;

/// <summary>The live parameter values of one animator, addressed by name hash. Unknown hashes are ignored.</summary>
public sealed class AnimatorParameters
{
    private readonly Dictionary<int, int> indexByHash = new();
    private readonly AnimatorParameter[] definitions;
    private readonly float[] values;

    public AnimatorParameters(IReadOnlyList<AnimatorParameter> parameters)
    {
        definitions = new AnimatorParameter[parameters.Count];
        values = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            definitions[i] = parameters[i];
            values[i] = parameters[i].DefaultValue;
            // If two names share a hash, the later parameter takes the lookup.
            indexByHash[parameters[i].Hash] = i;
        }
    }

    public bool Has(int hash) => indexByHash.ContainsKey(hash);

    public AnimatorParameterType? TypeOf(int hash) =>
        indexByHash.TryGetValue(hash, out var i) ? definitions[i].Type : null;

    public float Get(int hash) => indexByHash.TryGetValue(hash, out var i) ? values[i] : 0f;

    public void Set(int hash, float value)
    {
        if (!indexByHash.TryGetValue(hash, out var i)) return;
        values[i] = definitions[i].Type == AnimatorParameterType.Number ? value : NormalizeDiscrete(i, value);
    }

    /// <summary>Copies the values of the parameters both sets declare (a controller swap keeps them).</summary>
    public void CopyMatching(AnimatorParameters other)
    {
        // Matches by hash because the same parameter may sit at another index in the other set;
        // unmatched ones keep their defaults.
        foreach (var (hash, i) in indexByHash)
            if (other.indexByHash.TryGetValue(hash, out var j)) values[i] = other.values[j];
    }

    /// <summary>
    /// The cast truncates towards zero, so 2.7 becomes 2 and -2.7 becomes -2; for bools and
    /// triggers any nonzero value becomes 1.
    /// </summary>
    private float NormalizeDiscrete(int index, float value) => definitions[index].Type switch
    {
        AnimatorParameterType.WholeNumber => (int)value,
        _ => value != 0 ? 1f : 0f,
    };
}
