using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Holds the save manager's single instance per runtime, so two runtimes (two tests) never share one.</summary>
internal sealed class SaveManagerSlot : IEngineModule
{
    SaveManagerSlot() { }

    public static SaveManagerSlot Current => Runtime.Current.GetOrAddModule(static _ => new SaveManagerSlot());

    public Qorix_SaveManager? Manager;
}
