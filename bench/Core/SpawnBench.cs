/*
 * Run builds three pools in one host, from templates that add a collider and then a rigid body to
 * the same plain object, and passes each to Cycle. Cycle repeats one take, step, return, step
 * sequence, first for time and then for bytes. The template copy figures come from CloneBench,
 * which runs them in a host of its own.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Bench.Core;

/// <summary>
/// Taking 1,000 objects from warm pools and returning them (bytes per cycle, with and without a collider), and a
/// copy of a 50-object template against building the same by code.
/// </summary>
public sealed class SpawnBench : IBenchmark
{
    const int Count = 1000;

    public string Name => "spawn";

    sealed class Wander : Behaviour
    {
        public float speed = 1.5f;
        /// <summary>
        /// Moves the object on every update, so taken objects change position during the steps
        /// instead of standing idle.
        /// </summary>
        protected override void OnUpdate() => Transform.Position += new Vector3(0f, 0f, speed * GameTime.Delta);
    }

    /// <summary>
    /// Needs a current runtime, since the meshes come from its render world; Run therefore creates
    /// the host first. With the child, each copy is two scene objects with a renderer each.
    /// </summary>
    static SceneObject Template(string name, bool collider, bool body = false)
    {
        var template = SceneObject.CreateTemplate(name);
        template.Add<MeshFilter>().Mesh = RenderWorld.Current.Primitive(PrimitiveShape.Cube);
        template.Add<MeshRenderer>();
        template.Add<Wander>();
        var child = template.CreateChild("Badge");
        child.Add<MeshFilter>().Mesh = RenderWorld.Current.Primitive(PrimitiveShape.Sphere);
        child.Add<MeshRenderer>();
        if (collider) template.Add<BoxCollider>();
        // Without gravity the body does not fall while its object is out of the pool.
        if (body) template.Add<RigidBody>().UseGravity = false;
        return template;
    }

    static (double Bytes, double Micro) Cycle(HeadlessHost host, SpawnPool pool)
    {
        // Allocated once outside Once, so the array does not count towards the bytes per cycle.
        var taken = new SceneObject[Count];
        void Once()
        {
            // Places objects on a grid 40 wide and 25 deep; integer division makes i = 85 land at
            // x = 5, z = 2.
            for (int i = 0; i < Count; i++) taken[i] = pool.Take(new Vector3(i % 40, 0f, i / 40), Quaternion.Identity)!;
            host.Step();
            // Everything taken goes back before the cycle ends, so the next cycle again finds
            // Count objects to take.
            for (int i = 0; i < Count; i++) pool.Return(taken[i]);
            host.Step();
        }
        double seconds = Measure.SecondsPerCall(Once, 5, rounds: 5, warmupCalls: 3);
        double bytes = Measure.BytesPerCall(Once, 10);
        // Time is returned in microseconds and Run divides it by 1000 for milliseconds: 0.002 s
        // becomes 2000, printed as 2.00 ms.
        return (bytes, seconds * 1e6);
    }

    public void Run()
    {
        // The block disposes this host before the copy measurement below creates another.
        using (var host = new HeadlessHost())
        {
            var plain = new SpawnPool(Template("Passer-by", collider: false), Count);
            var solid = new SpawnPool(Template("Crate", collider: true), Count);
            var moving = new SpawnPool(Template("Cart", collider: true, body: true), Count);
            host.Step();
            var (plainBytes, plainTime) = Cycle(host, plain);
            var (solidBytes, solidTime) = Cycle(host, solid);
            var (movingBytes, movingTime) = Cycle(host, moving);
            Console.WriteLine($"take {Count} objects from a warm pool, step, return them, step: {plainBytes:0} bytes per cycle ({plainTime / 1000:0.00} ms); with a box collider each: {solidBytes:0} bytes ({solidTime / 1000:0.00} ms); with a rigid body as well: {movingBytes:0} bytes ({movingTime / 1000:0.00} ms)");
        }
        var (rounds, bytes, bytesByCode) = CloneBench.CopyAgainstCode();
        Console.WriteLine($"copy of a 50-object template: {Measure.Micro(rounds.Ours)}; built by code: {Measure.Micro(rounds.Other)}; ratio {rounds.RatioText}, median of alternating rounds (aim <= 1.5x); {bytes / 1024:0.0} KiB per copy, {bytesByCode / 1024:0.0} KiB by code");
    }
}
