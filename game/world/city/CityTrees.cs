/*
 * Builds a tree as one parent object placed at its foot, with trunk and crown as children set by
 * local offsets, so moving the parent moves the whole tree.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.City;

/// <summary>A park tree: a trunk and a round crown, drawn with the shared materials so every tree batches together.</summary>
internal static class CityTrees
{
    static readonly Color Bark = new(0.36f, 0.25f, 0.17f);
    static readonly Color Leaves = new(0.22f, 0.43f, 0.2f);

    public static void Plant(SceneObject root, Vector3 foot)
    {
        var tree = new SceneObject("Tree", root.Transform);
        tree.Transform.Position = foot;
        var trunk = Primitives.Create(PrimitiveShape.Cylinder, "Trunk", GameMaterials.Lit(Bark, "Bark"), tree.Transform);
        // Heights count from the foot: with the foot at y 0.15, the trunk's middle lies at 1.55
        // and the crown's at 3.75.
        trunk.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        trunk.Transform.LocalScale = new Vector3(0.35f, 1.4f, 0.35f);
        // The collider goes on the trunk alone; this method adds none to the crown.
        trunk.Add<CapsuleCollider>();
        var crown = Primitives.Create(PrimitiveShape.Sphere, "Crown", GameMaterials.Lit(Leaves, "Leaves"), tree.Transform);
        crown.Transform.LocalPosition = new Vector3(0f, 3.6f, 0f);
        crown.Transform.LocalScale = new Vector3(3.2f, 2.8f, 3.2f);
    }
}
