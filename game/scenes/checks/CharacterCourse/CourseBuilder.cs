using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>Static, lit boxes and the few shapes the course is made of.</summary>
internal sealed class CourseBuilder
{
    public Material Lit(Color c) => GameMaterials.Lit(c, "Course");

    /// <summary>A solid box spanning two corners, drawn in a colour.</summary>
    public SceneObject Block(string name, Vector3 min, Vector3 max, Color color)
    {
        var size = max - min;
        return Box(name, (min + max) * 0.5f, size, Quaternion.Identity, color);
    }

    public SceneObject Box(string name, Vector3 centre, Vector3 size, Quaternion rotation, Color color)
    {
        var o = Primitives.Create(PrimitiveShape.Cube, name, Lit(color));
        o.Transform.SetPositionAndRotation(centre, rotation);
        o.Transform.LocalScale = size;
        o.Add<BoxCollider>();
        return o;
    }

    /// <summary>A ramp of a width across X, rising along +Z at an angle from a foot point up to a height.</summary>
    public SceneObject Ramp(string name, Vector3 foot, float width, float angle, float height, Color color)
    {
        const float thickness = 0.5f;
        float length = height / MathF.Sin(angle * MathX.Deg2Rad);
        var rotation = MathX.Euler(-angle, 0f, 0f);
        var centre = foot + MathX.Rotate(rotation, Vector3.UnitZ) * (length * 0.5f) - MathX.Rotate(rotation, Vector3.UnitY) * (thickness * 0.5f);
        return Box(name, centre, new Vector3(width, thickness, length), rotation, color);
    }

    /// <summary>Steps rising along +Z from a corner at the foot, each <paramref name="rise"/> high and <paramref name="depth"/> deep.</summary>
    public void Stairs(string name, Vector3 foot, float width, int count, float rise, float depth, Color a, Color b)
    {
        for (int i = 0; i < count; i++)
        {
            float top = foot.Y + rise * (i + 1);
            Block($"{name} {i + 1}", new Vector3(foot.X, foot.Y - 0.5f, foot.Z + depth * i), new Vector3(foot.X + width, top, foot.Z + depth * (i + 1)), i % 2 == 0 ? a : b);
        }
    }

    /// <summary>A tree: a trunk and a round crown, solid at the trunk.</summary>
    public void Tree(Vector3 at, float scale)
    {
        var trunk = Primitives.Create(PrimitiveShape.Cylinder, "Tree", Lit(new Color(0.42f, 0.3f, 0.2f)));
        trunk.Transform.Position = at + new Vector3(0f, 1.2f * scale, 0f);
        trunk.Transform.LocalScale = new Vector3(0.35f, 1.2f, 0.35f) * scale;
        trunk.Add<CapsuleCollider>();
        var crown = Primitives.Create(PrimitiveShape.Sphere, "Crown", Lit(new Color(0.22f, 0.5f, 0.26f)));
        crown.Transform.Position = at + new Vector3(0f, 3.1f * scale, 0f);
        crown.Transform.LocalScale = new Vector3(2.4f, 2.1f, 2.4f) * scale;
    }
}
