using Dorsk.Engine;

namespace FortuneWheel;

/// <summary>What a piece of the wheel pays into; the numbers are stored in scenes.</summary>
public enum RewardEnum
{
    None = 0,
    Gold = 1,
    Life = 2,
    Energy = 3,
    Gem1 = 4,
    Gem2 = 5,
    Gem3 = 6,
    Gem4 = 7,
    Money = 8,
}

/// <summary>One piece of the wheel as it is set up: what it pays, how much, its chance and its look.</summary>
public sealed class PieceFeatures
{
    public RewardEnum rewardCategory;
    public Color backgroundColor = Color.White;
    public Sprite? backgroundSprite;
    public Sprite? rewardIcon;
    public int rewardAmount;
    /// <summary>0 to 100: with chance-controlled spins, the first piece whose chance reaches the draw wins.</summary>
    public int rewardChance;
    public Texture? confetiIcon;
}

/// <summary>The icon of a reward category.</summary>
public sealed class CategoryIcons
{
    public RewardEnum category;
    public Sprite? rewardIcon;
}
