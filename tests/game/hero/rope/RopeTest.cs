using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>A hero with its camera on the flat floor, facing +z, and walls and anchors to put before it.</summary>
public abstract class RopeTest : HeroTest
{
    protected HeroBody Body = null!;
    protected CharacterCamera Camera = null!;

    protected rxThirdPersonController C => Body.Character;

    /// <summary>The hero (with the given stand-in parts) and the camera behind it, looking level ahead.</summary>
    protected HeroBody RopeHero(Action<SceneObject>? before = null)
    {
        Body = HeroBuilder.Build("Hero", 0, Vector3.Zero, Quaternion.Identity, GameMaterials.Lit(Color.Red, "Test Suit"));
        before?.Invoke(Body.Object);
        // The camera stands before the hero's first frame, as in a level, so the actions find it.
        Camera = HeroBuilder.BuildCamera(Body);
        Body.Object.SetActive(true);
        Frames(3);
        // Level: the camera's ray runs straight ahead at its own height.
        Camera.RotateCamera(0f, Camera.Pitch / Camera.verticalSensitivity);
        Frames(2);
        return Body;
    }

    /// <summary>A wall across the way ahead, its near face at <paramref name="nearZ"/>.</summary>
    protected static SceneObject Wall(float nearZ, float height = 12f)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, height * 0.5f, nearZ + 0.5f);
        wall.Transform.LocalScale = new Vector3(30f, height, 1f);
        wall.Add<BoxCollider>();
        return wall;
    }

    protected int LogLines(string containing) => Host.Capture.Texts.Count(t => t.Contains(containing, StringComparison.Ordinal));

    /// <summary>Runs until the condition holds or the time is up.</summary>
    protected bool Until(Func<bool> done, float seconds) => RunUntil(done, seconds);
}
