using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Crosshair;

/// <summary>
/// An entity "Hunter" whose crosshair is on and shown on the right mouse button, with a 64 × 32 normal texture and a
/// 16 × 16 override texture; the immediate-mode pass is run by hand, as the window's painter does.
/// </summary>
public abstract class CrosshairTest : ControllerTest
{
    protected CrosshairTest() => Input = new ScriptedInput(Host.Runtime);

    protected ScriptedInput Input { get; }

    protected Texture2D Normal { get; } = new(64, 32, "Crosshair");

    protected Texture2D Aiming { get; } = new(16, 16, "Crosshair aiming");

    protected GuiPass Gui => GuiPass.Of(Host.Runtime);

    protected SceneObject Hunter(Action<Qorix_Controller>? setup = null) => Build("Hunter", c =>
    {
        c.enableDiagnosticLogging = true;
        c.crosshairEnabled = true;
        c.showCrossHairOnKey = true;
        c.crosshair.Texture = Normal;
        c.crossHairOverride.Texture = Aiming;
        setup?.Invoke(c);
    }, trace: false);

    /// <summary>Holds the aim key through one frame.</summary>
    protected void Aim()
    {
        Input.Press(KeyCode.Mouse1);
        Step();
    }

    /// <summary>Lets the aim key go and runs one frame.</summary>
    protected void StopAiming()
    {
        Input.Release(KeyCode.Mouse1);
        Step();
    }

    /// <summary>The textures the pass drew this frame.</summary>
    protected List<GuiCommand> Drawn()
    {
        Gui.Run();
        return Gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture).ToList();
    }

    protected Texture? DrawnTexture() => Drawn().SingleOrDefault().Texture;
}
