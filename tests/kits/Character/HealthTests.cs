/*
 * Checks the health rules of the character controller: delayed recovery, a changed maximum, and
 * the events raised by damage. Each test settles a character first and then acts on its controller
 * directly.
 */
using System.Numerics;

namespace Dorsk.Kits.Tests.Character;

public class HealthTests : CharacterTest
{
    [Fact]
    public void Health_recovers_only_after_the_delay_since_the_last_damage()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        c.healthRecovery = 10f;
        c.healthRecoveryDelay = 2f;
        c.TakeDamage(new Damage(50));
        Run(1f);
        c.TakeDamage(new Damage(10));
        // The second hit restarts the delay, so two frames before it ends the health is still 100
        // - 50 - 10 = 40.
        Run(2f - 2f * Frame);
        Assert.Equal(40f, c.currentHealth);
        // Two frames finish the delay, and one second at 10 per second brings 40 to about 50.
        Run(1f + 2f * Frame);
        Assert.InRange(c.currentHealth, 49f, 51f);
        // Ten more seconds would add 100, so this also checks that recovery stops at the maximum.
        Run(10f);
        Assert.Equal(c.maxHealth, c.currentHealth);
    }

    /// <summary>
    /// Raising the maximum to 150 does not heal, and lowering it to 60 cuts the health to 60. A
    /// negative or NaN maximum is refused and leaves both values at 100.
    /// </summary>
    [Theory]
    [InlineData(150f, 100f, 150f, 100f)]
    [InlineData(60f, 100f, 60f, 60f)]
    [InlineData(-5f, 100f, 100f, 100f)]
    [InlineData(float.NaN, 100f, 100f, 100f)]
    public void A_new_maximum_health_keeps_the_health_within_it(float newMax, float health, float max, float left)
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        c.currentHealth = health;
        c.ChangeMaxHealth(newMax);
        Assert.Equal(max, c.maxHealth);
        Assert.Equal(left, c.currentHealth);
    }

    [Fact]
    public void A_damage_raises_its_events_with_the_record_and_a_ragdoll_request_only_when_asked()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        var received = new List<Damage>();
        var ragdolls = new List<Damage>();
        c.ReceivedDamage += received.Add;
        c.onActiveRagdoll.AddListener(ragdolls.Add);
        var plain = new Damage(5);
        var knock = new Damage(7, activeRagdoll: true);
        c.TakeDamage(plain);
        c.TakeDamage(knock);
        // Both hits arrive in order, but only the one with activeRagdoll set reaches the ragdoll
        // listener; the health still drops by 5 + 7 = 12.
        Assert.Equal([plain, knock], received);
        Assert.Equal([knock], ragdolls);
        Assert.Equal(c.maxHealth - 12f, c.currentHealth);
    }
}
