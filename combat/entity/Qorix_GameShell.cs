using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// What the combat package knows of the game shell's level loader: a hook the loader sets when a level starts.
/// Unset, or cleared when the loader goes away, the tutorial counts as off.
/// </summary>
public static class Qorix_GameShell
{
    /// <summary>Answers whether the running level plays its tutorial; set by the level loader, per runtime.</summary>
    public static Func<bool>? TutorialQuery
    {
        get => QorixPackageState.Current.TutorialQuery;
        set => QorixPackageState.Current.TutorialQuery = value;
    }

    /// <summary>True while the level loader reports its tutorial; false without a loader or when its answer fails.</summary>
    public static bool IsTutorialRunning
    {
        get
        {
            var query = QorixPackageState.Current.TutorialQuery;
            if (query is null) return false;
            try
            {
                return query();
            }
            catch (Exception e)
            {
                Log.Error($"The level loader's tutorial flag could not be read ({e.GetType().Name}: {e.Message}); the tutorial counts as off");
                return false;
            }
        }
    }
}
