using System.Runtime.InteropServices;
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Input;

/// <summary>
/// Real clicks of a few milliseconds, sent through the display server's test extension while the game runs at
/// a steady rate: every one of them reaches the check scene's button, though most fall between two frames.
/// </summary>
[Collection(WindowCollection.Name)]
public class QuickClickTests
{
    const int Clicks = 8;
    const int HoldMs = 10;

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libXtst.so.6")]
    static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    /// <summary>Moves the pointer to a window point once the game runs, then clicks there, each press held briefly.</summary>
    sealed class Clicker(Func<(int X, int Y)?> target) : IInputSampler
    {
        Thread? _thread;
        public Exception? Failure;
        public volatile bool Done;

        public int Presses, Releases;
        int _observesSinceSample;
        readonly AutoResetEvent _frameDrawn = new(false);

        // The second look at the window after a frame's start follows its drawing: the host now waits for the
        // next frame, polling all the while. A click sent then falls between two frames, as a quick tap does;
        // one sent during the drawing could not be told apart by any poll, however busy the machine is.
        public void Observe(Runtime rt)
        {
            if (++_observesSinceSample == 2) _frameDrawn.Set();
            if (Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left)) _pressPolled.Set();
        }

        // A busy display server may hand a press and its release to one poll together, which no poll-based
        // window can tell from nothing; the release waits until some poll saw the press, still between frames.
        readonly ManualResetEventSlim _pressPolled = new(false);

        public void Sample(Runtime rt)
        {
            _observesSinceSample = 0;
            var hubd = InputHub.Of(rt);
            if (hubd.KeyJustPressed(KeyCode.Mouse0)) Presses++;
            if (hubd.KeyJustReleased(KeyCode.Mouse0)) Releases++;
            if (_thread is not null || rt.Clock.FrameCount < 5 || target() is not { } at) return;
            _thread = new Thread(() => Run(at)) { IsBackground = true };
            _thread.Start();
        }

        void Run((int X, int Y) at)
        {
            var display = XOpenDisplay(0);
            try
            {
                if (display == 0) throw new InvalidOperationException("no display for the test extension");
                XTestFakeMotionEvent(display, -1, at.X, at.Y, 0);
                XFlush(display);
                Thread.Sleep(100);
                for (int i = 0; i < Clicks; i++)
                {
                    if (!_frameDrawn.WaitOne(TimeSpan.FromSeconds(5))) throw new TimeoutException("no frame was drawn");
                    _pressPolled.Reset();
                    XTestFakeButtonEvent(display, 1, 1, 0);
                    XFlush(display);
                    Thread.Sleep(HoldMs);
                    _pressPolled.Wait(TimeSpan.FromMilliseconds(500));
                    XTestFakeButtonEvent(display, 1, 0, 0);
                    XFlush(display);
                    // Well apart, so no two clicks share one frame.
                    Thread.Sleep(240);
                }
            }
            catch (Exception e)
            {
                Failure = e;
            }
            finally
            {
                if (display != 0) XCloseDisplay(display);
                Done = true;
            }
        }
    }

    /// <summary>A window test that also needs the display's test extension to send real clicks.</summary>
    public sealed class ClickFactAttribute : FactAttribute
    {
        public ClickFactAttribute()
        {
            if (DisplayCheck.Problem() is { } problem) Skip = problem;
            else if (!System.Runtime.InteropServices.NativeLibrary.TryLoad("libXtst.so.6", out _)) Skip = "the display test extension (libXtst) is not installed";
        }
    }

    [ClickFact]
    public void Every_click_of_a_few_milliseconds_counts_though_it_falls_between_two_frames()
    {
        // Long frames, so that most presses begin and end between two of them.
        var options = new DesktopOptions { Width = 640, Height = 360, Frames = 60, TargetFps = 10, Audio = false };
        var capture = new LogCapture();
        using var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] });
        Clicker? clicker = null;
        clicker = new Clicker(() =>
        {
            var button = World.FindObject(ClickCounter.ButtonName)?.Get<UiRect>();
            if (button is null) return null;
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
            button.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) / 2f;
            var window = Raylib.GetWindowPosition();
            return ((int)(window.X + centre.X), (int)(window.Y + Raylib.GetScreenHeight() - centre.Y));
        });
        host.InputSamplers.Add(new RaylibInputFeeder());
        host.InputSamplers.Add(clicker);
        host.WindowOpened += static h => h.OverlayPainters.Add(new UiPainter(h.TextureId));
        GameScenes.Register(host.Runtime.Scenes, new GameSceneOptions());
        host.Runtime.Scenes.Load(SceneNames.PlatformCheck);

        Assert.Equal(ExitCodes.Ok, host.Run());

        Assert.True(clicker.Done, "the clicks were all sent before the run ended");
        Assert.Null(clicker.Failure);
        Assert.Equal((Clicks, Clicks, Clicks), (clicker.Presses, clicker.Releases, World.FindFirst<ClickCounter>()!.clicks));
    }
}
