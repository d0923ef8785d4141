using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;
using Dorsk.Services;

/// <summary>
/// The quit dialog: it fades in and its box slides in from the right when shown, and slides out when hidden. No fades
/// it out and closes it; Yes quits.
/// </summary>
public sealed class ExitDialog : Behaviour
{
    public const float ShownX = 958f;
    public const float HiddenX = 1500f;

    public SceneObject? exitDialogBox;
    public CanvasGroup? backGround;
    public CanvasGroup? cg;

    protected override void OnEnabled()
    {
        if (cg is not null) Tweens.Float(cg, () => cg.Alpha, a => cg.Alpha = a, 1f, 1f).InRealTime();
        if (backGround is not null)
        {
            backGround.Alpha = 0f;
            Tweens.Float(backGround, () => backGround.Alpha, a => backGround.Alpha = a, 1f, 0.5f).InRealTime();
        }
        exitDialogBox?.Transform.TweenLocalPositionAxis(Axis.X, ShownX, 0.5f).Ease(Easing.OutExpo).Delay(0.1f).InRealTime();
    }

    protected override void OnDisabled()
    {
        if (backGround is not null) Tweens.Float(backGround, () => backGround.Alpha, a => backGround.Alpha = a, 0f, 0.5f).InRealTime();
        exitDialogBox?.Transform.TweenLocalPositionAxis(Axis.X, HiddenX, 0.5f).Ease(Easing.OutExpo).Delay(0.1f).InRealTime();
    }

    public void NoButton()
    {
        if (cg is not null) Tweens.Float(cg, () => cg.Alpha, a => cg.Alpha = a, 0f, 1f).InRealTime();
        CallLater(nameof(DeActivate), 1.1f);
    }

    public void DeActivate() => Object.SetActive(false);

    public void YesButton() => Application.Quit();

    /// <summary>Bound to the dialog; does nothing.</summary>
    public void ShowInter() { }
}

/// <summary>The rate dialog: remembers that the player went to rate, opens the game's store page and closes.</summary>
public sealed class RateUsDialog : Behaviour
{
    public const int RatedValue = 6676;

    public void RateUs()
    {
        GameSettings.RateUs.Write(RatedValue);
        Links.Current.OpenStorePage();
        Object.SetActive(false);
    }
}

/// <summary>Hides the hero figure while its panel (a congratulation) is shown.</summary>
public sealed class congratsPanel : Behaviour
{
    public SceneObject? Player;

    protected override void OnEnabled() => Player?.SetActive(false);

    protected override void OnDisabled() => Player?.SetActive(true);
}

/// <summary>Holds the game all but still (time scale 0.000001) while its panel is shown.</summary>
public sealed class GameSetting : Behaviour
{
    public const float HeldScale = 0.000001f;

    protected override void OnEnabled() => GameTime.Scale = HeldScale;

    protected override void OnDisabled() => GameTime.Scale = 1f;
}

/// <summary>Shows "v." and the application's version on its own text.</summary>
public sealed class BuildVersion : Behaviour
{
    protected override void OnStart()
    {
        if (Object.Get<Text>() is { } text) text.Content = "v." + Application.Version;
    }
}

/// <summary>R reloads the active scene (a debugging key).</summary>
public sealed class DebugScript : Behaviour
{
    protected override void OnUpdate()
    {
        if (Controls.KeyJustPressed(KeyCode.R)) Runtime.Current.Scenes.LoadAsync(Runtime.Current.Scenes.ActiveScene.Name);
    }
}

/// <summary>Placed on screenshot buttons; it does nothing.</summary>
public sealed class SaveScreenshot : Behaviour
{
}
