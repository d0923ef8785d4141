namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public void RaiseAbilityActivationEvent(string AbilityName, int AbilityID) { }

    public void RaiseAbilityActivationCompleteEvent(string AbilityName, int AbilityID) { }

    public void RaiseAbilityBeforeTargetEvent(int AbilityID, bool Enabled) { }

    public void RaiseTargetSetEvent(Dorsk.Engine.SceneObject? Target) { }

    public void RaiseSoftTargetSetEvent(Dorsk.Engine.SceneObject? SoftTarget) { }

    public void RaiseScrollAbilitySetAndUnsetEvent(int ScrollAbilityID, string ScrollAbilityName, bool Set) { }
}
