/*
 * Forwards each call to the navigation module of whichever runtime is current, keeping no state
 * here, so sources and settings given under one runtime do not carry over to another.
 */
using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Static entry to the current runtime's navigation.</summary>
public static class Navigation
{
    /// <summary>
    /// Looked up again on each use rather than cached, so a change of current runtime takes effect
    /// at once; the first use creates the module.
    /// </summary>
    static NavigationSystem S => NavigationSystem.Of(Runtime.Current);

    /// <summary>
    /// Read when a bake runs; after changing a value, call Bake to apply it to a mesh already
    /// built.
    /// </summary>
    public static NavBakeSettings Settings => S.Settings;

    /// <summary>
    /// Rebuilds even an up-to-date mesh, but returns without effect when called from a source's
    /// Collect during a bake.
    /// </summary>
    public static void Bake() => S.Bake();

    /// <summary>
    /// Adding a source twice is ignored; a new one only marks the mesh stale, so its Collect runs
    /// at the next bake.
    /// </summary>
    public static void AddSource(INavGeometrySource source) => S.AddSource(source);

    public static void RemoveSource(INavGeometrySource source) => S.RemoveSource(source);

    /// <inheritdoc cref="NavigationSystem.CalculatePath(Vector3, Vector3, int, NavPath)"/>
    public static bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path) => S.CalculatePath(from, to, areaMask, path);

    /// <inheritdoc cref="NavigationSystem.CanReach"/>
    public static bool CanReach(Vector3 from, Vector3 to, int areaMask) => S.CanReach(from, to, areaMask);

    /// <inheritdoc cref="NavigationSystem.FindNearestPoint"/>
    public static bool FindNearestPoint(Vector3 point, float maxDistance, int areaMask, out NavHit hit) => S.FindNearestPoint(point, maxDistance, areaMask, out hit);

    /// <inheritdoc cref="NavigationSystem.FindNearestEdge"/>
    public static bool FindNearestEdge(Vector3 point, int areaMask, out NavHit hit) => S.FindNearestEdge(point, areaMask, out hit);

    /// <inheritdoc cref="NavigationSystem.RandomPoint"/>
    public static bool RandomPoint(Vector3 center, float radius, int areaMask, out NavHit hit) => S.RandomPoint(center, radius, areaMask, out hit);

    /// <inheritdoc cref="NavigationSystem.StraightPathClear"/>
    public static bool StraightPathClear(Vector3 from, Vector3 to, int areaMask, out NavHit stop) => S.StraightPathClear(from, to, areaMask, out stop);
}
