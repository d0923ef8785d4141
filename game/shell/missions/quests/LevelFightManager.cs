using System.Collections;
using Dorsk.Engine;

/// <summary>
/// One phone quest: its text, its reward, the place a speed jump puts the hero at, and the fight it shows when
/// taken on (its children: usually an arena mission marked as a phone quest's fight).
/// </summary>
public sealed class LevelFightManager : Behaviour, ILevelGetData, INPCCallBack
{
    public string Mission = "Robbery";
    public float RewardCoins = 1500f;
    /// <summary>Where the speed jump puts the hero.</summary>
    public Transform? GotoLocation;
    /// <summary>The handler that started the quest.</summary>
    public Transform? CallBack;
    public float TriggerRange = 30f;
    public Transform? TextSubject;

    WarnOnce _said;

    public string GetMissionData() => Mission;

    /// <summary>The hero stands at <see cref="GotoLocation"/>.</summary>
    public void SpeedJumpPlayer()
    {
        if (!GotoLocation)
        {
            _said.Warning("LevelFightManager: quest '" + Mission + "' has no place to jump to; the hero stays");
            return;
        }
        if (GameLoader.instance is not { } hub) return;
        hub.SetPos(GotoLocation!);
        Log.Info("Here-----Jump");
    }

    public void SetCallBackFunctoion(Transform callBack) => CallBack = callBack;

    /// <summary>A new copy of <paramref name="t"/>'s object under its parent.</summary>
    public SceneObject? IndecatorGet(Transform? t)
    {
        if (!t) return null;
        return SceneObject.Instantiate(t!.Object, t.Parent);
    }

    public void NPCDeadCall() { }

    public void NPCDeadCallFail() { }

    public void ResetLevel() { }

    public void SlowUpdate() { }

    /// <summary>The quest's enemies come with its arena mission; the spawning step only waits.</summary>
    public IEnumerator SpawnEnemies()
    {
        yield return Wait.Seconds(0.1f);
    }
}
