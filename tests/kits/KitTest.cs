using Dorsk.Engine;

namespace Dorsk.Kits.Tests;

/// <summary>Each test gets a fresh headless runtime, current on its thread.</summary>
public abstract class KitTest : IDisposable
{
    /// <summary>A frame length a float holds exactly, so sums of frames land on whole seconds.</summary>
    protected const float Frame = 1f / 64f;

    protected KitTest() => Host = new HeadlessHost();

    protected HeadlessHost Host { get; }

    protected LogCapture LogLines => Host.Capture;

    protected void Step(float dt = Frame) => Host.Step(dt);

    /// <summary>Runs whole frames of <see cref="Frame"/> for <paramref name="seconds"/>.</summary>
    protected void Run(float seconds) => Host.Run((int)MathF.Round(seconds / Frame), Frame);

    protected static SceneObject Make(string name = "Probe") => new(name);

    public virtual void Dispose() => Host.Dispose();
}

/// <summary>A float behind a getter and a setter, as an interface element's alpha would be.</summary>
public sealed class FloatBox
{
    public float Value;
    public float Get() => Value;
    public void Set(float v) => Value = v;
}
