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
}
