using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>
/// A mirror that bursts at the camera: two jolts of the camera, then the chosen shards leave the mirror and fly to
/// their places before the lens while the rest tilt and shrink, and last the mirror and the shards fall away behind.
/// </summary>
public sealed class MirrorZoom : Behaviour
{
    public const float Behind = -50f;

    public Transform? mirrorParent;
    /// <summary>The shards that fly at the camera, and one place before the lens for each.</summary>
    public Transform?[] selectedPieces = [];
    public Transform?[] desiredPositions = [];
    public Transform? cam;

    protected override void OnEnabled()
    {
        var sequence = Tweens.Sequence(this);
        if (cam is { } view && view)
        {
            sequence.Append(view.TweenPunchPosition(new Vector3(0f, 0.5f, 0f), 0.2f, 20, 1f));
            sequence.Append(view.TweenPunchPosition(new Vector3(0f, 0.5f, 0f), 0.2f, 20, 1f));
        }
        foreach (var piece in selectedPieces) piece?.SetParent(null, true);
        for (int i = 0; i < selectedPieces.Length; i++)
        {
            if (selectedPieces[i] is not { } piece || !piece) continue;
            if (piece.ChildCount > 0) piece.GetChild(0).Object.SetActive(true);
            sequence.Join(piece.TweenScale(piece.LocalScale * 1.1f, 0.15f));
            if (i < desiredPositions.Length && desiredPositions[i] is { } place && place)
            {
                sequence.Join(piece.TweenPosition(place.Position, 0.15f).Ease(Easing.InExpo));
                sequence.Join(piece.TweenRotation(MathX.ToEuler(place.Rotation), 0.15f));
            }
            sequence.Join(piece.TweenBlendRotateBy(new Vector3(Dice.Range(0, 10), 0f, 0f), 2f));
            TiltShards(sequence);
        }
        if (mirrorParent is not { } mirror || !mirror) return;
        sequence.Append(mirror.TweenPositionAxis(Axis.Z, Behind, 0.3f));
        sequence.Join(mirror.TweenRotateBy(new Vector3(30f, 0f, 0f), 0.3f));
        foreach (var piece in selectedPieces)
        {
            if (piece is null || !piece) continue;
            sequence.Join(piece.TweenPositionAxis(Axis.Z, Behind, 0.8f));
            sequence.Join(piece.TweenBlendRotateBy(new Vector3(90f, 0f, 0f), 0.3f));
        }
    }

    void TiltShards(Tween sequence)
    {
        if (mirrorParent is not { } mirror || !mirror) return;
        for (int c = 0; c < mirror.ChildCount; c++)
        {
            var shard = mirror.GetChild(c);
            sequence.Join(shard.TweenLocalRotation(new Vector3(Dice.Range(0, 30), Dice.Range(0, 40), Dice.Range(0, 30)), 2f));
            sequence.Join(shard.TweenScale(shard.LocalScale / 1.1f, 0.2f));
        }
    }
}
