using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    public const float DefaultHoverDistance = 0.3f;

    /// <summary>Tints the entity for a while through its colour switch, added when missing.</summary>
    public virtual void SwitchEntitiesColor(Color Color, float Duration, float Delay = 0f, bool UseEmission = false)
    {
        if (_entityGameObj) _entityGameObj.GetOrAdd<Qorix_ColorSwitch>().ActivateColorSwitch(Color, Duration, Delay, UseEmission);
    }

    /// <summary>Shakes the entity's object through its shake component, added when missing.</summary>
    public virtual void ShakeEntity(float Amount, float Decay, float Delay = 0f)
    {
        if (!_entityGameObj) return;
        Qorix_Utilities.StartOnHost(_entityGameObj.GetOrAdd<Qorix_ObjectShake>().ActivateObjectShake(Amount, Decay, Delay));
    }

    /// <summary>Switches every renderer of the entity's object and its active descendants.</summary>
    public virtual void ToggleVisibility(bool Enabled = true)
    {
        if (!_entityGameObj) return;
        foreach (var renderer in _entityGameObj.GetAllInChildren<Renderer>(false)) renderer.Enabled = Enabled;
    }

    /// <summary>On: a new hover bob at that distance (one more per call). Off: the first hover bob goes.</summary>
    public virtual void ToggleHover(bool Enabled = true, float HoverDistance = DefaultHoverDistance)
    {
        if (!_entityGameObj) return;
        if (Enabled)
        {
            var hover = _entityGameObj.Add<Qorix_Hover>();
            hover.hoverDistance = HoverDistance;
            return;
        }
        var first = _entityGameObj.Get<Qorix_Hover>();
        if (first) EngineObject.Destroy(first!);
    }
}
