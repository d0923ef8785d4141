using Dorsk.Engine;

/// <summary>A start or checkpoint of an activity in the city: the hero reaching it, on foot or driving, tells its course.</summary>
public sealed class ActivityGate : Behaviour, ITriggerReceiver
{
    public ActivityCourse? course;
    /// <summary>0 for the start, then the checkpoints from 1.</summary>
    public int step;

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => Entered(other.Object);

    void ITriggerReceiver.OnTriggerStaying(PhysicsShape other) { }

    void ITriggerReceiver.OnTriggerLeft(PhysicsShape other) { }

    public void Entered(SceneObject? other)
    {
        if (!Object.ActiveInHierarchy || !other || !course || GameLoader.instance is not { PlayerObject: { } player } || !player) return;
        if (!other!.Transform.IsChildOf(player.Transform)) return;
        course!.Reached(step);
    }
}
