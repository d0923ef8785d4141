using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The level's sound: the world sound player with its pool of spatial sources and the radio's songs, and the in-car
/// radio's station panel, hidden until the radio is switched on. The camera hears. The sound manager is one of the
/// run's lasting managers (<see cref="PersistentServices"/>).
/// </summary>
public sealed class SoundFeature : IPlayableFeature
{
    public void Build(PlayableContext context) => Place(context.Hud);

    /// <summary>The sound of a level whose screen is <paramref name="hud"/>.</summary>
    public static void Place(Canvas hud)
    {
        SoundRigs.WorldSounds();
        SoundPanels.StationPanel(hud.Transform, UiPlace.At(UiAnchor.Top, new Vector2(0f, -90f), SoundPanels.StationPanelSize));
    }
}
