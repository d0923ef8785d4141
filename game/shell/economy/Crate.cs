using System.Globalization;
using System.Text;
using Dorsk.Engine;

/// <summary>
/// A weighted table of rewards: items grouped in reward levels, each level with a share of 100 %. A draw takes a whole
/// number from 1 to 100 and walks the items in the order they were added, adding up their chances, until the number
/// is reached. A table whose chances do not add up to 100 draws nothing.
/// </summary>
public sealed class Crate
{
    /// <summary>How far the chances may add up from 100 and still count as 100 (float sums of thirds and such).</summary>
    public const float SumTolerance = 1e-3f;

    const string InvalidShare = "Trying to set a invalid probability! Try it beetween 0 and 100! Crate: ";
    const string InvalidItem = "Trying to set a probability in a invalid crate item! Check the id or if this crate cointais it! Crate: ";
    const string MissingItem = "Trying to remove a not existing item of rewards in crate: ";

    readonly string name;
    readonly List<KeyValuePair<string, CrateItem>> rewards = new();
    readonly Dictionary<int, float> probabilities = new();

    public Crate(string name) => this.name = name;

    /// <summary>The items in insertion order.</summary>
    public IReadOnlyList<KeyValuePair<string, CrateItem>> Rewards => rewards;

    /// <summary>The share of each reward level in percent.</summary>
    public IReadOnlyDictionary<int, float> Probabilities => probabilities;

    public string getCrateName() => name;

    public bool cointaisCrateItem(string id) => IndexOf(id) >= 0;

    public bool addReward(CrateItem item)
    {
        if (cointaisCrateItem(item.getId())) return false;
        rewards.Add(new(item.getId(), item));
        return true;
    }

    public bool removeReward(CrateItem item) => Remove(item.getId(), warn: false);

    public bool removeReward(string id) => Remove(id, warn: true);

    public void setProbabilityOfLayer(int level, float share)
    {
        if (!(share >= 0f && share <= 100f))
        {
            Log.Warning(InvalidShare + name);
            return;
        }
        probabilities[level] = share;
    }

    /// <summary>
    /// Shares each level's chance evenly among its items; items of levels without a share split what the shares leave
    /// of 100. Says when the chances then add up to more or less than 100.
    /// </summary>
    public void calculateAutomaticRewardProbability()
    {
        float remainder = 100f;
        foreach (var share in probabilities.Values) remainder -= share;
        var perLevel = new Dictionary<int, int>();
        int withoutLevel = 0;
        foreach (var (_, item) in rewards)
        {
            if (probabilities.ContainsKey(item.getRewardLevel())) perLevel[item.getRewardLevel()] = perLevel.GetValueOrDefault(item.getRewardLevel()) + 1;
            else withoutLevel++;
        }
        foreach (var (_, item) in rewards)
        {
            int level = item.getRewardLevel();
            float p = probabilities.TryGetValue(level, out var share) ? share / perLevel[level] : remainder / withoutLevel;
            item.setProbability(p);
        }
        float total = Total();
        if (total > 100f + SumTolerance) Log.Warning("Probabilities setted on crate " + name + " are too big!");
        else if (total < 100f - SumTolerance) Log.Warning("Probabilities setted on crate " + name + " are too low!");
    }

    /// <summary>Sets one item's chance; the item moves to the end of the table.</summary>
    public void setProbabiltyOfCrateItem(string id, float p)
    {
        if (!(p >= 0f && p <= 100f))
        {
            Log.Warning(InvalidShare + name);
            return;
        }
        int at = IndexOf(id);
        if (at < 0)
        {
            Log.Warning(InvalidItem + name);
            return;
        }
        var item = rewards[at].Value;
        item.setProbability(p);
        rewards.RemoveAt(at);
        rewards.Add(new(id, item));
    }

    /// <summary>A reward drawn by its chance, or null when the chances do not add up to 100 (said in the log).</summary>
    public CrateItem? getReward() => getReward(Dice.RangeInclusive(1, 100));

    /// <summary>The reward for the drawn number <paramref name="r"/> (1 to 100), or null when the chances do not add up to 100.</summary>
    public CrateItem? getReward(int r)
    {
        float total = Total();
        if (total > 100f + SumTolerance)
        {
            Log.Warning("Probabilities setted on crate " + name + " are too big! Try to use calculateAutomaticRewardProbability() or set it manual!");
            return null;
        }
        if (total < 100f - SumTolerance)
        {
            Log.Warning("Probabilities setted on crate " + name + " are too low! Try to use calculateAutomaticRewardProbability() or set it manual!");
            return null;
        }
        float running = 0f;
        CrateItem? last = null;
        foreach (var (_, item) in rewards)
        {
            running += item.getProbability();
            if (item.getProbability() > 0f) last = item;
            if (r <= running + SumTolerance) return item;
        }
        // A sum a hair below 100 leaves the last numbers to the last item that has a chance.
        return last;
    }

    public void DebugCrate()
    {
        var text = new StringBuilder("         -------- CRATE DEBUG --------\n");
        text.Append("Name: ").Append(name).Append('\n');
        foreach (var (id, item) in rewards)
        {
            text.Append("Item: ").Append(id).Append(", RewardLevel: ").Append(item.getRewardLevel().ToString(CultureInfo.InvariantCulture))
                .Append(", Probability: ").Append(item.getProbability().ToString(CultureInfo.InvariantCulture)).Append("%\n");
        }
        text.Append("Reward: ").Append(getReward()?.getId() ?? "none").Append('\n');
        text.Append("         -----------------------------");
        Log.Info(text.ToString());
    }

    float Total()
    {
        float total = 0f;
        foreach (var (_, item) in rewards) total += item.getProbability();
        return total;
    }

    int IndexOf(string id) => rewards.FindIndex(r => r.Key == id);

    bool Remove(string id, bool warn)
    {
        int at = IndexOf(id);
        if (at < 0)
        {
            if (warn) Log.Warning(MissingItem + name);
            return false;
        }
        rewards.RemoveAt(at);
        return true;
    }
}
