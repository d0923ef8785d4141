using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>Hangs above a target at a height the scroll wheel zooms between its limits.</summary>
public class rxSimpleFollowTopDown : Behaviour
{
    public InputAxis cameraZoomInput = new("Mouse ScrollWheel");
    public float zoomSpeed = 100f;
    public FloatMinMax height = new(10f, 300f);
    public Transform? target;

    protected override void OnLateUpdate()
    {
        if (target is null || !EngineObject.Exists(target)) return;
        if (cameraZoomInput.useInput) height.current = MathX.Clamp(height.current - cameraZoomInput.GetAxis() * zoomSpeed, height.min, height.max);
        Transform.Position = target.Position + Vector3.UnitY * height.current;
    }
}
