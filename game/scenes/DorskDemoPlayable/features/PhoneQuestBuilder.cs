using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The phone quests of a district: each a street fight at a crossing between the arena levels' ones, with its marker
/// beside it and the speed jump's place in front of the marker. The quests start hidden; the caller shows the one taken on.
/// </summary>
public static class PhoneQuestBuilder
{
    /// <summary>Arena missions' numbers for the quests' fights start here, clear of the arena levels'.</summary>
    public const int FightNumbers = 100;

    public static Transform?[] Build(CityPlan plan, Transform packs)
    {
        var start = plan.StartPoints.Count > 0 ? plan.StartPoints[0].Position : Vector3.Zero;
        var crossings = plan.Junctions.Select(j => new Vector3(j.X, plan.Settings.KerbHeight, j.Y)).OrderBy(j => Vector3.DistanceSquared(j, start)).ToList();
        var quests = new Transform?[PhoneQuestCatalogue.All.Length];
        if (crossings.Count < 3)
        {
            Log.Warning("PhoneQuestBuilder: the city has too few crossings for the phone quests; no quest will call");
            return [];
        }
        for (int i = 0; i < quests.Length; i++)
        {
            // Spread over the crossings, leaving the nearest and the farthest to the arena levels.
            var arena = crossings[1 + (i + 1) * (crossings.Count - 2) / (quests.Length + 1)];
            quests[i] = Quest(PhoneQuestCatalogue.All[i], i, arena, packs).Transform;
        }
        return quests;
    }

    static SceneObject Quest(PhoneQuestInfo info, int index, Vector3 arena, Transform packs)
    {
        var obj = new SceneObject("Quest " + (index + 1), packs);
        obj.SetActive(false);
        var quest = obj.Add<LevelFightManager>();
        quest.Mission = info.Text;
        quest.RewardCoins = info.RewardCoins;
        var markerAt = arena + new Vector3(5f, 0f, 5f);
        var fight = ArenaMissionBuilder.Build(info.Fight, FightNumbers + index, arena, markerAt, obj.Transform);
        fight.isCallMethod = true;
        fight.Object.SetActive(true);
        var place = new SceneObject("Goto Location", obj.Transform);
        place.Transform.SetPositionAndRotation(markerAt + new Vector3(-3.5f, 0.1f, -3.5f), MathX.Euler(0f, 45f, 0f));
        quest.GotoLocation = place.Transform;
        return obj;
    }
}
