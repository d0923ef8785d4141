using Dorsk.Engine;

/// <summary>Gives a camera per-layer culling distances: renderers of a layer farther than its distance are not drawn (0: the far plane).</summary>
public sealed class CameraDistanceSystem : Behaviour
{
    public bool useUpdate = true;
    /// <summary>One distance per layer.</summary>
    public float[] distances = new float[Layers.Count];
    public Camera? mainCamera;

    protected override void OnStart() => Apply();

    /// <summary>Takes this camera from now on and gives it the distances.</summary>
    public void SetCamera(Camera camera)
    {
        mainCamera = camera;
        Apply();
    }

    void Apply()
    {
        if (mainCamera is null || !EngineObject.Exists(mainCamera)) return;
        mainCamera.LayerCullDistances = distances;
    }
}
