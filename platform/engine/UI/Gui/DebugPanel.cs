using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A panel of check boxes, one per bool settings field of each watched component, that switches those fields
/// while the game runs (demo switches, one-shot test flags). <see cref="ToggleKey"/> shows and hides it.
/// </summary>
public sealed class DebugPanel : EngineBehaviour, IGuiDrawer
{
    public const float RowHeight = 22f;

    /// <summary>The components whose bool fields are shown.</summary>
    public List<Component> Watched = new();

    [Serialized] KeyCode _toggleKey = KeyCode.F2;
    [Serialized] bool _shown = true;
    [Serialized] Vector2 _corner = new(10f, 10f);
    [Serialized] float _width = 260f;
    readonly Dictionary<Component, string> _headers = new();

    public KeyCode ToggleKey
    {
        get => _toggleKey;
        set => _toggleKey = value;
    }

    public bool Shown
    {
        get => _shown;
        set => _shown = value;
    }

    /// <summary>The panel's top-left corner in window pixels.</summary>
    public Vector2 Corner
    {
        get => _corner;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y)) _corner = value;
        }
    }

    /// <summary>Where each watched field's check box lies, for the frame's layout.</summary>
    public RectF RowRect(int row) => new(_corner.X + 6f, _corner.Y + 6f + row * RowHeight, _width - 12f, RowHeight - 2f);

    protected override void OnUpdate()
    {
        if (_toggleKey != KeyCode.None && Controls.KeyJustPressed(_toggleKey)) _shown = !_shown;
    }

    public void DrawGui(GuiPass gui)
    {
        if (!_shown) return;
        int rows = 0;
        for (int i = 0; i < Watched.Count; i++)
        {
            var c = Watched[i];
            if (EngineObject.Exists(c)) rows += 1 + BoolFields.Of(c.GetType()).Length;
        }
        if (rows == 0) return;
        gui.Box(new RectF(_corner.X, _corner.Y, _width, rows * RowHeight + 12f), new Color(0f, 0f, 0f, 0.65f));
        int row = 0;
        for (int i = 0; i < Watched.Count; i++)
        {
            var c = Watched[i];
            if (!EngineObject.Exists(c)) continue;
            gui.Label(RowRect(row++), Header(c), new Color(1f, 0.85f, 0.4f));
            foreach (var field in BoolFields.Of(c.GetType()))
            {
                bool was = field.Get(c);
                bool now = gui.Toggle(RowRect(row++), was, field.Name);
                if (now != was) field.Set(c, now);
            }
        }
    }

    string Header(Component c)
    {
        if (!_headers.TryGetValue(c, out var h))
        {
            h = $"{c.GetType().Name} ({c.Name})";
            _headers[c] = h;
        }
        return h;
    }
}
