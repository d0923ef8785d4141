using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

// The crosshair's textures and the aiming mode's graphic and animation targets (the switches the frame reads, enabled,
// on key and persistent, sit with the other targeting settings), and the crosshair on the screen, drawn through the
// immediate-mode pass: the override texture while the override is shown, the normal one otherwise.
public sealed partial class Qorix_Controller : IGuiDrawer
{
    /// <summary>The graphics the controller itself places.</summary>
    public enum ControllerGraphicType
    {
        CrossHairOverride = 0,
    }

    public Qorix_TextureReference crosshair = new();
    public Qorix_TextureReference crossHairOverride = new();

    public Vector3 crossHairOverrideAestheticsPositionOffset;
    public float crossHairOverrideAestheticsPositionForwardOffset;
    public float crossHairOverrideAestheticsPositionRightOffset;
    public StartingPosition crossHairOverrideStartPosition = StartingPosition.Self;
    public bool crossHairOverridePositionAuxiliarySoftTarget;
    public Qorix_GameObjectReference crossHairOverridePositionOnObject = new();
    public string crossHairOverridePositionOnTag = "";

    public bool crossHairOverrideAnimationRunnerOnScrollGraphic;
    public bool crossHairOverrideAnimationRunnerOnWeapon;
    public bool crossHairOverrideAnimateOnScrollGraphic;
    public bool crossHairOverrideAnimateOnWeapon;

    public void DrawGui(GuiPass gui)
    {
        if (GameTime.Scale == 0f || !crosshairEnabled || CrosshairTexture() is not { } texture) return;
        gui.DrawTexture(CrosshairRect(texture.Width, texture.Height, gui.Width, gui.Height), texture);
    }

    /// <summary>The override texture while the override is shown on key, the normal one while it is not shown, or none.</summary>
    public Texture? CrosshairTexture()
    {
        if (showCrossHairOverride) return showCrossHairOnKey && crossHairOverride.Texture is { } aiming ? aiming : null;
        return crosshair.Texture;
    }

    /// <summary>
    /// The rectangle the crosshair is fitted into, in pass pixels (origin top-left): centred on the crosshair point
    /// with whole half sizes, its width the texture's height and its height the texture's width.
    /// </summary>
    public RectF CrosshairRect(int TextureWidth, int TextureHeight, int ScreenWidth, int ScreenHeight)
    {
        float x = crosshairPositionX * ScreenWidth;
        float y = ScreenHeight - crosshairPositionY * ScreenHeight;
        return new RectF(x - TextureHeight / 2, y - TextureWidth / 2, TextureHeight, TextureWidth);
    }
}
