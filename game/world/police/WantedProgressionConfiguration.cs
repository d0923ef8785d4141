using Dorsk.Engine;

/// <summary>
/// One band (star) of the wanted meter: its edges, its colour, what one patch of police holds, and how often it
/// releases patches while the meter stays inside it.
/// </summary>
public sealed class WantedProgressionConfiguration
{
    /// <summary>"Star-" followed by the band's place in the list, from 1.</summary>
    public string name = "";
    public Color colorRange = new(1f, 0f, 0f, 1f);
    /// <summary>The most patches released during one stay of the meter inside the band.</summary>
    public int invokedFrequency;
    /// <summary>Chance that a later kill inside the band releases a further patch.</summary>
    public float invokedChance;
    /// <summary>Least regional progress for a further patch.</summary>
    public float minPerUnitsToInvoke;
    public SceneObject[] npcTypes = [];
    public int minQuantity;
    public int maxQuantity;
    public SceneObject[] policeCars = [];
    public int minCarsQuantity;
    public int maxCarsQuantity;
    public SceneObject[] choppers = [];
    public int minChopperQuantity;
    public int maxChopperQuantity;
    /// <summary>Upper edge of the band in band units.</summary>
    public float progressIndex;
    /// <summary>Lower edge of the band in band units.</summary>
    public float previousProgressIndex;
    public float minProgressLimit;
    public float maxProgressLimit;
    public bool isConfActive;
    public bool alreadInvoked;
    public int currentInvokedAmount;
    public float currentRegionalProgress;

    /// <summary>The band's edges on the 0..1 meter, from its edges in band units over <paramref name="progressionLimit"/>.</summary>
    public void SetUpConfiguration(float progressionLimit)
    {
        minProgressLimit = previousProgressIndex / progressionLimit;
        maxProgressLimit = progressIndex / progressionLimit;
    }

    /// <summary>Whether the meter stands inside the band, edges included.</summary>
    public bool Contains(float progress) => minProgressLimit <= progress && progress <= maxProgressLimit;

    /// <summary>
    /// The band's step of the band update: its regional progress; inside, it becomes the manager's current band and the
    /// meter's colour moves toward its own; outside, its counters start afresh for the next stay.
    /// </summary>
    public void RegisterCurrentProgression(PoliceWantedLevelController manager, float currentProgression)
    {
        float span = maxProgressLimit - minProgressLimit;
        currentRegionalProgress = span > 0f ? MathX.Clamp01((currentProgression - minProgressLimit) / span) : currentProgression >= maxProgressLimit ? 1f : 0f;
        isConfActive = Contains(currentProgression);
        if (isConfActive)
        {
            manager.currentWantedProgressionConfiguratoin = this;
            if (manager.progressBarFill is { } fill) fill.Color = Color.Lerp(fill.Color, colorRange, MathX.Clamp01(2f * GameTime.Delta));
            return;
        }
        currentInvokedAmount = 0;
        alreadInvoked = false;
    }

    /// <summary>
    /// Whether a kill inside the band releases a patch. The first patch of a stay comes whenever the band has patches
    /// left; a later one only by chance (<paramref name="draw"/> at most <see cref="invokedChance"/>), while patches are
    /// left and the meter stands far enough into the band. A later patch logs the band's name and " Invoked Again".
    /// </summary>
    public bool DecidePatch(float draw)
    {
        if (currentInvokedAmount >= invokedFrequency) return false;
        if (alreadInvoked)
        {
            if (draw > invokedChance || currentRegionalProgress < minPerUnitsToInvoke) return false;
            currentInvokedAmount++;
            Log.Error(name + " Invoked Again");
            return true;
        }
        currentInvokedAmount++;
        alreadInvoked = true;
        return true;
    }
}
