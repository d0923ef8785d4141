/*
 * Rolls the hero into a parked car and checks that the kick throws it upward. One test follows the
 * whole chain: the kick collider switching on and off, the hit sound, the log lines and the
 * achievement step. The other takes away the sound player and sets no achievement receiver, and
 * expects the throw to work all the same. RollTowards drives both through key presses and needs
 * the hero already standing at the car, facing it.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Hero.Cars;

public sealed class SlideKickTests : CarSceneTest
{
    sealed class Achievements : IAchievementProgress
    {
        public readonly List<(string Key, int Amount)> Added = new();

        public void AddAchievementProgress(string key, int amount) => Added.Add((key, amount));
    }

    /// <summary>The hero, facing the car, rolls into it (a roll wants the stick pushed); answers how fast the car rose.</summary>
    float RollTowards(RigidBody car)
    {
        // W pushes relative to the camera, so the camera is first brought behind the hero to make
        // forward mean towards the car.
        HeroCam.Get<Dorsk.Kits.CharacterCamera>()!.FollowBehindTarget();
        Host.Step();
        Input.Press(KeyCode.W);
        Host.Step();
        Input.Press(KeyCode.C);
        Host.Step();
        Input.Release(KeyCode.C);
        Input.Release(KeyCode.W);
        // The peak over 40 steps is kept because the car may already be falling at the last one; a
        // car that never rises answers 0.
        float rise = 0f;
        for (int i = 0; i < 40; i++)
        {
            Host.Step();
            rise = MathF.Max(rise, car.Velocity.Y);
        }
        return rise;
    }

    [Fact]
    public void Rolling_into_a_car_kicks_it_up_with_the_hit_sound_and_a_step_towards_the_slide_kick_achievement()
    {
        var achievements = new Achievements();
        Shell.AchievementProgress = achievements;
        Begin();
        var hits = MAudioManager.Instance!.hitAudioSource!;
        // With no clip set at the start, the impact clip found later must come from the kick.
        Assert.Null(hits.Clip);
        var car = ParkedCar;
        var body = car.Object.Get<RigidBody>()!;
        WalkUpTo(car, 10);
        var kick = HeroBody.Get<CarHitSlide>()!.collidertriger!;
        Assert.False(kick.ActiveSelf);
        float rise = RollTowards(body);
        Assert.True(kick.ActiveSelf);
        Assert.Equal(1, LogLines("CarFootColliderHitActive"));
        Assert.Equal(1, LogLines("TestHit - takedamage()"));
        Assert.True(rise > 2f, $"the car rose at {rise} m/s");
        Assert.Equal([(TestHit.AchievementKey, 1)], achievements.Added);
        Assert.Contains(hits.Clip!, MAudioManager.Instance.CarHitImpact);
        RunReal(2.1f);
        Assert.False(kick.ActiveSelf);
        Assert.Equal(1, LogLines("CarFootColliderHitDiActive"));
    }

    [Fact]
    public void Without_an_achievement_manager_or_sound_player_the_kick_still_throws_the_car_and_says_so_once()
    {
        Begin();
        // The player comes with the scene, so it can be taken away only after Begin.
        EngineObject.Destroy(MAudioManager.Instance!);
        var car = ParkedCar;
        var body = car.Object.Get<RigidBody>()!;
        WalkUpTo(car, 10);
        float rise = RollTowards(body);
        Assert.True(rise > 2f);
        Assert.Equal(1, LogLines("No achievement manager in this session"));
        Assert.Equal(1, LogLines("No world sound player in this session"));
    }
}
