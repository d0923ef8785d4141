using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// Stills an enemy for its balloon or bubble death: every behaviour of its object that thinks or moves it (its AI,
/// combat, navigation and scripts) is switched off, while its animator, its renderers and its shapes stay, so it is
/// still drawn, posed and hit. The behaviours switched off are handed back for the death effect to switch on again.
/// </summary>
public static class EnemyStill
{
    public static Behaviour?[] Still(SceneObject enemy, EnemyDeathEffectController effect)
    {
        var stilled = new List<Behaviour?>();
        foreach (var component in enemy.GetAllComponents())
        {
            if (component is not Behaviour behaviour || !behaviour.Enabled || Stays(behaviour, effect)) continue;
            behaviour.Enabled = false;
            stilled.Add(behaviour);
        }
        return stilled.ToArray();
    }

    static bool Stays(Behaviour behaviour, EnemyDeathEffectController effect) =>
        ReferenceEquals(behaviour, effect) || ReferenceEquals(behaviour, effect.animator)
        || behaviour is Renderer or PhysicsShape;
}
