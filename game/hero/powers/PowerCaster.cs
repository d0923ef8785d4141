using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Heroes;

/// <summary>
/// Makes each counted power happen: the hero the level controls casts the power's ability (the balloon and the bubble
/// aimed at the enemy they lift), power 1 starts the lock-on grapple, and the button's cool-down shade starts to sweep.
/// </summary>
public sealed class PowerCaster : Behaviour
{
    /// <summary>The power handler and the lock-on grapple; those on the same object when not set.</summary>
    public PowersHandler? powers;
    public PlayerPowerUps? powerUps;
    /// <summary>The cool-down of each power's button, by <see cref="PowerKind"/>.</summary>
    public AbilityCoolDownTimer?[] cooldowns = new AbilityCoolDownTimer?[PowerCounters.All.Length];

    WarnOnce _noHero;

    protected override void OnEnabled()
    {
        if (!powers) powers = Object.Get<PowersHandler>();
        if (!powerUps) powerUps = Object.Get<PlayerPowerUps>();
        if (powers) powers!.Used += Cast;
    }

    protected override void OnDisabled()
    {
        if (powers) powers!.Used -= Cast;
    }

    void Cast(PowerKind kind)
    {
        if (kind is not PowerKind.FireFlame && cooldowns[(int)kind] is { } cooldown && cooldown && cooldown.Fill)
        {
            cooldown.Fill!.SetActive(false);
            cooldown.Fill.SetActive(true);
        }
        if (kind == PowerKind.One && powerUps) powerUps!.PlayPower(1);
        if (GameLoader.instance is not { PlayerObject: { } hero } || !hero || hero.Get<Qorix_Controller>() is not { } combat)
        {
            _noHero.Warning("PowerCaster: the level controls no hero with a combat controller; the power is counted but not cast");
            return;
        }
        if (kind is PowerKind.Baloon or PowerKind.Bubble && powers!.Enemy is { } enemy && enemy) combat.SetTarget(enemy, false, true, true);
        combat.ForceAbilityActivation(PowerAbilities.IdOf(kind));
    }
}
