namespace Dorsk.Engine;

/// <summary>The calendar clock: local and UTC date and time. Tests set it by hand.</summary>
public interface IWallClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

public sealed class ManualWallClock(DateTime start) : IWallClock
{
    public DateTime Now { get; set; } = start;
    public DateTime UtcNow => Now.ToUniversalTime();
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Static entry to the current runtime's calendar clock.</summary>
public static class Calendar
{
    public static DateTime Now => Runtime.Current.WallClock.Now;
    public static DateTime UtcNow => Runtime.Current.WallClock.UtcNow;
}
