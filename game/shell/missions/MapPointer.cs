using System.Collections;
using Dorsk.Engine;

/// <summary>
/// A mission's marker in the city: the hero walking or driving into it (not swinging past on the rope) raises
/// <see cref="On_TriggerEnter"/> (the mission's offer); a hero in a car is let out and the car put away 4 s later.
/// </summary>
public sealed class MapPointer : Behaviour, ITriggerReceiver
{
    public const float CarPutAwayDelay = 4f;

    public string PlayerTag = "Player";
    public AudioClip? SpawnSound;
    public MeshRenderer? m_Render;
    public AudioSource? ASource;
    public BoundEvent On_TriggerEnter = new();
    public SceneObject? Car;

    protected override void OnEnabled()
    {
        if (ASource && SpawnSound is not null)
        {
            ASource!.Clip = SpawnSound;
            ASource.Play();
        }
    }

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => Entered(other.Object);

    void ITriggerReceiver.OnTriggerStaying(PhysicsShape other) { }

    void ITriggerReceiver.OnTriggerLeft(PhysicsShape other) { }

    /// <summary>Something came into the marker.</summary>
    public void Entered(SceneObject? other)
    {
        if (!Object.ActiveInHierarchy || !other || GameLoader.instance is not { } level) return;
        if (level.onRopeMoving || other!.Tag != PlayerTag) return;
        On_TriggerEnter.Invoke();
        if (!level.UsedAICar || !(level.isRiding || level.IsCarActived)) return;
        Car = level.UsedAICar;
        level.CarExitingFunction();
        // The marker is hidden as the mission is accepted; the hub outlives it and puts the car away.
        level.StartRoutine(PutCarAway(Car!));
    }

    static IEnumerator PutCarAway(SceneObject car)
    {
        yield return Wait.Seconds(CarPutAwayDelay);
        if (car) car.SetActive(false);
    }
}
