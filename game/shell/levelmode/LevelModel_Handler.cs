using System.Collections;
using Dorsk.Engine;

/// <summary>
/// One level of the level mode, on its model: the objective, the optional opening cut-scene (its length and whether
/// it was skipped) and the optional countdown. The cut-scene wait shows the level's buttons when it runs out, unless
/// the cut-scene was skipped, which shows them at once.
/// </summary>
public sealed class LevelModel_Handler : Behaviour
{
    public string primaryObjective = "";
    public bool containsCutScene;
    public bool skipCutScene;
    public float cutSceneDuration;
    /// <summary>Seconds the countdown gives, when <see cref="isTimeOn"/>.</summary>
    public float timeAloted;
    public TimerScript? timerScript;
    public bool isTimeOn;
    /// <summary>The opening's camera move, when the level has one.</summary>
    public LevelFlyover? flyover;

    /// <summary>Raised once when the opening ends, run out or skipped.</summary>
    public event Action? CutSceneEnded;

    bool _ended;

    /// <summary>The opening has ended, run out or skipped.</summary>
    public bool CutSceneOver => _ended;

    /// <summary>The cut-scene wait: the buttons after <see cref="cutSceneDuration"/> s unless the cut-scene was skipped.</summary>
    public IEnumerator CutSceneWait()
    {
        skipCutScene = false;
        _ended = false;
        flyover?.Play(cutSceneDuration);
        yield return Wait.Seconds(cutSceneDuration);
        if (skipCutScene) yield break;
        GameplayScript_Handler.gsh?.showButtons();
        EndCutScene();
    }

    /// <summary>The skip button's road: the cut-scene counts as skipped, the buttons show and the opening ends now.</summary>
    public void skipCutSceneHandler()
    {
        if (_ended) return;
        skipCutScene = true;
        GameplayScript_Handler.gsh?.showButtons();
        EndCutScene();
    }

    /// <summary>The countdown's start: whole minutes and the seconds left over of <see cref="timeAloted"/>.</summary>
    public (int Minutes, int Seconds) Allotted()
    {
        int total = Math.Max(0, (int)MathF.Round(timeAloted));
        return (total / 60, total % 60);
    }

    void EndCutScene()
    {
        if (_ended) return;
        _ended = true;
        flyover?.Stop();
        CutSceneEnded?.Invoke();
    }
}
