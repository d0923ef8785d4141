/// <summary>The ad types an <see cref="AdMediationController"/> prepares; the numbers are stored in scenes.</summary>
[Flags]
public enum TypeAdsMax
{
    None = 0,
    Inter = 1,
    Banner = 2,
    Reward = 4,
    Inter_Reward = 8,
    MRec = 16,
    AppOpen = 32,
}
