namespace Dorsk.Engine;

/// <summary>
/// An engine system stepped by the frame loop (physics, animation, navigation, audio, tweens, UI events).
/// Modules run in ascending <see cref="Order"/> within each phase, equals in registration order; the places are
/// the lines of <see cref="ModuleOrder"/>.
/// </summary>
public interface IEngineModule
{
    int Order => ModuleOrder.Default;

    /// <summary>Before the frame's fixed steps and updates (input sampling, UI pointer events).</summary>
    void EarlyUpdate(Runtime rt) { }

    /// <summary>After the behaviours' fixed step: physics simulates and reports contacts here.</summary>
    void FixedStep(Runtime rt) { }

    /// <summary>After updates, calls by name and routines, before late update: animation, navigation agents, tweens.</summary>
    void AfterUpdate(Runtime rt) { }

    /// <summary>After late update: trails, audio, anything that samples the final poses.</summary>
    void AfterLateUpdate(Runtime rt) { }

    /// <summary>At the very end of the frame, after end-of-frame routines.</summary>
    void EndOfFrame(Runtime rt) { }

    void SceneUnloaded(Runtime rt, Scene scene) { }

    void Shutdown(Runtime rt) { }
}
