using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// Switches off an enemy that is too far from its target: its combat controller first, then the enemy. Without a
/// target set, it watches whatever the player controls when it is enabled.
/// </summary>
public sealed class AutoHideInEnemy : Behaviour
{
    public bool isCheck;
    public SceneObject? target;
    /// <summary>The last distance measured.</summary>
    public float DistancetoHide;
    /// <summary>Metres from the target at which the enemy is switched off.</summary>
    public float MaxDisFromPlayer = 150f;

    protected override void OnEnabled()
    {
        isCheck = true;
        if (!target && GameLoader.instance is { } level) target = level.PlayerObject;
    }

    protected override void OnDisabled() => isCheck = false;

    protected override void OnUpdate()
    {
        if (!isCheck || !target) return;
        DistancetoHide = Vector3.Distance(target!.Transform.Position, Transform.Position);
        if (DistancetoHide >= MaxDisFromPlayer) DestroyMe();
    }

    /// <summary>Switches the enemy off, its combat controller first.</summary>
    public void DestroyMe()
    {
        if (Object.Get<Qorix_Controller>() is { } controller) controller.Enabled = false;
        Object.SetActive(false);
    }
}
