/*
 * Pairs nine constant state names with fixed camera numbers: Create adds each name to a new list
 * exactly once, so a name added here needs its own Add call there to become a state.
 */
using System.Numerics;
using Dorsk.Kits;

namespace Dorsk.Game.Heroes;

/// <summary>The hero camera's named states, the game's own list handed to the character kit's camera.</summary>
public static class HeroCameraStates
{
    /// <summary>
    /// Constants are compiled into the assemblies that use them, so after changing a string,
    /// rebuild those too or they keep the old name.
    /// </summary>
    public const string Default = "Default";
    public const string Strafing = "Strafing";
    public const string Crouch = "Crouch";
    public const string GrapplingRope = "GrapplingRope";
    public const string Aiming = "Aiming";
    public const string GrapplingHookMove = "GrapplingHookMove";
    public const string Mansion = "Mansion";
    public const string FightArena = "FightArena";
    public const string AimingStart = "AimingStart";

    /// <summary>The states the game's scenes and the rope use, in the game's order.</summary>
    public static CameraStateList Create()
    {
        // Each call builds a separate list, so callers do not share one instance.
        var list = new CameraStateList("Hero Camera States");
        list.Add(GrapplingRope, 70f, 4.4f, new Vector3(0.3f, 1.6f, 0f), 3f);
        list.Add(Aiming, 45f, 1.9f, new Vector3(0.7f, 1.65f, 0f), 8f);
        list.Add(GrapplingHookMove, 72f, 4.8f, new Vector3(0.2f, 1.7f, 0f), 3f);
        // Default and Mansion pass no last number, so Add itself settles that value for them.
        list.Add(Default, 60f, 3.8f, new Vector3(0.45f, 1.6f, 0f));
        list.Add(Strafing, 55f, 2.8f, new Vector3(0.6f, 1.6f, 0f), 6f);
        list.Add(Crouch, 60f, 3f, new Vector3(0.4f, 1.05f, 0f), 5f);
        list.Add(Mansion, 60f, 2.8f, new Vector3(0.35f, 1.55f, 0f));
        list.Add(FightArena, 62f, 5.2f, new Vector3(0f, 1.9f, 0f), 3f);
        list.Add(AimingStart, 50f, 2.2f, new Vector3(0.6f, 1.6f, 0f), 6f);
        return list;
    }
}
