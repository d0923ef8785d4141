using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The full-screen map: a camera high over whatever the player controls (the car while driving, else the chosen
/// hero), with its close button; the level's controls fade out while it is open. The map button opens it, the map key
/// opens and closes it.
/// </summary>
public sealed class LargeMap : Behaviour
{
    /// <summary>The named button that opens and closes the map.</summary>
    public const string MapButton = "Map";

    public SceneObject? Player;
    public SceneObject? largeCamera;
    public SceneObject? closeButton;
    public SceneObject?[] hideControl = [];
    public Image? minimapImage;

    public bool IsOpen { get; private set; }

    protected override void OnUpdate()
    {
        if (!Controls.IsButtonKnown(MapButton) || !Controls.ButtonJustPressed(MapButton)) return;
        if (IsOpen) CloseLargeMap();
        else OpenLargeMap();
    }

    public void OpenLargeMap()
    {
        if (GameLoader.instance is { } hub)
            Player = hub.IsCarActived && hub.UsedAICar ? hub.UsedAICar : Chosen(hub);
        if (largeCamera && Player)
        {
            var over = Player!.Transform.Position;
            var t = largeCamera!.Transform;
            t.Position = new Vector3(over.X, t.Position.Y, over.Z);
        }
        Show(true);
    }

    public void CloseLargeMap() => Show(false);

    void Show(bool open)
    {
        IsOpen = open;
        if (largeCamera) largeCamera!.SetActive(open);
        if (closeButton) closeButton!.SetActive(open);
        foreach (var control in hideControl)
        {
            if (control) control!.GetOrAdd<CanvasGroup>().Alpha = open ? 0f : 1f;
        }
    }

    static SceneObject? Chosen(GameLoader hub) =>
        hub.gp_characters.Length == 0 ? null : hub.gp_characters[GameSettings.SelectedPlayerChar.ReadIndex(hub.gp_characters.Length)];
}
