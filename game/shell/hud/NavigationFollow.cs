using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Shell.Hud;

/// <summary>Keeps the navigation markers measuring from the body the player controls now (the hero, or the car).</summary>
public sealed class NavigationFollow : Behaviour
{
    public NavigationMarkerSystem? markers;

    protected override void OnUpdate()
    {
        if (!markers || GameLoader.instance is not { PlayerObject: { } player } || !player) return;
        if (!ReferenceEquals(markers!.PlayerTransform, player.Transform)) markers.PlayerTransform = player.Transform;
    }
}
