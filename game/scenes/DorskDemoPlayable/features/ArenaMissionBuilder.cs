/*
 * Turns an ArenaLevel into an inactive tree of scene objects whose event bindings carry the
 * mission from wave to wave. Entering the marker's trigger calls SpawnEnemy on the mission, which
 * holds the first wave's group and the wave system's object. Clearing a wave calls ReleaseNext on
 * the NextWave component, which holds the later groups in order. Barriers is a separate entry
 * point that returns its own parentless root, also switched off. SpawnRadius sizes the spawn ring,
 * the dome and the barrier ring together.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Marker = global::MapPointer;

namespace Dorsk.Game.Scenes;

/// <summary>Builds one arena mission: its marker beam, the hero's place, the dome, the wave system and the spawn points of each wave.</summary>
public static class ArenaMissionBuilder
{
    public const float SpawnRadius = 8f;

    /// <summary>
    /// The level must have at least one wave, because the first group is read unconditionally at
    /// the end. The mission's object is returned still switched off, so its marker stays hidden
    /// until the object is activated.
    /// </summary>
    public static MissionSelected Build(ArenaLevel level, int index, Vector3 arena, Vector3 markerAt, Transform parent)
    {
        var obj = new SceneObject("Arena Mission " + (index + 1), parent);
        // Switched off before any component is added, so none starts running with its fields half
        // filled.
        obj.SetActive(false);
        var mission = obj.Add<MissionSelected>();
        mission.isCageMatch = level.Cage;
        mission.missionHeadline = level.Headline;
        mission.ModeName = level.ModeName;
        mission.ScoreGiven = level.ScoreGiven;
        mission.NoOfKills = mission.enemyCounter = level.EnemyTotal;
        mission.isStartTimer = level.Timed;
        mission.timer_min = level.TimerMinutes;
        mission.timer_seconds = level.TimerSeconds;
        var loader = obj.Add<loadareans>();
        loader.sceneName = SceneNames.CageArena;

        mission.MapPointer = MarkerBeam(markerAt, mission, obj.Transform, index);
        var place = new SceneObject("Arena Player Pos", obj.Transform);
        place.Transform.Position = arena + new Vector3(0f, 0.1f, -3f);
        mission.AreanaPlayerPos = place;
        if (!level.Cage) mission.LevelDome = Dome(arena, obj.Transform);

        var waves = new SceneObject("Enemy Waves", obj.Transform);
        waves.SetActive(false);
        var system = waves.Add<EnemyWaveSystem>();
        var next = waves.Add<NextWave>();
        var groups = new SceneObject?[level.Waves.Length];
        system.Waves = new EnemyWaveSystem.EnemyWaves?[level.Waves.Length];
        for (int w = 0; w < level.Waves.Length; w++)
        {
            // Each group is a sibling of the wave system's object with its own switch, so
            // activating the system alone brings out no spawners.
            var group = new SceneObject("Wave " + (w + 1), obj.Transform);
            group.SetActive(false);
            var members = new SceneObject?[level.Waves[w].Length];
            for (int e = 0; e < members.Length; e++)
            {
                // The half step centres each spawner in its slice of the circle, and 0.6 radians
                // (about 34 degrees) per wave turns the ring. The first of four in wave 0 gets 0.5
                // / 4 of a turn, 45 degrees, and stands about 5.7 from the centre along both X and
                // Z.
                float a = (e + 0.5f) / members.Length * MathF.PI * 2f + w * 0.6f;
                var point = new SceneObject("Spawn " + (w + 1) + "." + (e + 1), group.Transform);
                var at = arena + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * SpawnRadius;
                // The extra 180 degrees turns the spawner to face the centre: one at 45 degrees
                // gets a yaw of 225.
                point.Transform.SetPositionAndRotation(at, MathX.Euler(0f, a * 180f / MathF.PI + 180f, 0f));
                var spawner = point.Add<EnemySpawner>();
                spawner.type = level.Waves[w][e];
                spawner.waveSystem = system;
                members[e] = point;
            }
            groups[w] = group;
            var wave = new EnemyWaveSystem.EnemyWaves { Enemies = members };
            // The last wave gets no binding, as no group is left to release. Three waves make two
            // bindings, matching the two groups left by Skip(1).
            if (w < level.Waves.Length - 1) wave.On_WaveClear.Bind(next, nameof(NextWave.ReleaseNext));
            system.Waves[w] = wave;
        }
        next.groups = groups.Skip(1).ToArray();
        mission.wave_system = waves;
        mission.EnemyObject = [groups[0]];
        return mission;
    }

    /// <summary>A tall glowing beam on a ring: the hero walks (or drives) into it to be offered the mission.</summary>
    static SceneObject MarkerBeam(Vector3 at, MissionSelected mission, Transform parent, int index)
    {
        var gold = new Color(1f, 0.78f, 0.2f);
        var marker = new SceneObject("Mission Marker " + (index + 1), parent);
        marker.Transform.Position = at;
        var beam = Primitives.Create(PrimitiveShape.Cylinder, marker.Transform, new Vector3(0f, 6f, 0f), new Vector3(1.6f, 6f, 1.6f),
            GameMaterials.Transparent(gold.WithAlpha(0.35f), "Mission Beam"), "Mission Beam");
        Primitives.Create(PrimitiveShape.Cylinder, marker.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(3.2f, 0.05f, 3.2f),
            GameMaterials.Glow(gold, "Mission Ring"), "Mission Ring");
        var trigger = marker.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(3f, 4f, 3f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        // Marker is the global MapPointer, a different type from the Dorsk.Kits one added below;
        // the object carries both.
        var pointer = marker.Add<Marker>();
        pointer.m_Render = beam.Get<MeshRenderer>();
        pointer.On_TriggerEnter.Bind(mission, nameof(MissionSelected.SpawnEnemy));
        marker.Add<Dorsk.Kits.MapPointer>().color = gold;
        marker.Add<Dorsk.Kits.NavigationTarget>().color = gold;
        return marker;
    }

    /// <summary>A faint dome over a street arena, shown once the mission is accepted.</summary>
    static SceneObject Dome(Vector3 arena, Transform parent)
    {
        var dome = Primitives.Create(PrimitiveShape.Sphere, parent, arena, new Vector3(SpawnRadius * 3.2f, SpawnRadius * 1.6f, SpawnRadius * 3.2f),
            GameMaterials.Transparent(new Color(0.4f, 0.75f, 1f, 0.12f), "Level Dome"), "Level Dome");
        dome.SetActive(false);
        return dome;
    }

    /// <summary>The even levels' own arena: a ring of striped barriers round the fighting ground.</summary>
    public static SceneObject Barriers(Vector3 arena, int index)
    {
        var root = new SceneObject("Arena " + (index + 1) + " Barriers");
        root.SetActive(false);
        var red = GameMaterials.Lit(new Color(0.85f, 0.15f, 0.12f), "Arena Barrier");
        var white = GameMaterials.Lit(new Color(0.92f, 0.92f, 0.9f), "Arena Barrier Stripe");
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.PI * 2f;
            // The two horizontal parts add up to a radius of 1 + 8 + 4 = 13, which is 5 outside
            // the spawn ring. The height of 0.45 is half the barrier's 0.9, so it rests on the
            // arena's ground.
            var at = arena + new Vector3(MathF.Sin(a), 0.45f, MathF.Cos(a)) * 1f + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (SpawnRadius + 4f);
            var barrier = Primitives.Create(PrimitiveShape.Cube, root.Transform, at, new Vector3(2.2f, 0.9f, 0.4f), i % 2 == 0 ? red : white, "Barrier " + i);
            barrier.Transform.Rotation = MathX.Euler(0f, a * 180f / MathF.PI, 0f);
        }
        return root;
    }
}
