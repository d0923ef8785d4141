using System.Numerics;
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
    public void Build(PlayableContext context)
    {
        SoundRigs.WorldSounds();
        SoundPanels.StationPanel(context.Hud.Transform, UiPlace.At(UiAnchor.Top, new Vector2(0f, -90f), SoundPanels.StationPanelSize));
    }
}
