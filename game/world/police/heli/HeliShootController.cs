using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// The helicopter's gun: bursts of hitscan shots while its motor can shoot (each hit takes 5 points from the hero as a
/// direct hit), and now and then a burst of homing missiles from its pool.
/// </summary>
public sealed class HeliShootController : Behaviour
{
    /// <summary>What one shot takes from the hero.</summary>
    public const int ShotDamage = 5;

    public SceneObject? possibleTarget;
    public LayerMask ignoreLayers;
    public Transform? myTransform;
    public float range = 100f;
    public float inaccuracy = 0.5f;
    public float minFireRate = 0.01f;
    public float maxFireRate = 0.02f;
    public float delayShootTime = 1f;
    public float shotDuration;
    public float fireRate = 0.097f;
    public int burstShots;
    public int randomShots;
    public float force = 20f;
    public float damage = 10f;
    public bool doneShooting = true;
    public int shotsFired;
    public bool randBurstState;
    public int randShotsAmt;
    public bool shooting;
    public bool reloading;
    public ParticleSystem? customTracer;
    public ParticleSystem? muzzleFlash;
    public AudioClip? firesnd;
    public float fireFxRandPitch = 0.86f;
    public bool attackFinished = true;
    public HeliAIMotor? HeliMotorComponent;
    public Vector3 defaultLookRotation;
    public float mizzileLaunchChance;
    public bool useMizziles;
    public int mizzileBurst;
    public int randomBurst;
    public float fireRateMizziles;
    public SceneObject? mizzilesPrefab;
    public List<SceneObject> mizzilesPools = new();
    public int mizzlesPoolQuantity;
    public Transform[] mizzilesLaunchPoint = [];
    public int lastPlayedMizzilePoolIndex;
    public Routine? mizzileLaunchRoutine;

    AudioSource? _audio;
    float _shootStartTime;
    Transform? _missileHolder;

    protected override void OnEnabled()
    {
        fireRate = Dice.Range(minFireRate, maxFireRate);
        possibleTarget = GameLoader.instance?.PlayerObject;
        _audio = Get<AudioSource>();
        _shootStartTime = -2f * fireRate;
        myTransform ??= Transform;
        Log.Info("Default Rotation : " + MathX.ToEuler(Transform.Rotation));
        defaultLookRotation = MathX.ToEuler(Transform.LocalRotation);
    }

    protected override void OnStart()
    {
        HeliMotorComponent = GetInParents<HeliAIMotor>();
        StartRoutine(Attack());
        var holder = new SceneObject("Missiles");
        _missileHolder = holder.Transform;
        for (int i = 0; i < mizzlesPoolQuantity; i++) mizzilesPools.Add(NewMissile());
    }

    protected override void OnDestroyed()
    {
        if (_missileHolder is not null) EngineObject.Destroy(_missileHolder.Object);
    }

    SceneObject NewMissile()
    {
        var missile = SceneObject.Instantiate(mizzilesPrefab!, _missileHolder);
        missile.SetActive(false);
        return missile;
    }

    IEnumerator Attack()
    {
        var pause = Wait.Seconds(0.3f);
        while (true)
        {
            if (attackFinished) yield return ShootingCycle();
            yield return pause;
        }
    }

    IEnumerator ShootingCycle()
    {
        attackFinished = false;
        yield return Wait.Seconds(delayShootTime);
        Fire();
        yield return Wait.Seconds(delayShootTime + Dice.Range(shotDuration, shotDuration + 0.75f));
        if (CanShoot && mizzileLaunchRoutine is null && EngineObject.Exists(mizzilesPrefab)) mizzileLaunchRoutine = StartRoutine(MissileBurst());
        attackFinished = true;
    }

    bool CanShoot => HeliMotorComponent is { canShoot: true };

    protected override void OnUpdate()
    {
        if (!EngineObject.Exists(possibleTarget)) possibleTarget = GameLoader.instance?.PlayerObject;
        if (GameTime.Now > _shootStartTime + fireRate) shooting = false;
        if (doneShooting || shotsFired >= burstShots + randShotsAmt)
        {
            shotsFired = 0;
            doneShooting = true;
            randBurstState = false;
            return;
        }
        Fire();
        if (!randBurstState)
        {
            randShotsAmt = Dice.Range(0, randomShots);
            randBurstState = true;
        }
    }

    /// <summary>One shot when the motor can shoot and the last one is a fire interval old; the first of a burst starts it.</summary>
    public void Fire()
    {
        if (!CanShoot || shooting) return;
        FireOneShot();
        _shootStartTime = GameTime.Now;
        shooting = true;
        doneShooting = false;
    }

    /// <summary>
    /// A hitscan shot along the gun, a little off its rest aim. Any collider it meets counts as a hit on the hero (the
    /// gun aims at the hero), within twice the gun's distance from the hero.
    /// </summary>
    public void FireOneShot()
    {
        var t = myTransform ?? Transform;
        t.LocalRotation = MathX.Euler(defaultLookRotation + new Vector3(Spread(), Spread(), Spread()));
        var target = possibleTarget;
        float length = EngineObject.Exists(target) ? 2f * Vector3.Distance(t.Position, target!.Transform.Position) : range;
        if (PhysicsQuery.CastRay(t.Position, t.Forward, out var hit, length, new LayerMask(~ignoreLayers.Bits), TriggerHits.Ignore))
        {
            if (customTracer is { } tracer)
            {
                tracer.Transform.Rotation = MathX.LookRotation(hit.Point - tracer.Transform.Position);
                tracer.Play();
            }
            muzzleFlash?.Play();
            Log.Info(hit.Object.Name);
            HeroState()?.TakeDamge(ShotDamage);
        }
        if (_audio is { } source && firesnd is not null && source.Volume > 0f)
        {
            source.Pitch = Dice.Range(fireFxRandPitch, 1f);
            source.PlayOneShot(firesnd);
        }
        shotsFired++;
    }

    float Spread() => Dice.Range(-inaccuracy, inaccuracy);

    /// <summary>The hero's combat state: the body's own while it walks, the driver's while it drives.</summary>
    static Qorix_StateManager? HeroState()
    {
        if (GameLoader.instance is not { } hub) return null;
        var body = hub.gp_characters.Length > 0 ? hub.gp_characters[Math.Clamp(hub.selectedCharacter, 0, hub.gp_characters.Length - 1)] : null;
        if (!EngineObject.Exists(body)) body = hub.PlayerObject;
        return EngineObject.Exists(body) ? body!.Get<Qorix_StateManager>() : null;
    }

    /// <summary>After a frame, by chance, missiles one after another from the pool at the launch points, homing on the hero.</summary>
    IEnumerator MissileBurst()
    {
        yield return null;
        if (Dice.Value > mizzileLaunchChance || mizzilesPools.Count == 0 || mizzilesLaunchPoint.Length == 0)
        {
            mizzileLaunchRoutine = null;
            yield break;
        }
        int count = 0;
        var wait = Wait.Seconds(fireRateMizziles);
        while (count < mizzileBurst + Dice.Range(0, randomBurst))
        {
            yield return wait;
            lastPlayedMizzilePoolIndex = (lastPlayedMizzilePoolIndex + 1) % mizzilesPools.Count;
            var missile = mizzilesPools[lastPlayedMizzilePoolIndex];
            if (!EngineObject.Exists(missile) || missile.ActiveSelf)
            {
                missile = NewMissile();
                mizzilesPools.Add(missile);
            }
            if (missile.Get<particleHoming>() is { } homing && EngineObject.Exists(possibleTarget)) homing.targetPosition = possibleTarget!.Transform.Position;
            var from = mizzilesLaunchPoint[Dice.Range(0, mizzilesLaunchPoint.Length)];
            missile.Transform.SetPositionAndRotation(from.Position, from.Rotation);
            missile.SetActive(true);
            count++;
        }
        mizzileLaunchRoutine = null;
    }
}
