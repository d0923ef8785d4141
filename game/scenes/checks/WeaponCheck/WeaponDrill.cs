/*
 * Plays a fixed sequence on two weapon controllers as one coroutine, begun in OnStart. Each step
 * sets stage, calls an operation on the knight's controller and waits for it to finish or for a
 * set time, so the order and the waits carry the logic. Blow delivers the squire's hits, once
 * during the block and once during the parry. The last step moves the squire until the dropped
 * pick-up is gone.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// Runs the weapon yard's drill once, step by step, through the combat controllers' own operations; <see cref="stage"/>
/// names the step under way.
/// </summary>
public sealed class WeaponDrill : Behaviour
{
    public Qorix_Controller? knight;
    public Qorix_Controller? squire;
    public float squireWalkSpeed = 1.5f;
    public string stage = "";

    protected override void OnStart()
    {
        if (knight is null || squire is null) return;
        StartRoutine(Drill(knight, squire));
    }

    IEnumerator Drill(Qorix_Controller k, Qorix_Controller s)
    {
        // Both figures must already be known as entities at this point; a null here would only
        // show up later, in Blow.
        var knightEntity = Qorix_Utilities.GetStaticQorixEntity(k.Object)!;
        var squireEntity = Qorix_Utilities.GetStaticQorixEntity(s.Object)!;
        var beat = Wait.Seconds(0.4f);
        yield return beat;

        stage = "gun";
        yield return k.EquipWeapon(WeaponCheck.GunID, false);
        stage = "fire";
        // Six single rounds empty the gun's clip of 6. Nothing here asks for a reload, so the next
        // wait relies on the controller to begin one.
        for (int shot = 0; shot < 6; shot++)
        {
            k.AdjustCurrentEquippedWeaponAmmo(-1, false);
            yield return Wait.Seconds(0.15f);
        }
        stage = "reload";
        yield return Wait.While(k.IsReloading);

        stage = "sword";
        yield return k.EquipWeapon(WeaponCheck.SwordID, false);
        stage = "swing";
        k.ActivateWeaponTrailOnCurrentEquippedWeapon(0.8f, 0f, 0, null);
        // Runs as long as the trail, 0.8 seconds. The sine reaches about 6.4 radians, roughly one
        // full cycle, so the knight turns 50 degrees to one side, then to the other, and back.
        for (float t = 0f; t < 0.8f; t += GameTime.Delta)
        {
            k.Transform.Rotation = MathX.Euler(0f, MathF.Sin(t * 8f) * 50f, 0f);
            yield return null;
        }
        // The loop ends on a frame boundary, not exactly at zero, so the facing is reset before
        // the squire strikes.
        k.Transform.Rotation = Quaternion.Identity;

        stage = "block";
        // Held the way the AI holds a block; the frame's block watcher starts it and lets go when the hold ends.
        StartRoutine(k.ActivateAutoWeaponBlock(0.8f, 0f));
        // The blow lands 0.4 seconds into the 0.8 second hold, well inside the block.
        yield return beat;
        Blow(knightEntity, squireEntity, k.Object, s.Object);
        yield return Wait.While(() => k.isCurrentlyWeaponBlocking);

        stage = "parry";
        k.ActivateWeaponParry();
        // The parry lasts 0.6 seconds without delay, so a blow after 0.1 falls inside it.
        yield return Wait.Seconds(0.1f);
        Blow(knightEntity, squireEntity, k.Object, s.Object);
        yield return Wait.Seconds(1.2f);

        stage = "drop";
        yield return k.DropCurrentWeapon(true);
        yield return Wait.Seconds(0.6f);

        stage = "pick up";
        var pickUp = World.FindFirst<Qorix_WeaponPickUp>();
        // Ends when the pick-up is taken and goes inactive; if none was found, the step is passed
        // over.
        while (pickUp is not null && pickUp.Object.ActiveInHierarchy)
        {
            var to = pickUp.Transform.Position - s.Transform.Position;
            to.Y = 0f;
            // The step is capped at the distance left, so he does not overshoot, and the 0.05
            // limit avoids normalising a zero vector.
            if (to.Length() > 0.05f) s.Transform.Position += Vector3.Normalize(to) * MathF.Min(to.Length(), squireWalkSpeed * GameTime.Delta);
            yield return null;
        }
        stage = "done";
    }

    /// <summary>The squire's melee blow on the knight, through the knight's effect intake.</summary>
    static void Blow(Qorix_IEntity knight, Qorix_IEntity squire, SceneObject knightObject, SceneObject squireObject)
    {
        // A negative potency takes health away. Sending it as an effect instead of changing health
        // directly lets the knight's block or parry answer it.
        var damage = new Effect { effectName = Effect.AdjustHealthName, potency = -10f, effectDuration = 1f, effectID = 1, effectAbilityID = 99, hitStopsMovement = false };
        knight.AddEffectsToEntity("Blow", [damage], squire, Qorix_Ability.AbilityType.Melee, false, null, knightObject, squireObject.Transform.Position, ActivateAnimationFromHit: false);
    }
}
