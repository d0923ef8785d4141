using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Operations for three outside character assets that health sources and effects may name. None is connected in
/// this game: each writes its fixed set-up message to the log and answers a constant.
/// </summary>
public abstract partial class Qorix_IEntityBase
{
    public const string OutsideAINotSetUp = "Outside AI Integration is not correctly setup.";
    public const string ActorKit2NotSetUp = "Actor Kit 2 Integration is not correctly setup.";
    public const string ActorKit2StatsNotSetUp = "Actor Kit 2 Stats Integration is not correctly setup.";
    public const string ActorKitStatsNotSetUp = "Actor Kit Stats Integration is not correctly setup.";
    public const string ActorKitNotSetUp = "Actor Kit Integration is not correctly setup.";

    public const string AllowAK2RotationRequest = "AllowAK2Rotation";
    public const string AK2ControllableRequest = "AK2SetCharacterIsControllerable";

    static T NotSetUp<T>(string message, T answer)
    {
        Log.Info(message);
        return answer;
    }

    public virtual int GetOutsideAIMaxHealth() => NotSetUp(OutsideAINotSetUp, 0);

    public virtual void SetOutsideMaxHealth(int Amount) => Log.Info(OutsideAINotSetUp);

    public virtual int GetOutsideAICurrentHealth() => NotSetUp(OutsideAINotSetUp, 0);

    public virtual void SetOutsideAICurrentHealth(int Amount) => Log.Info(OutsideAINotSetUp);

    public virtual void ActivateOutsideAIDamage(float Amount, Qorix_IEntity? AttackingEntity, bool TargetTypePlayer = true) => Log.Info(OutsideAINotSetUp);

    public bool HasAK2CharacterComponent() => NotSetUp(ActorKit2NotSetUp, false);

    public float GetAK2MotionAngularSpeed() => NotSetUp(ActorKit2NotSetUp, 0f);

    public void MoveAK2ToDirection(Vector3 Velocity, Space Space, int Priority = 0) { }

    public virtual float GetAK2MaxAttributeValue(string AttributeID) => NotSetUp(ActorKit2StatsNotSetUp, 1f);

    public virtual float GetAK2StatValue(string StatID, AKStatType AKStatType = AKStatType.Stat) => NotSetUp(ActorKit2StatsNotSetUp, 1f);

    // The message names "Actor Kit", not "Actor Kit 2": that is the text this operation has always written.
    public virtual void SetAK2StatValue(string StatID, float Value, AKStatType AKStatType = AKStatType.Stat) => Log.Info(ActorKitStatsNotSetUp);

    public virtual void AdjustAK2StatValue(string StatID, float Value, AKStatType AKStatType = AKStatType.Stat, bool Modifier = true) => Log.Info(ActorKit2NotSetUp);

    /// <summary>A routine the caller starts: after the delay, records the request time when it is the latest.</summary>
    public virtual IEnumerator AllowAK2Rotation(float FunctionRequestTime, bool Enabled, float Delay = 0f) => RecordAfterDelay(AllowAK2RotationRequest, FunctionRequestTime, Delay);

    /// <summary>A routine the caller starts: after the delay, records the request time when it is the latest.</summary>
    public virtual IEnumerator SetAK2CharacterIsControllerable(float FunctionRequestTime, bool IsControllerable, float Delay = 0f) =>
        RecordAfterDelay(AK2ControllableRequest, FunctionRequestTime, Delay);

    IEnumerator RecordAfterDelay(string request, float time, float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        AcceptLatestRequest(request, time);
    }

    public virtual float GetAKMaxAttributeValue(string AttributeID) => NotSetUp(ActorKitStatsNotSetUp, 0f);

    public virtual float GetAKStatValue(string StatID, AKStatType AKStatType = AKStatType.Stat) => NotSetUp(ActorKitStatsNotSetUp, 0f);

    public virtual void SetAKStatValue(string StatID, float Value, AKStatType AKStatType = AKStatType.Stat) => Log.Info(ActorKitStatsNotSetUp);

    public virtual void AdjustAKStatValue(string StatID, float Value, AKStatType AKStatType = AKStatType.Stat) => Log.Info(ActorKitNotSetUp);

    public virtual void AddAKStatusEffect(string StatusEffectID) { }

    public virtual void RemoveAKStatusEffect(string StatusEffectID) { }
}
