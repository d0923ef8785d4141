using Dorsk.Engine;
using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>
/// The rope add-on's health layer, the first of its layers on the character kit's controller: it tells who listens
/// of every change to the maximum health.
/// </summary>
public class rxHealthController : LocomotionController
{
    /// <summary>Raised after every change of the maximum health, with the new value.</summary>
    public BoundEvent<float> onChangeMaxHealth = new();

    public override void ChangeMaxHealth(float value)
    {
        base.ChangeMaxHealth(value);
        onChangeMaxHealth.Invoke(value);
    }
}
