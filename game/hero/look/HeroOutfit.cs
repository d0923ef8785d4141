/*
 * Builds a hero's gear out of primitive shapes hung on the bones of its rig. DressLevel goes body
 * by body, has Dress make the gear of each character that body plays, and stores the pieces with
 * their owners' indices in the body's HeroOutfits, whose Wear later picks what is visible. Dress
 * can also be called alone for a figure with a single hero, where the gear simply stays on. Piece
 * does the placing for both, in the bone's local space.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The gear that sets a hero apart from the other hero on its model: Kade's mask band and spiky hair, Nyra's circlet,
/// belt and wrist bands, Bram's crested helmet, shoulder armour and chest plate, Isla's hood and cape. The pieces
/// hang on the rig's bones (so they move with it) and come back for the caller to show and hide.
/// </summary>
public static class HeroOutfit
{
    /// <summary>
    /// Dresses a level's hero bodies: each character's gear on the body that plays it (<paramref name="bodyOf"/>, by the
    /// level's character index), and on each body the switch that shows the played character's gear and height.
    /// </summary>
    public static void DressLevel(IReadOnlyList<HeroBody> bodies, Func<int, HeroBody> bodyOf, IReadOnlyList<HeroLook> looks)
    {
        // Indexed by character, not by body: one array is shared by all the bodies, and
        // HeroOutfits.Wear looks up the selected character's index in it.
        var scales = new float[looks.Count];
        for (int c = 0; c < looks.Count; c++) scales[c] = looks[c].Scale;
        foreach (var body in bodies)
        {
            // Parallel lists: wearer[n] is the character that owns pieces[n], so both must grow
            // together. With the roster's looks and characters 0 and 2 on one body whose bones all
            // exist, Kade adds five pieces and Bram six, giving wearer five 0s, then six 2s.
            var pieces = new List<SceneObject?>();
            var wearer = new List<int>();
            for (int c = 0; c < looks.Count; c++)
            {
                // Bodies are matched by identity, so a character is dressed only if bodyOf returns
                // the very object held in the list.
                if (!ReferenceEquals(bodyOf(c), body)) continue;
                foreach (var piece in Dress(body.Rig, looks[c], body.Object.Layer))
                {
                    pieces.Add(piece);
                    wearer.Add(c);
                }
            }
            // Storing the arrays shows or hides nothing by itself; Wear does that when the body is
            // enabled. Until then the gear of all the body's characters is active together.
            var outfits = body.Object.GetOrAdd<HeroOutfits>();
            outfits.pieces = pieces.ToArray();
            outfits.wearer = wearer.ToArray();
            outfits.scales = scales;
        }
    }

    /// <summary>
    /// Returns only the pieces really made, all of them active: a bone the rig lacks leaves its
    /// piece out, so callers can't count on a fixed number or position in the list.
    /// </summary>
    public static List<SceneObject> Dress(HumanoidRig rig, HeroLook look, int layer)
    {
        var pieces = new List<SceneObject>();
        var accent = GameMaterials.Lit(look.Accent, look.Name + " Accent");
        var suit = GameMaterials.Lit(look.Suit, look.Name + " Gear");
        // Scaling darkens the suit colour (Kade's red 0.72 becomes 0.396); the alpha is then set
        // to 1 so the scaling can't leave it partly transparent.
        var shade = GameMaterials.Lit((look.Suit * 0.55f).WithAlpha(1f), look.Name + " Shade");
        switch (look.Head)
        {
            case Headwear.MaskedSpikes:
                Piece(pieces, rig, HumanBone.Head, "Mask Band", PrimitiveShape.Cylinder, accent, new(0f, 0.115f, 0.01f), new(0.215f, 0.025f, 0.215f), Vector3.Zero, layer);
                // i runs -1, 0, 1, giving spikes 1 to 3 at x -0.06, 0 and 0.06 with rolls of 25, 0
                // and -25 degrees, a symmetric fan.
                for (int i = -1; i <= 1; i++)
                    Piece(pieces, rig, HumanBone.Head, "Hair Spike " + (i + 2), PrimitiveShape.Capsule, GameMaterials.Lit(HeroRoster.Hair, "Hero Hair"),
                        new(i * 0.06f, 0.27f, -0.04f), new(0.045f, 0.06f, 0.045f), new(-35f, 0f, i * -25f), layer);
                Piece(pieces, rig, HumanBone.Chest, "Chest Emblem", PrimitiveShape.Cylinder, accent, new(0f, 0.16f, 0.14f), new(0.12f, 0.012f, 0.12f), new(90f, 0f, 0f), layer);
                break;
            case Headwear.Circlet:
                Piece(pieces, rig, HumanBone.Head, "Circlet", PrimitiveShape.Cylinder, accent, new(0f, 0.17f, 0f), new(0.225f, 0.018f, 0.225f), new(-8f, 0f, 0f), layer);
                Piece(pieces, rig, HumanBone.Hips, "Belt", PrimitiveShape.Cylinder, accent, new(0f, 0.04f, 0f), new(0.3f, 0.035f, 0.25f), Vector3.Zero, layer);
                // One offset serves both wrists because it is measured from each arm's own bone
                // and has no sideways part.
                foreach (var wrist in new[] { HumanBone.LeftLowerArm, HumanBone.RightLowerArm })
                    Piece(pieces, rig, wrist, "Wrist Band", PrimitiveShape.Cylinder, accent, new(0f, -0.2f, 0f), new(0.095f, 0.03f, 0.095f), Vector3.Zero, layer);
                break;
            case Headwear.CrestedHelmet:
                Piece(pieces, rig, HumanBone.Head, "Helmet", PrimitiveShape.Sphere, suit, new(0f, 0.14f, -0.005f), new(0.26f, 0.27f, 0.27f), Vector3.Zero, layer);
                Piece(pieces, rig, HumanBone.Head, "Helmet Crest", PrimitiveShape.Cube, accent, new(0f, 0.27f, -0.02f), new(0.035f, 0.09f, 0.26f), Vector3.Zero, layer);
                Piece(pieces, rig, HumanBone.Head, "Visor", PrimitiveShape.Cube, accent, new(0f, 0.11f, 0.115f), new(0.2f, 0.04f, 0.03f), Vector3.Zero, layer);
                Piece(pieces, rig, HumanBone.Chest, "Chest Plate", PrimitiveShape.Cube, accent, new(0f, 0.12f, 0.07f), new(0.36f, 0.26f, 0.2f), new(-6f, 0f, 0f), layer);
                break;
            case Headwear.Hood:
                Piece(pieces, rig, HumanBone.Head, "Hood", PrimitiveShape.Sphere, shade, new(0f, 0.13f, -0.035f), new(0.27f, 0.3f, 0.28f), Vector3.Zero, layer);
                Piece(pieces, rig, HumanBone.Chest, "Sash", PrimitiveShape.Cube, accent, new(0f, 0.08f, 0.02f), new(0.07f, 0.42f, 0.27f), new(0f, 0f, 38f), layer);
                break;
        }
        // Shoulder armour and cape are flags of their own, outside the switch, so they combine
        // with any headwear.
        if (look.ShoulderArmour)
        {
            // The sign mirrors offset and roll: left gets x -0.14 and roll 20, right 0.14 and -20.
            // Build widens the plate but doesn't move it; Bram's 1.3 makes 0.17 into 0.221.
            foreach (var (bone, side) in new[] { (HumanBone.LeftShoulder, -1f), (HumanBone.RightShoulder, 1f) })
                Piece(pieces, rig, bone, "Shoulder Plate", PrimitiveShape.Sphere, accent, new(side * 0.14f, 0.02f, 0f), new Vector3(0.17f, 0.12f, 0.17f) * look.Build, new(0f, 0f, side * -20f), layer);
        }
        if (look.Cape)
        {
            // A milder darkening than the hood's 0.55, so cape and hood stay distinguishable on
            // the same suit.
            var cape = GameMaterials.Lit((look.Suit * 0.75f).WithAlpha(1f), look.Name + " Cape");
            Piece(pieces, rig, HumanBone.Chest, "Cape", PrimitiveShape.Capsule, cape, new(0f, -0.2f, -0.15f), new(0.34f, 0.42f, 0.03f), new(-9f, 0f, 0f), layer);
            Piece(pieces, rig, HumanBone.Chest, "Cape Collar", PrimitiveShape.Cylinder, GameMaterials.Lit(look.Accent, look.Name + " Accent"), new(0f, 0.2f, -0.02f), new(0.3f, 0.025f, 0.22f), Vector3.Zero, layer);
        }
        return pieces;
    }

    /// <summary>
    /// Offset, size and angles are relative to the bone, so the piece follows the animation and any
    /// scale set on the figure above it. The layer is set explicitly to match the body's.
    /// </summary>
    static void Piece(List<SceneObject> pieces, HumanoidRig rig, HumanBone bone, string name, PrimitiveShape shape, Material material,
        Vector3 offset, Vector3 size, Vector3 angles, int layer)
    {
        if (rig.Bone(bone) is not { } parent) return;
        var piece = Primitives.Create(shape, name, material, parent);
        piece.Layer = layer;
        piece.Transform.LocalPosition = offset;
        piece.Transform.LocalRotation = MathX.Euler(angles);
        piece.Transform.LocalScale = size;
        pieces.Add(piece);
    }
}
