using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace FortuneWheel;

public sealed partial class MiniGameController
{
    /// <summary>The wheel's angle now (degrees about the view axis).</summary>
    public float WheelAngle { get; private set; }

    /// <summary>
    /// The turn button: pays the spin from the gold and turns the wheel 5 to 7 times to a piece chosen by the pieces'
    /// chances or evenly. Without the gold for it the button stays off and nothing else happens.
    /// </summary>
    public void TurnWheel()
    {
        if (turnButton is not null) turnButton.Interactable = false;
        if (totalGold < turnCost)
        {
            Log.Warning($"Fortune wheel: {totalGold} gold is not enough for a spin of {turnCost}");
            return;
        }
        previousGold = totalGold;
        totalGold -= turnCost;
        StartCounting();
        randomChange = Dice.RangeInclusive(0, 2);
        currentLerpRotationTime = 0f;
        if (firstSpin)
        {
            ShowPiece(rewardImageHeader, rewardTextHeader, 6);
            rewardImageHeader?.Object.SetActive(true);
            rewardTextHeader?.Object.SetActive(true);
            firstSpin = false;
        }
        int turns = Dice.RangeInclusive(tuning.MinTurns, tuning.MaxTurns);
        if (controlResultReward)
            selectedRewardIndex = WheelRules.ChooseByChance(Array.ConvertAll(PiecesOfWheel, p => p.rewardChance), Dice.Range(0, 100), selectedRewardIndex);
        else selectedRewardIndex = Dice.Range(0, WheelRules.PieceCount);
        finalAngle = sectorsAngles[selectedRewardIndex] - 360f * turns;
        isStarted = true;
        StartRoutine(Spin(), SpinRoutine);
    }

    const string SpinRoutine = "Spin";

    IEnumerator Spin()
    {
        var step = Wait.RealSeconds(tuning.SpinStepSeconds);
        while (isStarted)
        {
            float t = currentLerpRotationTime / maxLerpRotationTime;
            float eased = Math.Clamp(WheelRules.Ease(t, randomChange), 0f, 1f);
            SetWheelAngle(startAngle + (finalAngle - startAngle) * eased);
            currentLerpRotationTime += tuning.SpinClockRate * GameTime.UnscaledDelta;
            if (currentLerpRotationTime > maxLerpRotationTime || WheelAngle == finalAngle)
            {
                isStarted = false;
                SetWheelAngle(finalAngle);
                startAngle = WheelRules.RestAngle(finalAngle);
                yield return AwardByAngle();
                yield break;
            }
            yield return step;
        }
    }

    /// <summary>The piece under the pointer at rest pays; its popup opens a tenth of a second later.</summary>
    IEnumerator AwardByAngle()
    {
        if (WheelRules.PieceForAngle(startAngle) is not { } piece)
        {
            Log.Info(NoRewardMessage);
            yield break;
        }
        rewardIndex = piece;
        rewardSelected = true;
        yield return Wait.RealSeconds(tuning.AwardDelaySeconds);
        ShowPiece(rewardImagePopup, rewardTextPopup, rewardIndex);
        showAd = false;
        popupPanel?.Object.SetActive(true);
    }

    void SetWheelAngle(float angle)
    {
        WheelAngle = angle;
        if (wheelParent is not null) wheelParent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
    }

    /// <summary>Shows piece <paramref name="index"/>'s icon and amount on an image and a text (the header or the popup).</summary>
    internal void ShowPiece(Image? image, Text? text, int index)
    {
        if (index < 0 || index >= PiecesOfWheel.Length || PiecesOfWheel[index] is not { } piece) return;
        if (image is not null) image.Sprite = piece.rewardIcon;
        SetText(text, piece.rewardAmount * (ReferenceEquals(text, rewardTextPopup) ? rewardMultiplier : 1));
    }
}
