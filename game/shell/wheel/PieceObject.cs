using Dorsk.Engine;

namespace FortuneWheel;

/// <summary>One piece of the wheel on screen: its background, icon and amount, set from the wheel's piece of its index.</summary>
public sealed class PieceObject : Behaviour
{
    /// <summary>The tag of a piece's trigger that the pointer ticks against.</summary>
    public const string PinPointTag = "PinPoint";

    public Image? backgroundImage;
    public Image? rewardIcon;
    public Text? rewardAmount;
    public RewardEnum rewardCategory;
    public int index;

    public void SetValues(int pieceIndex)
    {
        index = pieceIndex;
        var wheel = MiniGameController.ins;
        if (wheel is null || pieceIndex < 0 || pieceIndex >= wheel.PiecesOfWheel.Length || wheel.PiecesOfWheel[pieceIndex] is not { } piece) return;
        if (backgroundImage is not null)
        {
            if (wheel.useCustomBackgrounds)
            {
                backgroundImage.Color = Color.White;
                backgroundImage.Sprite = pieceIndex < wheel.CustomBackgrounds.Length ? wheel.CustomBackgrounds[pieceIndex] : null;
            }
            else
            {
                backgroundImage.Color = piece.backgroundColor;
                backgroundImage.Sprite = piece.backgroundSprite;
            }
        }
        rewardCategory = piece.rewardCategory;
        MiniGameController.SetText(rewardAmount, piece.rewardAmount);
        foreach (var icons in wheel.categoryIcons)
        {
            if (icons is null || icons.category != piece.rewardCategory) continue;
            if (rewardIcon is not null) rewardIcon.Sprite = icons.rewardIcon;
            piece.rewardIcon = icons.rewardIcon;
        }
    }
}
