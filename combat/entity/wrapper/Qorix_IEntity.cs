using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The wrapper of one combat entity; made only by <see cref="Qorix_Utilities.GetStaticQorixEntity"/>. An object
/// with a controller or a state manager has exactly one, kept in the entity table; any other object gets a fresh,
/// untracked wrapper on every lookup.
/// </summary>
public class Qorix_IEntity : Qorix_IEntityBase
{
    internal Qorix_IEntity(SceneObject Obj, bool StaticTracking = true)
    {
        SetupEntity(Obj, this);
        if (StaticTracking && (_entityQorix is not null || _entitySM is not null)) Qorix_Utilities.AddStaticQorixEntity(Obj, this);
    }
}
