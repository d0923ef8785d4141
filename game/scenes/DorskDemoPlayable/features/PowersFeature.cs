using Dorsk.Game.Heroes;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The hero's super powers in the level: the power bar and shop on the level screen, the abilities, the grapple's line
/// and the web beam on both hero bodies (on the hero's side of a fight), and each of the four characters' fire flame.
/// </summary>
public sealed class PowersFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        HeroPowersRig.Build(context.Hud, context.Hub, context.Heroes, context.HeroFor, HeroRoster.Characters);
        foreach (var hero in context.Heroes) FightSides.Join(hero.Object, FightSides.Hero);
    }
}
