#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter
using Dorsk.Engine;

/// <summary>The cage scene of a mission, loaded beside the level when the mission is a cage match and unloaded after.</summary>
public sealed class loadareans : Behaviour
{
    public string sceneName = "";
    public bool IsLoaded;
    public bool isCage;

    /// <summary>Loads the cage scene once, for a cage match.</summary>
    public void LoadAreans()
    {
        if (Object.Get<MissionSelected>() is { } mission) isCage = mission.isCageMatch;
        Log.Info("--------isCage: " + isCage);
        if (!isCage || IsLoaded) return;
        if (!Runtime.Current.Scenes.IsRegistered(sceneName))
        {
            Log.Error($"loadareans: no scene '{sceneName}' to load; the mission is fought without its cage");
            return;
        }
        Runtime.Current.Scenes.LoadAsync(sceneName, SceneLoadMode.Additive);
        IsLoaded = true;
    }

    /// <summary>Unloads a loaded cage scene.</summary>
    public void UnLoadAreans()
    {
        if (!IsLoaded) return;
        Runtime.Current.Scenes.UnloadAsync(sceneName);
        IsLoaded = false;
    }
}
