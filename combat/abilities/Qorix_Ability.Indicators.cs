using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

// The indicators an entity shows while an ability waits for a target: the range circle, the world-target marker and
// the pointer-direction arrow. The entity owns the objects; the ability only shows, places and parks them.
public sealed partial class Qorix_Ability
{
    public Qorix_TextureReference abilityRangeIndicatorImage = new();
    public Qorix_TextureReference abilityWorldTargetIndicatorImage = new();
    public Qorix_TextureReference abilityMouseTargetIndicatorImage = new();
    public bool abilityBeforeTargetWorldIndicatorScaleToEffectRadius = true;
    public float abilityBeforeTargetWorldIndicatorScale = 3f;
    public float abilityBeforeTargetMouseTargetIndicatorLength = 7f;

    /// <summary>Indicators float this far above where they stand.</summary>
    const float IndicatorLift = 0.1f;

    /// <summary>Alpha of the world-target marker outside the ability's range.</summary>
    const float OutOfRangeAlpha = 0.3f;

    /// <summary>How far along the pointer ray the arrow aims when the ray finds nothing or only the entity itself.</summary>
    const float PointerAimDistance = 30f;

    static readonly Vector3 IndicatorLocalPosition = new(0f, IndicatorLift, 0f);

    /// <summary>The scale that makes the world-target marker cover the ability's effect range: twice the largest radius.</summary>
    public Vector3 effectRangeLocalScale
    {
        get
        {
            float r = colliderRadius;
            if (useGraphicRadius && abilityPool.Count > 0 && abilityPool[0] is { } first && first && first.GetInChildren<Renderer>(true) is { } renderer)
                r = renderer.Bounds.Extents.Length();
            if (destroySplashExplosion) r = MathF.Max(r, destroySplashExplosionRadius);
            if (useDestroySplashEffect) r = MathF.Max(r, destroySplashRadius);
            return new Vector3(2f * r);
        }
    }

    /// <summary>Shows the range circle under the entity, sized to the farthest range; parks it when off.</summary>
    public void ToggleAbilityRangeIndicator(bool Enabled, Qorix_IEntity Originator)
    {
        var indicator = Originator.abilityRangeIndicator;
        if (indicator is null || !indicator || !useRange || abilityRangeIndicatorImage.Texture is not { } texture || selectedTargetRangeGreaterThan > 0f) return;
        if (!Enabled)
        {
            Qorix_Utilities.PoolObject(indicator, 0f);
            return;
        }
        SetIndicatorTexture(indicator, texture);
        AttachToEntity(indicator, Originator);
        indicator.Transform.LocalScale = new Vector3(2f * selectedTargetRangeLessThan);
    }

    /// <summary>
    /// Shows the world-target marker where the pointer (or the crosshair) ray meets the world, faded when that point
    /// lies outside the ability's range; parks it when off or when the ray meets nothing.
    /// </summary>
    public void ToggleAbilityWorldTargetIndicator(bool Enabled, Qorix_IEntity Originator)
    {
        var indicator = Originator.abilityWorldTargetIndicator;
        if (indicator is null || !indicator || abilityWorldTargetIndicatorImage.Texture is not { } texture) return;
        if (!Enabled || Originator.Camera is not { } camera || !camera)
        {
            Qorix_Utilities.PoolObject(indicator, 0f);
            return;
        }
        var ray = Originator.targetSelectType == TargetSelectType.Crosshair
            ? camera.ViewportPointToRay(Originator.crossHairPosition)
            : camera.ScreenPointToRay(Qorix_InputManager.GetMousePosition());
        if (!PhysicsQuery.CastRay(ray, out var hit, float.PositiveInfinity, LayerMask.DefaultCast))
        {
            Qorix_Utilities.PoolObject(indicator, 0f);
            return;
        }
        var image = SetIndicatorTexture(indicator, texture);
        float distance = Vector3.Distance(Originator.transform.Position, hit.Point);
        bool outOfRange = useRange && (distance < selectedTargetRangeGreaterThan || distance > selectedTargetRangeLessThan);
        image?.CrossFadeAlpha(outOfRange ? OutOfRangeAlpha : 1f, 0f, true);
        indicator.Transform.SetParent(null, true);
        indicator.Transform.Position = hit.Point + Vector3.UnitY * IndicatorLift;
        indicator.SetActive(true);
        indicator.Transform.LocalScale = abilityBeforeTargetWorldIndicatorScaleToEffectRadius ? effectRangeLocalScale : new Vector3(abilityBeforeTargetWorldIndicatorScale);
    }

    /// <summary>
    /// Shows the arrow under the entity, turned about the vertical axis towards where the pointer ray meets the world.
    /// A ray that meets nothing, or only the entity itself, aims at a point along the ray.
    /// </summary>
    public void ToggleAbilityMouseTargetIndicator(bool Enabled, Qorix_IEntity Originator)
    {
        var indicator = Originator.abilityMouseTargetIndicator;
        if (indicator is null || !indicator || abilityMouseTargetIndicatorImage.Texture is not { } texture) return;
        if (!Enabled)
        {
            Qorix_Utilities.PoolObject(indicator, 0f);
            return;
        }
        SetIndicatorTexture(indicator, texture);
        AttachToEntity(indicator, Originator);
        float length = abilityBeforeTargetMouseTargetIndicatorLength;
        indicator.Transform.LocalScale = new Vector3(length / 3f, length / 3f, length);
        if (Originator.Camera is not { } camera || !camera) return;
        var ray = camera.ScreenPointToRay(Qorix_InputManager.GetMousePosition());
        var aim = PhysicsQuery.CastRay(ray, out var hit, float.PositiveInfinity, LayerMask.DefaultCast) && !IsEntityObject(hit.Object, Originator)
            ? hit.Point
            : ray.GetPoint(PointerAimDistance);
        var from = Originator.transform.Position;
        var flat = new Vector3(aim.X - from.X, 0f, aim.Z - from.Z);
        // A direction of (nearly) nothing leaves the arrow as it was.
        if (flat.LengthSquared() < 1e-8f) return;
        indicator.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }

    static bool IsEntityObject(SceneObject hit, Qorix_IEntity Originator) => ReferenceEquals(hit, Originator.gameObject);

    static void AttachToEntity(SceneObject indicator, Qorix_IEntity Originator)
    {
        indicator.Transform.SetParent(Originator.transform, true);
        indicator.Transform.LocalPosition = IndicatorLocalPosition;
        indicator.SetActive(true);
    }

    /// <summary>Puts the texture into the first image of the indicator or its children (inactive ones too) and answers that image.</summary>
    static UiGraphic? SetIndicatorTexture(SceneObject indicator, Texture texture)
    {
        if (indicator.GetInChildren<RawImage>(true) is { } raw && raw)
        {
            raw.Texture = texture;
            return raw;
        }
        if (indicator.GetInChildren<Image>(true) is { } image && image)
        {
            image.Texture = texture;
            return image;
        }
        return null;
    }
}
