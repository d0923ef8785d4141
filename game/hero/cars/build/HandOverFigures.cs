using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Cars;

/// <summary>
/// The two figures that play the hero getting into a car and out of it, shared by every car of a level (one hero
/// gets in or out at a time): humanoid figures in the selected hero's suit, switched off until a hand-over shows one.
/// </summary>
public sealed class HandOverFigures
{
    HandOverFigures(SceneObject enter, SceneObject exit)
    {
        Enter = enter;
        Exit = exit;
    }

    public SceneObject Enter { get; }
    public SceneObject Exit { get; }

    public static HandOverFigures Build(Transform? parent = null)
    {
        var root = new SceneObject("Car Hand-Over Figures", parent);
        return new HandOverFigures(Figure(root.Transform, "Getting In Figure", arriving: false), Figure(root.Transform, "Getting Out Figure", arriving: true));
    }

    static SceneObject Figure(Transform parent, string name, bool arriving)
    {
        var o = new SceneObject(name, parent);
        var rig = HumanoidRig.Build(o);
        var skin = GameMaterials.Lit(HeroRoster.Skin, "Hero Skin");
        var boots = GameMaterials.Lit(HeroRoster.Boots, "Hero Boots");
        RigDressing.DressAsOne(rig, GameMaterials.Lit(HeroRoster.Characters[0].Suit, HeroRoster.Characters[0].Name + " Suit"), bone => bone switch
        {
            HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand => skin,
            HumanBone.LeftFoot or HumanBone.RightFoot or HumanBone.LeftToes or HumanBone.RightToes => boots,
            _ => null,
        });
        var animator = o.Add<Animator>();
        animator.Skeleton = rig.Skeleton;
        animator.Controller = HandOverFigure.Machine();
        var step = o.Add<HandOverFigure>();
        step.arriving = arriving;
        o.Add<CarAnimation>();
        o.SetActive(false);
        return o;
    }
}

/// <summary>
/// A hand-over figure's step: shown where a hand-over placed it, it ducks through the door and is gone inside the
/// car (getting in), or comes out of the car to that place and straightens up (getting out). It wears the suit of
/// the hero the level plays.
/// </summary>
public sealed class HandOverFigure : Behaviour
{
    public const string Ducking = "Ducking";

    /// <summary>How far the figure steps through the door, and how long it takes.</summary>
    public float stepDistance = 1.1f;
    public float stepSeconds = 0.8f;

    /// <summary>True: it comes out of the car to where it was placed; false: it goes from there into the car.</summary>
    public bool arriving;

    Vector3 _from, _to;
    float _time;
    Renderer? _look;
    Animator? _animator;

    public static StateMachine Machine()
    {
        var m = new StateMachine("Hand-Over Figure");
        m.AddBool(Ducking, true);
        var layer = m.BaseLayer;
        var duck = layer.AddState("Duck", HumanoidClips.Crouch());
        var stand = layer.AddState("Stand", HumanoidClips.Idle());
        layer.EntryState = duck;
        duck.AddTransition(stand).WhenFalse(Ducking).Over(0.25f);
        stand.AddTransition(duck).WhenTrue(Ducking).Over(0.2f);
        return m;
    }

    protected override void OnCreate()
    {
        _look = Get<Renderer>();
        _animator = Get<Animator>();
    }

    protected override void OnEnabled()
    {
        var t = Transform;
        var inward = t.Forward * stepDistance;
        (_from, _to) = arriving ? (t.Position - inward, t.Position) : (t.Position, t.Position + inward);
        _time = 0f;
        t.Position = _from;
        if (_look is not null)
        {
            _look.Enabled = true;
            if (HeroSuit() is { } suit) _look.SharedMaterial = suit;
        }
        _animator?.SetBool(Ducking, true);
    }

    protected override void OnUpdate()
    {
        if (_time >= stepSeconds) return;
        _time += GameTime.Delta;
        float k = MathF.Min(1f, _time / stepSeconds);
        Transform.Position = Vector3.Lerp(_from, _to, k);
        if (k < 1f) return;
        if (arriving) _animator?.SetBool(Ducking, false);
        else if (_look is not null) _look.Enabled = false;
    }

    /// <summary>The suit of the hero the level plays, from the hub's list.</summary>
    static Material? HeroSuit()
    {
        if (GameLoader.instance is not { } hub) return null;
        var suits = hub.gp_characters_material;
        int i = hub.selectedCharacter;
        return i >= 0 && i < suits.Length ? suits[i] : null;
    }
}
