using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The immediate-mode pass: it asks every enabled <see cref="IGuiDrawer"/> to draw and records what they drew
/// as commands a backend paints. Rectangles are window pixels with the origin at the top-left and y
/// downward. Toggles and buttons react to a primary press inside them in this frame; the rectangles they and
/// boxes cover count as interface for the pointer-over test until the next pass.
/// </summary>
public sealed class GuiPass : IEngineModule
{
    readonly Runtime _rt;
    readonly List<IGuiDrawer> _drawers = new();
    readonly List<GuiCommand> _commands = new();
    readonly List<RectF> _covered = new();
    readonly List<RectF> _coveredLast = new();

    GuiPass(Runtime rt) => _rt = rt;

    public static GuiPass Of(Runtime rt) => rt.GetOrAddModule(static r => new GuiPass(r));

    public int Width => _rt.ScreenWidth;

    public int Height => _rt.ScreenHeight;

    /// <summary>The pointer in pass coordinates (origin top-left).</summary>
    public Vector2 Pointer
    {
        get
        {
            var p = InputHub.Of(_rt).Pointer;
            return new Vector2(p.X, _rt.ScreenHeight - p.Y);
        }
    }

    public IReadOnlyList<GuiCommand> Commands => _commands;

    /// <summary>Runs every drawer once; a drawer that throws is logged and the others still draw.</summary>
    public void Run()
    {
        _commands.Clear();
        _covered.Clear();
        _rt.MakeCurrent();
        World.FindAll(_drawers);
        for (int i = 0; i < _drawers.Count; i++)
        {
            var d = _drawers[i];
            try
            {
                d.DrawGui(this);
            }
            catch (Exception e)
            {
                _rt.ReportException(d as Component, nameof(IGuiDrawer.DrawGui), e);
            }
        }
        _coveredLast.Clear();
        _coveredLast.AddRange(_covered);
    }

    /// <summary>A texture scaled to fit inside the rectangle with its proportions kept, centred; nothing for a missing texture.</summary>
    public void DrawTexture(RectF rect, Texture? texture) => DrawTexture(rect, texture, Color.White);

    public void DrawTexture(RectF rect, Texture? texture, Color tint)
    {
        if (texture is null || !EngineObject.Exists(texture) || !Valid(rect)) return;
        _commands.Add(new GuiCommand(GuiCommandKind.Texture, rect, texture, null, tint, 0, false));
    }

    public void Label(RectF rect, string text, int fontSize = 14) => Label(rect, text, Color.White, fontSize);

    public void Label(RectF rect, string text, Color color, int fontSize = 14)
    {
        if (!Valid(rect) || string.IsNullOrEmpty(text)) return;
        _commands.Add(new GuiCommand(GuiCommandKind.Label, rect, null, text, color, Math.Max(1, fontSize), false));
    }

    /// <summary>A filled rectangle; it counts as interface under the pointer.</summary>
    public void Box(RectF rect, Color color)
    {
        if (!Valid(rect)) return;
        _covered.Add(rect);
        _commands.Add(new GuiCommand(GuiCommandKind.Box, rect, null, null, color, 0, false));
    }

    /// <summary>A check box with a label; returns the value after this frame's press.</summary>
    public bool Toggle(RectF rect, bool value, string label, int fontSize = 14)
    {
        if (!Valid(rect)) return value;
        _covered.Add(rect);
        if (PressedIn(rect)) value = !value;
        _commands.Add(new GuiCommand(GuiCommandKind.Toggle, rect, null, label, Color.White, Math.Max(1, fontSize), value));
        return value;
    }

    /// <summary>A push button; true in the frame it is pressed.</summary>
    public bool Button(RectF rect, string label, int fontSize = 14)
    {
        if (!Valid(rect)) return false;
        _covered.Add(rect);
        bool pressed = PressedIn(rect);
        _commands.Add(new GuiCommand(GuiCommandKind.Button, rect, null, label, Color.White, Math.Max(1, fontSize), pressed));
        return pressed;
    }

    /// <summary>Whether a screen point (origin bottom-left) lies on what the last pass covered.</summary>
    internal bool Covers(Vector2 screenPoint)
    {
        var p = new Vector2(screenPoint.X, _rt.ScreenHeight - screenPoint.Y);
        for (int i = 0; i < _coveredLast.Count; i++)
        {
            if (_coveredLast[i].Contains(p)) return true;
        }
        return false;
    }

    /// <summary>The largest rectangle of the texture's proportions inside <paramref name="rect"/>, centred.</summary>
    public static RectF ScaleToFit(RectF rect, float textureWidth, float textureHeight)
    {
        if (!(textureWidth > 0f) || !(textureHeight > 0f) || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float scale = MathF.Min(rect.Width / textureWidth, rect.Height / textureHeight);
        float w = textureWidth * scale, h = textureHeight * scale;
        return new RectF(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
    }

    bool PressedIn(RectF rect)
    {
        var hub = InputHub.Of(_rt);
        return hub.DeviceKeyJustPressed(KeyCode.Mouse0) && rect.Contains(Pointer);
    }

    static bool Valid(RectF r) => float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height);
}
