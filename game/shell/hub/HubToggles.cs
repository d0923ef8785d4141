/*
 * Keeps the hub's sound and day/night switches in step with their buttons, the level and the
 * store: the ShowStored methods read a setting, the Flip methods invert the GameLoader's state and
 * write it, and both go through one private setter.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>The hub's sound and day/night switches: what each state shows, plays and stores.</summary>
internal static class HubToggles
{
    public static void ShowStoredSound(GameLoader l)
    {
        // A stored value other than 0 or 1 leaves the state, the sprite and the volume as they
        // are.
        switch (GameSettings.Sounds.Read())
        {
            case 1: SetSound(l, true); break;
            case 0: SetSound(l, false); break;
        }
    }

    public static void FlipSound(GameLoader l)
    {
        SetSound(l, !l.soundState);
        GameSettings.Sounds.Write(l.soundState ? 1 : 0);
    }

    static void SetSound(GameLoader l, bool on)
    {
        l.soundState = on;
        if (l.soundButton) l.soundButton!.Sprite = on ? l.soundOn : l.soundOff;
        Audio.ListenerVolume = on ? 1f : 0f;
    }

    /// <summary>Day unless "isEntireDayMode" holds 1.</summary>
    public static void ShowStoredDayMode(GameLoader l) => SetDayMode(l, GameSettings.IsEntireDayMode.Read() != 1);

    public static void FlipDayMode(GameLoader l)
    {
        bool day = !l.dayModeState;
        // The setting is inverted: day writes 0 and night 1, matching the test in
        // ShowStoredDayMode.
        GameSettings.IsEntireDayMode.Write(day ? 0 : 1);
        SetDayMode(l, day);
    }

    static void SetDayMode(GameLoader l, bool day)
    {
        l.dayModeState = day;
        if (l.dayModeButton) l.dayModeButton!.Sprite = day ? l.dayModeOn : l.dayModeOff;
        l.ApplyLook(day);
    }
}
