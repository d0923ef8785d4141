using Dorsk.Engine;
using Dorsk.Game.Heroes;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The development test components of the toilet mode, idle unless the development tools are on: a spawner that drops a
/// monster next to the hero in a burst of light, and a switcher between the two hero bodies.
/// </summary>
public static class ToiletTestTools
{
    public static void Place(HeroBody[] heroes, SceneObject camera)
    {
        var tools = new SceneObject("Test Tools");
        var spawner = tools.Add<EntitySpawner>();
        var monster = EnemyBuilder.Build(EnemyDeath.EnemyType.Jester_Enemy, "Spawned Jester", tools.Transform);
        spawner.spawnableEntities.Add(new SpawnableEntity
        {
            spawnID = 1, spawnObject = monster, spawnRadius = 4f,
            spawnGraphic = PowerVisuals.Burst("Spawn Flash", new Color(0.7f, 1f, 0.4f), 1.4f, 50),
        });
        var switcher = tools.Add<PlayerSwitcher>();
        for (int i = 0; i < heroes.Length; i++)
            switcher.switchEntities.Add(new SwitchEntity { name = heroes[i].Object.Name, switchID = i, entityObject = heroes[i].Object, entityCamera = camera });
    }
}
