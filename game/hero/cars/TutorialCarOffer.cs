using Dorsk.Engine;

namespace Dorsk.Game.Cars;

/// <summary>
/// On the tutorial's car: its own enter button shows while the walking hero stands in the car's sensor and the car is
/// free, as the tutorial's button for it; the marker pointing to the car shows in a first game.
/// </summary>
public sealed class TutorialCarOffer : Behaviour, ITriggerReceiver
{
    public PlayerTutorialEnterCar? car;
    public SceneObject? enterButton;
    bool _near;

    public void OnTriggerEntered(PhysicsShape other)
    {
        if (IsHero(other)) _near = true;
    }

    public void OnTriggerLeft(PhysicsShape other)
    {
        if (IsHero(other)) _near = false;
    }

    /// <summary>The marker that points to the car guides a first game only.</summary>
    protected override void OnStart()
    {
        if (car && car!.NavItem && GameLoader.instance is { } hub) car.NavItem!.SetActive(hub.isTutorial);
    }

    static bool IsHero(PhysicsShape other) => !other.IsTrigger && other.Object.CompareTag(CarTags.Player) && other is CharacterCapsule;

    protected override void OnUpdate()
    {
        if (!enterButton || !car) return;
        bool show = _near && !car!.HeroInside;
        if (enterButton!.ActiveSelf != show) enterButton.SetActive(show);
    }

    protected override void OnDisabled()
    {
        _near = false;
        if (enterButton) enterButton!.SetActive(false);
    }
}

/// <summary>On the hero's roll: the slide kick comes out as the roll begins.</summary>
public sealed class SlideKickOnRoll : StateBehaviour
{
    public override void OnEnter(Animator animator, StateInfo state, int layer)
    {
        if (animator.Object.Get<CarHitSlide>() is { } slide) slide.SlideOn();
    }
}
