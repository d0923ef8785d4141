namespace com.tarvel.games;

/// <summary>A count with its starting allowance: <see cref="origin"/> allowed, <see cref="current"/> used.</summary>
public sealed class IntOrigin
{
    public int origin;
    public int current;

    public IntOrigin() { }

    public IntOrigin(int origin, int current = 0)
    {
        this.origin = origin;
        this.current = current;
    }
}
