using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Props;

/// <summary>One thing the spawner can make: its id, the template, how far from the player it appears and the flash it appears in.</summary>
public sealed class SpawnableEntity
{
    public int spawnID;
    public SceneObject? spawnObject;
    public float spawnRadius;
    public SceneObject? spawnGraphic;
}

/// <summary>
/// A development test component: spawns a copy of an entry near the player in a flash of its spawn effect, by id or,
/// when <see cref="randomSpawn"/> is set, a random entry. Idle unless the development tools are on.
/// </summary>
public sealed class EntitySpawner : Behaviour
{
    public const string PlayerTag = "Player";
    public const float GraphicRaise = 1.3f;
    public const float ShowAfter = 0.2f;
    public const float GraphicSeconds = 2f;

    public bool randomSpawn;
    public List<SpawnableEntity> spawnableEntities = new();

    WarnOnce _idle;

    protected override void OnUpdate()
    {
        if (!randomSpawn || !DevelopmentTools.Allow(ref _idle, nameof(EntitySpawner))) return;
        randomSpawn = false;
        int pick = RandomEntry.Index(spawnableEntities.Count);
        if (pick >= 0) SpawnEntity(spawnableEntities[pick].spawnID);
    }

    public void SpawnEntity(int ID)
    {
        if (!DevelopmentTools.Allow(ref _idle, nameof(EntitySpawner))) return;
        foreach (var entry in spawnableEntities)
        {
            if (entry.spawnID != ID) continue;
            StartRoutine(Spawn(entry));
            return;
        }
    }

    IEnumerator Spawn(SpawnableEntity entry)
    {
        if (!entry.spawnObject || World.FindWithTag(PlayerTag) is not { } player) yield break;
        var copy = SceneObject.Instantiate(entry.spawnObject!);
        copy.SetActive(false);
        var around = player.Transform;
        float r = entry.spawnRadius;
        copy.Transform.Position = around.Position + around.Forward * Dice.Range(-r, r) + around.Right * Dice.Range(-r, r);
        SceneObject? flash = null;
        if (entry.spawnGraphic)
        {
            flash = SceneObject.Instantiate(entry.spawnGraphic!);
            flash.Transform.SetParent(null, true);
            flash.Transform.Position = copy.Transform.Position + new Vector3(0f, GraphicRaise, 0f);
            flash.SetActive(true);
        }
        yield return Wait.Seconds(ShowAfter);
        if (copy) copy.SetActive(true);
        yield return Wait.Seconds(GraphicSeconds);
        if (flash) EngineObject.Destroy(flash!);
    }
}
