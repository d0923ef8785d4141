using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Touch;

/// <summary>A headless runtime with a 1280 x 720 overlay canvas and scripted input.</summary>
public abstract class TouchTest : IDisposable
{
    protected TouchTest()
    {
        Host = new HeadlessHost();
        Script = new ScriptedInput(Host.Runtime);
        Canvas = new SceneObject("Canvas").Add<Canvas>();
    }

    protected HeadlessHost Host { get; }

    protected ScriptedInput Script { get; }

    protected Canvas Canvas { get; }

    protected static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>An image of the size at the screen's centre plus an offset, carrying <typeparamref name="T"/>.</summary>
    protected T Control<T>(string name, Vector2 offset, Vector2 size) where T : Component, new()
    {
        var image = new SceneObject(name, Canvas.Transform).Add<Image>();
        image.Rect.Size = size;
        image.Rect.Offset = offset;
        return image.Object.Add<T>();
    }

    protected void Step() => Host.Step();

    public void Dispose() => Host.Dispose();
}
