using System.Collections;
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using QorixToolkit;

/// <summary>
/// The lock-on grapple of power 1: the hero bursts, and every half second it looks for the nearest enemy; one within
/// reach is locked on (the combat camera and the walking turn to it) and a line runs from the hero to it, let go
/// 1.5 s later. With <see cref="grappling"/> set the line runs instead to whatever the camera looks at.
/// </summary>
public sealed class PlayerPowerUps : Behaviour
{
    public const string EnemyTag = "Enemy";
    public const string PowerTrigger = "Power_0";
    public const string StopGrappleCall = nameof(StopGrapple);
    public const string UpdateTargetCall = nameof(UpdateTarget);

    public static PlayerPowerUps? instance
    {
        get => HeroStatics.Current.PowerUps is { } p && EngineObject.Exists(p) ? p : null;
        set => HeroStatics.Current.PowerUps = value;
    }

    public SceneObject? Power_1_Btn;
    public SceneObject? Power_2_Btn;
    public SceneObject? Power_3_Btn;
    public SceneObject? Power_4_Btn;
    public Animator? anim;
    public int PowerHoldUpTime;
    public SceneObject? effect01;
    /// <summary>The burst shown at the hero as power 1 starts.</summary>
    public SceneObject? effect02;
    public SceneObject? player;
    public bool grappling;
    public LineRenderer? lr;
    public LayerMask whatIsGrappleable = LayerMask.DefaultCast;
    /// <summary>The lock-on search is armed.</summary>
    public bool isCamFustrum;
    public SceneObject? playerhand;
    public Vector3 grapplePoint;
    public Transform? target;
    public float range = PowerTuning.Default.GrappleRange;
    /// <summary>The candidates of the last search.</summary>
    public SceneObject?[] enemies = [];

    static PowerTuning Tuning => PowerTuning.Default;

    protected override void OnCreate()
    {
        if (instance is null) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(HeroStatics.Current.PowerUps, this)) HeroStatics.Current.PowerUps = null;
    }

    protected override void OnStart()
    {
        if (GameLoader.instance is not { } level)
        {
            Log.Info("Game-Loader not present");
            return;
        }
        player = level.PlayerObject;
        if (!player) return;
        anim = player!.Get<Animator>();
        lr = player.Get<LineRenderer>();
    }

    public void PlayPower(int number)
    {
        Log.Info("Playing " + number.ToString(CultureInfo.InvariantCulture) + " Power");
        if (number != 1 || !player) return;
        var hero = player!.Transform;
        if (effect02)
        {
            effect02!.Transform.SetPositionAndRotation(hero.Position, hero.Rotation);
            effect02.SetActive(true);
        }
        if (anim && anim!.HasParameter(PowerTrigger)) anim.SetTrigger(PowerTrigger);
        playerhand = player;
        isCamFustrum = true;
        if (lr) lr!.Enabled = true;
        StartRoutine(ShotEffect());
    }

    protected override void OnUpdate()
    {
        if (isCamFustrum)
        {
            if (!IsCallPending(UpdateTargetCall)) CallRepeating(UpdateTargetCall, 0f, Tuning.GrappleSearchPeriod);
            if (target) LockOn(target!);
        }
        if (grappling) FreeGrapple();
    }

    /// <summary>The nearest enemy within range becomes the target; a nearer one out of range clears it; with none about it stays.</summary>
    public void UpdateTarget()
    {
        if (!player) return;
        var found = World.FindAllWithTag(EnemyTag);
        enemies = found.ToArray();
        if (enemies.Length == 0) return;
        var places = new Vector3[enemies.Length];
        for (int i = 0; i < places.Length; i++) places[i] = enemies[i]!.Transform.Position;
        int nearest = NearestPick.Of(player!.Transform.Position, places, out float distance);
        target = distance <= range ? enemies[nearest]!.Transform : null;
    }

    public void StopGrapple()
    {
        grappling = false;
        if (lr) lr!.Enabled = false;
        SetLockOn(null);
    }

    public IEnumerator ShotEffect()
    {
        yield return Wait.Seconds(Tuning.ShotEffectSeconds);
        effect02?.SetActive(false);
    }

    void LockOn(Transform locked)
    {
        SetLockOn(locked.Object);
        DrawLine(Raised(playerhand, Tuning.LineRaise), locked.Position + new Vector3(0f, Tuning.LineRaise, 0f));
        CallLater(StopGrappleCall, Tuning.GrappleLineSeconds);
        target = null;
        isCamFustrum = false;
        CancelCall(UpdateTargetCall);
    }

    void FreeGrapple()
    {
        if (GameLoader.instance is not { PlayerCamera: { } camera } || !camera) return;
        var view = camera.Transform;
        if (!PhysicsQuery.CastRay(view.Position, view.Forward, out var hit, Tuning.GrappleRayLength, whatIsGrappleable)) return;
        grapplePoint = hit.Point;
        DrawLine(Raised(playerhand, Tuning.LineRaise), grapplePoint + new Vector3(0f, Tuning.GrapplePointRaise, 0f));
        if (!IsCallPending(StopGrappleCall)) CallLater(StopGrappleCall, Tuning.GrappleLineSeconds);
    }

    void DrawLine(Vector3 from, Vector3 to)
    {
        if (!lr) return;
        lr!.PositionCount = 2;
        lr.SetPosition(0, from);
        lr.SetPosition(1, to);
    }

    /// <summary>The lock-on of the combat camera over the player's camera and of the walking on the player's body.</summary>
    static void SetLockOn(SceneObject? locked)
    {
        if (GameLoader.instance is not { } level) return;
        if (level.PlayerCamera && level.PlayerCamera!.GetInParents<Qorix_CameraBase>() is { } rig)
        {
            if (locked is null) rig.ClearLockOnTarget();
            else rig.SetLockOnTarget(locked);
        }
        if (level.PlayerObject && level.PlayerObject!.Get<Qorix_MovementController>() is { } walker) walker.LockOnTarget(locked);
    }

    static Vector3 Raised(SceneObject? from, float by) =>
        (from ? from!.Transform.Position : Vector3.Zero) + new Vector3(0f, by, 0f);
}
