/*
 * Shows and hides the aiming markers of an entity while one of its abilities waits for a target: a
 * range circle, a marker on the world and an arrow. The indicator objects belong to the entity, so
 * each call writes the ability's texture and scale anew before showing them, and hiding hands them
 * to the pool. The circle and the arrow are attached to the entity through ShowOnEntity, while the
 * world marker stands free. Pointer-based markers cast one ray per call, so they follow the
 * pointer only when called repeatedly.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    public Qorix_TextureReference abilityRangeIndicatorImage = new();
    public Qorix_TextureReference abilityWorldTargetIndicatorImage = new();
    public Qorix_TextureReference abilityMouseTargetIndicatorImage = new();
    /// <summary>
    /// Chooses effectRangeLocalScale, which follows the ability's radii; when off, the fixed scale
    /// below is used on all axes.
    /// </summary>
    public bool abilityBeforeTargetWorldIndicatorScaleToEffectRadius = true;
    public float abilityBeforeTargetWorldIndicatorScale = 3f;
    public float abilityBeforeTargetMouseTargetIndicatorLength = 7f;

    /// <summary>
    /// Raises the markers slightly so that they do not lie exactly in the surface beneath them.
    /// </summary>
    static readonly Vector3 IndicatorLift = new(0f, 0.1f, 0f);

    /// <summary>The range circle around the entity while the ability waits for a target (not for a band that starts away from it).</summary>
    public void ToggleAbilityRangeIndicator(bool Enabled, Qorix_IEntity Originator)
    {
        var indicator = Originator.abilityRangeIndicator;
        var texture = abilityRangeIndicatorImage.Texture;
        // These conditions are checked before Enabled, so they apply to hiding as well as to
        // showing.
        if (indicator is null || !indicator || !useRange || texture is null || selectedTargetRangeGreaterThan > 0f) return;
        if (!Enabled)
        {
            Qorix_Utilities.PoolObject(indicator, 0f);
            return;
        }
        ShowOnEntity(indicator, texture, Originator);
        // The scale is a diameter: an upper range of 8 gives 16.
        indicator.Transform.LocalScale = new Vector3(2f * selectedTargetRangeLessThan);
    }

    /// <summary>The marker where the pointer (or crosshair) meets the world, faded when that lies outside the range band.</summary>
    public void ToggleAbilityWorldTargetIndicator(bool Enabled, Qorix_IEntity Originator)
    {
        var indicator = Originator.abilityWorldTargetIndicator;
        var texture = abilityWorldTargetIndicatorImage.Texture;
        if (indicator is null || !indicator || texture is null) return;
        var camera = Originator.Camera;
        RayHit hit = default;
        // The ray is cast only when enabled and with a live camera. The crosshair position is in
        // viewport coordinates and the mouse position in screen pixels, so each needs its own
        // conversion.
        bool seen = Enabled && camera is not null && camera && PhysicsQuery.CastRay(Originator.targetSelectType == TargetSelectType.Crosshair
            ? camera!.ViewportPointToRay(Originator.crossHairPosition)
            : camera!.ScreenPointToRay(Qorix_InputManager.GetMousePosition()), out hit, float.PositiveInfinity, LayerMask.DefaultCast);
        // A ray that hits nothing is handled like a disabled marker, so the marker disappears
        // while the pointer is on the sky and returns with the next hit.
        if (!seen)
        {
            Qorix_Utilities.PoolObject(indicator, 0f);
            return;
        }
        if (indicator.GetInChildren<Image>(true) is { } image)
        {
            image.Texture = texture;
            float distance = Vector3.Distance(Originator.transform.Position, hit.Point);
            // Both limits count as inside: with a band from 5 to 20, distances of 5 and 20 show
            // fully, while 3 and 25 are faded. Height differences are part of the distance.
            bool outside = useRange && (distance < selectedTargetRangeGreaterThan || distance > selectedTargetRangeLessThan);
            image.CrossFadeAlpha(outside ? 0.3f : 1f, 0f, true);
        }
        indicator.Transform.SetParent(null, true);
        indicator.Transform.Position = hit.Point + IndicatorLift;
        indicator.SetActive(true);
        indicator.Transform.LocalScale = abilityBeforeTargetWorldIndicatorScaleToEffectRadius ? effectRangeLocalScale : new Vector3(abilityBeforeTargetWorldIndicatorScale);
    }

    /// <summary>The arrow from the entity towards the pointer, turned about the vertical axis only.</summary>
    public void ToggleAbilityMouseTargetIndicator(bool Enabled, Qorix_IEntity Originator)
    {
        var indicator = Originator.abilityMouseTargetIndicator;
        var texture = abilityMouseTargetIndicatorImage.Texture;
        if (indicator is null || !indicator || texture is null) return;
        if (!Enabled)
        {
            Qorix_Utilities.PoolObject(indicator, 0f);
            return;
        }
        // The aim used when there is no camera: the arrow then points straight ahead of the
        // entity.
        var aim = Originator.transform.Position + Originator.transform.Forward;
        if (Originator.Camera is { } camera && camera)
        {
            // Nothing hit, or the entity itself: the point 30 along the ray, never the world origin.
            var ray = camera.ScreenPointToRay(Qorix_InputManager.GetMousePosition());
            aim = PhysicsQuery.CastRay(ray, out var hit, float.PositiveInfinity, LayerMask.DefaultCast) && hit.Object != Originator.gameObject
                ? hit.Point
                : ray.Origin + ray.Direction * 30f;
        }
        ShowOnEntity(indicator, texture, Originator);
        float length = abilityBeforeTargetMouseTargetIndicatorLength;
        // The width is a third of the length, so a length of 9 gives a scale of (3, 3, 9).
        indicator.Transform.LocalScale = new Vector3(length / 3f, length / 3f, length);
        var flat = aim - Originator.transform.Position;
        flat.Y = 0f;
        // With the pointer directly above or below the entity no direction is left once the height
        // is removed, and normalising would give NaN, so the arrow keeps its previous rotation.
        if (flat.LengthSquared() > 1e-10f) indicator.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }

    static void ShowOnEntity(SceneObject indicator, Texture texture, Qorix_IEntity Originator)
    {
        if (indicator.GetInChildren<Image>(true) is { } image) image.Texture = texture;
        // Attached first, because the local position set next is relative to the new parent.
        indicator.Transform.SetParent(Originator.transform, false);
        indicator.Transform.LocalPosition = IndicatorLift;
        indicator.SetActive(true);
    }

    /// <summary>The scale that makes the world-target marker cover what the ability's object reaches (its collider and splashes).</summary>
    public Vector3 effectRangeLocalScale
    {
        get
        {
            float r = colliderRadius;
            // Measures the first pooled object. The length of the extents is half the diagonal of
            // its bounds, so extents of (1, 2, 2) give a radius of 3. With an empty pool, a
            // destroyed object or no renderer, colliderRadius stands.
            if (useGraphicRadius && abilityPool.Count > 0 && abilityPool[0] && abilityPool[0].Get<Renderer>() is { } renderer) r = renderer.Bounds.Extents.Length();
            if (destroySplashExplosion) r = MathF.Max(r, destroySplashExplosionRadius);
            // The largest reach wins instead of the sum: a collider of 0.5, an explosion of 5 and
            // a splash of 3 give a radius of 5 and a scale of 10.
            if (useDestroySplashEffect) r = MathF.Max(r, destroySplashRadius);
            return new Vector3(2f * r);
        }
    }
}
