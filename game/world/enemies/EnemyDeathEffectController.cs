using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;
using QorixToolkit;

/// <summary>
/// The balloon and bubble deaths: the power stills the enemy (every behaviour off but the animator), hands its
/// behaviours over in <see cref="components"/>, picks one effect and calls <see cref="StartDeathEffect"/>. The enemy
/// rises <see cref="targetHeight"/> m over 6 s under balloons or in a bubble; after <see cref="timeToOff"/> s a soul
/// shows where <see cref="soulPrefabTransform"/> stands, 1.5 s later the enemy goes the ordinary death road
/// (<see cref="EnemyDeath.Death"/>) and half a second after that it is switched off.
/// </summary>
public sealed class EnemyDeathEffectController : Behaviour
{
    public const string Falling = "falling";
    public const string BubbleAmin = "BubbleAmin";
    public const string Speed = "Speed";

    /// <summary>The balloons shown in the balloon effect.</summary>
    public SceneObject? baloons;
    public bool isBaloonEffect;
    public bool isBubbleEffect;
    public Animator? animator;
    /// <summary>Metres the enemy rises.</summary>
    public float targetHeight = 5f;
    /// <summary>Not consulted: the rise takes 6 s whatever it says.</summary>
    public float lerpSpeed = 0.3f;
    /// <summary>Seconds from the start of the effect to the soul.</summary>
    public float timeToOff = 5f;
    public Vector3 targetPosition;
    public Vector3 currentPosition;
    /// <summary>The enemy's behaviours, handed over by the power; switched back on as the enemy dies.</summary>
    public Behaviour?[] components = [];
    /// <summary>Where the soul is shown.</summary>
    public SceneObject? soulPrefabTransform;
    /// <summary>Its children are the bubble's variants; one is shown.</summary>
    public SceneObject? bubblesShieldsTransform;
    /// <summary>The soul chosen among the level's souls.</summary>
    public int x;
    public int y;

    protected override void OnCreate()
    {
        if (!animator) animator = Object.GetInChildren<Animator>(includeInactive: true);
    }

    protected override void OnStart()
    {
        currentPosition = Transform.Position;
        targetPosition = currentPosition + new Vector3(0f, targetHeight, 0f);
    }

    /// <summary>Starts the chosen death: the rise and its look now, the soul and the count later.</summary>
    public void StartDeathEffect()
    {
        Still();
        if (isBaloonEffect)
        {
            Rise();
            SetBool(Falling);
            baloons?.SetActive(true);
        }
        else if (isBubbleEffect)
        {
            CallLater(nameof(BubbleEffectMove), EnemyTuning.Default.BubbleRiseDelay);
            ShowOneBubble();
            SetBool(BubbleAmin);
        }
        StartRoutine(SoulAndDeath());
    }

    /// <summary>The bubble's rise, called by name a moment after the bubble forms.</summary>
    public void BubbleEffectMove() => Rise();

    void Still()
    {
        if (!animator) return;
        for (int layer = 1; layer < animator!.LayerCount; layer++) animator.SetLayerWeight(layer, 0f);
        animator.Speed = 0f;
        if (Qorix_Utilities.AnimatorParameterExist(animator, Speed)) animator.SetFloat(Speed, 0f);
    }

    void Rise() => Transform.TweenPositionAxis(Axis.Y, Transform.Position.Y + targetHeight, EnemyTuning.Default.LiftSeconds);

    void SetBool(string name)
    {
        if (Qorix_Utilities.AnimatorParameterExist(animator, name)) animator!.SetBool(name, true);
    }

    void ShowOneBubble()
    {
        if (!bubblesShieldsTransform) return;
        var shields = bubblesShieldsTransform!.Transform;
        if (shields.ChildCount == 0) return;
        shields.GetChild(Dice.Range(0, shields.ChildCount)).Object.SetActive(true);
    }

    IEnumerator SoulAndDeath()
    {
        var souls = GameLoader.instance?.soulPrefab ?? [];
        x = souls.Length > 0 ? Dice.Range(0, souls.Length) : -1;
        yield return Wait.Seconds(timeToOff);
        baloons?.SetActive(false);
        HideBubbles();
        if (x >= 0 && souls[x] is { } soul && soul)
        {
            soul.Transform.LocalScale = Vector3.One;
            var mark = soulPrefabTransform ? soulPrefabTransform!.Transform : Transform;
            soul.Transform.SetPositionAndRotation(mark.Position, mark.Rotation);
            soul.SetActive(true);
        }
        yield return Wait.Seconds(EnemyTuning.Default.SoulSeconds);
        foreach (var s in souls) s?.SetActive(false);
        foreach (var component in components)
        {
            if (component && component is not Animator) component!.Enabled = true;
        }
        if (Object.Get<EnemyDeath>() is { } death) death.Death();
        Object.Get<IAgentDeath>()?.OnAgentDeath();
        yield return Wait.Seconds(EnemyTuning.Default.SwitchOffDelay);
        Object.SetActive(false);
        Enabled = false;
    }

    void HideBubbles()
    {
        if (!bubblesShieldsTransform) return;
        var shields = bubblesShieldsTransform!.Transform;
        for (int i = 0; i < shields.ChildCount; i++) shields.GetChild(i).Object.SetActive(false);
    }
}
