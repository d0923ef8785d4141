using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Holds the save manager's single instance per runtime, so two runtimes (two tests) never share one, and the save
/// files of a runtime without a data folder.
/// </summary>
internal sealed class SaveManagerSlot : IEngineModule
{
    SaveManagerSlot() { }

    public static SaveManagerSlot Current => Runtime.Current.GetOrAddModule(static _ => new SaveManagerSlot());

    public Qorix_SaveManager? Manager;

    public readonly Dictionary<string, string> MemoryFiles = new(StringComparer.Ordinal);
}
