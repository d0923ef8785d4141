using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Sectors;

/// <summary>
/// Keeps the navigation mesh to a square round the camera in a streamed city: the mesh bakes, on its next use, only
/// the ground near the camera, and is marked for baking again once the camera has gone a quarter of the square away.
/// </summary>
public sealed class NavigationWindow : Behaviour
{
    /// <summary>Metres each side of the square.</summary>
    public float size = 360f;

    Vector3 _centre = new(float.NaN);

    protected override void OnStart()
    {
        Follow();
        GridAreaManager.instance?.AddOnActivateListener(_ => Follow());
    }

    void Follow()
    {
        if (Camera.Main is not { } camera) return;
        var at = camera.Transform.Position with { Y = 0f };
        if (float.IsFinite(_centre.X) && Vector2.Distance(new(at.X, at.Z), new(_centre.X, _centre.Z)) < size * 0.25f) return;
        _centre = at;
        var nav = NavigationSystem.Of(Runtime.Current);
        nav.Settings.Area = new Bounds(at, new Vector3(size, 4000f, size));
        nav.MarkDirty();
    }
}
