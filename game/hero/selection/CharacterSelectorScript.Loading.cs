using System.Collections;
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

/// <summary>Starting the game in the chosen hero's mode, going back, and the loading panel with its percentage.</summary>
public sealed partial class CharacterSelectorScript
{
    public const string DeactivateCall = nameof(DeactivateParticlesNow);

    /// <summary>Loads the chosen hero's scene: heroes 2 and 3 play the toilet mode, as its 0 and 1.</summary>
    public void StartGame()
    {
        int stored = GameSettings.SelectedPlayerChar.Read();
        var scene = CharacterShop.SceneFor(stored);
        if (scene == SceneNames.ToiletMode) GameSettings.SelectedPlayerChar.Write(CharacterShop.StoredFor(stored));
        Log.Info("Start Selected-player: " + currentSelectedPlayer.ToString(CultureInfo.InvariantCulture));
        StartRoutine(LoadScene(scene));
    }

    public void GoBack()
    {
        coinsHintFigure?.SetActive(false);
        StartRoutine(LoadScene(SceneNames.MainMenu));
    }

    /// <summary>The loading panel shows the load's progress in whole percent until it is done.</summary>
    public IEnumerator LoadScene(string name)
    {
        if (isLoading) yield break;
        isLoading = true;
        loadingPanel?.SetActive(true);
        var load = Runtime.Current.Scenes.LoadAsync(name);
        while (!load.IsDone && load.Succeeded)
        {
            ShowProgress(load.Progress);
            yield return null;
        }
        if (load.Succeeded)
        {
            ShowProgress(1f);
            yield break;
        }
        // An unknown scene loads nothing: the screen stays usable.
        isLoading = false;
        loadingPanel?.SetActive(false);
    }

    void ShowProgress(float progress)
    {
        if (loading_Text) loading_Text!.Content = ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        if (LoadingBar) LoadingBar!.FillAmount = progress;
    }

    public void PlayButtonClickSound() => ShellState.Current.Sounds?.playButtonClickSound();

    /// <summary>Hides the purchase sparkles 2 s from now.</summary>
    public void DeactivateParticles()
    {
        CancelCall(DeactivateCall);
        CallLater(DeactivateCall, SelectionTuning.Default.ParticleSeconds);
    }

    public void DeactivateParticlesNow()
    {
        particles?.SetActive(false);
        Log.Info("deactivated");
    }
}
