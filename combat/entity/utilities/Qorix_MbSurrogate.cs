using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The empty component that hosts the resumable routines of everything that is not a component itself
/// (entity wrappers, abilities, effects, utilities). Its object survives scene loads, so those routines do too.
/// </summary>
public sealed class Qorix_MbSurrogate : Behaviour
{
    protected override void OnCreate() => Object.KeepAcrossLoads();
}
