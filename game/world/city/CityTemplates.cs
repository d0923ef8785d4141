using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The templates the city's pools copy: the street light (tagged "LightPole"), one per kind of prop (tagged
/// "SimpleProps"), both on kinematic bodies a car knocks loose, and parked cars in a few paints. Each draws with the
/// shared furniture meshes and materials, so every copy batches with the others.
/// </summary>
public sealed class CityTemplates
{
    public static readonly Color[] CarPaints =
    [
        new(0.72f, 0.12f, 0.1f), new(0.14f, 0.3f, 0.62f), new(0.85f, 0.85f, 0.82f), new(0.16f, 0.17f, 0.19f), new(0.9f, 0.68f, 0.15f),
    ];

    readonly Dictionary<PropKind, SceneObject> _props = new();

    internal CityTemplates(CityMaterials m, FurnitureMeshes meshes)
    {
        LightPole = SceneObject.CreateTemplate("Light Pole");
        LightPole.Tag = DistrictBuilder.LightPoleTag;
        LightPole.Add<MeshFilter>().Mesh = meshes.Light;
        LightPole.Add<MeshRenderer>().SharedMaterials = [m.Metal, m.Props];
        Solid(LightPole, new Vector3(0.26f, FurnitureMeshes.PoleHeight, 0.26f), 160f);
        foreach (var kind in Enum.GetValues<PropKind>())
        {
            var prop = SceneObject.CreateTemplate(kind.ToString());
            prop.Tag = DistrictBuilder.PropsTag;
            prop.Add<MeshFilter>().Mesh = meshes.Prop(kind);
            prop.Add<MeshRenderer>().SharedMaterial = m.Furniture;
            var size = meshes.PropSize(kind);
            Solid(prop, size, 15f + size.X * size.Y * size.Z * 60f);
            _props[kind] = prop;
        }
        ParkedCars = new SceneObject[CarPaints.Length];
        for (int i = 0; i < CarPaints.Length; i++) ParkedCars[i] = ParkedCar(i, m);
    }

    public SceneObject LightPole { get; }

    public SceneObject[] ParkedCars { get; }

    public SceneObject Prop(PropKind kind) => _props[kind];

    /// <summary>A box collider standing on the ground and a kinematic body, as the respawners leave them.</summary>
    static void Solid(SceneObject o, Vector3 size, float mass)
    {
        var collider = o.Add<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        var body = o.Add<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = true;
    }

    /// <summary>A car left in a bay: body, cabin, glass, lights and wheels in one mesh, on a body that sleeps until something hits it.</summary>
    static SceneObject ParkedCar(int paint, CityMaterials m)
    {
        var car = SceneObject.CreateTemplate("Parked Car " + paint);
        var batch = new GeometryBatch(1);
        var colour = CarPaints[paint];
        var dark = new Color(0.08f, 0.08f, 0.09f);
        var glass = new Color(0.2f, 0.26f, 0.32f);
        batch.Box(0, new Vector3(-0.88f, 0.3f, -2.1f), new Vector3(0.88f, 0.9f, 2.1f), colour);
        batch.Box(0, new Vector3(-0.78f, 0.9f, -1.2f), new Vector3(0.78f, 1.4f, 0.9f), colour);
        batch.Box(0, new Vector3(-0.8f, 0.95f, 0.6f), new Vector3(0.8f, 1.35f, 0.92f), glass);
        batch.Box(0, new Vector3(-0.8f, 0.95f, -1.22f), new Vector3(0.8f, 1.35f, -0.9f), glass);
        batch.Box(0, new Vector3(-0.8f, 0.95f, -0.85f), new Vector3(0.8f, 1.3f, 0.55f), glass);
        batch.Box(0, new Vector3(-0.7f, 0.6f, 2.1f), new Vector3(-0.4f, 0.75f, 2.13f), new Color(0.95f, 0.93f, 0.8f));
        batch.Box(0, new Vector3(0.4f, 0.6f, 2.1f), new Vector3(0.7f, 0.75f, 2.13f), new Color(0.95f, 0.93f, 0.8f));
        batch.Box(0, new Vector3(-0.75f, 0.62f, -2.13f), new Vector3(-0.45f, 0.74f, -2.1f), new Color(0.75f, 0.1f, 0.08f));
        batch.Box(0, new Vector3(0.45f, 0.62f, -2.13f), new Vector3(0.75f, 0.74f, -2.1f), new Color(0.75f, 0.1f, 0.08f));
        foreach (float x in new[] { -0.9f, 0.72f })
            foreach (float z in new[] { -1.35f, 1.35f })
                batch.Box(0, new Vector3(x, 0f, z - 0.34f), new Vector3(x + 0.18f, 0.66f, z + 0.34f), dark);
        car.Add<MeshFilter>().Mesh = batch.Build("Parked Car " + paint);
        car.Add<MeshRenderer>().SharedMaterial = m.Furniture;
        var collider = car.Add<BoxCollider>();
        collider.Size = new Vector3(1.8f, 1.4f, 4.3f);
        collider.Center = new Vector3(0f, 0.7f, 0f);
        var body = car.Add<RigidBody>();
        body.Mass = 1300f;
        body.AngularDrag = 0.5f;
        return car;
    }

    /// <summary>Sets up the pools the respawners take from, warmed for what the sectors round a camera hold.</summary>
    public void WarmPools(PoolManager pools, int lights, int propsPerKind, int carsPerPaint)
    {
        pools.InitCustomConfig(new PoolConfig { Prefab = LightPole, InitialCount = lights, MaximumCount = 2000 });
        foreach (var prop in _props.Values) pools.InitCustomConfig(new PoolConfig { Prefab = prop, InitialCount = propsPerKind, MaximumCount = 1000 });
        foreach (var car in ParkedCars) pools.InitCustomConfig(new PoolConfig { Prefab = car, InitialCount = carsPerPaint, MaximumCount = 500 });
    }
}
