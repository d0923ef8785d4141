using System.Collections;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The toilet mode's opening, on the level's clock: the monsters charge in through the doorway (the camera shakes as
/// they land), the toilet in their way smashes, the first mirror cracks, and a moment later the far mirror bursts at
/// the camera.
/// </summary>
public sealed class ToiletOpening : Behaviour
{
    public const float ChargeAt = 0.6f;
    public const float SmashAt = 1.2f;
    public const float CrackAt = 1.6f;
    public const float BurstAt = 5f;

    public AttackScript? charge;
    public ResetTolietBreakAble? smash;
    public MirrorBreak? crack;
    public MirrorZoom? burst;

    /// <summary>Builds the opening's props over the room, switched off until their moment.</summary>
    public static ToiletOpening Place(ToiletRoom room, SceneObject monsters, Transform camera)
    {
        var opening = new SceneObject("Toilet Opening").Add<ToiletOpening>();
        opening.charge = Off<AttackScript>(new SceneObject("Monster Charge", opening.Transform));
        opening.charge.monsters = monsters.Transform;
        opening.charge.cam = camera;
        opening.smash = room.SmashedToilet.Add<ResetTolietBreakAble>();
        opening.smash.ChildObj = room.Debris;
        opening.crack = Off<MirrorBreak>(new SceneObject("Mirror Crack", opening.Transform));
        opening.crack.mirrorParent = room.CrackedMirror.Transform;
        opening.crack.cam = camera;
        opening.burst = Off<MirrorZoom>(new SceneObject("Mirror Burst", opening.Transform));
        opening.burst.mirrorParent = room.BurstingMirror.Transform;
        opening.burst.selectedPieces = Array.ConvertAll(room.BurstingShards, s => (Transform?)s.Transform);
        opening.burst.desiredPositions = Array.ConvertAll(room.ShardMarks, s => (Transform?)s.Transform);
        opening.burst.cam = camera;
        return opening;
    }

    protected override void OnStart() => StartRoutine(Play());

    IEnumerator Play()
    {
        yield return Wait.Seconds(ChargeAt);
        On(charge);
        yield return Wait.Seconds(SmashAt - ChargeAt);
        if (smash) smash!.Object.SetActive(true);
        yield return Wait.Seconds(CrackAt - SmashAt);
        On(crack);
        yield return Wait.Seconds(BurstAt - CrackAt);
        On(burst);
    }

    static void On(Behaviour? prop)
    {
        if (prop) prop!.Enabled = true;
    }

    static T Off<T>(SceneObject holder) where T : Behaviour, new()
    {
        var prop = holder.Add<T>();
        prop.Enabled = false;
        return prop;
    }
}
