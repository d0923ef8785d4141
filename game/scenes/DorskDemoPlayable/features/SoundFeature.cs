using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Sound;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The level's sound: the sound manager (made here only when the level is the first scene of the run; the menu's
/// one carries on otherwise), the world sound player with its pool of spatial sources and the radio's songs, and the
/// in-car radio's station panel, hidden until the radio is switched on. The camera hears.
/// </summary>
public sealed class SoundFeature : IPlayableFeature
{
    public void Build(PlayableContext context) => Place(context.Hud);

    /// <summary>The sound of a level whose screen is <paramref name="hud"/>.</summary>
    public static void Place(Canvas hud)
    {
        if (SoundManager._SoundManager == null && ShellState.Current.Sounds is null) SoundRigs.SoundManager();
        SoundRigs.WorldSounds();
        SoundPanels.StationPanel(hud.Transform, UiPlace.At(UiAnchor.Top, new Vector2(0f, -90f), SoundPanels.StationPanelSize));
    }
}
