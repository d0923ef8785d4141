using Dorsk.Engine;

/// <summary>Starts the tutorial's first cut-scene and hands over to the tutorial's controls when it ends.</summary>
public sealed class CutSceneCaller : Behaviour
{
    public int Index;
    public Tutorial? tut_object;

    /// <summary>Plays cut-scene <see cref="Index"/>; its end starts the tutorial's controls.</summary>
    public void CallCutscene()
    {
        if (CutSceneManager._instance is { } cutScenes) cutScenes.ActivateStartCutScene(Index, CutsceneEndCall);
        else
        {
            Log.Error("CutSceneCaller: the level has no cut-scene manager; the tutorial's controls start at once");
            CutsceneEndCall();
        }
    }

    public void CutsceneEndCall()
    {
        Log.Info("End Cutscene 1");
        if (tut_object) tut_object!.StartControlsMethod();
    }

    /// <summary>Plays cut-scene 1 with itself as its callback.</summary>
    public void CutsceneEndCall2()
    {
        Log.Info("End Cutscene 2");
        CutSceneManager._instance?.ActivateStartCutScene(1, CutsceneEndCall2);
    }

    public void CutsceneEndCall3() => Log.Info("End Cutscene 3");
}
