using Dorsk.Engine;

/// <summary>Switches its object off <see cref="t"/> seconds after it is switched on.</summary>
public sealed class AutoDisableObject : Behaviour
{
    public float t;

    protected override void OnEnabled() => CallLater(nameof(Disabler), t);

    protected override void OnDisabled() => CancelCall(nameof(Disabler));

    public void Disabler() => Object.SetActive(false);
}
