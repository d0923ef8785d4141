using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>The on-screen navigation markers, seen from the level's camera and measured from whatever the player controls.</summary>
public sealed class NavigationFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        var markers = new SceneObject("Navigation Markers").Add<NavigationMarkerSystem>();
        markers.PlayerCamera = context.Camera.Object.Get<Camera>();
        markers.Object.Add<NavigationFollow>().markers = markers;
        context.Hub.NavigationMarkerObject = markers;
    }
}
