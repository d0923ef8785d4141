/// <summary>
/// The level's coins: a won mission pays its coins per kill times the kills it pays for, the tutorial a fixed
/// amount, the two rewarded offers pay the payout twice or four times more, and each crate its coins.
/// </summary>
public static class LevelPayout
{
    /// <summary>What a won mission pays.</summary>
    public static int Mission(int scoreGiven, int noOfKills) => (int)Math.Clamp((long)scoreGiven * noOfKills, 0L, int.MaxValue);

    /// <summary>What a rewarded offer adds to a payout already paid (2 doubles it, 4 quadruples it): 3P or 5P in all.</summary>
    public static int Multiplied(int payout, int times) => (int)Math.Clamp((long)payout * times, 0L, int.MaxValue);

    /// <summary>The coins of a claimed crate: "crate1" 100, "crate2" 200, "crate3" 300, anything else none.</summary>
    public static int Crate(string? name) => name switch
    {
        "crate1" => 100,
        "crate2" => 200,
        "crate3" => 300,
        _ => 0,
    };
}
