using System.Globalization;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// One application (or reversal) of an effect's action on one entity: the running copy, the entity acted on, the
/// hit's target and originator, the potency (negated total for a reversal), the hit point and the projectile. The
/// readers take the effect's text properties as invariant numbers or true/false and log what does not read.
/// </summary>
internal readonly struct EffectActionCall
{
    public EffectActionCall(Effect effect, Qorix_IEntity affected, Qorix_IEntity hitTarget, Qorix_IEntity? origin, float potency, Vector3 hitPoint, SceneObject? projectile)
    {
        Effect = effect;
        Affected = affected;
        HitTarget = hitTarget;
        Origin = origin;
        P = potency;
        HitPoint = hitPoint;
        Projectile = projectile;
    }

    public Effect Effect { get; }

    public Qorix_IEntity Affected { get; }

    public Qorix_IEntity HitTarget { get; }

    public Qorix_IEntity? Origin { get; }

    public float P { get; }

    /// <summary>The potency cut to a whole number toward zero.</summary>
    public int WholeP => MathX.TruncateToInt(P);

    public Vector3 HitPoint { get; }

    public SceneObject? Projectile { get; }

    public string M => Effect.miscellaneousProperty ?? "";

    public string A => Effect.miscellaneousAltProperty ?? "";

    public bool Bool(string text, out bool value)
    {
        if (bool.TryParse(text, out value)) return true;
        return Refuse(text, "True or False");
    }

    public bool Int(string text, out int value)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        return Refuse(text, "a whole number");
    }

    public bool Float(string text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        return Refuse(text, "a number");
    }

    bool Refuse(string text, string wanted)
    {
        Log.Error($"Effect \"{Effect.effectName}\" on '{Affected.gameObject?.Name}': \"{text}\" does not read as {wanted}; the rest of this step is skipped");
        return false;
    }
}
