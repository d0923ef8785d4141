/*
 * Hangs small primitive shapes on an enemy's head and chest bones so that its kind can be told by
 * its outline. Wear picks the parts by the look's Kind and colours them from its Suit and Trim,
 * while Part makes one shape, turns it and hands back its renderer. EnemyBuilder joins these
 * renderers to those of the body and weapon and gives the whole list to EnemyDeath. As children of
 * bones, the parts follow the animated skeleton.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

/// <summary>What sets each kind apart at a distance: the jester's two-pointed cap, the boss's horns and shoulder plates, the brawler's bandana, the mafia's fedoras, the glider's wings and the illusionist's tall hat.</summary>
public static class EnemyOutfits
{
    /// <summary>
    /// Runs as an iterator: no material or shape is made until the result is enumerated, and
    /// enumerating it twice would hang a second set on the bones. Offsets and sizes are fixed
    /// numbers that take no account of look.Height or look.Build.
    /// </summary>
    public static IEnumerable<Renderer> Wear(HumanoidRig rig, EnemyLook look)
    {
        var head = rig.Bone(HumanBone.Head);
        // A rig without a chest bone carries the plates or wings on its spine; with neither bone
        // they are left out.
        var chest = rig.Bone(HumanBone.Chest) ?? rig.Bone(HumanBone.Spine);
        var trim = GameMaterials.Dissolving(look.Trim, look.Name + " Trim");
        var suit = GameMaterials.Dissolving(look.Suit, look.Name + " Suit");
        var black = GameMaterials.Dissolving(new Color(0.06f, 0.06f, 0.07f), "Enemy Hat Black");
        // Without a head the figure gets nothing at all, not even the parts meant for the chest.
        if (head is null) yield break;
        switch (look.Kind)
        {
            case EnemyDeath.EnemyType.Jester_Enemy:
                // Paired parts mirror each other with opposite X offsets and opposite Z angles,
                // here 35 and -35, so a change to one side needs the same change on the other.
                yield return Part(head, "Cap Left", PrimitiveShape.Capsule, new Vector3(-0.12f, 0.2f, 0f), new Vector3(0.07f, 0.14f, 0.07f), trim, new Vector3(0f, 0f, 35f));
                yield return Part(head, "Cap Right", PrimitiveShape.Capsule, new Vector3(0.12f, 0.2f, 0f), new Vector3(0.07f, 0.14f, 0.07f), suit, new Vector3(0f, 0f, -35f));
                break;
            case EnemyDeath.EnemyType.Boss_Enemy:
                yield return Part(head, "Horn Left", PrimitiveShape.Capsule, new Vector3(-0.1f, 0.15f, 0.02f), new Vector3(0.04f, 0.09f, 0.04f), trim, new Vector3(0f, 0f, 30f));
                yield return Part(head, "Horn Right", PrimitiveShape.Capsule, new Vector3(0.1f, 0.15f, 0.02f), new Vector3(0.04f, 0.09f, 0.04f), trim, new Vector3(0f, 0f, -30f));
                if (chest is not null)
                {
                    yield return Part(chest, "Plate Left", PrimitiveShape.Cube, new Vector3(-0.24f, 0.18f, 0f), new Vector3(0.2f, 0.08f, 0.24f), trim, Vector3.Zero);
                    yield return Part(chest, "Plate Right", PrimitiveShape.Cube, new Vector3(0.24f, 0.18f, 0f), new Vector3(0.2f, 0.08f, 0.24f), trim, Vector3.Zero);
                }
                break;
            case EnemyDeath.EnemyType.Mob_H2H_Enemy:
                yield return Part(head, "Bandana", PrimitiveShape.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.23f, 0.03f, 0.23f), trim, Vector3.Zero);
                break;
            case EnemyDeath.EnemyType.Mafia_Base_Enemy:
            case EnemyDeath.EnemyType.Mafia_Gun_Enemy:
                yield return Part(head, "Fedora Brim", PrimitiveShape.Cylinder, new Vector3(0f, 0.13f, 0f), new Vector3(0.34f, 0.012f, 0.34f), black, Vector3.Zero);
                yield return Part(head, "Fedora Crown", PrimitiveShape.Cylinder, new Vector3(0f, 0.19f, 0f), new Vector3(0.2f, 0.06f, 0.2f), black, Vector3.Zero);
                // The band is slightly wider than the crown (0.205 against 0.2), or it would be
                // hidden inside it.
                yield return Part(head, "Hat Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.205f, 0.015f, 0.205f), trim, Vector3.Zero);
                break;
            case EnemyDeath.EnemyType.Glider_Enemy:
                if (chest is not null)
                {
                    yield return Part(chest, "Wing Left", PrimitiveShape.Cube, new Vector3(-0.55f, 0.1f, -0.18f), new Vector3(0.8f, 0.04f, 0.35f), trim, new Vector3(0f, 0f, -12f));
                    yield return Part(chest, "Wing Right", PrimitiveShape.Cube, new Vector3(0.55f, 0.1f, -0.18f), new Vector3(0.8f, 0.04f, 0.35f), trim, new Vector3(0f, 0f, 12f));
                }
                // Stands outside the chest check because it needs only the head.
                yield return Part(head, "Goggles", PrimitiveShape.Cube, new Vector3(0f, 0.04f, 0.1f), new Vector3(0.2f, 0.05f, 0.05f), black, Vector3.Zero);
                break;
            case EnemyDeath.EnemyType.Illusionist_Enemy:
                yield return Part(head, "Tall Hat", PrimitiveShape.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.18f, 0.16f, 0.18f), suit, Vector3.Zero);
                yield return Part(head, "Hat Brim", PrimitiveShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.3f, 0.012f, 0.3f), trim, Vector3.Zero);
                break;
        }
    }

    static Renderer Part(Transform bone, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material material, Vector3 euler)
    {
        var part = Primitives.Create(shape, bone, at, size, material, name);
        part.Transform.LocalRotation = MathX.Euler(euler);
        return part.Get<MeshRenderer>()!;
    }
}
