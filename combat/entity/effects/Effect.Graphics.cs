using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Effect
{
    /// <summary>Countdown slice of a shown graphic, so a dispel takes it back within a second.</summary>
    const float GraphicSlice = 1f;

    [NonSerialized] WarnOnce _poolFillSaid;

    /// <summary>
    /// Copies of the graphic (with its child graphic under each), parked in the pool and added to
    /// <see cref="effectPool"/>: one, or the graphic's duration plus 3 rounded up. Answers the last one made.
    /// </summary>
    public SceneObject? CreateEffectObjects(bool CreateOne)
    {
        if (!playEffect) return null;
        var template = effectGraphic?.GameObject;
        if (!template) return null;
        int count = CreateOne ? 1 : (int)MathF.Ceiling(PoolFill.Count(effectGraphicDuration + 3f, ref _poolFillSaid, 1, "the effect " + effectName, "graphic"));
        var child = effectChildGraphic?.GameObject;
        var pool = effectPool ??= new List<SceneObject>();
        SceneObject? last = null;
        for (int i = 0; i < count; i++)
        {
            var copy = SceneObject.Instantiate(template!);
            copy.Name = template!.Name;
            if (child)
            {
                var childCopy = SceneObject.Instantiate(child!, copy.Transform.Position, copy.Transform.Rotation, copy.Transform);
                childCopy.Name = child!.Name;
            }
            Qorix_Utilities.PoolObject(copy, 0f);
            pool.Add(copy);
            last = copy;
        }
        return last;
    }

    /// <summary>Waits the effect's delay in game time.</summary>
    public IEnumerator WaitForActivationDelay()
    {
        yield return Wait.Seconds(delay);
    }

    /// <summary>
    /// A routine on the routine host: after the graphic's delay, shows a pooled graphic at the target (at the bone
    /// nearest the hit point when asked), turned as the target and then offset along its own axes, for its duration
    /// or until the effect is dispelled, then parks it again.
    /// </summary>
    public IEnumerator ActivateGraphic(Qorix_IEntity? Target, Vector3 HitPoint)
    {
        if (!playEffect || Target is null || !Target.gameObject) yield break;
        var terrain = Terrain.Active;
        if (terrain is not null && terrain && terrain.Object == Target.gameObject) yield break;
        yield return Wait.Seconds(effectGraphicDelay);
        if (!Target.gameObject) yield break;
        var graphic = Qorix_Utilities.TakeRandomInactive(effectPool) ?? CreateEffectObjects(true);
        if (graphic is null) yield break;
        if (scaleEffectGraphic) graphic.Transform.LocalScale = new Vector3(effectGraphicScale);
        var t = graphic.Transform;
        t.Rotation = Target.transform.Rotation;
        t.Position = GraphicAnchor(Target, HitPoint) + effectGraphicOffset + t.Forward * effectGraphicForwardOffset + t.Right * effectGraphicRightOffset;
        t.SetParent(effectFollowTarget ? Target.transform : null, true);
        graphic.SetActive(true);
        float remaining = effectGraphicDuration;
        var wait = Wait.Seconds(0f);
        while (remaining > 0f && !effectDispelled)
        {
            wait.Duration = MathF.Min(remaining, GraphicSlice);
            yield return wait;
            remaining -= GraphicSlice;
        }
        if (graphic) Qorix_Utilities.PoolObject(graphic, 0f);
    }

    Vector3 GraphicAnchor(Qorix_IEntity target, Vector3 hitPoint)
    {
        var position = target.transform.Position;
        if (!effectOnHitPosition || hitPoint.LengthSquared() < 1e-10f) return position;
        var bone = Qorix_Utilities.GetClosestBoneFromPosition(target, hitPoint);
        return bone is not null && bone ? bone.Position : position;
    }
}
