using Dorsk.Engine;

/// <summary>
/// On a car: once the car touches water ("Water"), the driver gets out two seconds later, even if the car drives out
/// again in between. Only the car the hero drives lets anyone out: the hero leaves through the level's exit, which
/// hands everything back to the hero.
/// </summary>
public sealed class OnEnterWaterSwimmer : Behaviour, ITriggerReceiver
{
    public const string WaterTag = "Water";

    /// <summary>A police car (its enter and exit component is the police car's).</summary>
    public bool isPolice;
    public CarEnterExit? carEnterExit;
    public PoliceCarEnterExit? policeCarEnterExit;
    /// <summary>Seconds from the touch of water to the exit.</summary>
    public float exitDelay = 2f;

    protected override void OnEnabled()
    {
        if (isPolice) policeCarEnterExit = Object.Get<PoliceCarEnterExit>();
        else carEnterExit = Object.Get<CarEnterExit>();
    }

    public void OnTriggerEntered(PhysicsShape other)
    {
        if (other is null || !string.Equals(other.Object.Tag, WaterTag, StringComparison.Ordinal)) return;
        // One exit per splash: the car's other parts meeting the same water wait for the same call.
        if (!IsCallPending(nameof(WaterExertion))) CallLater(nameof(WaterExertion), exitDelay);
    }

    /// <summary>The hero leaves this car, when this is the car the hero drives.</summary>
    public void WaterExertion()
    {
        if (GameLoader.instance is not { } hub || !ReferenceEquals(hub.UsedAICar, Object) || !Driven(hub)) return;
        bool handOver = isPolice ? policeCarEnterExit : carEnterExit;
        if (!handOver) return;
        hub.CarExitingFunction();
    }

    static bool Driven(GameLoader hub) => hub.IsCarActived || (hub.ExitButton is { } exit && exit && exit.ActiveSelf);
}
