using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using QorixToolkit;

namespace Dorsk.Game.Tests.Road;

/// <summary>
/// The scripted player's fighting: it goes for the nearest enemy standing with the left stick, strikes with the pad's
/// attack trigger when the enemy is in reach and, with enemies crowding round, uses a power by its key, as a player
/// watching the screen would.
/// </summary>
public abstract partial class RoadTest
{
    /// <summary>Seconds between two presses of the attack trigger: a little more than the strike's recast.</summary>
    const float SwingEvery = 0.5f;

    /// <summary>Metres within which the hero strikes.</summary>
    const float Reach = 2.2f;

    protected static Qorix_StateManager HeroState => Player.Get<Qorix_StateManager>() ?? throw new InvalidOperationException("the hero has no combat state");

    /// <summary>The enemies out fighting and still standing.</summary>
    protected static List<EnemyDeath> EnemiesStanding() =>
        World.FindAll<EnemyDeath>().Where(e => e.Object.ActiveInHierarchy && e.Transform.Parent is null && !e.Died && e.CurrentHealth is { currentHealth: > 0f }).ToList();

    /// <summary>Fights until <paramref name="over"/> holds: the stick closes on the nearest enemy, the trigger strikes it. Answers the strikes made.</summary>
    protected int FightUntil(Func<bool> over, float seconds, Func<string> what) =>
        FightUntil(over, seconds, what, () => EnemiesStanding().Select(e => e.Object));

    /// <summary>The power keys a player reaches for with an enemy in reach: the thunder ring, the meteor, the lance.</summary>
    static readonly (KeyCode Key, PowerKind Kind)[] NearPowers = [(KeyCode.Digit2, PowerKind.Two), (KeyCode.Digit3, PowerKind.Three), (KeyCode.Digit1, PowerKind.One)];

    /// <summary>With the nearest enemy out of the strike's reach the lance, which locks on to it, comes first.</summary>
    static readonly (KeyCode Key, PowerKind Kind)[] FarPowers = [(KeyCode.Digit1, PowerKind.One), (KeyCode.Digit3, PowerKind.Three), (KeyCode.Digit2, PowerKind.Two)];

    /// <summary>A spent power's button offers three more uses for a video: the player takes the offer and watches it.</summary>
    void RefillForAVideo((KeyCode Key, PowerKind Kind) power)
    {
        string name = power.Kind switch { PowerKind.One => "One", PowerKind.Two => "Two", _ => "Three" };
        if (!Showing($"Power {name} Dummy Button")) return;
        UntilVideoReady();
        Click($"Power {name} Dummy Button");
        string watch = $"Watch Power {(int)power.Kind + 1}";
        Until(() => Showing(watch), 2f, "the power's video offer");
        Click(watch);
        Until(() => PowerCounters.Read(power.Kind) > 0 && !Ads.IsAdShowing, 8f, $"the refill video of power {name} watched");
    }

    /// <summary>Seconds between two powers, so one has landed before the next is tried.</summary>
    const float PowerEvery = 2f;

    /// <summary>
    /// As above, against the nearest of <paramref name="targets"/> (those still standing); <paramref name="meanwhile"/>
    /// is what else the player does each frame (a power at range, say).
    /// </summary>
    protected int FightUntil(Func<bool> over, float seconds, Func<string> what, Func<IEnumerable<SceneObject>> targets, Action? meanwhile = null)
    {
        int strikes = 0;
        float nextSwing = 0f, nextPower = 0f, still = 0f, sidestep = 0f;
        var last = PlayerPosition;
        // A target the hero cannot get at (round a car, behind a wall) is left for a while for the next nearest.
        var unreachable = new Dictionary<SceneObject, float>();
        SceneObject? chased = null;
        float chasedSince = 0f, chasedBest = float.MaxValue;
        Input.ConnectPad();
        try
        {
            Until(() =>
            {
                Input.PadButton(PadButton.RightTrigger, false);
                if (over()) return true;
                meanwhile?.Invoke();
                var hero = PlayerPosition;
                float now = GameTime.RealNow;
                var enemy = targets().Where(e => !unreachable.TryGetValue(e, out float until) || until < now)
                    .OrderBy(e => Vector3.DistanceSquared(e.Transform.Position, hero)).FirstOrDefault();
                if (enemy is null)
                {
                    LetGoOfTheStick();
                    return false;
                }
                var to = Ground(enemy.Transform.Position - hero);
                float distance = to.Length();
                if (!ReferenceEquals(enemy, chased)) (chased, chasedSince, chasedBest) = (enemy, now, distance);
                if (distance < chasedBest - 0.5f) (chasedSince, chasedBest) = (now, distance);
                if (distance > Reach && now - chasedSince > 3f) unreachable[enemy] = now + 6f;
                still = distance > Reach && Vector3.Distance(hero, last) < 0.02f ? still + Frame : 0f;
                last = hero;
                if (still > 0.5f) sidestep = 0.7f;
                // Closing in at a sprint (stepping sideways round what holds the hero up); in reach only a light push,
                // which turns the hero to face the enemy.
                if (sidestep > 0f)
                {
                    sidestep -= Frame;
                    StickTowards(new Vector2(to.Y, -to.X) + to * 0.3f);
                }
                else
                {
                    StickTowards(to, distance > Reach * 0.6f ? 1f : 0.3f);
                }
                Input.PadButton(PadButton.LeftStick, distance > 4f);
                // An enemy at hand: a power with uses left, through its key; all spent, one refilled for a video.
                if (now >= nextPower && targets().Any(e => Vector3.Distance(e.Transform.Position, hero) < 5f))
                {
                    nextPower = now + PowerEvery;
                    var powers = distance > Reach ? FarPowers : NearPowers;
                    if (powers.FirstOrDefault(p => PowerCounters.Read(p.Kind) > 0) is { Key: not KeyCode.None } power) Input.Tap(power.Key);
                    else RefillForAVideo(powers[0]);
                }
                if (distance <= Reach && GameTime.RealNow >= nextSwing)
                {
                    Input.PadButton(PadButton.RightTrigger, true);
                    nextSwing = GameTime.RealNow + SwingEvery;
                    strikes++;
                }
                return false;
            }, seconds, what);
        }
        finally
        {
            Input.PadButton(PadButton.RightTrigger, false);
            Input.PadButton(PadButton.LeftStick, false);
            LetGoOfTheStick();
        }
        return strikes;
    }
}
