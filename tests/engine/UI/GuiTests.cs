/*
 * Checks the immediate GUI pass: fitting textures, calling the drawers, and the debug panel built
 * on it. Tests step a frame, call Run on the pass themselves and read its command list, which
 * starts afresh with each Run. The drawer and switch behaviours at the end serve as subjects.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.UI;

public class GuiTests : UiTest
{
    /// <summary>
    /// The smaller ratio wins and the rest is centred: 64 by 32 in a box 32 by 64 scales by 0.5 to
    /// 32 by 16, with (64 - 16) / 2 = 24 above it. A texture without width gives the box back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(64f, 32f, 0f, 0f, 32f, 64f, 0f, 24f, 32f, 16f)]
    [InlineData(32f, 32f, 10f, 10f, 100f, 50f, 35f, 10f, 50f, 50f)]
    [InlineData(0f, 32f, 1f, 2f, 3f, 4f, 1f, 2f, 3f, 4f)]
    public void Textures_scale_to_fit_with_their_proportions_kept(float tw, float th, float x, float y, float w, float h, float ex, float ey, float ew, float eh) =>
        Assert.Equal(new RectF(ex, ey, ew, eh), GuiPass.ScaleToFit(new RectF(x, y, w, h), tw, th));

    [Fact]
    public void Every_enabled_drawer_draws_and_a_failing_one_is_logged()
    {
        var a = new SceneObject("a").Add<LabelDrawer>();
        var broken = new SceneObject("b").Add<LabelDrawer>();
        broken.fail = true;
        var off = new SceneObject("c").Add<LabelDrawer>();
        off.Enabled = false;
        Step();
        var gui = GuiPass.Of(Host.Runtime);
        gui.Run();
        Assert.Single(gui.Commands);
        Assert.Equal("a", gui.Commands[0].Text);
        Assert.Contains(LogLines.Errors, e => e.Contains("DrawGui") && e.Contains("'b'"));
        Assert.NotNull(a);
    }

    [Fact]
    public void The_debug_panel_switches_bool_fields_and_covers_the_pointer()
    {
        var demo = new SceneObject("demo").Add<DemoSwitches>();
        var panel = new SceneObject("panel").Add<DebugPanel>();
        panel.Watched.Add(demo);
        var gui = GuiPass.Of(Host.Runtime);
        Step();
        gui.Run();
        // A heading comes first, then the bool fields by name; the int field gets no row.
        Assert.Equal(["DemoSwitches (demo)", "EnableWeapons", "inspectorEquipWeapon"],
            gui.Commands.Where(c => c.Text is not null).Select(c => c.Text!));

        // Row 0 is the heading, so row 2 is the second switch. GUI rectangles count y downwards
        // and the pointer upwards, hence the flip.
        var row = panel.RowRect(2);
        Script.ClickAt(new Vector2(row.Center.X, Screen.Height - row.Center.Y));
        Step();
        gui.Run();
        Assert.True(demo.inspectorEquipWeapon);
        Assert.False(demo.EnableWeapons);
        Assert.True(Ui.IsPointerOverElement());

        Script.Tap(KeyCode.F2);
        Step();
        gui.Run();
        Assert.Empty(gui.Commands);
        Assert.False(Ui.IsPointerOverElement());
    }

    public sealed class LabelDrawer : Behaviour, IGuiDrawer
    {
        public bool fail;

        public void DrawGui(GuiPass gui)
        {
            if (fail) throw new InvalidOperationException("broken drawer");
            gui.Label(new RectF(0f, 0f, 100f, 20f), Name);
        }
    }

    public sealed class DemoSwitches : Behaviour
    {
        public bool EnableWeapons;
        public bool inspectorEquipWeapon;
        public int notABool;
    }
}
