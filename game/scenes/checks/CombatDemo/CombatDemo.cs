using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The combat demo, the game's first scene: the hero, built from the combat package's records, fights a few enemies
/// in a small walled arena with pillars and crates. Keyboard and mouse, a gamepad and the on-screen controls all
/// play it; the help panel lists the controls.
/// </summary>
public static class CombatDemo
{
    /// <summary>
    /// Builds the arena and its fighters; returns the parts tests and the scripted driver need. With
    /// <paramref name="scriptedOpening"/> the hero plays itself, so a picture taken after a few hundred frames shows a fight.
    /// </summary>
    public static DemoMatch Build(bool scriptedOpening = false)
    {
        Qorix_Ability.RegisterDefaultBodies();
        DemoButtons.Bind();
        DemoArena.Build();
        var damageText = DemoHud.DamageText();
        var (heroObj, hero, heroState) = DemoHero.Build(damageText);
        var enemies = DemoEnemies.Build(damageText);

        var targeting = new SceneObject("Targeting").Add<HeroTargeting>();
        targeting.hero = hero;
        targeting.walker = heroObj.Get<Qorix_MovementController>();
        targeting.enemies.AddRange(enemies);

        DemoWeapons.StaffPickUp();
        var (camera, _) = DemoHero.Camera(heroObj);
        targeting.cameraRig = camera;
        var screen = DemoHud.Build(hero, heroState, targeting);
        screen.restartScene = SceneNames.CombatDemo;
        heroObj.SetActive(true);
        var match = new DemoMatch(hero, heroState, enemies, targeting, camera);
        if (scriptedOpening) DemoScript.Start(match);
        return match;
    }
}

/// <summary>The built demo's main parts.</summary>
public sealed record DemoMatch(Qorix_Controller Hero, Qorix_StateManager HeroState, IReadOnlyList<Qorix_StateManager> Enemies, HeroTargeting Targeting, Qorix_CameraBase Camera);
