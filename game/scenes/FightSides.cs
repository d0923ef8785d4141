using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The sides of a fight. A fighter that joins a side carries its tag as a combat tag, and every ability of its own
/// passes over everyone who carries that tag (the ability's ignore tags), so its blows, shots and bursts reach the
/// other side only: enemies never hurt each other, nor the hero itself. Scenes set their fighters this way, after the
/// fighter's abilities are listed on its controller.
/// </summary>
public static class FightSides
{
    public const string Hero = "Hero";
    public const string Enemy = "Enemy";

    /// <summary>
    /// Puts the fighter on the side. Abilities of shared global elements are left alone (other fighters, perhaps of the
    /// other side, use the same records); an element a side shares is given its ignore tags where it is made.
    /// </summary>
    public static void Join(SceneObject fighter, string side)
    {
        if (fighter.Get<Qorix_StateManager>() is { } state && !state.QorixTag.Contains(side)) state.QorixTag.Add(side);
        if (fighter.Get<Qorix_Controller>() is not { } controller) return;
        foreach (var ability in controller.Abilities)
        {
            if (ability is null || ability.globalAbilities is not null || ability.abilityIgnoreTag.Contains(side)) continue;
            ability.abilityIgnoreTag.Add(side);
        }
    }
}
