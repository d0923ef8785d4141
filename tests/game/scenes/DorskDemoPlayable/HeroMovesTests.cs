/*
 * Exercises the hero's landing roll, chained jumps, swimming and collisions in the open world.
 * Each test starts a level, brings the hero into position through Place or by moving its
 * transform, then taps or holds keys while stepping the host. RunUntil waits for a state with a
 * time limit, and listeners on the actions record what happened in between. Keys that are pressed
 * stay down until released, so each Press has its Release.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Tests.Heroes;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Scenes;

/// <summary>The hero's moves in the open world, driven by scripted keys as a player would.</summary>
public class HeroMovesTests : GameplaySceneTest
{
    rxThirdPersonController Hero => (rxThirdPersonController)HeroCharacter;

    void Frames(int count) => Host.Run(count);

    bool RunUntil(Func<bool> done, float seconds)
    {
        // Counts 60 steps to the second, so 3 seconds allow 180. The condition is tested before
        // each step and once more after the last, so a state reached on the final step still
        // counts.
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }

    /// <summary>Puts the hero at a point facing along <paramref name="facing"/>, with the camera behind it.</summary>
    void Place(Vector3 at, Vector3 facing)
    {
        // The mark only lends its position and rotation to SetPos. The camera is moved after the
        // hero, since it takes its place from where the hero now stands, and two frames let both
        // settle.
        var mark = new SceneObject("Mark");
        mark.Transform.SetPositionAndRotation(at, MathX.LookRotation(facing));
        Hub.SetPos(mark.Transform);
        Hub.ThirdPersonCam!.Get<CharacterCamera>()!.FollowBehindTarget();
        Frames(2);
    }

    [Fact]
    public void A_fall_onto_the_street_ends_in_a_roll_that_spends_its_stamina_and_takes_no_damage()
    {
        SkipTutorial();
        StartLevel(5);
        var c = Hero;
        var roll = c.dorskLandingRoll!;
        float staminaAtStart = -1f, staminaBefore = -1f;
        roll.OnStartAction.AddListener(() => staminaAtStart = c.currentStamina);
        var street = HeroPosition;
        Player.Transform.Position = street + new Vector3(0f, 7f, 0f);
        Host.Step();
        Assert.True(RunUntil(() =>
        {
            // Overwritten on each check until the roll begins, so it ends as the last stamina
            // before the cost. The listener above takes the value at the start of the roll, and
            // the two must differ by roll.stamina.
            if (!roll.isOnAction) staminaBefore = c.currentStamina;
            return roll.isOnAction;
        }, 3f), "the fall never rolled");
        // The roll has to begin while the hero is still above the ground but already within the
        // roll's reach of it.
        Assert.InRange(c.groundDistance, c.groundMinDistance, roll.maxActionGroundDistance);
        Assert.Equal(staminaBefore - roll.stamina, staminaAtStart, 0.01f);
        Assert.True(RunUntil(() => c.isGrounded, 2f));
        Assert.True(RunUntil(() => !roll.isOnAction, 2f), "the roll never finished");
        Assert.Equal(c.maxHealth, c.currentHealth);
        Assert.Equal(HeroState.currentMaxHealth, HeroState.currentHealth);
    }

    [Fact]
    public void Three_jumps_chain_in_the_air_and_a_fourth_is_refused()
    {
        SkipTutorial();
        StartLevel(5);
        var jump = Hero.dorskMultiJump!;
        // The refused jump is recognised by its log line below, which is looked for with debug
        // mode on.
        jump.debugMode = true;
        var made = new List<int>();
        jump.OnMultiJump.AddListener(made.Add);
        for (int press = 0; press < 4; press++)
        {
            Input.Tap(KeyCode.Space);
            // The first jump gets longer to leave the ground. All four presses then fit into one
            // flight of 15 + 8 + 8 + 8 = 39 frames.
            Frames(press == 0 ? 15 : 8);
        }
        Assert.Equal([0, 1, 2], made);
        // Still airborne, so the fourth press was refused for the count and not because the hero
        // had landed.
        Assert.False(Hero.isGrounded);
        Assert.Equal(1, LogLines("[Dorsk-MultiJump] MultiJump count exceeded"));
        Assert.True(RunUntil(() => Hero.isGrounded, 3f));
    }

    [Fact]
    public void A_jump_into_the_harbour_swims_and_lets_go_of_the_rope()
    {
        SkipTutorial();
        StartLevel(3);
        var rope = Player.Add<TestRope>();
        Frames(2);
        Hero.dorskGrapplingRope = rope;
        // Set by hand and confirmed through the hero, so the checks at the end show that it was
        // cleared on the way into the water.
        rope.isOnAction = true;
        Assert.True(Hero.IsGrapplingRopeOnAction);
        var front = DorskDemoPlayable.PlanFor(small: true).Waterfront;
        Place(new Vector3(front.Promenade.Centre.X, 0.2f, front.Promenade.MaxZ - 1.2f), Vector3.UnitZ);
        Input.Press(KeyCode.W);
        Frames(8);
        Input.Tap(KeyCode.Space);
        var swim = Hero.vdorskSwimming!;
        bool swam = RunUntil(() => swim.isSwimming, 4f);
        Input.Release(KeyCode.W);
        Assert.True(swam, $"the hero stands at {HeroPosition}");
        Assert.False(rope.isOnAction, "the rope held on in the water");
        Assert.False(Hero.IsGrapplingRopeOnAction);
    }

    [Fact]
    public void A_street_light_the_running_hero_runs_into_tips_over()
    {
        SkipTutorial();
        // The lights are pooled copies their points take once the stash shows their sector, a second in.
        StartLevel(80);
        var district = Hub.GameEnvMap!;
        var points = district.Transform.FindChild("Street Lights")!;
        SceneObject? pole = null;
        // Takes the first point that already holds a light; points without one are passed over.
        for (int i = 0; i < points.ChildCount && pole is null; i++) pole = points.GetChild(i).Object.Get<ObjectRespawner>()?.controlledObject;
        Assert.NotNull(pole);
        var body = pole.Get<RigidBody>()!;
        Assert.True(body.IsKinematic);
        var at = pole.Transform.Position;
        // Flattened to the ground plane, so the hero stands 4 units from the pole at its height
        // and faces back towards it along -away.
        var away = -pole.Transform.Forward with { Y = 0f };
        Place(at + Vector3.Normalize(away) * 4f, -away);
        Input.Press(KeyCode.W);
        Input.Press(KeyCode.LeftShift);
        Frames(90);
        Input.Release(KeyCode.W);
        Input.Release(KeyCode.LeftShift);
        // The keys are up by now; these frames give the struck light time to fall.
        Frames(120);
        Assert.False(body.IsKinematic, "the light never came loose");
        // An upright pole gives 0 degrees and one lying flat 90, so 30 is clearly past a wobble.
        float tilt = MathX.Angle(pole.Transform.Up, Vector3.UnitY);
        Assert.True(tilt > 30f, $"the light leans only {tilt} degrees");
    }
}
