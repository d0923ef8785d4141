namespace Dorsk.Engine;

/// <summary>A component of the engine itself without an enabled flag (rigid bodies, mesh filters...).</summary>
public abstract class EngineComponent : Component
{
    internal override bool IsEngineComponent => true;
}
