using Dorsk.Engine;

/// <summary>One reward a crate can hold: its name, its reward level and its chance in percent.</summary>
public sealed class CrateItem
{
    public const string InvalidProbability = "Trying to set a invalid probability! Try it beetween 0 and 100! Probability set to 0!";

    readonly string id;
    int rewardLevel;
    float probability;

    public CrateItem(string id, int rewardLevel)
    {
        this.id = id;
        this.rewardLevel = rewardLevel;
    }

    public CrateItem(string id, int rewardLevel, float probability) : this(id, rewardLevel) => setProbability(probability);

    public string getId() => id;

    public int getRewardLevel() => rewardLevel;

    public void setRewardLevel(int level) => rewardLevel = level;

    public float getProbability() => probability;

    /// <summary>Stores <paramref name="p"/> when it is a percent (0 to 100); anything else stores 0 and says so.</summary>
    public void setProbability(float p)
    {
        if (p >= 0f && p <= 100f)
        {
            probability = p;
            return;
        }
        probability = 0f;
        Log.Warning(InvalidProbability);
    }
}
