using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using QorixToolkit;

namespace Dorsk.Game.Tests.Road;

/// <summary>
/// The scripted player's rampage: strikes on the civilians and the policemen round the hero, the numbered powers by
/// their keys (the lance at a policeman in range, the ring and the meteor at anyone near), and a power's video refill
/// once its uses are spent.
/// </summary>
public abstract partial class RoadTest
{
    /// <summary>Metres within which the player throws the lance at a policeman.</summary>
    const float LanceRange = 14f;

    protected static PoliceWantedLevelController Wanted => PoliceWantedLevelController.instance ?? throw new InvalidOperationException("the level has no wanted level");

    /// <summary>The stars lit on the police interface.</summary>
    protected static int StarsLit => WantedStars.Lit(Wanted.progressConfigurations, Wanted.currentProgress);

    static IEnumerable<SceneObject> Policemen() =>
        Wanted.currentPoliceAgents.Where(a => a is { ActiveInHierarchy: true } && Standing(a)).Select(a => a!);

    static bool Standing(SceneObject o) => o.Get<Qorix_StateManager>() is { currentHealth: > 0f };

    /// <summary>The civilians and policemen on foot within sight of the hero.</summary>
    static IEnumerable<SceneObject> Bystanders()
    {
        var hero = PlayerPosition;
        return World.FindAll<PedestrianController>().Select(p => p.Object).Concat(Policemen())
            .Where(o => o.ActiveInHierarchy && Standing(o) && Vector3.Distance(o.Transform.Position, hero) < 30f);
    }

    /// <summary>The numbered powers a player throws in a rampage: the lance at a policeman in range, the ring and the meteor at anyone near.</summary>
    static readonly (KeyCode Key, PowerKind Kind, string Name, float Range, bool PoliceOnly)[] RampagePowers =
    [
        (KeyCode.Digit1, PowerKind.One, "One", LanceRange, true),
        (KeyCode.Digit2, PowerKind.Two, "Two", 5f, false),
        (KeyCode.Digit3, PowerKind.Three, "Three", 10f, false),
    ];

    /// <summary>Fights the crowd and the police until <paramref name="stars"/> stars are lit (or the hero is down); answers the strikes made.</summary>
    protected int RampageUntilStars(int stars, float seconds)
    {
        float next = 0f;
        void Powers()
        {
            if (GameTime.RealNow < next || PowersHandler.Instance is not { } handler) return;
            var hero = PlayerPosition;
            foreach (var p in RampagePowers)
            {
                var near = p.PoliceOnly ? Policemen() : Bystanders();
                if (!near.Any(o => Vector3.Distance(o.Transform.Position, hero) < p.Range)) continue;
                if (PowerCounters.Read(p.Kind) > 0 && !handler.IsLocked(p.Kind))
                {
                    Input.Tap(p.Key);
                    next = GameTime.RealNow + 0.6f;
                    return;
                }
                // Spent: its button offers a video for three more.
                if (PowerCounters.Read(p.Kind) > 0 || !Showing($"Power {p.Name} Dummy Button")) continue;
                UntilVideoReady();
                Click($"Power {p.Name} Dummy Button");
                string watch = $"Watch Power {(int)p.Kind + 1}";
                Until(() => Showing(watch), 2f, "the power's video offer");
                Click(watch);
                Until(() => PowerCounters.Read(p.Kind) > 0 && !Ads.IsAdShowing, 8f, $"power {p.Name}'s refill video watched");
                next = GameTime.RealNow + 0.3f;
                return;
            }
        }
        return FightUntil(() => StarsLit >= stars || !Player.ActiveInHierarchy || Hub.playerDeathPanel!.ActiveSelf, seconds,
            () => $"{stars} stars (the meter at {Wanted.currentProgress:F2}, the hero at {HeroState.currentHealth})", Bystanders, Powers);
    }
}
