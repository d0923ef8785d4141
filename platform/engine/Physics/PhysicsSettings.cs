using System.Numerics;

namespace Dorsk.Engine;

/// <summary>World-wide physics settings of the running game: gravity, the layer collision matrix, ignored pairs and whether queries see triggers.</summary>
public static class PhysicsSettings
{
    static PhysicsWorld W => PhysicsWorld.Current;

    public static Vector3 Gravity
    {
        get => W.Native.Gravity;
        set
        {
            if (!MathX.IsFinite(value))
            {
                Log.Warning($"Gravity {value} ignored");
                return;
            }
            W.Native.Gravity = value;
        }
    }

    /// <summary>
    /// The height of the floor under the world (-100 m unless a scene says otherwise): a body or character that falls
    /// below it is brought back to where it came into play, or switched off when that does not help.
    /// </summary>
    public static float WorldFloor
    {
        get => W.Floor.Height;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"World floor {value} ignored");
                return;
            }
            W.Floor.Height = value;
        }
    }

    /// <summary>Whether queries that leave it to the world return trigger shapes. On by default.</summary>
    public static bool QueriesHitTriggers
    {
        get => W.Rules.QueriesHitTriggers;
        set => W.Rules.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Steps the native world on its worker threads. Off by default: one world stepping single-threaded gives the
    /// same poses run after run, and multithreaded steps of different worlds (tests, tools) wait for each other.
    /// </summary>
    public static bool MultiThreaded
    {
        get => W.MultiThreaded;
        set => W.MultiThreaded = value;
    }

    public static bool LayersCollide(int a, int b) => ValidLayers(a, b) && W.Rules.LayersCollide(a, b);

    /// <summary>Sets whether shapes on layers <paramref name="a"/> and <paramref name="b"/> touch (contacts and triggers alike).</summary>
    public static void SetLayersCollide(int a, int b, bool collide)
    {
        if (!ValidLayers(a, b))
        {
            Log.Warning($"Layer pair ({a}, {b}) is outside 0..31");
            return;
        }
        W.SetLayersCollide(a, b, collide);
    }

    /// <summary>Makes two shapes pass through each other without contacts or trigger calls, or undoes that.</summary>
    public static void IgnoreCollision(PhysicsShape? a, PhysicsShape? b, bool ignore = true)
    {
        if (!EngineObject.Exists(a) || !EngineObject.Exists(b))
        {
            Log.Warning("IgnoreCollision needs two existing shapes");
            return;
        }
        W.SetIgnored(a, b, ignore);
    }

    public static bool IsCollisionIgnored(PhysicsShape? a, PhysicsShape? b) =>
        EngineObject.Exists(a) && EngineObject.Exists(b) && W.Rules.IsIgnored(a, b);

    static bool ValidLayers(int a, int b) => (uint)a < Layers.Count && (uint)b < Layers.Count;
}
