using Dorsk.Engine;
using Dorsk.Kits;
using QorixToolkit;

/// <summary>
/// The hero as the hub reaches it: the selected body (also while <see cref="GameLoader.PlayerObject"/> is a car),
/// its combat state and controller, its locomotion and the hero camera. Anything missing is skipped.
/// </summary>
internal readonly struct HubHero
{
    readonly GameLoader _loader;

    HubHero(GameLoader loader) => _loader = loader;

    public static HubHero Of(GameLoader loader) => new(loader);

    /// <summary>The selected hero body, or the controlled body when the selection has none.</summary>
    public SceneObject? Body
    {
        get
        {
            var bodies = _loader.gp_characters;
            int i = _loader.selectedCharacter;
            var body = i >= 0 && i < bodies.Length ? bodies[i] : null;
            return body ? body : _loader.PlayerObject ? _loader.PlayerObject : null;
        }
    }

    public Qorix_StateManager? State => Body?.Get<Qorix_StateManager>();

    public CharacterCamera? Camera => _loader.ThirdPersonCam ? _loader.ThirdPersonCam!.Get<CharacterCamera>() : null;

    public void SetHealthRegeneration(float perSecond)
    {
        if (State is { } state) state.healthRegenPerSecond = perSecond;
    }

    /// <summary>The hero's stamina changed through its character controller (kept within 0 and the maximum).</summary>
    public void RaiseStamina(float amount) => Body?.Get<LocomotionMotor>()?.ChangeStamina(amount);

    public void RaiseHealth(float amount)
    {
        if (State is { } state) state.currentHealth += amount;
    }

    /// <summary>The hero camera follows the controlled body.</summary>
    public void FollowWithCamera()
    {
        if (Camera is { } camera && _loader.PlayerObject) camera.SetMainTarget(_loader.PlayerObject!.Transform);
    }

    public void ResetCameraState() => Camera?.ChangeState("Default", true);

    /// <summary>Enabling the combat controller again runs its start-up again.</summary>
    public void EnableCombatController()
    {
        if (Body?.Get<Qorix_Controller>() is { } controller) controller.Enabled = true;
    }
}
