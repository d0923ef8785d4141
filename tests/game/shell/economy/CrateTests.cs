/*
 * Tests the crate's draw table without a scene: the chances given to items, the way a number from
 * 1 to 100 picks one, and the refusal of bad input. CrateManager.Make supplies the game's 60/30/10
 * table, while hand-built crates cover sharing, rounding and wrong totals. The order of the items
 * matters throughout, because a draw adds up chances in that order until the sum reaches the
 * number.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Economy;

public class CrateTests : HeadlessTest
{
    /// <summary>
    /// Reads the chance stored on each item, which is the result after any level percentages have
    /// been handed out.
    /// </summary>
    static Dictionary<string, float> Chances(Crate crate) => crate.Rewards.ToDictionary(r => r.Key, r => r.Value.getProbability());

    [Fact]
    public void The_game_crate_holds_crate1_60_crate2_30_and_crate3_10_percent()
    {
        var crate = CrateManager.Make("Crate 1");
        Assert.Equal(new Dictionary<string, float> { ["crate1"] = 60f, ["crate2"] = 30f, ["crate3"] = 10f }, Chances(crate));
    }

    /// <summary>
    /// The running sums are 60, 90 and 100, and the first one that is not below r wins. For r = 61
    /// the sum 60 is too small and 90 is enough, so crate2 is drawn; 60 itself still belongs to
    /// crate1.
    /// </summary>
    [Theory]
    [InlineData(1, "crate1")]
    [InlineData(60, "crate1")]
    [InlineData(61, "crate2")]
    [InlineData(90, "crate2")]
    [InlineData(91, "crate3")]
    [InlineData(100, "crate3")]
    public void A_draw_walks_the_running_sums_in_the_order_the_items_were_added(int r, string id) =>
        Assert.Equal(id, CrateManager.Make("Crate").getReward(r)?.getId());

    [Fact]
    public void Many_seeded_draws_of_each_crate_follow_the_odds()
    {
        // The fixed seed makes the counts repeatable, so the test cannot fail by chance on one run
        // and pass on the next.
        Dice.Reseed(4242);
        const int draws = 20000;
        foreach (var crate in new[] { CrateManager.Make("Crate 1"), CrateManager.Make("Crate 2"), CrateManager.Make("Crate 3") })
        {
            var counts = new Dictionary<string, int>();
            for (int i = 0; i < draws; i++)
            {
                var id = crate.getReward()!.getId();
                counts[id] = counts.GetValueOrDefault(id) + 1;
            }
            // Four standard deviations of a binomial count: a fair table passes, a shifted one does not.
            foreach (var (id, share) in new[] { ("crate1", 0.6), ("crate2", 0.3), ("crate3", 0.1) })
            {
                // For crate1 this gives 12000 expected draws and a deviation of about 69, so
                // counts from about 11723 to 12277 pass.
                double expected = draws * share, sd = Math.Sqrt(draws * share * (1 - share));
                Assert.InRange(counts.GetValueOrDefault(id), expected - 4 * sd, expected + 4 * sd);
            }
        }
    }

    [Fact]
    public void Levels_share_their_percent_among_their_items_and_items_without_a_level_share_the_rest()
    {
        var crate = new Crate("Mixed");
        crate.addReward(new CrateItem("a", 1));
        crate.addReward(new CrateItem("b", 7));
        crate.addReward(new CrateItem("c", 8));
        crate.setProbabilityOfLayer(1, 50f);
        // The level percentage reaches the items through this call. Level 1 gives its 50 to a;
        // levels 7 and 8 have none set, so b and c split the remaining 50 into 25 each.
        crate.calculateAutomaticRewardProbability();
        Assert.Equal(new Dictionary<string, float> { ["a"] = 50f, ["b"] = 25f, ["c"] = 25f }, Chances(crate));
    }

    [Fact]
    public void Thirds_that_add_up_to_a_hair_under_100_still_draw_every_number()
    {
        var crate = new Crate("Thirds");
        foreach (var id in new[] { "x", "y", "z" }) crate.addReward(new CrateItem(id, 0));
        crate.calculateAutomaticRewardProbability();
        // Three float thirds can sum to slightly less than 100, and a plain comparison would then
        // leave r = 100 without an item. The last item has to take it.
        for (int r = 1; r <= 100; r++) Assert.NotNull(crate.getReward(r));
        Assert.Equal("z", crate.getReward(100)!.getId());
    }

    /// <summary>
    /// The sums are 99.9 and 100.1, so the allowance for rounding must stay smaller than a tenth of
    /// a percent.
    /// </summary>
    [Theory]
    [InlineData(60f, 30f, 9.9f, "too low")]
    [InlineData(60f, 30f, 10.1f, "too big")]
    public void A_table_that_does_not_add_up_to_100_draws_nothing_and_says_why(float a, float b, float c, string why)
    {
        var crate = new Crate("Odd");
        crate.addReward(new CrateItem("a", 1, a));
        crate.addReward(new CrateItem("b", 2, b));
        crate.addReward(new CrateItem("c", 3, c));
        // Even a number well inside the first item's range draws nothing, because the total is
        // checked for the whole table.
        Assert.Null(crate.getReward(50));
        Assert.Single(Host.Capture.Texts, t => t.StartsWith("Probabilities setted on crate Odd are " + why + "!", StringComparison.Ordinal));
    }

    [Fact]
    public void Bad_percents_and_unknown_items_are_refused_with_the_crates_messages()
    {
        var crate = CrateManager.Make("Crate 9");
        crate.setProbabilityOfLayer(1, 120f);
        // This and the 120 above share one message, hence the count of 2 below; the unknown id has
        // its own message.
        crate.setProbabiltyOfCrateItem("crate1", -1f);
        crate.setProbabiltyOfCrateItem("nothing", 5f);
        Assert.False(crate.removeReward("nothing"));
        Assert.False(crate.addReward(new CrateItem("crate1", 1)));
        var item = new CrateItem("bad", 1, 140f);
        // An item built with an invalid chance still exists but holds 0 instead of 140.
        Assert.Equal(0f, item.getProbability());
        // The refused 120 left the level's earlier value in place.
        Assert.Equal(60f, crate.Probabilities[1]);
        Assert.Equal(2, Host.Capture.Count("Trying to set a invalid probability! Try it beetween 0 and 100! Crate: Crate 9"));
        Assert.Equal(1, Host.Capture.Count("Trying to set a probability in a invalid crate item! Check the id or if this crate cointais it! Crate: Crate 9"));
        Assert.Equal(1, Host.Capture.Count("Trying to remove a not existing item of rewards in crate: Crate 9"));
        Assert.Equal(1, Host.Capture.Count(CrateItem.InvalidProbability));
    }

    [Fact]
    public void Setting_an_items_chance_moves_it_to_the_end_of_the_draw()
    {
        var crate = CrateManager.Make("Crate");
        // The chance stays 60, so only the order changes. The running sums become 30 for crate2,
        // 40 for crate3 and 100 for crate1, which is why 1 now draws crate2 and 41 draws crate1.
        crate.setProbabiltyOfCrateItem("crate1", 60f);
        Assert.Equal(["crate2", "crate3", "crate1"], crate.Rewards.Select(r => r.Key));
        Assert.Equal("crate2", crate.getReward(1)!.getId());
        Assert.Equal("crate1", crate.getReward(41)!.getId());
    }
}
