using System.Collections;
using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>
/// A cross-promotion slot: while it is shown and its promotions are there, it replaces its promotion now and then
/// (at once the first time, then every 3 to 9 s of real time) until the remote configuration switches its kind off.
/// </summary>
public abstract class PromotionSlot : Behaviour
{
    public float waitTime = 15f;
    public bool isShowFirstTime = true;
    public bool isActive;
    /// <summary>The package's list, on the slot's own object, so its cards are the slot's children.</summary>
    public PromotionListController? list;

    /// <summary>The kind of promotion this slot shows, whose file it needs.</summary>
    protected abstract PromotionKind Kind { get; }

    /// <summary>Whether the remote configuration switched this slot off.</summary>
    protected abstract bool SwitchedOff(RemoteConfig_Script remote);

    protected override void OnEnabled()
    {
        if (!CrossPromotion.ConfigurationExists(Kind)) return;
        isShowFirstTime = true;
        isActive = true;
        StartRoutine(Refresh());
    }

    protected override void OnDisabled()
    {
        isShowFirstTime = false;
        isActive = false;
    }

    IEnumerator Refresh()
    {
        while (isActive)
        {
            if (RemoteConfig_Script.Instance is { } remote && SwitchedOff(remote))
            {
                StopAllRoutines();
                Object.SetActive(false);
                yield break;
            }
            waitTime = isShowFirstTime ? 0f : Dice.RangeInclusive(3, 9);
            isShowFirstTime = false;
            yield return Wait.RealSeconds(waitTime);
            if (Transform.ChildCount > 0) EngineObject.Destroy(Transform.GetChild(0).Object);
            if (list is not null) CrossPromotion.Refill(list);
        }
    }
}

/// <summary>The native cross-promotion slot (a card in a menu).</summary>
public sealed class RandomActivationNative : PromotionSlot
{
    protected override PromotionKind Kind => PromotionKind.Native;

    protected override bool SwitchedOff(RemoteConfig_Script remote) => remote.disableNativeCP;
}

/// <summary>The rectangle cross-promotion slot (a wide banner card).</summary>
public sealed class RandomActivationRectangle : PromotionSlot
{
    protected override PromotionKind Kind => PromotionKind.Rectangle;

    protected override bool SwitchedOff(RemoteConfig_Script remote) => remote.disableLandscapeCP;
}
