/*
 * Builds the street furniture's meshes from plain boxes once, in the constructor, and afterwards
 * only hands them out. Each builder fills a fresh GeometryBatch and turns it into a mesh; the prop
 * builder also reports the size kept for the collider. Callers receive the same Mesh instance on
 * every call, so a change to one shows wherever it is drawn. All shapes stand on y = 0 around the
 * vertical axis through the origin.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The shared meshes of the street furniture, one per kind, so every light or bench of a district draws from the same
/// mesh: a street light (pole and arm in slot 0, the lamp head in slot 1) and the props, coloured in their vertices.
/// Local axes: the light's arm and a bench's seat face +z.
/// </summary>
internal sealed class FurnitureMeshes
{
    /// <summary>
    /// Top of both pole and arm; the arm and lamp head are placed down from it, so the head spans
    /// 6.32 to 6.52 and moves with it.
    /// </summary>
    public const float PoleHeight = 6.6f;

    public FurnitureMeshes()
    {
        Light = StreetLightMesh();
        // Fills both dictionaries for every declared kind, so a lookup fails with
        // KeyNotFoundException only for a value outside the enum.
        foreach (var kind in Enum.GetValues<PropKind>())
        {
            _props[kind] = PropMesh(kind, out var size);
            _sizes[kind] = size;
        }
    }

    readonly Dictionary<PropKind, Mesh> _props = new();
    readonly Dictionary<PropKind, Vector3> _sizes = new();

    public Mesh Light { get; }

    public Mesh Prop(PropKind kind) => _props[kind];

    /// <summary>The box a prop's collider fills, standing on the ground.</summary>
    public Vector3 PropSize(PropKind kind) => _sizes[kind];

    static Mesh StreetLightMesh()
    {
        // Two slots keep the head in its own sub-mesh; with one, the batch would clamp slot 1 to 0
        // and merge it into the pole.
        var batch = new GeometryBatch(2);
        var metal = Color.White;
        batch.Box(0, new(-0.13f, 0f, -0.13f), new(0.13f, 0.5f, 0.13f), metal);
        batch.Box(0, new(-0.07f, 0.5f, -0.07f), new(0.07f, PoleHeight, 0.07f), metal);
        batch.Box(0, new(-0.05f, PoleHeight - 0.12f, 0f), new(0.05f, PoleHeight, 1.7f), metal);
        // The head is seen from below, so it needs the underside that Box leaves out by default.
        batch.Box(1, new(-0.22f, PoleHeight - 0.28f, 1.45f), new(0.22f, PoleHeight - 0.08f, 2.15f), Color.White, bottom: true);
        return batch.Build("Street Light");
    }

    /// <summary>
    /// The size is written by hand, not measured from the boxes, so a changed shape needs its size
    /// changed too.
    /// </summary>
    static Mesh PropMesh(PropKind kind, out Vector3 size)
    {
        var batch = new GeometryBatch(1);
        switch (kind)
        {
            case PropKind.Bench:
                var wood = new Color(0.55f, 0.38f, 0.22f);
                var iron = new Color(0.16f, 0.16f, 0.17f);
                batch.Box(0, new(-0.9f, 0.42f, -0.25f), new(0.9f, 0.5f, 0.25f), wood);
                batch.Box(0, new(-0.9f, 0.55f, -0.3f), new(0.9f, 0.95f, -0.24f), wood);
                batch.Box(0, new(-0.8f, 0f, -0.25f), new(-0.7f, 0.42f, 0.2f), iron);
                batch.Box(0, new(0.7f, 0f, -0.25f), new(0.8f, 0.42f, 0.2f), iron);
                // Depth is twice the backrest's 0.3 reach behind the origin, as the seat reaches
                // only 0.25 in front.
                size = new Vector3(1.8f, 0.95f, 0.6f);
                break;
            case PropKind.Bin:
                batch.Box(0, new(-0.25f, 0f, -0.25f), new(0.25f, 0.85f, 0.25f), new Color(0.16f, 0.32f, 0.22f));
                batch.Box(0, new(-0.28f, 0.85f, -0.28f), new(0.28f, 0.93f, 0.28f), new Color(0.12f, 0.22f, 0.16f));
                size = new Vector3(0.56f, 0.93f, 0.56f);
                break;
            case PropKind.Hydrant:
                var red = new Color(0.75f, 0.14f, 0.1f);
                batch.Box(0, new(-0.16f, 0f, -0.16f), new(0.16f, 0.62f, 0.16f), red);
                batch.Box(0, new(-0.22f, 0.36f, -0.08f), new(0.22f, 0.46f, 0.08f), red);
                batch.Box(0, new(-0.12f, 0.62f, -0.12f), new(0.12f, 0.74f, 0.12f), new Color(0.85f, 0.75f, 0.2f));
                size = new Vector3(0.44f, 0.74f, 0.32f);
                break;
            case PropKind.Planter:
                batch.Box(0, new(-0.6f, 0f, -0.6f), new(0.6f, 0.5f, 0.6f), new Color(0.58f, 0.56f, 0.52f));
                batch.Box(0, new(-0.45f, 0.5f, -0.45f), new(0.45f, 1.05f, 0.45f), new Color(0.24f, 0.45f, 0.2f));
                size = new Vector3(1.2f, 1.05f, 1.2f);
                break;
            // Any kind without its own case gets this striped board.
            default:
                var white = new Color(0.92f, 0.92f, 0.9f);
                var stripe = new Color(0.8f, 0.18f, 0.12f);
                batch.Box(0, new(-0.8f, 0f, -0.2f), new(0.8f, 0.8f, 0.2f), white);
                // Stripes start at x = -0.7, -0.15 and 0.4, and stand 0.01 proud of the board on
                // both sides so the faces don't flicker; hence the depth of 0.42.
                for (int i = 0; i < 3; i++)
                    batch.Box(0, new(-0.7f + i * 0.55f, 0.25f, -0.21f), new(-0.45f + i * 0.55f, 0.65f, 0.21f), stripe);
                size = new Vector3(1.6f, 0.8f, 0.42f);
                break;
        }
        return batch.Build(kind + " Prop");
    }
}
