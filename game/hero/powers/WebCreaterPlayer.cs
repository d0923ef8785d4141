using System.Collections;
using Dorsk.Engine;

/// <summary>
/// The hero's web beam for the cut-scenes: while <see cref="BeamFlag"/> is set a line runs from the hero's hand to
/// the target, drawn again every frame; ending the beam leaves the last line until it is cleared.
/// </summary>
public sealed class WebCreaterPlayer : Behaviour
{
    public Transform? WebStartPOint;
    public LineRenderer? line;
    /// <summary>Settings of the beam's look; not read.</summary>
    public float beamEndOffset = 1f;
    public float textureScrollSpeed = 8f;
    public float textureLengthScale = 3f;
    /// <summary>The beam keeps being drawn while set.</summary>
    public bool BeamFlag;

    public void StartWebFunction(Transform? WebEndPOint)
    {
        BeamFlag = true;
        StartRoutine(BeamGenerate(WebEndPOint));
    }

    public IEnumerator BeamGenerate(Transform? Target)
    {
        // One wait for the whole beam, set to the last frame's length each time round.
        var frame = Wait.RealSeconds(0f);
        while (BeamFlag)
        {
            frame.Duration = GameTime.Delta;
            yield return frame;
            if (!BeamFlag) yield break;
            if (!WebStartPOint || !Target) continue;
            ShootBeamInDir(WebStartPOint!.Position, Target!.Position);
        }
    }

    public void EndWebFunction() => BeamFlag = false;

    public void ShootBeamInDir(System.Numerics.Vector3 start, System.Numerics.Vector3 Target)
    {
        if (!line) return;
        line!.PositionCount = 2;
        line.SetPosition(0, start);
        line.SetPosition(1, Target);
    }

    public void StopShootBeamInDir()
    {
        if (line) line!.PositionCount = 0;
    }
}
