/*
 * Builds three sound panels under a parent the caller gives, each returned as the component that
 * drives it. Every method first lays out its backing panel from the given place, then hands the
 * widgets to the component and binds the controls to its methods by name. The volume slider and
 * the song radio live on their own panel's object, while the in-car radio comes from SoundRigs on
 * a separate object and only refers to its panel. Widths follow the size inside the place, so a
 * caller's place must be wide enough for the fixed buttons and margins.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Game.GlobalComponent;

namespace Dorsk.Game.Shell.Sound;

/// <summary>
/// The sound screens' parts in the game's style, wired by name as a scene's saved bindings are: the master volume
/// slider, the radio panel of songs and the in-car radio's station panel.
/// </summary>
public static class SoundPanels
{
    public static readonly Vector2 SliderSize = new(320f, 34f);
    public static readonly Vector2 RadioPanelSize = new(560f, 132f);
    public static readonly Vector2 StationPanelSize = new(440f, 112f);

    static readonly Vector2 s_small = new(96f, 40f);

    /// <summary>A labelled slider from 0 to 1 whose changes reach <see cref="VolumeManager.ChangeVolume_Function"/>.</summary>
    public static VolumeManager VolumeSlider(Transform parent, UiPlace place)
    {
        var back = GameUi.Panel(parent, "Volume", place);
        GameUi.Label(back.Transform, "Volume Label", "VOLUME", UiPlace.At(UiAnchor.Left, new Vector2(12f, 0f), new Vector2(90f, 24f)), GameUi.Style.Small);
        // The 124 taken off covers the label's end at 102, a gap of 6 and the right margin of 16:
        // a 320 wide panel leaves a 196 wide track.
        var track = GameUi.Panel(back.Transform, "Volume Track", UiPlace.At(UiAnchor.Right, new Vector2(-16f, 0f), new Vector2(place.Size.X - 124f, 10f)), new Color(1f, 1f, 1f, 0.18f));
        var fill = GameUi.Panel(track.Transform, "Volume Fill", UiPlace.At(UiAnchor.Left, Vector2.Zero, Vector2.Zero), new Color(0.45f, 0.8f, 1f), catchesPointer: false);
        var handle = GameUi.Panel(track.Transform, "Volume Handle", UiPlace.Around(UiAnchor.Left, Vector2.Zero, new Vector2(16f, 18f)), Color.White, catchesPointer: false);
        var slider = track.Object.Add<Slider>();
        slider.Max = 1f;
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        // Shows the stored volume without raising a change, so building the panel neither sets the
        // listener volume nor writes the setting.
        slider.SetValueWithoutNotify(GameSettings.Vol.Read());
        var manager = back.Object.Add<VolumeManager>();
        // Needed by the bound method, which returns without doing anything while its slider is
        // null.
        manager.volumeSlider = slider;
        slider.ValueChanged.Bind(manager, nameof(VolumeManager.ChangeVolume_Function));
        return manager;
    }

    /// <summary>The radio panel: the song's name, back and next, quieter and louder, pause and close.</summary>
    public static MRadio RadioPanel(Transform parent, UiPlace place)
    {
        var back = GameUi.Panel(parent, "Radio Panel", place);
        // Kept inactive while the component is added and filled, so it wakes at the activation
        // below with its label, sprites and picture already set.
        back.Object.SetActive(false);
        var radio = back.Object.Add<MRadio>();
        radio.SongTxt = GameUi.Label(back.Transform, "Song Name", "", UiPlace.At(UiAnchor.Top, new Vector2(0f, -12f), new Vector2(place.Size.X - 24f, 32f)), GameUi.Style.Heading, TextAlign.Center);
        string[] labels = ["BACK", "NEXT", "VOL -", "VOL +"];
        // Paired with the labels by index, so both arrays must keep the same order and length.
        string[] calls = [nameof(MRadio.PreviousSong), nameof(MRadio.NextSong), nameof(MRadio.VolumeDown), nameof(MRadio.VolumeUp)];
        float x = 14f;
        // Each step is 96 + 8 = 104, placing the buttons at 14, 118, 222 and 326; x leaves the
        // loop at 430, where the pause button goes.
        for (int i = 0; i < labels.Length; i++, x += s_small.X + 8f)
            GameUi.Button(back.Transform, labels[i], labels[i], UiPlace.At(UiAnchor.BottomLeft, new Vector2(x, 14f), s_small)).Clicked.Bind(radio, calls[i]);
        radio.pauseSprite = SoundIcons.Pause();
        radio.resumeSprite = SoundIcons.Play();
        var pause = GameUi.Button(back.Transform, "Pause", "", UiPlace.At(UiAnchor.BottomLeft, new Vector2(x, 14f), new Vector2(56f, 40f)));
        pause.Clicked.Bind(radio, nameof(MRadio.PauseOrResume));
        radio.ResumePauseImage = GameUi.Panel(pause.Transform, "Pause Picture", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(32f, 32f)), Color.White, catchesPointer: false);
        // The picture shows what a press will do: the play triangle while paused, the two bars
        // otherwise.
        radio.ResumePauseImage.Sprite = radio.isPaused ? radio.resumeSprite : radio.pauseSprite;
        GameUi.Button(back.Transform, "Close", "X", UiPlace.At(UiAnchor.TopRight, new Vector2(-8f, -8f), new Vector2(36f, 36f))).Clicked.Bind(radio, nameof(MRadio.CloseRadio));
        back.Object.SetActive(true);
        return radio;
    }

    /// <summary>
    /// The in-car radio with its station panel (hidden until the radio is switched on): the station's logo and name
    /// between buttons for the station before and after.
    /// </summary>
    public static RadioManager StationPanel(Transform parent, UiPlace place)
    {
        var back = GameUi.Panel(parent, "Station Panel", place);
        var logo = GameUi.Panel(back.Transform, "Station Logo", UiPlace.At(UiAnchor.Left, new Vector2(64f, 0f), new Vector2(84f, 84f)), Color.White, catchesPointer: false);
        // The 214 is the name's left edge at 160 plus the 54 the right button takes with its
        // margin, so a 440 wide panel gives the name 226.
        var name = GameUi.Label(back.Transform, "Station Name", "", UiPlace.At(UiAnchor.Left, new Vector2(160f, 0f), new Vector2(place.Size.X - 214f, 40f)), GameUi.Style.Heading);
        // Made after the logo and name because it takes both.
        var radio = SoundRigs.Radio(back.Object, logo, name);
        GameUi.Button(back.Transform, "Station Before", "<", UiPlace.At(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(44f, 84f))).Clicked.Bind(radio, nameof(RadioManager.PrevStation));
        GameUi.Button(back.Transform, "Station After", ">", UiPlace.At(UiAnchor.Right, new Vector2(-10f, 0f), new Vector2(44f, 84f))).Clicked.Bind(radio, nameof(RadioManager.NextStation));
        // Hides the panel alone; the radio's own object stays active.
        back.Object.SetActive(false);
        return radio;
    }
}
