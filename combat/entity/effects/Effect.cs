namespace QorixToolkit;

/// <summary>The serialisable record of one effect an ability or weapon carries; every activation runs a copy of it.</summary>
[Serializable]
public sealed partial class Effect
{
    public string effectName = "";
}
