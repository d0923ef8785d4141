namespace Dorsk.Engine;

/// <summary>Points in a camera's drawing at which command lists run; the numbers are stored by authored data.</summary>
public enum CameraStage
{
    /// <summary>After the opaque surfaces, before anything blended.</summary>
    AfterOpaque = 4,
    /// <summary>After the blended surfaces and effects: the last thing the camera draws of the world.</summary>
    AfterTransparent = 17,
}
