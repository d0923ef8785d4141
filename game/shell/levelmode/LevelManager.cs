using System.Collections;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;

/// <summary>
/// The level mode's switch between the hero and the car: each side is its body, its on-screen controls and its
/// camera, shown or hidden after a delay. A shown car is the one the player drives. It registers itself as
/// <see cref="instance"/> when created.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const float TextSeconds = 3f;

    public static LevelManager? instance
    {
        get => LevelModeStatics.Current.Manager;
        private set => LevelModeStatics.Current.Manager = value;
    }

    public bool isCharacterPlayer = true;
    public bool isCarPlayer;
    /// <summary>The car itself is hidden and shown with its controls (not only its controls and camera).</summary>
    public bool disableCar;
    public SceneObject? environemnt;
    public SceneObject? Char;
    public Text? taskDisc;
    public SceneObject? player;
    public SceneObject? playerUi;
    public SceneObject? playerCam;
    public SceneObject? car;
    public SceneObject? carUI;
    public SceneObject? carCam;
    /// <summary>The player drives the car now.</summary>
    public bool carFlag;
    /// <summary>The task line's backing, hidden a moment after each new line.</summary>
    public SceneObject? textimg;
    /// <summary>Where the hero stands when it comes back on foot.</summary>
    public Transform? PlayerTransform;

    protected override void OnCreate() => instance = this;

    /// <summary>The camera of the side the player plays now.</summary>
    public SceneObject? ActiveCamera() => carFlag ? carCam : playerCam;

    /// <summary>Enables the task handler of the level "SelectedLevel" names, and no other.</summary>
    public void EnableTaskHandelerScript(IReadOnlyList<SceneObject> levels)
    {
        int selected = GameSettings.SelectedLevel.ReadIndex(levels.Count);
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] && levels[i].Get<TaskHandeler>() is { } tasks) tasks.Enabled = i == selected;
        }
    }

    /// <summary>Enables at once the side the level starts on.</summary>
    public void OpenDecisionCharacter()
    {
        if (isCharacterPlayer) PlayerEnable(0f);
        if (isCarPlayer) PlayerCarEnable(0f);
    }

    public void PlayerEnable(float delay) => StartRoutine(Switch(delay, () => Hero(true)), nameof(PlayerEnable));

    public void PlayerDisable(float delay) => StartRoutine(Switch(delay, () => Hero(false)), nameof(PlayerDisable));

    public void PlayerCarEnable(float delay) => StartRoutine(Switch(delay, () => Car(true)), nameof(PlayerCarEnable));

    public void PlayerCarDisable(float delay) => StartRoutine(Switch(delay, () => Car(false)), nameof(PlayerCarDisable));

    /// <summary>The level is over: the controls of both sides go and the hero stands still.</summary>
    public void ControlsOff()
    {
        playerUi?.SetActive(false);
        carUI?.SetActive(false);
        if (player?.Get<LocomotionInput>() is { } input) input.lockInput = true;
        if (car?.Get<CarController>() is { } controller) controller.Enabled = false;
    }

    /// <summary>Hides the task line's backing <see cref="TextSeconds"/> s from now.</summary>
    public void Short_Text()
    {
        CancelCall(nameof(HideText));
        CallLater(nameof(HideText), TextSeconds);
    }

    public void HideText() => textimg?.SetActive(false);

    static IEnumerator Switch(float delay, Action change)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        change();
    }

    void Hero(bool on)
    {
        if (on && player && PlayerTransform && carFlag)
            player!.Transform.SetPositionAndRotation(PlayerTransform!.Position, PlayerTransform.Rotation);
        player?.SetActive(on);
        if (on && player?.Get<LocomotionInput>() is { } input) input.lockInput = false;
        playerUi?.SetActive(on);
        playerCam?.SetActive(on);
    }

    void Car(bool on)
    {
        carFlag = on;
        carUI?.SetActive(on);
        carCam?.SetActive(on);
        if (disableCar) car?.SetActive(on);
        if (car?.Get<CarController>() is not { } controller) return;
        controller.Enabled = on;
        if (on) VehicleSceneManager.Current.RegisterPlayerVehicle(controller);
    }
}
