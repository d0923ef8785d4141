using Dorsk.Engine;

/// <summary>
/// A trigger on the tutorial's way: the hero entering the first one goes on to the next step, entering the second
/// plays the web's cut-scene; either hides <see cref="disableObject"/>.
/// </summary>
public sealed class TutSphereDetector : Behaviour, ITriggerReceiver
{
    public bool isTrigger;
    public Tutorial? tut;
    public SceneObject? disableObject;
    public bool isFirstTrigger;
    public bool isSecondTrigger;

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => Entered(other.Object);

    /// <summary>An object came into the trigger; only the hero counts.</summary>
    public void Entered(SceneObject? other)
    {
        if (other is null || !other || other.Tag != "Player" || !tut) return;
        if (isFirstTrigger)
        {
            Log.Info("Player in  first collider");
            tut!.ContinueButtonF();
            disableObject?.SetActive(false);
        }
        else if (isSecondTrigger)
        {
            Log.Info("Player in  second collider");
            tut!.AfterWebShoot();
            disableObject?.SetActive(false);
        }
    }
}
