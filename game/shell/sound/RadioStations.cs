using Dorsk.Engine;

namespace Dorsk.Game.Shell.Sound;

/// <summary>One station of the in-car radio as the game ships it: its name, its colour on the panel, its style and its songs' resource names.</summary>
public sealed record RadioStationInfo(string Name, Color Colour, MusicStyle Style, IReadOnlyList<string> Songs);

/// <summary>
/// The radio's stations, each with songs of one style. A song's resource name is its title, so whatever shows the
/// name of a song being loaded shows its title.
/// </summary>
public static class RadioStations
{
    /// <summary>Bars of every radio song: two sections of eight, long enough to come back to a station mid-song.</summary>
    public const int SongBars = 16;

    public static readonly IReadOnlyList<RadioStationInfo> All =
    [
        new("Neon 88", new Color(0.95f, 0.3f, 0.85f), MusicStyle.Synthwave, ["Chrome Horizon", "Violet Overpass", "Midnight Arcade Run"]),
        new("Harbour Funk", new Color(1f, 0.62f, 0.15f), MusicStyle.Funk, ["Dockside Strut", "Brass Tide", "Low Pier Shuffle"]),
        new("Rooftop Lo-Fi", new Color(0.45f, 0.75f, 0.95f), MusicStyle.LoFi, ["Rain on Tin", "Last Tram Home", "Paper Lanterns"]),
        new("Overdrive Rock", new Color(0.9f, 0.18f, 0.12f), MusicStyle.Rock, ["Red Line Run", "Gravel Hymn", "Burnout Alley"]),
    ];

    /// <summary>Every song of every station, station by station.</summary>
    public static IEnumerable<string> AllSongs => All.SelectMany(s => s.Songs);
}
