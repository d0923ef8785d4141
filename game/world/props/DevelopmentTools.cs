using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Props;

/// <summary>
/// The switch of the development test components ("DevelopmentTools" 1 in the store). Players never have it: with
/// it off those components do nothing, and say so once.
/// </summary>
public static class DevelopmentTools
{
    public static bool On => GameSettings.DevelopmentTools.Read() == 1;

    /// <summary>True when the tools are on; otherwise logs once per component that it stays idle.</summary>
    public static bool Allow(ref WarnOnce note, string component)
    {
        if (On) return true;
        if (note.First(0)) Log.Info($"{component}: a development test component; it stays idle while \"{GameSettings.DevelopmentTools.Key}\" is not 1");
        return false;
    }
}
