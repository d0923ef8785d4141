using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>The level's dialogs: pause, day or night and the hero's death with its revive. The pack offers come with the level's ads.</summary>
internal static class LevelPanels
{
    public static void Build(Transform canvas, GameLoader hub)
    {
        Pause(canvas, hub);
        DayNight(canvas, hub);
        Death(canvas, hub);
    }

    static void Pause(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Pause Panel", new Vector2(420f, 400f), "PAUSED");
        HudParts.DialogButton(dialog, "Resume Button", "RESUME", 0, hub.resumeGameplay);
        HudParts.DialogButton(dialog, "Restart Button", "RESTART", 1, hub.Restart_Function);
        HudParts.DialogButton(dialog, "Home Button", "MAIN MENU", 2, hub.home);
        var sound = HudParts.IconButton(dialog, "Sound Button", UiPlace.At(UiAnchor.Bottom, new Vector2(-50f, 26f), new Vector2(64f, 64f)),
            HudIcons.SoundOn(), hub.SoundToggle);
        var day = HudParts.IconButton(dialog, "Day Mode Button", UiPlace.At(UiAnchor.Bottom, new Vector2(50f, 26f), new Vector2(64f, 64f)),
            HudIcons.Sun(), hub.DayModeToggle);
        hub.PausePanel = root;
        hub.soundButton = sound.Icon;
        hub.soundOn = sound.Icon.Sprite;
        hub.soundOff = HudIcons.SoundOff();
        hub.dayModeButton = day.Icon;
        hub.dayModeOn = day.Icon.Sprite;
        hub.dayModeOff = HudIcons.Moon();
    }

    static void DayNight(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Day Night Panel", new Vector2(420f, 300f), "DAY OR NIGHT");
        GameUi.Label(dialog, "Day Night Hint", "Switch the city's light. The panel closes by itself.",
            UiPlace.At(UiAnchor.Top, new Vector2(0f, -80f), new Vector2(380f, 26f)), GameUi.Style.Hint, TextAlign.Center);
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
        hub.playerReviveBtn = revive.Object;
    }
}
