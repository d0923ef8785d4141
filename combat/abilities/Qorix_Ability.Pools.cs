using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    public const string DefaultMeleeResource = "Qorix-Defaults/Qorix_DefaultMelee";
    public const string DefaultProjectileResource = "Qorix-Defaults/Qorix_DefaultProjectile";
    public const string AbilityObjectPrefix = "Qorix*_";

    [NonSerialized] string? _objectName;
    [NonSerialized] string? _objectNameOf;

    /// <summary>The name its objects carry, the prefix and the ability's name, made once for each name it has.</summary>
    string ObjectName
    {
        get
        {
            if (_objectName is null || !ReferenceEquals(_objectNameOf, name))
            {
                _objectName = AbilityObjectPrefix + name;
                _objectNameOf = name;
            }
            return _objectName;
        }
    }
    public const string ProjectileToStartPrefix = "Qorix*_PTS_";

    /// <summary>Slice of the return countdown, so a hit stop can hold it.</summary>
    const float ReturnSlice = 0.2f;

    [NonSerialized] WarnOnce _poolFillSaid;

    /// <summary>
    /// Registers the default bodies of melee and projectile abilities without a main graphic (a small sphere each),
    /// unless the game has registered its own. The game calls this once at start-up.
    /// </summary>
    public static void RegisterDefaultBodies()
    {
        RegisterDefaultBody(DefaultMeleeResource, "Qorix_DefaultMelee", 0.6f);
        RegisterDefaultBody(DefaultProjectileResource, "Qorix_DefaultProjectile", 0.3f);
    }

    static void RegisterDefaultBody(string path, string name, float size)
    {
        if (Assets.Load<SceneObject>(path) is not null) return;
        var body = SceneObject.CreateTemplate(name);
        Primitives.Dress(body, PrimitiveShape.Sphere);
        body.Transform.LocalScale = new System.Numerics.Vector3(size);
        Assets.Register(path, body);
    }

    /// <summary>Fills every pool once; the controller clears them first.</summary>
    public void CreateObjectPools()
    {
        CreateReloadingObjects(false);
        CreateScrollActivateObjects(false);
        CreatePreparingObjects(false);
        CreateProjectileToStartObjects(false);
        CreateInitiatingObjects(false);
        CreateInitiatingAdditionalObjects(false);
        CreateAbilityObjects(false);
        CreateAbilityEndObjects(false);
        CreateEffectObjects();
        CreateSpawnedObjects(false);
    }

    public SceneObject? CreateReloadingObjects(bool CreateOne) =>
        scrollAbility && useReload && useReloadAbilityAesthetics && abilityEnabled
            ? FillGraphics(reloadAbilityPool, reloadAbilityGraphic.GameObject, reloadAbilitySubGraphic.GameObject, CreateOne ? 1f : 3f)
            : null;

    /// <summary>One scroll aesthetic serves both equip and unequip, so a fill makes one object either way.</summary>
    public SceneObject? CreateScrollActivateObjects(bool CreateOne) =>
        scrollAbility && useScrollAbilityAesthetics && abilityEnabled
            ? FillGraphics(scrollActivatePool, scrollAbilityGraphic.GameObject, scrollAbilitySubGraphic.GameObject, 1f)
            : null;

    public SceneObject? CreatePreparingObjects(bool CreateOne) =>
        usePreparingAesthetics && abilityEnabled
            ? FillGraphics(preparingPool, preparingGraphic.GameObject, preparingSubGraphic.GameObject, CreateOne ? 1f : Fill(preparingAestheticDuration + 3f, 1, "preparing"))
            : null;

    public SceneObject? CreateProjectileToStartObjects(bool CreateOne)
    {
        if (!useProjectileToStartPosition || useOriginalProjectilePTS || !abilityEnabled) return null;
        var template = projToStartPosGraphic.GameObject;
        if (!template) return null;
        var sub = projToStartPosSubGraphic.GameObject;
        SceneObject? last = null;
        float count = CreateOne ? 1f : Fill(projToStartPosDuration + 3f, 2, "projectile-to-start");
        for (int made = 0; made < count; made++)
        {
            var obj = CopyWithChild(template!, sub);
            obj.Name = ProjectileToStartPrefix + name;
            obj.Add<RigidBody>().UseGravity = false;
            obj.Add<Qorix_ObjectToDestination>().Enabled = false;
            obj.Add<Qorix_Hover>().Enabled = false;
            Qorix_Utilities.PoolObject(obj, 0f);
            projectileToStartPool.Add(obj);
            last = obj;
        }
        return last;
    }

    public SceneObject? CreateInitiatingObjects(bool CreateOne) =>
        useInitiatingAesthetics && abilityEnabled
            ? FillGraphics(initiatingPool, initiatingGraphic.GameObject, initiatingSubGraphic.GameObject, CreateOne ? 1f : Fill(initiatingAestheticDuration + 3f, 3, "initiating"))
            : null;

    public SceneObject? CreateInitiatingAdditionalObjects(bool CreateOne) =>
        useInitiatingAesthetics && abilityEnabled && additionalStartingPositions.Count > 0
            ? FillGraphics(initiatingAdditionalPool, initiatingGraphic.GameObject, initiatingSubGraphic.GameObject, CreateOne ? 1f : Fill(additionalStartingPositions.Count + 3f, 4, "additional starting position"))
            : null;

    /// <summary>
    /// Projectile and melee bodies (never for a ray cast). A disabled ability makes none on a fill but one on demand.
    /// With a limit on live objects the limit plus one are made, also on demand.
    /// </summary>
    public SceneObject? CreateAbilityObjects(bool CreateOne)
    {
        if (abilityType == AbilityType.RayCast || (!abilityEnabled && !CreateOne)) return null;
        float count = limitActiveAtOnce ? Fill(maxActiveAtOnce + 1, 5, "ability object") : CreateOne ? 1f : Fill(duration + 4f, 5, "ability object");
        SceneObject? last = null;
        for (int made = 0; made < count; made++)
        {
            var obj = MakeAbilityObject();
            if (obj is null) break;
            abilityPool.Add(obj);
            last = obj;
        }
        return last;
    }

    SceneObject? MakeAbilityObject()
    {
        var template = mainGraphic.GameObject;
        if (!template) template = Assets.Load<SceneObject>(abilityType == AbilityType.Melee ? DefaultMeleeResource : DefaultProjectileResource);
        if (!template)
        {
            // A missing body is reported and skipped; the other pools of this and every other ability still fill.
            Log.Error("Main Particle has not been entered for the Qorix ability: " + name +
                      " and the default mainGraphic can not be found from resources. Please add a mainGraphic to prevent game errors.");
            return null;
        }
        var obj = SceneObject.Instantiate(template!);
        obj.Name = ObjectName;
        if (addAbilityCollider)
        {
            if (applyColliderSettingsToParent) obj.Add<SphereCollider>().Enabled = false;
            if (applyColliderSettingsToChildren)
            {
                for (int i = 0; i < obj.Transform.ChildCount; i++) obj.Transform.GetChild(i).Object.Add<SphereCollider>();
            }
        }
        var sub = subGraphic.GameObject;
        if (sub) SceneObject.Instantiate(sub!, obj.Transform.Position, obj.Transform.Rotation, obj.Transform);
        Qorix_Utilities.PoolObject(obj, 0f);
        AddTravelComponent(obj);
        if (!obj.Has<RigidBody>()) obj.Add<RigidBody>();
        var projectile = obj.Add<Qorix_Projectile>();
        projectile.ability = this;
        projectile.Enabled = false;
        return obj;
    }

    void AddTravelComponent(SceneObject obj)
    {
        switch (travelType)
        {
            case TravelType.NoTravel:
                return;
            case TravelType.CustomScript:
                // Data names the component; only types on the allow-list can be made from it.
                var named = customTravelScript.Object;
                if (named is null) return;
                if (ComponentRegistry.AddByName(obj, named.Name) is Behaviour custom) custom.Enabled = false;
                return;
            default:
                obj.Add<Qorix_ProjectileTravel>().Enabled = false;
                return;
        }
    }

    /// <summary>
    /// End graphics: the ability's own, or with <see cref="abilityEndUseEffectGraphic"/> the graphic of its first
    /// health effect that has one, else of its first effect with a graphic (global effect elements stand for their
    /// effects). No fall-back to the ability's own graphic in that mode.
    /// </summary>
    public SceneObject? CreateAbilityEndObjects(bool CreateOne)
    {
        if (!useAbilityEndAesthetics || !abilityEnabled) return null;
        SceneObject? template;
        SceneObject? sub;
        if (!abilityEndUseEffectGraphic)
        {
            template = abilityEndGraphic.GameObject;
            sub = abilityEndSubGraphic.GameObject;
        }
        else
        {
            var chosen = ChooseEndGraphicEffect();
            if (chosen is null) return null;
            template = chosen.effectGraphic.GameObject;
            sub = chosen.effectChildGraphic.GameObject ?? abilityEndSubGraphic.GameObject;
        }
        return FillGraphics(abEndPool, template, sub, CreateOne ? 1f : Fill(abEndAestheticDuration + 3f, 6, "ability end"));
    }

    Effect? ChooseEndGraphicEffect()
    {
        Effect? firstWithGraphic = null;
        foreach (var effect in ExpandedEffects())
        {
            if (effect.effectGraphic?.GameObject is null) continue;
            if (effect.TrimmedName == "AdjustHealth") return effect;
            firstWithGraphic ??= effect;
        }
        return firstWithGraphic;
    }

    /// <summary>The ability's effects in order, an entry of a global effect element standing for that element's effects.</summary>
    public IEnumerable<Effect> ExpandedEffects()
    {
        foreach (var effect in effects)
        {
            if (effect is null) continue;
            if (effect.globalEffect is { } element)
            {
                foreach (var shared in element.ElementEffects)
                {
                    if (shared is not null) yield return shared;
                }
            }
            else yield return effect;
        }
    }

    public SceneObject? CreateSpawnedObjects(bool CreateOne) =>
        spawnObject && abilityEnabled ? FillGraphics(spawnPool, spawningObject.GameObject, null, CreateOne ? 1f : 7f) : null;

    /// <summary>Each effect fills its own pool; an entry of a global effect element fills each of the element's effects.</summary>
    public void CreateEffectObjects()
    {
        if (!abilityEnabled) return;
        foreach (var effect in ExpandedEffects()) effect.CreateEffectObjects(false);
    }

    public void CreateAbilityIndicatorObjects() { }

    /// <summary>
    /// Destroys the objects of every pool and empties them. Effect pools of global elements are shared with other
    /// entities: only their parked objects are destroyed, so no entity loses a graphic it is showing and no rebuild
    /// leaves a full set behind.
    /// </summary>
    public void ClearObjectPools()
    {
        DestroyAll(abilityPool);
        DestroyAll(initiatingPool);
        DestroyAll(initiatingAdditionalPool);
        DestroyAll(scrollActivatePool);
        DestroyAll(reloadAbilityPool);
        DestroyAll(preparingPool);
        DestroyAll(projectileToStartPool);
        DestroyAll(abEndPool);
        DestroyAll(spawnPool);
        foreach (var effect in effects)
        {
            if (effect is null) continue;
            effect.effectPool ??= new List<SceneObject>();
            if (effect.globalEffect is { } element)
            {
                foreach (var shared in element.ElementEffects)
                {
                    if (shared?.effectPool is { } pool) pool.RemoveAll(DestroyIfParked);
                }
            }
            DestroyAll(effect.effectPool);
        }
    }

    static void DestroyAll(List<SceneObject> pool)
    {
        foreach (var obj in pool)
        {
            if (obj) EngineObject.Destroy(obj);
        }
        pool.Clear();
    }

    static bool DestroyIfParked(SceneObject obj)
    {
        if (!obj) return true;
        if (obj.ActiveInHierarchy) return false;
        EngineObject.Destroy(obj);
        return true;
    }

    /// <summary>The free graphic a stage would show now: a random parked one of its pool, or one more made when none is free.</summary>
    public SceneObject? TakePooledGraphic(AbilityGraphicType Type) => Type switch
    {
        AbilityGraphicType.Preparing => Qorix_Utilities.TakeRandomInactive(preparingPool) ?? CreatePreparingObjects(true),
        AbilityGraphicType.Initiating => Qorix_Utilities.TakeRandomInactive(initiatingPool) ?? CreateInitiatingObjects(true),
        AbilityGraphicType.Reloading => Qorix_Utilities.TakeRandomInactive(reloadAbilityPool) ?? CreateReloadingObjects(true),
        AbilityGraphicType.InitiatingAdditionalStartingPosition =>
            Qorix_Utilities.TakeRandomInactive(initiatingAdditionalPool) ?? CreateInitiatingAdditionalObjects(true),
        _ => Qorix_Utilities.TakeRandomInactive(scrollActivatePool) ?? CreateScrollActivateObjects(true),
    };

    /// <summary>The free end graphic or spawned object, taken or made the same way.</summary>
    public SceneObject? TakePooledGraphic(AbilityPositionGraphicType Type) => Type == AbilityPositionGraphicType.End
        ? Qorix_Utilities.TakeRandomInactive(abEndPool) ?? CreateAbilityEndObjects(true)
        : Qorix_Utilities.TakeRandomInactive(spawnPool) ?? CreateSpawnedObjects(true);

    /// <summary>A free ability object, or one more made (also for a disabled ability).</summary>
    public SceneObject? TakePooledAbilityObject() => Qorix_Utilities.TakeRandomInactive(abilityPool) ?? CreateAbilityObjects(true);

    /// <summary>
    /// Returns one object to its pool after <paramref name="Delay"/> (plus <paramref name="DetachDelay"/>) seconds,
    /// counted in slices of 0.2 s that stand still while this ability's hit stop lasts when asked. An ability object
    /// is ended through its projectile component; a graphic leaves <see cref="activeGraphics"/> and is parked. With no
    /// delay all of it happens within the starting call.
    /// </summary>
    public IEnumerator DestroyObject(SceneObject? Obj, float Delay, bool PauseDelayOnHitStop = false, bool DetachFromParentAfterDelay = false, float DetachDelay = 0f)
    {
        if (!Obj) yield break;
        float remaining = Delay + DetachDelay;
        if (remaining > 0f)
        {
            var wait = Wait.Seconds(0f);
            while (remaining > 0f)
            {
                wait.Duration = MathF.Min(remaining, ReturnSlice);
                yield return wait;
                if (!Obj) yield break;
                if (DetachFromParentAfterDelay && remaining <= Delay) Obj!.Transform.SetParent(null, true);
                if (!(PauseDelayOnHitStop && hitStopCurrentlyActive)) remaining -= ReturnSlice;
            }
        }
        if (Obj!.Get<Qorix_Projectile>() is { } projectile)
        {
            projectile.SoftDestroy();
            yield break;
        }
        activeGraphics.Remove(Obj);
        Qorix_Utilities.PoolObject(Obj, 0f);
    }

    /// <summary>A fill count from this ability's data, capped (<see cref="PoolFill"/>).</summary>
    float Fill(float wanted, int pool, string poolName) => PoolFill.Count(wanted, ref _poolFillSaid, pool, "the Qorix ability " + name, poolName);

    /// <summary>Copies of a graphic template, each with a copy of the sub-template under it, parked and added to the pool.</summary>
    static SceneObject? FillGraphics(List<SceneObject> pool, SceneObject? template, SceneObject? sub, float count)
    {
        if (!template) return null;
        SceneObject? last = null;
        for (int made = 0; made < count; made++)
        {
            var obj = CopyWithChild(template!, sub);
            Qorix_Utilities.PoolObject(obj, 0f);
            pool.Add(obj);
            last = obj;
        }
        return last;
    }

    static SceneObject CopyWithChild(SceneObject template, SceneObject? sub)
    {
        var obj = SceneObject.Instantiate(template);
        obj.Name = template.Name;
        if (sub)
        {
            var child = SceneObject.Instantiate(sub!, obj.Transform.Position, obj.Transform.Rotation, obj.Transform);
            child.Name = sub!.Name;
        }
        return obj;
    }
}
