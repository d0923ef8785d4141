using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Bench.Rendering;

/// <summary>
/// The benchmark's scene: a field of static boxes and groups of boxes that sway like rigs. It can be built as
/// engine objects or only computed as matrices, with the same poses either way.
/// </summary>
internal static class BoxField
{
    public const int StaticBoxes = 2000;
    public const int Groups = 50;
    public const int BoxesPerGroup = 16;
    public const int Total = StaticBoxes + Groups * BoxesPerGroup;

    public static Vector3 StaticPosition(int i) => new((i % 50 - 25) * 2.2f, 0.5f + (i / 50 % 3) * 1.1f, (i / 150) * 2.2f + 6f);

    public static Vector3 GroupPosition(int g) => new((g % 10 - 5) * 5f, 3.5f, (g / 10) * 5f + 10f);

    /// <summary>A group member's place under its group, like a limb under a body.</summary>
    public static Vector3 MemberOffset(int k) => new((k % 4 - 1.5f) * 0.6f, (k / 4) * 0.6f, 0f);

    public static Vector3 MemberScale(int k) => new(0.4f, 0.5f + (k % 3) * 0.1f, 0.4f);

    public static Quaternion GroupSway(int g, float time) => MathX.Euler(0f, time * 40f + g * 7f, MathF.Sin(time * 2f + g) * 15f);

    public static Matrix4x4 StaticMatrix(int i) => Matrix4x4.CreateTranslation(StaticPosition(i));

    public static Matrix4x4 MemberMatrix(int g, int k, float time) =>
        Matrix4x4.CreateScale(MemberScale(k)) * Matrix4x4.CreateTranslation(MemberOffset(k)) *
        Matrix4x4.CreateFromQuaternion(GroupSway(g, time)) * Matrix4x4.CreateTranslation(GroupPosition(g));

    /// <summary>Builds the field as objects drawn by one shared material, each box with a colour override of its own.</summary>
    public static List<Transform> Build()
    {
        var material = new Material(Shader.Find(ShaderLibrary.Lit), "Bench boxes");
        for (int i = 0; i < StaticBoxes; i++)
        {
            var o = Primitives.Create(PrimitiveShape.Cube, "Box", material);
            o.Transform.Position = StaticPosition(i);
            Tint(o, i);
        }
        var groups = new List<Transform>();
        for (int g = 0; g < Groups; g++)
        {
            var root = new SceneObject("Group");
            root.Transform.Position = GroupPosition(g);
            for (int k = 0; k < BoxesPerGroup; k++)
            {
                var limb = Primitives.Create(PrimitiveShape.Cube, root.Transform, MemberOffset(k), MemberScale(k), material, "Limb");
                Tint(limb, g * BoxesPerGroup + k);
            }
            groups.Add(root.Transform);
        }
        return groups;
    }

    public static void Sway(List<Transform> groups, float time)
    {
        for (int g = 0; g < groups.Count; g++) groups[g].Rotation = GroupSway(g, time);
    }

    static void Tint(SceneObject o, int i) =>
        o.Get<MeshRenderer>()!.Overrides.SetColor(ShaderProperty.Color, new Color(0.4f + (i % 5) * 0.12f, 0.5f, 0.9f - (i % 7) * 0.08f));
}
