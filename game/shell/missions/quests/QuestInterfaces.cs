using Dorsk.Engine;

/// <summary>A phone quest as the caller sees it: its text, the speed jump to its place, and who to tell when it ends.</summary>
public interface ILevelGetData
{
    string GetMissionData();

    void SpeedJumpPlayer();

    void SetCallBackFunctoion(Transform callBack);
}

/// <summary>Told when a quest's enemy goes down, or when the fight is lost.</summary>
public interface INPCCallBack
{
    void NPCDeadCall();

    void NPCDeadCallFail();
}

/// <summary>Told when a quest's cut-scene ends.</summary>
public interface ICutsceneCallBack
{
    void CutsceneEndCall();
}
