using System.Collections;
using System.Globalization;
using Dorsk.Engine;

/// <summary>
/// The level mode addresses its scenes by build index: the selection opens the level scene, index 3, and home is
/// index 1. The loads show their progress as a whole percentage and a bar, every frame until the scene is built.
/// </summary>
public static class LevelModeScenes
{
    public const int Home = 1;
    public const int Gameplay = 3;

    /// <summary>"N%", N the whole percent of <paramref name="progress"/> (truncated).</summary>
    public static string Percent(float progress) => ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The registered scene at <paramref name="buildIndex"/>; null, with one log line, when none is.</summary>
    public static string? NameOf(int buildIndex)
    {
        var name = Runtime.Current.Scenes.NameOfBuildIndex(buildIndex);
        if (name is null) Log.Error($"Level mode: no scene has build index {buildIndex}; nothing is loaded");
        return name;
    }

    /// <summary>
    /// Loads the scene at <paramref name="buildIndex"/> (or the active scene again when it is null), showing the
    /// progress in <paramref name="text"/> and <paramref name="bar"/>; <paramref name="failed"/> runs when nothing loads.
    /// </summary>
    public static IEnumerator Load(int? buildIndex, Text? text, Image? bar, Action? failed = null)
    {
        var name = buildIndex is { } index ? NameOf(index) : Runtime.Current.Scenes.ActiveScene.Name;
        if (string.IsNullOrEmpty(name))
        {
            failed?.Invoke();
            yield break;
        }
        var load = Runtime.Current.Scenes.LoadAsync(name);
        while (!load.IsDone)
        {
            Show(load.Progress, text, bar);
            yield return null;
        }
        if (load.Succeeded) Show(1f, text, bar);
        else failed?.Invoke();
    }

    public static void Show(float progress, Text? text, Image? bar)
    {
        if (text) text!.Content = Percent(progress);
        if (bar) bar!.FillAmount = progress;
    }
}
