/*
 * Subscribes in its constructor, so it records only what is raised afterwards; tests often create
 * it after loading to keep "Loaded" out of the list. Calls and Frames grow together and share an
 * index, while Infos and Errors hold only the callbacks that carry such a value.
 */
namespace Dorsk.Services.Tests.Ads;

/// <summary>Listens to every callback of one ad channel and writes them down as "Name unit" lines, with the frame.</summary>
public sealed class AdProbe
{
    readonly Func<int> _frame;
    public readonly List<string> Calls = new();
    public readonly List<int> Frames = new();
    public readonly List<AdInfo> Infos = new();
    public readonly List<AdError> Errors = new();

    public AdProbe(AdChannel channel, Func<int> frame)
    {
        _frame = frame;
        channel.Loaded += i => Note("Loaded", i);
        channel.LoadFailed += (unit, e) =>
        {
            Errors.Add(e);
            Note("LoadFailed", null, unit);
        };
        channel.DisplayFailed += (i, e) =>
        {
            Errors.Add(e);
            Note("DisplayFailed", i);
        };
        channel.Displayed += i => Note("Displayed", i);
        channel.Clicked += i => Note("Clicked", i);
        channel.Hidden += i => Note("Hidden", i);
        channel.RevenuePaid += i => Note("RevenuePaid", i);
        channel.ReceivedReward += (i, r) => Note($"Reward {r.Label} {r.Amount}", i);
    }

    /// <summary>
    /// A failed load brings no AdInfo, so its unit comes in separately.
    /// </summary>
    void Note(string what, AdInfo? info, string? unit = null)
    {
        Calls.Add($"{what} {info?.UnitIdentifier ?? unit}");
        Frames.Add(_frame());
        if (info is not null) Infos.Add(info);
    }

    /// <summary>
    /// Finds the first matching call and throws if there was none. Clearing Calls without Frames
    /// would break the pairing.
    /// </summary>
    public int FrameOf(string call) => Frames[Calls.IndexOf(call)];
}
