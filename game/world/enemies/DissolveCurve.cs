/// <summary>
/// How a dead body dissolves: each frame the amount closes a frame's share of the way to 1, so it reaches 0.9 after
/// about 2.3 s at a steady frame rate (1 − e^(−t)). The step alone never quite reaches 1 in floats; within
/// <see cref="EnemyTuning.DissolveDoneWithin"/> it is taken as 1, so the dissolve ends.
/// </summary>
public static class DissolveCurve
{
    public static float Step(float current, float deltaTime, float doneWithin = 0f)
    {
        float next = current + (1f - current) * deltaTime;
        if (!float.IsFinite(next)) return 1f;
        if (next >= 1f - doneWithin) return 1f;
        return next;
    }
}
