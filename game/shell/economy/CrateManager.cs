using Dorsk.Engine;

/// <summary>The three crates a won level offers; they are alike, so the crate chosen does not change the odds.</summary>
public sealed class CrateManager : Behaviour
{
    /// <summary>The item ids and their reward levels, and each level's share.</summary>
    public static readonly (string Id, int Level, float Share)[] Table = [("crate1", 1, 60f), ("crate2", 2, 30f), ("crate3", 3, 10f)];

    public static Crate? crate1
    {
        get => CrateStatics.Current.Crates[0];
        set => CrateStatics.Current.Crates[0] = value;
    }

    public static Crate? crate2
    {
        get => CrateStatics.Current.Crates[1];
        set => CrateStatics.Current.Crates[1] = value;
    }

    public static Crate? crate3
    {
        get => CrateStatics.Current.Crates[2];
        set => CrateStatics.Current.Crates[2] = value;
    }

    protected override void OnCreate()
    {
        crate1 = Make("Crate 1");
        crate2 = Make("Crate 2");
        crate3 = Make("Crate 3");
    }

    /// <summary>A crate with the game's table: "crate1" 60 %, "crate2" 30 %, "crate3" 10 %.</summary>
    public static Crate Make(string name)
    {
        var crate = new Crate(name);
        foreach (var (id, level, _) in Table) crate.addReward(new CrateItem(id, level, 0f));
        foreach (var (_, level, share) in Table) crate.setProbabilityOfLayer(level, share);
        crate.calculateAutomaticRewardProbability();
        return crate;
    }
}

/// <summary>The crates of one runtime.</summary>
internal sealed class CrateStatics : IEngineModule
{
    public readonly Crate?[] Crates = new Crate?[3];

    public static CrateStatics Current => Runtime.Current.GetOrAddModule(static _ => new CrateStatics());
}
