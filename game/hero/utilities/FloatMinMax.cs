namespace com.tarvel.games;

/// <summary>A range with a current value inside it (a distance limit, a camera height).</summary>
public sealed class FloatMinMax
{
    public float min;
    public float max;
    public float current;

    public FloatMinMax() { }

    public FloatMinMax(float min, float max, float current = 0f)
    {
        this.min = min;
        this.max = max;
        this.current = current;
    }
}
