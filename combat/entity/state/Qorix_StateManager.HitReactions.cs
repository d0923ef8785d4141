using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>The state manager's own animated states.</summary>
    public enum StateManagerAnimationState
    {
        ZeroHealth = 1,
    }

    /// <summary>Passes over the candidates a random reaction makes before it gives up: dice windows that never succeed must not hang the game.</summary>
    public const int MaxHitAnimationPasses = 100;

    public List<HitAnimation> HitAnimations = new();
    public bool activateHitAnimationsFromAbilityHit = true;
    public bool activateHitAnimationsFromAbilityEffect = true;
    public bool randomizeHitAnimations;

    [NonSerialized] readonly List<HitAnimation> _hitCandidates = new();

    /// <summary>
    /// A random hit reaction among those not kept for effects; air ones only when the entity is in the air or air
    /// is preferred and some have air clips. A single candidate plays without a roll; several are tried in order
    /// (shuffled first when asked) until one's dice roll passes, for at most <see cref="MaxHitAnimationPasses"/> passes.
    /// </summary>
    public void ActivateHitAnimation(bool PrioritiseAirAnimations)
    {
        var entity = meEntity;
        if (entity.IsReloading()) return;
        var candidates = _hitCandidates;
        candidates.Clear();
        bool anyAir = false;
        foreach (var h in HitAnimations)
        {
            if (h is null || !h.hitAnimationEnabled || h.hitAnimationActivateFromEffectOnly) continue;
            candidates.Add(h);
            anyAir |= h.HasAirClips;
        }
        if (anyAir && (PrioritiseAirAnimations || entity.isInTheAir)) candidates.RemoveAll(static h => !h.HasAirClips);
        HitAnimation? chosen = null;
        if (candidates.Count == 1) chosen = candidates[0];
        else if (candidates.Count > 1) chosen = Choose(candidates);
        candidates.Clear();
        chosen?.ActivateAnimation(entity, PrioritiseAirAnimations);
    }

    HitAnimation? Choose(List<HitAnimation> candidates)
    {
        if (randomizeHitAnimations)
        {
            for (int i = 0; i < candidates.Count; i++)
            {
                int j = Dice.Range(i, candidates.Count);
                (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
            }
        }
        for (int pass = 0; pass < MaxHitAnimationPasses; pass++)
        {
            foreach (var h in candidates)
            {
                if (h.CanActivate()) return h;
            }
        }
        return null;
    }

    /// <summary>The first enabled reaction of that name (trimmed); else, when asked, a random one.</summary>
    public void ActivateHitAnimation(string HitAnimationName, bool PlayRandomAnimationIfNotFound, bool PrioritiseAirAnimations)
    {
        var wanted = (HitAnimationName ?? "").Trim();
        foreach (var h in HitAnimations)
        {
            if (h is null || !h.hitAnimationEnabled || (h.hitAnimationName ?? "").Trim() != wanted) continue;
            h.ActivateAnimation(meEntity, false);
            return;
        }
        if (PlayRandomAnimationIfNotFound) ActivateHitAnimation(PrioritiseAirAnimations);
    }

    public void ActivateHitAnimationEffect(string HitAnimationName)
    {
        if (activateHitAnimationsFromAbilityEffect) ActivateHitAnimation(HitAnimationName, false, false);
    }

    public void ActivateRandomHitAnimationEffect()
    {
        if (activateHitAnimationsFromAbilityEffect) ActivateHitAnimation(false);
    }
}
