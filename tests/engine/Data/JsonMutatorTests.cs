using Dorsk.TestSupport;

namespace Dorsk.Engine.Tests.Data;

/// <summary>The fuzz tests' mutator itself: any seed, over any text, gives a text and never throws.</summary>
public class JsonMutatorTests
{
    public static TheoryData<string> Texts => new()
    {
        // A value that ends in an escape, as a cut text or a component text inside a save does.
        """{"a":"x\""",
        """{"a":"\\""",
        """{"objName":"Hero","dataQorix_Controller":"{\"name\":\"Slash\\\"}"}""",
        """{"saveData":[{"objName":"Goblin","dataQorix_StateManager":"{\"QorixTag\":[\"E\\u0041\"]}"}]}""",
        "",
        "\\",
        ":\\",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_seed_mutates_every_text_without_throwing(string text)
    {
        for (int seed = 0; seed < 6000; seed++)
        {
            var mutator = new JsonMutator(seed);
            var current = text;
            for (int round = 0; round < 4; round++)
            {
                var mutated = Record.Exception(() => current = mutator.Mutate(current));
                Assert.True(mutated is null, $"seed {seed}, round {round} over {current}: {mutated}");
            }
        }
    }
}
