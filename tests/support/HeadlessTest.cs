using Dorsk.Engine;

namespace Dorsk.TestSupport;

/// <summary>A fresh headless runtime per test, current on its thread, for what needs engine objects but no window.</summary>
public abstract class HeadlessTest : IDisposable
{
    protected HeadlessTest() => Host = new HeadlessHost();

    protected HeadlessHost Host { get; }

    public virtual void Dispose() => Host.Dispose();
}
