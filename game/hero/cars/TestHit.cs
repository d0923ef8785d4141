using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Shell;

/// <summary>On a car: the hero's slide kick throws it up, with the car-hit sound and a step towards the "slidhitcar" achievement.</summary>
public sealed class TestHit : Behaviour, ITriggerReceiver
{
    public const string AchievementKey = "slidhitcar";

    public RigidBody? rb;

    public void OnTriggerEntered(PhysicsShape other)
    {
        if (other.Object.CompareTag(CarTags.SlideHit)) takedamage();
    }

    public void takedamage()
    {
        Log.Error("TestHit - takedamage()");
        if (EngineObject.Exists(rb)) rb.AddForce(Transform.Up * HandOverTuning.Default.SlideImpulse, ForceKind.Impulse);
        var shell = ShellState.Current;
        if (MAudioManager.Instance is { } sounds) sounds.CarHitImpact_Function();
        else shell.NoteMissing("world sound player", "the car-hit sound is not played");
        if (shell.AchievementProgress is { } achievements) achievements.AddAchievementProgress(AchievementKey, 1);
        else shell.NoteMissing("achievement manager", "slide kicks on cars count towards no achievement");
    }
}
