using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Kits.Tests.Character;

/// <summary>A headless runtime with scripted input, flat ground and helpers to build a small course and a character on it.</summary>
public abstract class CharacterTest : KitTest
{
    protected CharacterTest()
    {
        Script = new ScriptedInput(Host.Runtime);
        Ground = Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));
    }

    protected ScriptedInput Script { get; }

    protected SceneObject Ground { get; }

    /// <summary>A static box collider of a size, centred at a point, optionally turned.</summary>
    protected static SceneObject Box(string name, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var o = new SceneObject(name);
        o.Transform.SetPositionAndRotation(centre, rotation ?? Quaternion.Identity);
        o.Transform.LocalScale = size;
        o.Add<BoxCollider>();
        return o;
    }

    /// <summary>A ramp rising along +Z at an angle from its foot at <paramref name="footZ"/>, up to a height.</summary>
    protected static SceneObject Ramp(float angle, float footZ, float height, float width = 4f)
    {
        float length = height / MathF.Sin(angle * MathX.Deg2Rad);
        const float thickness = 0.4f;
        var rotation = MathX.Euler(-angle, 0f, 0f);
        var up = MathX.Rotate(rotation, Vector3.UnitY);
        var along = MathX.Rotate(rotation, Vector3.UnitZ);
        var centre = new Vector3(0f, 0f, footZ) + along * (length * 0.5f) - up * (thickness * 0.5f);
        return Box($"Ramp {angle}", centre, new Vector3(width, thickness, length), rotation);
    }

    /// <summary>Steps rising along +Z from <paramref name="startZ"/>, each <paramref name="rise"/> high and <paramref name="depth"/> deep.</summary>
    protected static void Stairs(int count, float startZ, float rise, float depth, float width = 3f)
    {
        for (int i = 0; i < count; i++)
        {
            float top = rise * (i + 1);
            Box($"Step {i}", new Vector3(0f, top * 0.5f, startZ + depth * (i + 0.5f)), new Vector3(width, top, depth));
        }
    }

    /// <summary>Water: a trigger tagged "Water" hanging below its surface point, which is the water level.</summary>
    protected static SceneObject Water(Vector3 surface, Vector3 size) => TestScenery.Water(surface, size);

    protected CharacterParts<LocomotionController> Hero(Vector3 at, float yaw = 0f) =>
        CharacterSetup.Build<LocomotionController>("Hero", at, MathX.Euler(0f, yaw, 0f));

    /// <summary>Lets the character settle on the ground and its actions find their neighbours.</summary>
    protected void Settle() => Run(0.25f);

    /// <summary>Runs frames until the condition holds or the time is up; true when it held.</summary>
    protected bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    protected void Tap(KeyCode key)
    {
        Script.Tap(key);
        Step();
    }
}
