/*
 * Builds the city with a named view and checks where the hero stands, then does it again with a
 * name that is not known, which has to be reported in the log.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Scenes;

/// <summary>The set views pictures of the full city are taken from.</summary>
public sealed class ScriptedViewTests : HeadlessTest
{
    [Fact]
    public void The_rooftop_view_stands_the_hero_on_a_downtown_roof_and_an_unknown_view_plays_as_usual()
    {
        GameSettings.IsTutorial.Write(1);
        DorskDemoPlayable.Build(view: ScriptedView.Rooftop);
        Host.Run(60);
        var hero = GameLoader.instance!.PlayerObject!.Transform.Position;
        Assert.InRange(hero.Y, 70f, 122f);
        // The ray starts one unit above the hero and is two long, so it finds a roof at most one
        // unit below the hero's position.
        Assert.True(PhysicsQuery.CastRay(hero + System.Numerics.Vector3.UnitY, -System.Numerics.Vector3.UnitY, out var roof, 2f), $"nothing under the hero at {hero}");
        Assert.Contains("Building Colliders", roof.Object.Name, StringComparison.Ordinal);
        Assert.Empty(Host.Capture.Errors);

        // A second host gives the unknown view a log of its own, and the first host's errors have
        // been checked by then.
        using var other = new HeadlessHost();
        GameSettings.IsTutorial.Write(1);
        DorskDemoPlayable.Build(smallCity: true, view: "moon");
        other.Run(3);
        Assert.Contains(other.Capture.Texts, t => t.StartsWith("The city has no such view", StringComparison.Ordinal));
    }
}
