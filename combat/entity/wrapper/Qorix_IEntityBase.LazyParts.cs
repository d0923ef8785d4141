using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>The camera viewing this entity: the controller's, else the main camera; found once and kept while it lives.</summary>
    public virtual Camera? Camera
    {
        get
        {
            if (!_mainCamera)
            {
                var controller = Controller;
                _mainCamera = controller is not null ? controller.GetEntitiesCamera() : Qorix_Utilities.FindMainCamera();
            }
            return _mainCamera ? _mainCamera : null;
        }
    }

    /// <summary>The animation runner on the animator's object, added there when missing.</summary>
    public virtual Qorix_AnimationsRunner? animationRunner
    {
        get
        {
            _aniRunner = OnAnimatorObject(_aniRunner);
            return _aniRunner ? _aniRunner : null;
        }
    }

    /// <summary>The IK controller on the animator's object, added there when missing.</summary>
    public virtual Qorix_IKController? ikController
    {
        get
        {
            _ikController = OnAnimatorObject(_ikController);
            return _ikController ? _ikController : null;
        }
    }

    /// <summary>The cached presentation part, else the one on the animator's object, added when that has none.</summary>
    T? OnAnimatorObject<T>(T? cached) where T : Behaviour, new()
    {
        if (cached) return cached;
        var ani = _ani;
        if (!ani) return null;
        var host = ani!.Object;
        return host.Get<T>() ?? host.Add<T>();
    }

    /// <summary>Not standing on anything (the package's grounded test).</summary>
    public virtual bool isInTheAir => !Qorix_Utilities.EntityIsGrounded(_entity);

    /// <summary>A new list: the controller's conversions when it converts tags, then the state manager's likewise.</summary>
    public virtual List<Qorix_Utilities.TagConverter> TagConversions
    {
        get
        {
            var result = new List<Qorix_Utilities.TagConverter>();
            var controller = Controller;
            if (controller is not null && controller.enableTagConversions) result.AddRange(controller.tagConversions);
            var sm = StateManager;
            if (sm is not null && sm.enableTagConversions) result.AddRange(sm.tagConversions);
            return result;
        }
    }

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

    /// <summary>Whether a diagnostic line would be kept or shown: callers on the hit path build their text only then.</summary>
    public virtual bool DiagnosticsKept => Controller is { } controller && controller.DiagnosticsKept;

    public virtual bool LogInformationAbout(LoggingType LoggingType) => Controller?.LogInformationAbout(LoggingType) ?? false;

    /// <summary>Starts the controller's ability-log line on the routine host.</summary>
    public virtual void AddToAbilityLog(string Text) => Qorix_Utilities.StartOnHost(Controller?.AddToAbilityLog(Text));

    /// <summary>Starts the state manager's effect-log line on the routine host.</summary>
    public virtual void AddToEffectLog(string Text)
    {
        // Without a log widget the log's routine would end at once: none is started.
        if (StateManager is { } state && state.effectLogGUIText.Text is not null) Qorix_Utilities.StartOnHost(state.AddToEffectLog(Text));
    }
}
