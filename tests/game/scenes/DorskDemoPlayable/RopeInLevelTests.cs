/*
 * Drives the rope and the hook through whole throws, in a gameplay level and in two prepared
 * views. The first class skips the tutorial, starts level 3, places the hero or the camera and
 * then taps T for the rope or Y for the hook. The second builds a scripted view and taps nothing,
 * so what happens there comes from the view itself. Both advance the world by stepping the host
 * and read states, crosshair and height between steps, which makes the order of place, refresh,
 * tap and step part of the tests.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Heroes;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Kits;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Scenes;

/// <summary>The rope and the hook in the open world, on the city's own buildings and hook points.</summary>
public class RopeInLevelTests : GameplaySceneTest
{
    rxThirdPersonController Hero => (rxThirdPersonController)HeroCharacter;

    /// <summary>
    /// Steps the host until the condition holds, for at most 60 steps per second asked: 2f allows
    /// 120. The condition is tried before each step and once more after the last, so one already
    /// true costs no step and one that turns true on the final step still counts.
    /// </summary>
    bool RunUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }

    /// <summary>
    /// Looked up afresh at each use and throws when the world holds none, so it can be read only
    /// once a level has started.
    /// </summary>
    HookAnchorPool Pool => World.FindFirst<HookAnchorPool>() ?? throw new InvalidOperationException("no anchor pool");

    [Fact]
    public void The_anchors_follow_the_hero_taking_the_nearest_hook_points_of_the_plan()
    {
        SkipTutorial();
        StartLevel(3);
        var pool = Pool;
        Assert.Same(Hero.dorskGrapplingHook, Player.Get<rxGrapplingHook>());
        Assert.Equal(pool.anchors.Count, Hero.dorskGrapplingHook!.grapplingHookTargetList.Count);
        // The first hop is zero, so the second pass still measures its 60 and 40 from where the
        // hero started.
        foreach (var hop in new[] { Vector3.Zero, new Vector3(60f, 0f, 40f) })
        {
            var at = HeroPosition + hop;
            Player.Transform.Position = at;
            pool.Refresh(at);
            var near = new List<HookAnchor>();
            pool.plan!.AnchorsNear(at, HookAnchorPool.Reach, near);
            var shown = pool.anchors.Where(a => a.Object.ActiveSelf).Select(a => a.Transform.Position).ToList();
            // The pool is the upper limit: with 3 points in reach and 8 anchors 3 are shown, with
            // 12 in reach 8 are.
            Assert.Equal(Math.Min(near.Count, pool.anchors.Count), shown.Count);
            Assert.All(shown, p => Assert.Contains(near, n => n.Position == p));
            var nearest = near.OrderBy(n => Vector3.DistanceSquared(n.Position, at)).Take(shown.Count).Select(n => n.Position);
            // Which anchor holds which point does not matter, so both lists are sorted by X, Z and
            // Y before they are compared. The sort by distance above only picks which points
            // belong in the set.
            Assert.Equal(nearest.OrderBy(p => p.X).ThenBy(p => p.Z).ThenBy(p => p.Y), shown.OrderBy(p => p.X).ThenBy(p => p.Z).ThenBy(p => p.Y));
        }
    }

    [Fact]
    public void An_aim_at_nothing_in_reach_shows_the_red_ring_a_moment_and_throws_nothing()
    {
        SkipTutorial();
        StartLevel(3);
        // The turn is passed as degrees divided by the camera's sensitivity, so that changing the
        // sensitivity does not change the angle asked for.
        var camera = Hub.ThirdPersonCam!.Get<CharacterCamera>()!;
        // Straight up at the sky.
        camera.RotateCamera(0f, 90f / camera.verticalSensitivity);
        Host.Run(2);
        var crosshair = World.FindFirst<rxScreenCrosshair>()!;
        var rope = Hero.dorskGrapplingRope!;
        Input.Tap(KeyCode.T);
        Host.Step();
        Assert.Equal(rxGrapplingRope.GrapplingRopeStateType.None, rope.GrapplingRopeState);
        Assert.True(crosshair.aimTarget!.Object.ActiveSelf && crosshair.invalidTarget!.ActiveSelf && !crosshair.validTarget!.ActiveSelf);
        // The ring has to outlast the tap and then go by itself, so the wait is its shown time
        // plus a margin of 0.2 seconds.
        RunReal(RopeHud.NoTargetShown + 0.2f);
        Assert.False(crosshair.aimTarget.Object.ActiveSelf);
        Assert.Equal(0, rope.springRope!.PointCount);
    }

    [Fact]
    public void From_the_street_the_hook_catches_a_roof_corner_and_lands_the_hero_on_the_roof()
    {
        SkipTutorial();
        StartLevel(3);
        var plan = Pool.plan!;
        // A plan without a suitable roof gives null, and throwing here names that cause instead of
        // failing later on a missing anchor.
        var (anchor, stand) = ScriptedView.BelowRoofCorner(plan) ?? throw new InvalidOperationException("the small city has no roof to hook");
        var mark = new SceneObject("Mark");
        var towards = anchor.Position - stand;
        // The height is taken out of the direction, so the hero faces the corner but stays upright
        // instead of tilting up at the roof.
        mark.Transform.SetPositionAndRotation(stand, MathX.LookRotation(towards with { Y = 0f }));
        Hub.SetPos(mark.Transform);
        var camera = Hub.ThirdPersonCam!.Get<CharacterCamera>()!;
        // This comes before the turn because the turn is worked out from the pitch the camera has
        // at that moment: at a pitch of 10 it asks for 40 degrees.
        camera.FollowBehindTarget();
        // Looking up at the roof's corner.
        camera.RotateCamera(0f, (camera.Pitch + 30f) / camera.verticalSensitivity);
        // The hero has just been moved, so the anchors are laid out around the new place before
        // the hook is asked for a target.
        Pool.Refresh(stand);
        var hook = Hero.dorskGrapplingHook!;
        Assert.True(RunUntil(() => hook.OfferedTarget is not null, 2f), $"no anchor offered from {stand} below {anchor.Position}");
        float roof = plan.Buildings[anchor.Building].Height;
        Input.Tap(KeyCode.Y);
        Host.Step();
        Assert.Equal(rxGrapplingHook.GrapplingHookStateType.Throw, hook.GrapplingHookState);
        Assert.True(RunUntil(() => hook.GrapplingHookState == rxGrapplingHook.GrapplingHookStateType.None, 8f), $"still {hook.GrapplingHookState}");
        // The hook's state can return to None before the feet touch the roof, so landing gets a
        // wait of its own.
        Assert.True(RunUntil(() => Hero.isGrounded, 3f));
        // For a roof at height 20 the hero has to stand between 19.8 and 21, which rules out both
        // hanging at the edge and falling back to the street.
        Assert.InRange(HeroPosition.Y, roof - 0.2f, roof + 1f);
    }
}

/// <summary>The rope's set view: the picture CI takes of a pull in flight shows one.</summary>
public sealed class RopeViewTests : HeadlessTest
{
    [Fact]
    public void The_rope_view_throws_the_rope_at_a_wall_and_pulls_the_hero_up_it()
    {
        GameSettings.IsTutorial.Write(1);
        DorskDemoPlayable.Build(smallCity: true, view: ScriptedView.Rope);
        Host.Run(5);
        var hero = GameLoader.instance!.PlayerObject!;
        var rope = hero.Get<rxGrapplingRope>()!;
        float start = hero.Transform.Position.Y, highest = start;
        var seen = new List<rxGrapplingRope.GrapplingRopeStateType>();
        var crosshair = World.FindFirst<rxScreenCrosshair>()!;
        bool followed = false;
        for (int i = 0; i < 160; i++)
        {
            if (rope.GrapplingRopeState == rxGrapplingRope.GrapplingRopeStateType.Aiming && crosshair.IsAimActive)
            {
                // The ring sits where the aim point falls on the screen, in the crosshair's own units.
                var viewport = Camera.Main!.WorldToViewport(rope.aimPosition);
                var size = crosshair.Object.Get<UiRect>()!.Size;
                // Viewport coordinates run from 0 to 1 with the middle at 0.5, while the ring's
                // offset counts from the middle. At X 0.75 on a crosshair 800 wide the ring
                // belongs at 200.
                var want = new Vector2((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y);
                Assert.True(Vector2.Distance(want, crosshair.aimTarget!.Offset) < 1f, $"the ring is at {crosshair.aimTarget.Offset}, the aim at {want}");
                Assert.True(crosshair.aimTarget.Object.ActiveSelf && crosshair.validTarget!.ActiveSelf);
                followed = true;
            }
            // A state is added only when it differs from the last one, so the list holds the
            // changes in order rather than 160 entries.
            if (seen.Count == 0 || seen[^1] != rope.GrapplingRopeState) seen.Add(rope.GrapplingRopeState);
            highest = MathF.Max(highest, hero.Transform.Position.Y);
            // Five frames ran before the loop, so pass 75 looks at the world after 80 frames in
            // all. The step comes at the end of the pass, which keeps this count exact.
            if (i == 80 - 5)
            {
                Assert.True(rope.isOnMoveAction && rope.springRope!.PointCount > 100, "no rope in flight at the picture's frame");
                Assert.True(GameLoader.instance.onRopeMoving, "the hub does not know the hero is on the rope");
            }
            Host.Step();
        }
        Assert.Contains(rxGrapplingRope.GrapplingRopeStateType.GrapplingMove, seen);
        Assert.True(followed, "the crosshair never showed the aim");
        Assert.False(crosshair.IsAimActive || crosshair.aimTarget!.Object.ActiveSelf);
        Assert.Equal(rxGrapplingRope.GrapplingRopeStateType.None, rope.GrapplingRopeState);
        Assert.False(GameLoader.instance.onRopeMoving);
        Assert.True(highest > start + 3f, $"the hero rose only to {highest}");
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_hook_view_hooks_onto_a_roof_corner_from_the_street_and_lands_the_hero_on_the_roof()
    {
        GameSettings.IsTutorial.Write(1);
        DorskDemoPlayable.Build(smallCity: true, view: ScriptedView.Hook);
        // The plan is asked for separately with the same small size as the city built above. Its
        // roof heights are the measure for the landing, so the two sizes have to agree.
        var plan = DorskDemoPlayable.PlanFor(small: true);
        var (anchor, _) = ScriptedView.BelowRoofCorner(plan)!.Value;
        Host.Run(5);
        var hero = GameLoader.instance!.PlayerObject!;
        var hook = hero.Get<rxGrapplingHook>()!;
        bool flew = false;
        for (int i = 0; i < 360; i++)
        {
            // The flag is gathered over the whole run because the flight is over by the end, when
            // the hook must be back at None.
            flew |= hook.isOnMoveAction;
            Host.Step();
        }
        Assert.True(flew, "the hook never flew");
        Assert.Equal(rxGrapplingHook.GrapplingHookStateType.None, hook.GrapplingHookState);
        Assert.InRange(hero.Transform.Position.Y, plan.Buildings[anchor.Building].Height - 0.2f, plan.Buildings[anchor.Building].Height + 1f);
        Assert.Empty(Host.Capture.Errors);
    }
}
