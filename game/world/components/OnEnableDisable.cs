using Dorsk.Engine;

/// <summary>While on, its canvas is seen through the selection camera and the guns are shown; off, a plain overlay without them.</summary>
public sealed class OnEnableDisable : Behaviour
{
    public SceneObject? Guns;
    public Canvas? canvas;
    public Camera? SelectionCamera;

    protected override void OnEnabled()
    {
        if (canvas is not null)
        {
            canvas.Mode = CanvasMode.ScreenCamera;
            canvas.Camera = SelectionCamera;
        }
        Guns?.SetActive(true);
    }

    protected override void OnDisabled()
    {
        if (canvas is not null) canvas.Mode = CanvasMode.ScreenOverlay;
        Guns?.SetActive(false);
    }
}
