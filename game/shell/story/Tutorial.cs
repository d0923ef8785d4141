using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The guided first level. Placeholder until the tutorial's steps and cut-scenes are built: when the hub switches it
/// on, it only does what the tutorial's first step does for the hero (puts the hero at <see cref="player_pos_1"/>,
/// shows it and lets the camera follow) and says once that the steps are missing, so a first game still plays;
/// <see cref="Complete"/> stores the tutorial as done, as the real one does.
/// </summary>
public sealed class Tutorial : Behaviour
{
    /// <summary>Where the hero stands when the tutorial's controls begin.</summary>
    public Transform? player_pos_1;

    protected override void OnStart()
    {
        if (GameLoader.instance is not { } level || !level.isTutorial) return;
        Log.Warning("Tutorial: the guided steps are not in this build; the hero starts free to roam");
        if (player_pos_1) level.SetPos(player_pos_1!);
        level.EnableDisablePlayer(true);
        HubHero.Of(level).FollowWithCamera();
        level.NavigationMarkerObject?.Activate();
    }

    /// <summary>Stores the tutorial as done: "isTutorial_Toilet" in the toilet mode, "isTutorial" elsewhere.</summary>
    public void Complete()
    {
        var flag = GameLoader.instance is { IsToiletMode: true } ? GameSettings.IsTutorialToilet : GameSettings.IsTutorial;
        flag.Write(1);
    }
}
