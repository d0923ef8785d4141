namespace QorixToolkit;

public sealed partial class Effect
{
    /// <summary>What one running copy did to one affected entity: how often its action ran and the potency it added up to.</summary>
    sealed class Application
    {
        public Application(Qorix_IEntity entity) => Entity = entity;

        public Qorix_IEntity Entity { get; }

        public int Count;

        public float Total;
    }

    // The hit target and, for effects on both, the originator: never more than two.
    readonly List<Application> _applications = new(2);

    Application ApplicationOn(Qorix_IEntity entity)
    {
        for (int i = 0; i < _applications.Count; i++)
        {
            if (ReferenceEquals(_applications[i].Entity, entity)) return _applications[i];
        }
        var added = new Application(entity);
        _applications.Add(added);
        return added;
    }

    /// <summary>The potency this copy's action has added up to on the entity (0 when it never ran there).</summary>
    public float TotalAppliedPotency(Qorix_IEntity? Entity)
    {
        if (Entity is null) return 0f;
        for (int i = 0; i < _applications.Count; i++)
        {
            if (ReferenceEquals(_applications[i].Entity, Entity)) return _applications[i].Total;
        }
        return 0f;
    }

    /// <summary>How often this copy's action ran on the entity.</summary>
    public int ApplicationCount(Qorix_IEntity? Entity)
    {
        if (Entity is null) return 0;
        for (int i = 0; i < _applications.Count; i++)
        {
            if (ReferenceEquals(_applications[i].Entity, Entity)) return _applications[i].Count;
        }
        return 0;
    }

    /// <summary>
    /// The entities an application acts on, in order: the target, the originator, or the target then the originator
    /// when it is another object. An absent side is left out.
    /// </summary>
    int AffectedEntities(Qorix_IEntity? target, Qorix_IEntity? originator, Qorix_IEntity?[] into)
    {
        int n = 0;
        bool targetLive = target is not null && target.gameObject;
        bool originatorLive = originator is not null && originator.gameObject;
        switch (activateOn)
        {
            case ActivateOn.Entity:
                if (targetLive) into[n++] = target;
                break;
            case ActivateOn.Originator:
                if (originatorLive) into[n++] = originator;
                break;
            default:
                if (targetLive) into[n++] = target;
                if (originatorLive && (!targetLive || originator!.gameObject != target!.gameObject)) into[n++] = originator;
                break;
        }
        return n;
    }
}
