using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    public const string FreezeMovementRequest = "FreezeMovement";
    public const string StopMovementRequest = "StopMovement";
    public const string ToggleMovementRaiseEventRequest = "ToggleMovementRaiseEvent";
    public const string ModifyAnimatorSpeedRequest = "ModifyAnimatorSpeed";

    public virtual void RaiseEnableGravityEvent() => StateManager?.RaiseEnableGravityEvent();

    public virtual void RaiseDisableGravityEvent() => StateManager?.RaiseDisableGravityEvent();

    public void RaiseEnableMovementEvent() => StateManager?.RaiseEnableMovementEvent();

    public void RaiseDisableMovementEvent() => StateManager?.RaiseDisableMovementEvent();

    /// <summary>Turns the entity so that its forward axis points at the position (no turn for a zero view vector).</summary>
    public virtual void LookAt(Vector3 Position)
    {
        if (_entityGameObj) _entityTransform.LookAt(Position);
    }

    /// <summary>Turns about the vertical axis only, towards the position at the entity's own height.</summary>
    public virtual void TurnTo(Vector3 Position)
    {
        if (_entityGameObj) LookAt(new Vector3(Position.X, _entityTransform.Position.Y, Position.Z));
    }

    public virtual void TurnTo(SceneObject? Target)
    {
        if (Target) TurnTo(Target!.Transform.Position);
    }

    public virtual void LookAtOriginator(Qorix_IEntity? Originator)
    {
        if (Originator is not null && Originator.gameObject) LookAt(Originator.transform.Position);
    }

    /// <summary>Position freeze on or off under the latest-request-wins rule.</summary>
    public void FreezeMovement(float FunctionRequestTime, bool FreezeMovement)
    {
        if (!AcceptLatestRequest(FreezeMovementRequest, FunctionRequestTime) || !_entityGameObj) return;
        if (FreezeMovement)
        {
            var freeze = _entityGameObj.GetOrAdd<Qorix_FreezePosition>();
            freeze.enableFreezePosition = true;
            freeze.Enabled = true;
        }
        else if (_entityGameObj.Get<Qorix_FreezePosition>() is { } freeze)
        {
            freeze.Enabled = false;
        }
    }

    /// <summary>Movement components halted or released under the latest-request-wins rule; nothing on an inactive object.</summary>
    public void StopMovement(float FunctionRequestTime, bool StopMovement)
    {
        if (!AcceptLatestRequest(StopMovementRequest, FunctionRequestTime)) return;
        if (!_entityGameObj || !_entityGameObj.ActiveInHierarchy) return;
        if (StopMovement)
        {
            var halt = _entityGameObj.GetOrAdd<Qorix_DisableMovementComponents>();
            halt.haltRigidbody = true;
            halt.haltNavAgent = true;
            halt.disableCharacterController = true;
            halt.blockQorixAINavigation = true;
            halt.Enabled = true;
        }
        else if (_entityGameObj.Get<Qorix_DisableMovementComponents>() is { } halt)
        {
            halt.Enabled = false;
        }
    }

    public virtual void ToggleMovement(float FunctionRequestTime, bool Enabled = true, bool FreezePosition = true, bool DisableComponents = false)
    {
        if (FreezePosition) FreezeMovement(FunctionRequestTime, !Enabled);
        if (DisableComponents) StopMovement(FunctionRequestTime, !Enabled);
        Controller?.AINavigationStopDestinationBehaviours();
    }

    public virtual void RestrictMovement() => ToggleMovement(GameTime.Now, false, true, false);

    public virtual void EnableMovement() => ToggleMovement(GameTime.Now, true, true, false);

    public virtual void RestrictMovementComponents() => ToggleMovement(GameTime.Now, false, false, true);

    public virtual void EnableMovementComponents() => ToggleMovement(GameTime.Now, true, false, true);

    /// <summary>Raises the state manager's enable- or disable-movement list when the request is the latest.</summary>
    public virtual void ToggleMovementRaiseEvent(float FunctionRequestTime, bool Enabled = true)
    {
        if (!AcceptLatestRequest(ToggleMovementRaiseEventRequest, FunctionRequestTime)) return;
        if (Enabled) RaiseEnableMovementEvent();
        else RaiseDisableMovementEvent();
    }

    /// <summary>
    /// A routine the caller starts: stops the entity now and releases it after <paramref name="duration"/>, both halves
    /// under the same request time, so a later stop or release made meanwhile wins over the release.
    /// </summary>
    public virtual IEnumerator StopMovementForDuration(float duration = 1f, bool RaiseEvent = true, bool FreezePosition = true, bool DisableComponents = false)
    {
        float t = GameTime.Now;
        if (RaiseEvent) ToggleMovementRaiseEvent(t, false);
        ToggleMovement(t, false, FreezePosition, DisableComponents);
        yield return Wait.Seconds(duration);
        if (!_entityGameObj) yield break;
        ToggleMovement(t, true, FreezePosition, DisableComponents);
        if (RaiseEvent) ToggleMovementRaiseEvent(t, true);
    }

    /// <summary>
    /// Sets the playback speed of the entity's animator and, with an enabled controller, of its current scroll
    /// ability's animator and every animator of its equipped weapon, under the latest-request-wins rule.
    /// </summary>
    public virtual void ModifyAnimatorSpeed(float FunctionRequestTime, float SpeedFactor)
    {
        if (!AcceptLatestRequest(ModifyAnimatorSpeedRequest, FunctionRequestTime)) return;
        if (_ani) _ani!.Speed = SpeedFactor;
        if (!HasQorixController()) return;
        if (currentScrollAbility?.GetCurrentScrollAbilityAnimator(_entity) is { } scrollAnimator && scrollAnimator) scrollAnimator.Speed = SpeedFactor;
        if (currentEquippedWeapon is null || GetCurrentEquippedWeaponAnimators() is not { Count: > 0 } animators) return;
        for (int i = 0; i < animators.Count; i++)
        {
            if (animators[i]) animators[i].Speed = SpeedFactor;
        }
    }

    /// <summary>Starts slow (or fast) motion on the routine host.</summary>
    public virtual void ModifyGameSpeed(float SpeedFactor, float Duration, float Delay) =>
        Qorix_Utilities.StartOnHost(Qorix_Utilities.ModifyGameSpeed(SpeedFactor, Duration, Delay));

    /// <summary>A routine the caller starts: after the delay, shakes the entity's camera (adding the shake when missing).</summary>
    public virtual IEnumerator ShakeCamera(float Duration, float Amount, float Speed, float Delay = 0f)
    {
        if (Camera is null) yield break;
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        var camera = Camera;
        if (camera is null) yield break;
        camera.Object.GetOrAdd<Qorix_CameraShake>().ActivateCameraShake(Duration, Amount, Speed);
    }
}
