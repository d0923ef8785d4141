using Dorsk.Engine;

/// <summary>
/// The balloon and bubble deaths of an enemy. Placeholder until the enemies' deaths are built: the power stills the
/// enemy and hands its behaviours over in <see cref="components"/>, then calls <see cref="StartDeathEffect"/>, which
/// says once that the death effects are not there yet and gives the enemy its behaviours back, so it is never left
/// frozen.
/// </summary>
public sealed class EnemyDeathEffectController : Behaviour
{
    /// <summary>The balloons shown in the balloon effect.</summary>
    public SceneObject? baloons;
    public bool isBaloonEffect;
    public bool isBubbleEffect;
    public Animator? animator;
    /// <summary>The enemy's behaviours, handed over by the power.</summary>
    public Behaviour?[] components = [];
    /// <summary>Where the soul is shown.</summary>
    public SceneObject? soulPrefabTransform;
    /// <summary>Its children are the bubble's variants; one is shown.</summary>
    public SceneObject? bubblesShieldsTransform;

    WarnOnce _missing;

    protected override void OnCreate()
    {
        if (!animator) animator = Object.GetInChildren<Animator>(includeInactive: true);
    }

    public void StartDeathEffect()
    {
        _missing.Warning("EnemyDeathEffectController: the balloon and bubble deaths are not in this build; the enemy fights on");
        foreach (var component in components)
        {
            if (component) component!.Enabled = true;
        }
        Enabled = false;
    }
}
