using System.Numerics;
using Dorsk.Engine;

namespace FortuneWheel;

/// <summary>
/// The wheel's pointer: it ticks as each piece passes under it ("isPlay" on its animator while a piece touches it) and
/// the header shows the piece it touches. The wheel has no physics, so the pointer finds the piece under it from the
/// wheel's angle and reports entering and leaving as a trigger would.
/// </summary>
public sealed class Stopper : Behaviour
{
    public const string PlayingBool = "isPlay";

    public Animator? anim;
    /// <summary>How far the pointer tips back while a piece's edge pushes it (degrees).</summary>
    public float tip = 18f;

    int _touching = -1;

    /// <summary>The piece under the pointer, or −1.</summary>
    public int Touching => _touching;

    protected override void OnStart() => anim = Object.Get<Animator>();

    protected override void OnUpdate()
    {
        if (MiniGameController.ins is not { } wheel) return;
        int under = PieceUnderPointer(wheel.WheelAngle);
        if (under == _touching) return;
        if (_touching >= 0) TriggerLeft(PieceObject.PinPointTag);
        _touching = under;
        TriggerEntered(PieceObject.PinPointTag, under);
    }

    /// <summary>The piece whose middle is nearest the pointer for a wheel angle (the angle −90 brings piece 0).</summary>
    public static int PieceUnderPointer(float wheelAngle)
    {
        float fromPiece0 = -90f - wheelAngle;
        int steps = (int)MathF.Round(fromPiece0 / WheelRules.DegreesPerPiece);
        return ((steps % WheelRules.PieceCount) + WheelRules.PieceCount) % WheelRules.PieceCount;
    }

    public void TriggerEntered(string tag, int piece)
    {
        if (tag != PieceObject.PinPointTag) return;
        SetPlaying(true);
        if (MiniGameController.ins is { } wheel) wheel.ShowPiece(wheel.rewardImageHeader, wheel.rewardTextHeader, piece);
    }

    public void TriggerLeft(string tag)
    {
        if (tag == PieceObject.PinPointTag) SetPlaying(false);
    }

    void SetPlaying(bool playing)
    {
        if (anim is not null && anim.HasParameter(PlayingBool)) anim.SetBool(PlayingBool, playing);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (playing ? tip : 0f) * (MathF.PI / 180f));
    }
}
