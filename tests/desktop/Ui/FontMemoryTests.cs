using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;

namespace Dorsk.Desktop.Tests.Ui;

/// <summary>
/// Text drawn at ever-changing sizes (floating numbers that grow and shrink) reuses a few rasterised faces, so the
/// window's memory stays flat however long a fight goes on.
/// </summary>
[Collection(WindowCollection.Name)]
public class FontMemoryTests
{
    [Fact]
    public void Every_size_from_tiny_to_huge_is_drawn_from_a_few_faces_none_far_from_it()
    {
        var fonts = new UiFonts("unused.ttf");
        var used = new HashSet<int>();
        for (float size = 1f; size <= 400f; size += 0.25f)
        {
            int face = fonts.SizeFor(size);
            used.Add(face);
            Assert.Contains(face, UiFonts.Ladder);
            // Scaled down by at most a step of the ladder; scaled up only below the bottom step or past the top one.
            if (size <= UiFonts.Ladder[^1]) Assert.True(face >= size - 0.01f, $"text of {size} px drawn from the {face} px face, scaled up");
            if (size >= UiFonts.Ladder[0]) Assert.True(face <= size * 1.35f, $"text of {size} px drawn from the {face} px face, scaled down too far");
        }
        Assert.Equal(UiFonts.Ladder.Length, used.Count);
        Assert.True(UiFonts.Ladder.Length <= 12, "the ladder of faces grew long");
    }

    /// <summary>Samples the process's resident memory while the window draws.</summary>
    sealed class MemoryProbe : IOverlayPainter
    {
        public const int StartFrame = 60;
        public int Frames;
        public long Start, Highest, HighestFrame;

        public void Draw(Runtime rt, int width, int height)
        {
            Frames++;
            if (Frames < StartFrame || Frames % 30 != 0) return;
            long now = Environment.WorkingSet;
            if (Frames == StartFrame) Start = now;
            if (now > Highest)
            {
                Highest = now;
                HighestFrame = Frames;
            }
        }
    }

    [WindowFact]
    public void The_combat_demo_window_keeps_its_memory_within_50_MiB_over_1200_frames()
    {
        var data = Directory.CreateTempSubdirectory("dorsk-memory-");
        var probe = new MemoryProbe();
        UiPainter? painter = null;
        try
        {
            var options = new DesktopOptions { Frames = 1200, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
            using (var host = new DesktopHost(options, new RuntimeOptions { DataFolder = data.FullName, LogToStandardError = false }))
            {
                host.WindowOpened += h =>
                {
                    painter = new UiPainter(h.TextureId);
                    h.OverlayPainters.Add(painter);
                    h.OverlayPainters.Add(probe);
                };
                // The scripted opening fights on its own, so damage numbers float up from the first seconds.
                Dorsk.App.Scenes.Register(host.Runtime.Scenes, scriptedOpening: true);
                Assert.True(Dorsk.App.Scenes.LoadFirst(host.Runtime.Scenes));
                Assert.Equal(ExitCodes.Ok, host.Run());
                Assert.True(painter!.Fonts.LoadedFaces <= UiFonts.Ladder.Length);
            }
            Assert.Equal(1200, probe.Frames);
            double grown = (probe.Highest - probe.Start) / (1024.0 * 1024.0);
            Assert.True(grown <= 50, $"the window grew by {grown:0} MiB from frame {MemoryProbe.StartFrame} to frame {probe.HighestFrame}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
