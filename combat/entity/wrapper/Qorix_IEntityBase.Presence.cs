using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>The state manager exists and is enabled.</summary>
    public virtual bool HasQorixStateManager() => _entitySM && _entitySM!.Enabled;

    public virtual SceneObject? GetQorixStateManagerObject() => HasQorixStateManager() ? _entitySM!.Object : null;

    /// <summary>The controller exists and is enabled.</summary>
    public virtual bool HasQorixController() => _entityQorix && _entityQorix!.Enabled;

    public virtual SceneObject? GetQorixControllerObject() => HasQorixController() ? _entityQorix!.Object : null;

    /// <summary>True as soon as one tag of the list, in order, is among the enabled state manager's converted tags.</summary>
    public virtual bool HasQorixTag(List<string>? TagList)
    {
        if (TagList is null || !HasQorixStateManager()) return false;
        for (int i = 0; i < TagList.Count; i++)
        {
            if (TagList[i] is { } tag && _entitySM!.HasConvertedTag(tag)) return true;
        }
        return false;
    }

    /// <summary>Whether the enabled state manager's converted tags hold the tag exactly.</summary>
    public virtual bool HasQorixTag(string? Tag) => Tag is not null && HasQorixStateManager() && _entitySM!.HasConvertedTag(Tag);

    public virtual void AddToDiagnosticLog(string TextLog) => Controller?.AddToDiagnosticLog(TextLog);

    public virtual bool LogInformationAbout(LoggingType LoggingType) => Controller?.LogInformationAbout(LoggingType) ?? false;

    /// <summary>Starts the controller's ability-log line on the routine host.</summary>
    public virtual void AddToAbilityLog(string Text) => Qorix_Utilities.StartOnHost(Controller?.AddToAbilityLog(Text));

    /// <summary>Starts the state manager's effect-log line on the routine host.</summary>
    public virtual void AddToEffectLog(string Text) => Qorix_Utilities.StartOnHost(StateManager?.AddToEffectLog(Text));
}
