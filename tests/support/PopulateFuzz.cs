using Dorsk.Engine;

namespace Dorsk.TestSupport;

/// <summary>
/// Feeds a record mutations of its own text: only the documented failure (a format error) may escape populate,
/// and a populate that fails must leave the record exactly as it was.
/// </summary>
public static class PopulateFuzz
{
    /// <summary>Runs the rounds and answers how many texts were refused; the first fault is thrown with the text that caused it.</summary>
    public static int Run(object target, int seed, int rounds)
    {
        var seedText = Json.Serialize(target);
        var mutator = new JsonMutator(seed);
        int refused = 0;
        for (int i = 0; i < rounds; i++)
        {
            var text = mutator.Mutate(seedText);
            var before = Json.Serialize(target);
            try
            {
                Json.Populate(text, target);
            }
            catch (FormatException)
            {
                refused++;
                if (before != Json.Serialize(target)) throw new InvalidOperationException($"a failed populate wrote into the {target.GetType().Name}: {text}");
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"{e.GetType().Name} escaped populate of the {target.GetType().Name} for: {text}", e);
            }
        }
        return refused;
    }
}
