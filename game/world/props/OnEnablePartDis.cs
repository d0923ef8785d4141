using Dorsk.Engine;

/// <summary>Hides its object 1.6 s after each time it is shown (a short-lived part of an effect).</summary>
public sealed class OnEnablePartDis : Behaviour
{
    public const float Seconds = 1.6f;
    public const string HideCall = nameof(DestroyAfter3);

    protected override void OnEnabled()
    {
        // A call left from an earlier showing would cut this one short.
        CancelCall(HideCall);
        CallLater(HideCall, Seconds);
    }

    public void DestroyAfter3() => Object.SetActive(false);
}
