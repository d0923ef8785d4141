/*
 * Each builder takes a hidden shade and its frame from HudParts.Dialog, fills the frame with
 * buttons that call the hub's methods, and stores the shade in a hub field. A dialog appears once
 * that stored object is activated; nothing is opened here. Pause also returns its slider, which
 * Build passes up to LevelHud for the finished LevelHudParts.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>The level's dialogs: pause, day or night and the hero's death with its revive. The pack offers come with the level's ads.</summary>
internal static class LevelPanels
{
    /// <summary>The look sensitivity's range on the pause panel's slider (degrees of turn per unit of look input).</summary>
    public const float LookSensitivityMin = 0.5f;
    public const float LookSensitivityMax = 8f;

    /// <summary>Builds the dialogs; returns the pause panel's look-sensitivity slider.</summary>
    public static Slider Build(Transform canvas, GameLoader hub)
    {
        var look = Pause(canvas, hub);
        DayNight(canvas, hub);
        Death(canvas, hub);
        return look;
    }

    /// <summary>
    /// Three button rows fill the space above the slider: row 2 sits at -92 - 2 * 62 = -216, so a
    /// fourth would land at -278, on the label at -282.
    /// </summary>
    static Slider Pause(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Pause Panel", new Vector2(420f, 480f), "PAUSED");
        HudParts.DialogButton(dialog, "Resume Button", "RESUME", 0, hub.resumeGameplay);
        HudParts.DialogButton(dialog, "Restart Button", "RESTART", 1, hub.Restart_Function);
        HudParts.DialogButton(dialog, "Home Button", "MAIN MENU", 2, hub.home);
        var sound = HudParts.IconButton(dialog, "Sound Button", UiPlace.At(UiAnchor.Bottom, new Vector2(-50f, 26f), new Vector2(64f, 64f)),
            HudIcons.SoundOn(), hub.SoundToggle);
        var day = HudParts.IconButton(dialog, "Day Mode Button", UiPlace.At(UiAnchor.Bottom, new Vector2(50f, 26f), new Vector2(64f, 64f)),
            HudIcons.Sun(), hub.DayModeToggle);
        // The shade is stored, not the frame, because a frame switched on under an inactive shade
        // stays invisible. InputHints also reads this object's active state as a sign of pause.
        hub.PausePanel = root;
        // The hub gets the Image rather than the Button so the sprite can be swapped; the "on"
        // sprite is the one the button starts with.
        hub.soundButton = sound.Icon;
        hub.soundOn = sound.Icon.Sprite;
        hub.soundOff = HudIcons.SoundOff();
        hub.dayModeButton = day.Icon;
        hub.dayModeOn = day.Icon.Sprite;
        hub.dayModeOff = HudIcons.Moon();
        GameUi.Label(dialog, "Look Sensitivity Label", "LOOK SENSITIVITY", UiPlace.At(UiAnchor.Top, new Vector2(0f, -282f), new Vector2(300f, 24f)),
            GameUi.Style.Small, TextAlign.Center);
        return GameUi.Slider(dialog, "Look Sensitivity Slider", UiPlace.At(UiAnchor.Top, new Vector2(0f, -318f), new Vector2(280f, 14f)),
            LookSensitivityMin, LookSensitivityMax, 3f);
    }

    static void DayNight(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Day Night Panel", new Vector2(420f, 300f), "DAY OR NIGHT");
        GameUi.Label(dialog, "Day Night Hint", "Switch the city's light. The panel closes by itself.",
            UiPlace.At(UiAnchor.Top, new Vector2(0f, -80f), new Vector2(380f, 26f)), GameUi.Style.Hint, TextAlign.Center);
        // Row 0 would sit at -92, across the hint at -80, so the buttons begin at row 1.
        HudParts.DialogButton(dialog, "Light Mode Button", "SWITCH", 1, hub.SelectLightMode);
        HudParts.DialogButton(dialog, "Close Day Night Button", "CLOSE", 2, hub.CloseDayNightPanel);
        hub.DayNightPanel = root;
    }

    static void Death(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Player Death Panel", new Vector2(440f, 300f), "YOU ARE DOWN");
        var revive = HudParts.DialogButton(dialog, "Revive Button", "REVIVE", 1, hub.PlayerReviveObject);
        HudParts.DialogButton(dialog, "No Thanks Button", "MAIN MENU", 2, hub.ShowInterOnNoThanksButton);
        hub.playerDeathPanel = root;
        // Kept apart from the panel so the revive offer can be switched off while MAIN MENU stays.
        hub.playerReviveBtn = revive.Object;
    }
}
