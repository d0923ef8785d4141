using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

/// <summary>
/// A hero at the origin facing +Z with a target entity ("Enemy") 5 ahead selected as its target, and a ray-cast
/// ability "Bolt" on the key Q aimed at the selected target. Diagnostic lines and event notes go to the engine's log,
/// so one list shows their order.
/// </summary>
public abstract class ActivationTest : CombatTest
{
    protected ActivationTest()
    {
        Input = new ScriptedInput(Host.Runtime);
        TargetObject = new SceneObject("Target");
        TargetObject.Transform.Position = new Vector3(0f, 0f, 5f);
        TargetObject.Add<Qorix_StateManager>().QorixTag.Add("Enemy");
        Bolt = new Qorix_Ability
        {
            abilityID = 3,
            name = "Bolt",
            key = KeyCode.Q,
            abilityType = Qorix_Ability.AbilityType.RayCast,
            travelType = TravelType.SelectedTarget,
            useRange = true,
            selectedTargetRangeLessThan = 10f,
            manaCost = 50f,
            abilityRecast = 2f,
        };
    }

    protected ScriptedInput Input { get; }

    protected SceneObject TargetObject { get; }

    protected Qorix_Ability Bolt { get; }

    protected SceneObject HeroObject { get; private set; } = null!;

    protected Qorix_Controller Hero { get; private set; } = null!;

    protected Qorix_IEntity HeroEntity => EntityOf(HeroObject);

    /// <summary>Builds the hero with its abilities (Bolt first) and selects the target.</summary>
    protected void BuildHero(Action<Qorix_Controller>? setup = null, params Qorix_Ability[] more)
    {
        HeroObject = new SceneObject("Hero");
        HeroObject.SetActive(false);
        HeroObject.Add<Qorix_StateManager>();
        Hero = HeroObject.Add<Qorix_Controller>();
        Hero.logDiagnosticToConsole = true;
        Hero.allowAbilitiesToRandomlySwapPositions = false;
        Hero.manaRegenPerSecond = 0f;
        Hero.Abilities.Add(Bolt);
        Hero.Abilities.AddRange(more);
        setup?.Invoke(Hero);
        HeroObject.SetActive(true);
        Hero.targetObject = TargetObject;
        Hero.onAbilityActivation += (n, id) => Log.Info("activation " + n);
        Hero.onAbilityActivationComplete += (n, id) => Log.Info("complete " + n);
    }

    protected void Press(KeyCode key = KeyCode.Q)
    {
        Input.Press(key);
        Step();
        Input.Release(key);
        Step();
    }

    protected bool Activate(Qorix_Ability ability) => ability.Activate(HeroEntity, true, false, false, false);

    protected int Count(string text) => LogLines.Texts.Count(t => t == text);
}
