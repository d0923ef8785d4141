using Dorsk.Engine;

/// <summary>Speed lines: each frame every line jumps to a depth a little off <see cref="lineLocalZPos"/>, so they flicker past the camera.</summary>
public sealed class SpeedEffect : Behaviour
{
    public Transform[] lines = [];
    public float lineLocalZPos = 10f;
    public float deltaZ = 0.5f;
    public float minZPos = -8f;
    public float maxZPos = -4f;
    public float deltaRot = 0.5f;
    public float velocityForMaxEffect = 20f;
    public float velocityForEnableEffect = 5f;

    protected override void OnUpdate()
    {
        foreach (var line in lines)
        {
            if (line is null || !EngineObject.Exists(line)) continue;
            var p = line.LocalPosition;
            line.LocalPosition = p with { Z = lineLocalZPos + Dice.Range(-deltaZ, deltaZ) };
        }
    }
}
