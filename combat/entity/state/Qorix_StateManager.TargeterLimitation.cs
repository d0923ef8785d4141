using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>A limit on how many attackers with given tags may target the entity at once, with priority targeters and resets.</summary>
    [Serializable]
    public sealed class TargeterLimitation
    {
        public bool enableTargeterLimit = true;
        public List<string> targeterTags = new();
        public int maxNumberOfTargeters = 2;
        public bool enableCurrentTargeterResets;
        public float resetCurrentTargetersInterval = 40f;
        public List<SceneObject> currentTargeters = new();
        public List<SceneObject> priorityTargeters = new();
        public float lastResetTime;

        /// <summary>Enabled and the targeter carries one of the tags, converted through the entity's conversions.</summary>
        public bool AppliesTo(Qorix_IEntity Entity, SceneObject? Targeter) =>
            enableTargeterLimit && Targeter && Qorix_Utilities.ObjectHasTag(Targeter, Qorix_Utilities.ConvertTags(Entity, targeterTags));

        public bool CanBeTargetedBy(SceneObject? Targeter) => !IsAtTargeterLimit() || ContainsTargeter(Targeter);

        /// <summary>After the cleaner's pass, whether the current targeters fill the limit.</summary>
        public bool IsAtTargeterLimit()
        {
            CurrentTargetersCleaner();
            return currentTargeters.Count >= maxNumberOfTargeters;
        }

        public bool ContainsTargeter(SceneObject? Targeter) => Targeter && (currentTargeters.Contains(Targeter!) || priorityTargeters.Contains(Targeter!));

        /// <summary>Takes the targeter as a current one; a priority targeter at the limit displaces the oldest other current one.</summary>
        public bool AddTargeter(Qorix_IEntity Entity, SceneObject? Targeter)
        {
            if (!AppliesTo(Entity, Targeter)) return false;
            if (priorityTargeters.Contains(Targeter!) && IsAtTargeterLimit())
            {
                priorityTargeters.Remove(Targeter!);
                int oldest = currentTargeters.FindIndex(o => o != Targeter);
                if (oldest >= 0) currentTargeters.RemoveAt(oldest);
            }
            if (currentTargeters.Contains(Targeter!)) return false;
            currentTargeters.Add(Targeter!);
            return true;
        }

        /// <summary>Takes the targeter as a priority one; a full priority list drops its oldest entry first.</summary>
        public bool AddPriorityTargeter(Qorix_IEntity Entity, SceneObject? Targeter)
        {
            if (!AppliesTo(Entity, Targeter)) return false;
            if (priorityTargeters.Contains(Targeter!)) return true;
            if (priorityTargeters.Count > 0 && priorityTargeters.Count >= maxNumberOfTargeters) priorityTargeters.RemoveAt(0);
            priorityTargeters.Add(Targeter!);
            return true;
        }

        public void RemoveTargeter(SceneObject? Targeter)
        {
            if (!Targeter) return;
            currentTargeters.Remove(Targeter!);
            priorityTargeters.Remove(Targeter!);
        }

        /// <summary>With resets on, clears both lists once the interval has passed since the last clearing.</summary>
        public void ResetCurrentTargeters()
        {
            if (!enableCurrentTargeterResets || GameTime.Now - lastResetTime < resetCurrentTargetersInterval) return;
            currentTargeters.Clear();
            priorityTargeters.Clear();
            lastResetTime = GameTime.Now;
        }

        /// <summary>Forgets destroyed targeters, then the oldest current one while there are more than the limit (one per call).</summary>
        public void CurrentTargetersCleaner()
        {
            currentTargeters.RemoveAll(static o => !o);
            priorityTargeters.RemoveAll(static o => !o);
            if (currentTargeters.Count > maxNumberOfTargeters && currentTargeters.Count > 0) currentTargeters.RemoveAt(0);
        }
    }
}
