using Dorsk.Engine;

/// <summary>
/// Brings a mission's later waves in: each cleared wave (bound to <see cref="ReleaseNext"/>) lets the next group of
/// spawn points in a moment later, so the fallen have time to dissolve before anyone new stands in the arena.
/// </summary>
public sealed class NextWave : Behaviour
{
    /// <summary>The spawn-point groups of the waves after the first, in order.</summary>
    public SceneObject?[] groups = [];
    /// <summary>Seconds between a wave's clearing and the next group's arrival.</summary>
    public float delay = ArenaLevels.NextWaveDelay;

    int _next;

    protected override void OnEnabled() => _next = 0;

    /// <summary>A wave was cleared: the next group comes after <see cref="delay"/> seconds.</summary>
    public void ReleaseNext() => CallLater(nameof(Release), delay);

    /// <summary>The next group of spawn points is switched on.</summary>
    public void Release()
    {
        if (_next >= groups.Length) return;
        groups[_next++]?.SetActive(true);
    }
}
