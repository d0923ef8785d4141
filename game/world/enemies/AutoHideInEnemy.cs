using Dorsk.Engine;
using QorixToolkit;

/// <summary>Switches an enemy off once it is <see cref="MaxDisFromPlayer"/> or more from its target: its controller first, then its object.</summary>
public sealed class AutoHideInEnemy : Behaviour
{
    public bool isCheck;
    public SceneObject? target;
    public float DistancetoHide;
    public float MaxDisFromPlayer = 60f;

    protected override void OnEnabled() => isCheck = true;

    protected override void OnDisabled() => isCheck = false;

    protected override void OnUpdate()
    {
        if (!isCheck || !EngineObject.Exists(target)) return;
        DistancetoHide = System.Numerics.Vector3.Distance(target!.Transform.Position, Transform.Position);
        if (DistancetoHide >= MaxDisFromPlayer) DestroyMe();
    }

    public void DestroyMe()
    {
        if (Get<Qorix_Controller>() is { } controller) controller.Enabled = false;
        Object.SetActive(false);
    }
}
