using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>A mirror that cracks: its shards tilt and shrink a little, and the camera shakes as it breaks (not as it mends).</summary>
public sealed class MirrorBreak : Behaviour
{
    public float breakDuration = 0.6f;
    public Transform? cam;
    /// <summary>The mirror; its children are the shards.</summary>
    public Transform? mirrorParent;

    protected override void OnEnabled()
    {
        Crack();
        cam?.TweenShakePosition(breakDuration, 0.5f, 20, 90f, snapping: false, fadeOut: true);
    }

    protected override void OnDisabled() => Crack();

    void Crack()
    {
        if (!mirrorParent) return;
        var shards = mirrorParent!;
        for (int i = 0; i < shards.ChildCount; i++)
        {
            var shard = shards.GetChild(i);
            shard.TweenLocalRotation(new System.Numerics.Vector3(Dice.Range(0, 20), 0f, Dice.Range(0, 20)), breakDuration);
            shard.TweenScale(shard.LocalScale / 1.1f, breakDuration);
        }
    }
}
