/*
 * Lays out the audio check's canvas and connects it to the AudioBoard in both directions. Buttons
 * call the board's methods by name, while the station panel and the song panel are stored back on
 * the board for its radio methods to use. The SoundManager has to exist before Build runs, as
 * AudioCheck arranges, or the buttons work without their click sound.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The audio check's screen: a title, the board of sound buttons, the master volume and both radios.</summary>
internal static class AudioScreen
{
    static readonly Vector2 s_button = new(178f, 38f);

    /// <summary>
    /// Each pair is a caption and the AudioBoard method bound to it. Using nameof makes a renamed
    /// or removed method fail at compile time rather than at a click. The order here is the order
    /// down the column, and the panel's height follows the count.
    /// </summary>
    static readonly (string Label, string Call)[] s_buttons =
    [
        ("EXPLOSION", nameof(AudioBoard.Explosion)), ("PUNCH", nameof(AudioBoard.Punch)), ("ROPE", nameof(AudioBoard.RopeThrow)),
        ("COIN", nameof(AudioBoard.Coin)), ("REWARD", nameof(AudioBoard.Reward)), ("TIMER", nameof(AudioBoard.TimerBeep)),
        ("MISSION WON", nameof(AudioBoard.MissionWon)), ("MISSION LOST", nameof(AudioBoard.MissionLost)),
        ("MENU MUSIC", nameof(AudioBoard.MenuMusic)), ("CAR RADIO", nameof(AudioBoard.CarRadio)), ("SONG RADIO", nameof(AudioBoard.SongRadio)),
        ("SIREN", nameof(AudioBoard.Siren)), ("HELICOPTER", nameof(AudioBoard.Helicopter)), ("ENGINE", nameof(AudioBoard.Engine)),
    ];

    public static void Build(AudioBoard board)
    {
        var canvas = GameUi.ScreenCanvas("Audio Screen").Transform;
        var title = GameUi.Panel(canvas, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -14f), new Vector2(520f, 64f)));
        GameUi.Label(title.Transform, "Title Text", "AUDIO CHECK", UiPlace.At(UiAnchor.Top, new Vector2(0f, -6f), new Vector2(500f, 34f)), GameUi.Style.Banner, TextAlign.Center);
        GameUi.Label(title.Transform, "Hint", "[ and ] change the car radio's station", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 4f), new Vector2(500f, 20f)), GameUi.Style.Hint, TextAlign.Center);

        // For the 14 buttons the height is 14 * 44 + 14 = 630. The first starts 10 below the top
        // and the last ends at 10 + 13 * 44 + 38 = 620, which leaves 10 at the bottom as well.
        var column = GameUi.Panel(canvas, "Sound Buttons", UiPlace.At(UiAnchor.Left, new Vector2(14f, 0f), new Vector2(s_button.X + 20f, s_buttons.Length * (s_button.Y + 6f) + 14f)));
        var sounds = SoundManager._SoundManager;
        for (int i = 0; i < s_buttons.Length; i++)
        {
            var (label, call) = s_buttons[i];
            var button = GameUi.Button(column.Transform, label, label, UiPlace.At(UiAnchor.Top, new Vector2(0f, -10f - i * (s_button.Y + 6f)), s_button));
            button.Clicked.Bind(board, call);
            if (sounds != null) button.Clicked.Bind(sounds, nameof(SoundManager.playButtonClickSound));
        }

        SoundPanels.VolumeSlider(canvas, UiPlace.At(UiAnchor.TopRight, new Vector2(-14f, -14f), SoundPanels.SliderSize));
        board.radio = SoundPanels.StationPanel(canvas, UiPlace.At(UiAnchor.Bottom, new Vector2(-150f, 14f), SoundPanels.StationPanelSize));
        var songs = SoundPanels.RadioPanel(canvas, UiPlace.At(UiAnchor.BottomRight, new Vector2(-14f, 140f), SoundPanels.RadioPanelSize));
        board.songPanel = songs.Object;
        // Starts hidden, so the first press of SONG RADIO, which flips ActiveSelf, shows it.
        songs.Object.SetActive(false);
    }
}
