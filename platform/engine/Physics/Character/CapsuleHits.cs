namespace Dorsk.Engine;

/// <summary>Which sides of the character capsule touched something during its last move.</summary>
[Flags]
public enum CapsuleHits
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
