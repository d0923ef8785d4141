/*
 * Checks QuestDraw.Any and QuestDraw.Other with the random source and the store passed in as
 * delegates, so a test can fix a draw, forbid it or record what is stored. The fixed delegates
 * answer with one end of the range they are given, while the repeated draws use a seeded Random,
 * so a failure repeats exactly.
 */
namespace Dorsk.Game.Tests.Shell.Missions;

/// <summary>The phone quests' draws: the next quest differs from the one played last whenever there is another to draw.</summary>
public class QuestDrawTests
{
    [Fact]
    public void With_no_quest_nothing_is_drawn_or_stored()
    {
        var stored = new List<int>();
        // The delegate throws when called, so a count of zero must answer -1 before a draw is
        // asked for.
        Assert.Equal(-1, QuestDraw.Any(0, (_, _) => throw new InvalidOperationException()));
        Assert.Equal(-1, QuestDraw.Other(0, 0, (_, _) => throw new InvalidOperationException(), stored.Add));
        Assert.Empty(stored);
    }

    [Fact]
    public void With_one_quest_the_next_is_that_quest_again_at_once()
    {
        var stored = new List<int>();
        Assert.Equal(0, QuestDraw.Other(0, 1, (_, _) => throw new InvalidOperationException("no draw can differ"), stored.Add));
        Assert.Equal([0], stored);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_next_quest_is_never_the_previous_one_and_every_other_one_comes(int count)
    {
        var random = new Random(5);
        for (int previous = 0; previous < count; previous++)
        {
            var seen = new int[count];
            // With 7 quests this makes 420 draws over 6 candidates, about 70 each, so the floor of
            // 20 below leaves ample room for chance.
            for (int i = 0; i < 60 * count; i++)
            {
                var stored = new List<int>();
                int next = QuestDraw.Other(previous, count, random.Next, stored.Add);
                Assert.NotEqual(previous, next);
                Assert.Equal([next], stored);
                seen[next]++;
            }
            for (int q = 0; q < count; q++)
                if (q != previous) Assert.True(seen[q] > 20, $"quest {q} came {seen[q]} times after {previous}");
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void A_previous_index_outside_the_quests_draws_any_quest(int previous)
    {
        // Nothing is excluded here, so the top draw, max - 1, is quest 2. An index of 3 is the
        // first one past the end.
        int next = QuestDraw.Other(previous, 3, (min, max) => max - 1);
        Assert.Equal(2, next);
    }

    [Fact]
    public void The_first_quest_is_drawn_over_all_of_them()
    {
        Assert.Equal(2, QuestDraw.Any(3, (min, max) => max - 1));
        Assert.Equal(0, QuestDraw.Any(3, (min, max) => min));
    }
}
