namespace Dorsk.Engine;

/// <summary>
/// Behaviours that draw immediate-mode elements implement this: every drawn frame, after the canvases, each
/// enabled one gets a call in which it may draw textures, labels, boxes, toggles and buttons.
/// </summary>
public interface IGuiDrawer
{
    void DrawGui(GuiPass gui);
}
