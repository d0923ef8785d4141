using Dorsk.Engine;

/// <summary>
/// Plays the level's numbered cut-scenes. Placeholder until the cut-scenes are built: its object is switched on for
/// the tutorial and off for free play, and a cut-scene asked for ends at once, calling its callback, so what waits
/// on it goes on.
/// </summary>
public sealed class CutSceneManager : Behaviour
{
    /// <summary>A cut-scene's end callback.</summary>
    public delegate void MyDelegate();

    WarnOnce _said;

    /// <summary>Plays cut-scene <paramref name="index"/>, then calls <paramref name="callback"/>; here it ends at once.</summary>
    public void ActivateStartCutScene(int index, MyDelegate? callback)
    {
        if (_said.First(index)) Log.Info($"CutSceneManager: cut-scene {index} is not in this build; it ends at once");
        callback?.Invoke();
    }
}
