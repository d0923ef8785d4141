using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The combat demo, the game's first scene: the hero, built from the combat package's records, fights a few enemies
/// in a small walled arena with pillars and crates. Keyboard and mouse, a gamepad and the on-screen controls all
/// play it; the help panel lists the controls.
/// </summary>
public static class CombatDemo
{
    public const string Name = "CombatDemo";

    /// <summary>Registers the scene; with <paramref name="scriptedOpening"/> the hero plays itself, so a picture taken after a few hundred frames shows a fight.</summary>
    public static void Register(SceneManager scenes, bool scriptedOpening = false) => scenes.Register(Name, _ =>
    {
        var match = Build();
        if (scriptedOpening) DemoScript.Start(match);
    });

    /// <summary>Builds the arena and its fighters; returns the parts tests and the scripted driver need.</summary>
    public static DemoMatch Build()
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
        screen.restartScene = Name;
        heroObj.SetActive(true);
        return new DemoMatch(hero, heroState, enemies, targeting, camera);
    }
}

/// <summary>The built demo's main parts.</summary>
public sealed record DemoMatch(Qorix_Controller Hero, Qorix_StateManager HeroState, IReadOnlyList<Qorix_StateManager> Enemies, HeroTargeting Targeting, Qorix_CameraBase Camera);
