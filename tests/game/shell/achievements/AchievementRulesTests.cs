/*
 * Checks AchievementRules without a manager or a scene: first the arithmetic that decides when
 * progress deserves an announcement, then the text form in which a state is stored.
 * NotificationStep is called on plain numbers, while the tests of Read and Write first open a
 * HeadlessHost and keep it until the test ends. Reading is expected to turn damaged text into an
 * empty state instead of throwing.
 */
namespace Dorsk.Game.Tests.Shell.Achievements;

public class AchievementRulesTests
{
    /// <summary>
    /// Columns are progress, frequency, last announced step and expected step, where null means no
    /// announcement. With 5 and 3 the whole quotient is 1, which is not above a last step of 1, so
    /// the result is null.
    /// </summary>
    public static TheoryData<float, float, int, int?> Steps() => new()
    {
        // Goal 10, frequency 3: announced at 3, 6 and 9.
        { 3f, 3f, 0, 1 }, { 5f, 3f, 1, null }, { 6f, 3f, 1, 2 }, { 9f, 3f, 2, 3 },
        // Two steps passed in one report are announced once, for the higher.
        { 7f, 3f, 0, 2 },
        // Fractions of progress count only once the whole multiple is reached.
        { 2.9f, 3f, 0, null }, { 3.5f, 2.5f, 0, 1 },
        // A frequency below 1 announces nothing in between (whole division by 0 otherwise).
        { 5f, 0.5f, 0, null }, { 5f, 0f, 0, null }, { 5f, -1f, 0, null }, { 5f, float.NaN, 0, null },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Progress_is_announced_at_each_new_multiple_of_the_frequency(float progress, float frequency, int last, int? step) =>
        Assert.Equal(step, AchievementRules.NotificationStep(progress, frequency, last));

    [Theory]
    [InlineData("", 0f, 0, false)]
    [InlineData("{\"Progress\":4.5,\"LastProgressUpdate\":1,\"Achieved\":false}", 4.5f, 1, false)]
    [InlineData("{\"Progress\":10,\"LastProgressUpdate\":3,\"Achieved\":true}", 10f, 3, true)]
    [InlineData("{\"Progress\":", 0f, 0, false)]
    [InlineData("not json", 0f, 0, false)]
    [InlineData("[1,2]", 0f, 0, false)]
    [InlineData("{\"Progress\":\"seven\"}", 0f, 0, false)]
    public void A_stored_state_reads_back_and_an_unreadable_one_reads_as_no_progress(string text, float progress, int last, bool achieved)
    {
        using var host = new Dorsk.Engine.HeadlessHost();
        var state = AchievementRules.Read(text, 0);
        Assert.Equal(progress, state.Progress);
        Assert.Equal(last, state.LastProgressUpdate);
        Assert.Equal(achieved, state.Achieved);
    }

    [Fact]
    public void A_state_is_stored_with_its_three_fields_and_reads_back_the_same()
    {
        using var host = new Dorsk.Engine.HeadlessHost();
        var text = AchievementRules.Write(new AchievementState(7.25f, false) { LastProgressUpdate = 2 });
        // The names are checked apart from the round trip, which would still pass if a field were
        // renamed in both directions while states already stored under the old name became
        // unreadable.
        Assert.Contains("\"Progress\"", text);
        Assert.Contains("\"LastProgressUpdate\"", text);
        Assert.Contains("\"Achieved\"", text);
        var back = AchievementRules.Read(text, 0);
        Assert.Equal((7.25f, 2, false), (back.Progress, back.LastProgressUpdate, back.Achieved));
    }
}
