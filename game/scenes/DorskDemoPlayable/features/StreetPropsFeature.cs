using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Street lights and loose props the hero knocks over: each light stands on a kinematic body until the hero's pole
/// detector (a trigger a little wider than the hero) touches it, and physics takes it from there. The lights are
/// pooled copies of the city's light template: the template and the copies the pools already hold get the body.
/// </summary>
public sealed class StreetPropsFeature : IPlayableFeature
{
    public const string DetectorName = "Pole Detector";
    /// <summary>A street light's mass: heavy enough that a knock tips it rather than throwing it.</summary>
    public const float PoleMass = 90f;

    public void Build(PlayableContext context)
    {
        Pole(context.District.Templates.LightPole);
        foreach (var body in World.FindAllLoaded<RigidBody>())
            if (body.Object.Tag == Dorsk.Game.City.DistrictBuilder.LightPoleTag && !body.Object.IsTemplate) Pole(body.Object);
        foreach (var hero in context.Heroes) Detector(hero.Object);
    }

    static void Pole(SceneObject pole)
    {
        var body = pole.GetOrAdd<RigidBody>();
        body.Mass = PoleMass;
        body.IsKinematic = true;
    }

    static void Detector(SceneObject hero)
    {
        var o = new SceneObject(DetectorName, hero.Transform) { Layer = Layers.IgnoreRays };
        var trigger = o.Add<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        trigger.Height = 1.7f;
        trigger.Center = new Vector3(0f, 0.9f, 0f);
        o.Add<RigidBody>().IsKinematic = true;
        o.Add<OnPoleDetection>();
    }
}
