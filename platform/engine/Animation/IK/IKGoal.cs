namespace Dorsk.Engine;

/// <summary>The limbs the IK pass can place.</summary>
public enum IKGoal
{
    LeftFoot = 0,
    RightFoot = 1,
    LeftHand = 2,
    RightHand = 3,
}
