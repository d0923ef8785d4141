using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using QorixToolkit;

/// <summary>
/// Watches the combat health of its object every frame. The hero with extra lives ("HealthCount") spends one at 3
/// health or less and is refilled to 200; without lives, a dead hero is reported to the level. A dead object of any
/// other tag dissolves and is reported once it has mostly gone (at once when it has nothing to dissolve).
/// </summary>
public sealed class HealthSystemManager : Behaviour
{
    /// <summary>The combat state of this object.</summary>
    public Qorix_StateManager? state;
    /// <summary>The renderers that dissolve.</summary>
    public Renderer?[] mat = [];
    /// <summary>The death of a dissolving object has been reported.</summary>
    public bool alive_bool;
    /// <summary>Seconds since death.</summary>
    public float TimeDissolveWait;
    /// <summary>The dissolve amount, 0 towards 1.</summary>
    public float current;

    protected override void OnCreate()
    {
        if (!state) state = Object.Get<Qorix_StateManager>();
    }

    protected override void OnEnabled() => BodyDissolve.Show(mat, 0f, 0f);

    protected override void OnUpdate()
    {
        if (!state || GameLoader.instance is not { } level) return;
        bool hero = Object.Tag == HeroBuilder.Tag;
        var tuning = HealthTuning.Default;
        switch (HealthWatch.Judge(hero, level.HealthCount, state!.currentHealth, alive_bool, tuning))
        {
            case HealthVerdict.SpendLife:
                SpendLife(level, tuning);
                break;
            case HealthVerdict.ReportHero:
                level.CheckPlayerHealth(HeroBuilder.Tag, state);
                break;
            case HealthVerdict.Dissolve:
                TimeDissolveWait += GameTime.Delta;
                DissolveEnemy();
                break;
        }
    }

    /// <summary>
    /// One extra life: the watched hero back to full. A blow that took the hero past 0 may have started the combat
    /// package's death already (its switch-off is pending); that is called off, so the refilled hero plays on.
    /// </summary>
    void SpendLife(GameLoader level, HealthTuning tuning)
    {
        Log.Info("inside less than 40");
        state!.currentHealth = tuning.RefillHealth;
        if (state.entityZeroHealthReached)
        {
            state.Reload();
            if (Object.Get<Qorix_Controller>() is { } controller) controller.Enabled = true;
        }
        level.HealthCount--;
        if (level.HealthCounter) level.HealthCounter!.Content = level.HealthCount.ToString(CultureInfo.InvariantCulture);
        GameSettings.HealthCount.Write(level.HealthCount);
    }

    /// <summary>One step of the dissolve; once mostly gone (or with nothing to dissolve) the object is reported, once.</summary>
    public void DissolveEnemy()
    {
        var tuning = HealthTuning.Default;
        current = DissolveCurve.Step(current, GameTime.Delta);
        BodyDissolve.Show(mat, current, tuning.DissolveWidth);
        bool gone = !BodyDissolve.HasAny(mat) || BodyDissolve.FirstAmount(mat) >= tuning.ReportAt;
        if (!gone || alive_bool || GameLoader.instance is not { } level) return;
        Log.Info("Died");
        Log.Info("------i am here");
        if (!level.isTutorial) state!.currentHealth = 0f;
        level.CheckPlayerHealth(Object.Tag, state);
        alive_bool = true;
    }
}
