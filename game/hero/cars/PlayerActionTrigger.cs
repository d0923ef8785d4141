using Dorsk.Engine;
using Dorsk.Game.Cars;

/// <summary>
/// On the hero: walking into a car's sensor offers that car (the hub's <c>UsedAICar</c> and its enter button), walking
/// out of one takes the offer back, and bumping into a loose prop lets physics take it.
/// </summary>
public sealed class PlayerActionTrigger : Behaviour, ITriggerReceiver, ICollisionReceiver
{
    public void OnTriggerEntered(PhysicsShape other)
    {
        if (!other.IsTrigger || GameLoader.instance is not { } hub) return;
        var o = other.Object;
        SceneObject? car = null;
        if (o.CompareTag(CarTags.BrakeSensor) || o.CompareTag(CarTags.EnterSensor) || o.CompareTag(CarTags.TrafficCar))
            car = o.GetInParents<CarEnterExit>()?.Object;
        else if (o.CompareTag(CarTags.Police))
            car = o.GetInParents<PoliceCarEnterExit>()?.Object;
        else return;
        if (car is null) return;
        hub.UsedAICar = car;
        if (hub.EnterButton) hub.EnterButton!.SetActive(true);
    }

    public void OnTriggerLeft(PhysicsShape other)
    {
        if (!other.IsTrigger || GameLoader.instance is not { } hub) return;
        var o = other.Object;
        if (!o.CompareTag(CarTags.BrakeSensor) && !o.CompareTag(CarTags.EnterSensor) && !o.CompareTag(CarTags.TrafficCar) && !o.CompareTag(CarTags.Police)) return;
        hub.UsedAICar = null;
        if (hub.EnterButton) hub.EnterButton!.SetActive(false);
    }

    public void OnCollisionStarted(in CollisionContact contact)
    {
        if (contact.OtherObject.CompareTag(CarTags.SimpleProps) && contact.OtherBody is { } body) body.IsKinematic = false;
    }
}
