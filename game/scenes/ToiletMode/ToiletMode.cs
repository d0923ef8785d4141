using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>What tests and the scripted opening reach of the built toilet mode.</summary>
public sealed record ToiletLevel(GameLoader Hub, HeroBody[] Heroes, SceneObject Monsters, ToiletRoom Room, PowersHandler Powers);

/// <summary>
/// "ToiletMode", the second game mode: the hero of characters 2 and 3 (played here as 0 and 1) against monsters that
/// break into a public restroom, on the gameplay scene's builders: the hub (marked as the toilet mode, so its first
/// game runs the toilet tutorial), the hero bodies and camera, the level screen with the power bar and the ad panels.
/// The monsters charge in as the level opens, a mirror cracks and, a moment later, another bursts.
/// </summary>
public static class ToiletMode
{
    public const string HubName = DorskDemoPlayable.HubName;
    public const string CanvasName = DorskDemoPlayable.CanvasName;

    /// <summary>The roster's characters the mode plays, by the mode's own index.</summary>
    public static readonly int[] Characters = [2, 3];

    public static ToiletLevel Build(bool scriptedOpening = false)
    {
        var room = ToiletArena.Build();
        var looks = Looks();
        var group = new SceneObject("All_Players");
        var start = room.StartPoints[0].Transform;
        var heroes = new HeroBody[looks.Length];
        for (int i = 0; i < heroes.Length; i++)
        {
            heroes[i] = HeroBuilder.Build("Hero Model " + i, looks[i].Model, start.Position, start.Rotation, GameMaterials.Lit(looks[i].Suit, looks[i].Name + " Suit"));
            heroes[i].Object.Transform.SetParent(group.Transform, true);
        }
        var camera = HeroBuilder.BuildCamera(heroes[0]);
        foreach (var hero in heroes) HeroBuilder.UseCamera(hero, camera);

        var hubObject = new SceneObject(HubName);
        hubObject.SetActive(false);
        var hub = hubObject.Add<GameLoader>();
        hub.IsToiletMode = true;
        hub.ThirdPersonCam = camera.Object;
        hub.All_Players = group;
        hub.GameEnvMap = room.Root;
        hub.playerStartSpawnPos = room.StartPoints;

        var hud = GameUi.ScreenCanvas(CanvasName, 10);
        HeroChoiceFeature.Fit(hub, heroes, i => heroes[i], looks);
        LevelScreenFeature.Screen(hud, hub, heroes, camera);
        var powers = HeroPowersRig.Build(hud, hub, heroes, i => heroes[i], looks);
        powers.Object.Add<ToiletPowers>();
        foreach (var hero in heroes) FightSides.Join(hero.Object, FightSides.Hero);
        ResultPanels.Build(hud.Transform, hub);
        if (hub.CompletePanel is { } complete) CharacterOfferPanels.Place(complete, looks[TryCharacterUnlock.LentCharacter], toiletMode: true);
        AdsFeature.Panels(hud, hub);
        var yaw = MathX.ToEuler(start.Rotation).Y;
        var places = StoryPlaces.Around(start.Position, yaw, start.Position + start.Forward * 3f + new Vector3(0f, 2.4f, 0f), room: 0.35f);
        StoryFeature.Place(hub, hud, start, places, looks[GameSettings.SelectedPlayerChar.ReadIndex(looks.Length)]);
        SoundFeature.Place(hud);

        var monsters = Monsters(room);
        ToiletOpening.Place(room, monsters, camera.Transform);
        ToiletTestTools.Place(heroes, camera.Object);
        hubObject.SetActive(true);
        var level = new ToiletLevel(hub, heroes, monsters, room, powers);
        if (scriptedOpening) ToiletShowcase.Start();
        return level;
    }

    static HeroLook[] Looks() => Array.ConvertAll(Characters, c => HeroRoster.Characters[c]);

    /// <summary>The kinds that break in: two claw-handed jesters and a brawler between them.</summary>
    public static readonly EnemyDeath.EnemyType[] Intruders = [EnemyDeath.EnemyType.Jester_Enemy, EnemyDeath.EnemyType.Mob_H2H_Enemy, EnemyDeath.EnemyType.Jester_Enemy];

    /// <summary>The intruders waiting in the corridor behind the doorway, built with the level's enemy builder; the opening's charge brings them in.</summary>
    static SceneObject Monsters(ToiletRoom room)
    {
        var group = new SceneObject("Monsters");
        group.Transform.Position = room.Doorway + new Vector3(0f, 0f, -10.5f);
        Vector3[] places = [new(-1.1f, 0f, -1.4f), new(0f, 0f, 0f), new(1.1f, 0f, -1.6f)];
        for (int i = 0; i < Intruders.Length; i++)
        {
            var enemy = EnemyBuilder.Build(Intruders[i], EnemyLooks.Of(Intruders[i]).Name + " " + (i + 1), group.Transform);
            enemy.Transform.LocalPosition = places[i];
            enemy.SetActive(true);
        }
        return group;
    }
}
