using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>One effect active on this entity: the running copy, where the hit landed, when it was recorded, and its routine.</summary>
    public sealed class ActiveEffect
    {
        public string abilityName = "";
        public Effect effect;
        public Vector3 hitPoint;
        public float activationTime;
        public Routine? ActivateCoroutine;

        public ActiveEffect(Effect Effect, Vector3 HitPoint, string AbilityName)
        {
            effect = Effect;
            hitPoint = HitPoint;
            abilityName = AbilityName ?? "";
        }
    }
}
