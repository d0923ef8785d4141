using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Character;

public class FallDamageTests : CharacterTest
{
    /// <summary>The landing speed that hurts, turned into the drop that reaches it under the character's gravity.</summary>
    static float ThresholdDrop(LocomotionMotor m)
    {
        float g = MathF.Abs(PhysicsSettings.Gravity.Y * m.gravityScale);
        return m.fallMinimumVelocity * m.fallMinimumVelocity / (2f * g);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(4f)]
    [InlineData(6f)]
    [InlineData(9f)]
    public void Dropped_from_a_height_the_character_is_hurt_only_above_the_threshold(float drop)
    {
        var hero = Hero(new Vector3(0f, drop, 0f));
        var c = hero.Controller;
        int requests = 0;
        c.RagdollRequested += _ => requests++;
        Assert.True(RunUntil(() => c.IsStarted && c.isGrounded && c.Transform.Position.Y < 0.1f, 4f), "never landed");
        float lost = c.maxHealth - c.currentHealth;
        if (drop < ThresholdDrop(c))
        {
            Assert.Equal(0f, lost);
            Assert.Equal(0, requests);
        }
        else
        {
            // The fall runs from the spawn height to the ground, give or take the skin the capsule keeps.
            Assert.InRange(lost, MathX.TruncateToInt((drop - 0.1f) * c.fallDamageFactor), MathX.TruncateToInt(drop * c.fallDamageFactor));
            Assert.Equal(1, requests);
        }
    }

    public static TheoryData<float, float, float, float, bool, int> Rule => new()
    {
        // highest point, height now, vertical speed, factor, custom action, damage
        { 5f, 0f, -12f, 10f, false, 50 },
        { 5f, 0f, -10f, 10f, false, 50 },       // at the minimum speed counts
        { 5f, 0f, -9.9f, 10f, false, 0 },       // above it does not
        { 3.75f, 0f, -20f, 10f, false, 37 },    // truncated, not rounded
        { 5f, 0f, -12f, 0f, false, 0 },         // a factor of 0 switches it off
        { 5f, 0f, -12f, 10f, true, 0 },         // so does a custom action
        { 0.05f, 0f, -12f, 10f, false, 0 },     // less than a whole point
        { 1f, 2f, -12f, 10f, false, 0 },        // below the highest point: no fall
    };

    [Theory]
    [MemberData(nameof(Rule))]
    public void The_fall_damage_rule(float highest, float now, float speed, float factor, bool customAction, int damage)
    {
        var hero = Hero(new Vector3(0f, now, 0f));
        Settle();
        var c = hero.Controller;
        c.Transform.Position = new Vector3(0f, now, 0f);
        c.heightReached = highest;
        c.velocity = new Vector3(0f, speed, 0f);
        c.fallDamageFactor = factor;
        c.customAction = customAction;
        c.CheckFallDamage();
        Assert.Equal(c.maxHealth - damage, c.currentHealth);
    }

    [Fact]
    public void A_roll_spares_damage_and_the_ragdoll_while_its_options_are_on()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        int requests = 0;
        c.RagdollRequested += _ => requests++;
        c.isRolling = true;
        c.TakeDamage(new Damage(30, activeRagdoll: true));
        Assert.Equal(c.maxHealth, c.currentHealth);
        Assert.Equal(0, requests);

        c.noActiveRagdollWhileRolling = false;
        c.TakeDamage(new Damage(30, activeRagdoll: true));
        Assert.Equal(c.maxHealth, c.currentHealth);
        Assert.Equal(1, requests);

        c.noDamageWhileRolling = false;
        c.noActiveRagdollWhileRolling = true;
        c.TakeDamage(new Damage(30, activeRagdoll: true));
        Assert.Equal(c.maxHealth - 30f, c.currentHealth);
        Assert.Equal(1, requests);
    }

    [Fact]
    public void Health_at_zero_kills_once_and_locks_the_character_in_place()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        int deaths = 0;
        c.Died += () => deaths++;
        c.TakeDamage(new Damage(60));
        c.TakeDamage(new Damage(60));
        c.TakeDamage(new Damage(60));
        Assert.True(c.isDead);
        Assert.Equal(0f, c.currentHealth);
        Assert.Equal(1, deaths);
        Script.Press(KeyCode.W);
        Run(1f);
        Assert.True(hero.Object.Transform.Position.Length() < 0.1f, "a dead character walked");
    }
}
