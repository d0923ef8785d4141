using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public const string TargetIndicatorSuffix = "_Qorix_TargetIndicator";
    public const string SoftTargetIndicatorSuffix = "_Qorix_SoftTargetIndicator";

    /// <summary>The registered name of the component that keeps an indicator from turning with its target.</summary>
    public const string FreezeRotationName = "Qorix_FreezeRotation";

    /// <summary>Clears the pools of every weapon, ability group and ability, and destroys the indicator and crosshair objects.</summary>
    public void ClearAllPools()
    {
        foreach (var weapon in CurrentWeapons) weapon?.ClearObjectPools();
        foreach (var group in AbilityGroups) group?.ClearObjectPools();
        foreach (var ability in CurrentAbilities) ability?.ClearObjectPools();
        DestroyIfThere(ref targetIndicator);
        DestroyIfThere(ref targetIndicatorSoft);
        DestroyIfThere(ref abilityRangeIndicatorObj);
        DestroyIfThere(ref abilityWorldTargetIndicatorObj);
        DestroyIfThere(ref abilityMouseTargetIndicatorObj);
        DestroyIfThere(ref CrossHairOverrideGraphic);
    }

    static void DestroyIfThere(ref SceneObject? obj)
    {
        if (obj) EngineObject.Destroy(obj!);
        obj = null;
    }

    /// <summary>
    /// Rebuilds the pools: cleared first, then (with pooling on) the weapons', groups' and abilities' objects, the
    /// target indicators and the crosshair-override graphic, all parked in the pool root.
    /// </summary>
    public void CreatePools()
    {
        ClearAllPools();
        if (!enablePooling) return;
        foreach (var weapon in CurrentWeapons) weapon?.CreateObjectPools();
        foreach (var group in AbilityGroups) group?.CreateObjectPools();
        foreach (var ability in CurrentAbilities) ability?.CreateObjectPools();
        targetIndicator = MakeIndicator(selectedTargetIndicator.GameObject, TargetIndicatorSuffix, targetIndicatorFreezeRotation);
        targetIndicatorSoft = MakeIndicator(softTargetIndicator.GameObject, SoftTargetIndicatorSuffix, softTargetIndicatorFreezeRotation);
        if (showCrossHairOnKey && useCrossHairOverrideAesthetics && crossHairOverrideParticle.GameObject is { } particle)
        {
            var graphic = SceneObject.Instantiate(particle);
            graphic.Name = particle.Name;
            if (crossHairOverrideObject.GameObject is { } extra)
            {
                var child = SceneObject.Instantiate(extra, graphic.Transform.Position, graphic.Transform.Rotation, graphic.Transform);
                child.Name = extra.Name;
            }
            CrossHairOverrideGraphic = graphic;
            Qorix_Utilities.PoolObject(graphic, 0f);
        }
    }

    SceneObject? MakeIndicator(SceneObject? template, string suffix, bool freezeRotation)
    {
        if (!template) return null;
        var indicator = SceneObject.Instantiate(template!);
        indicator.Name = EntityObject.Name + suffix;
        if (freezeRotation && ComponentRegistry.IsRegistered(FreezeRotationName)) ComponentRegistry.AddByName(indicator, FreezeRotationName);
        Qorix_Utilities.PoolObject(indicator, 0f);
        return indicator;
    }
}
