using System.Numerics;
using System.Text;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Builds the help panel a <see cref="DisplayController"/> shows: a dark box listing the controls, one per line.</summary>
public static class DemoHelpPanel
{
    public const string PanelName = "Help panel";
    public const int FontSize = 18;
    const float LineHeight = 22f, Margin = 24f, Width = 520f;

    /// <summary>The panel under <paramref name="canvas"/>, hidden; each entry is a control and what it does.</summary>
    public static SceneObject Build(Transform canvas, string title, IReadOnlyList<(string Control, string Action)> controls)
    {
        var panel = new SceneObject(PanelName, canvas);
        var box = panel.Add<Image>();
        box.Color = new Color(0.05f, 0.06f, 0.09f, 0.86f);
        box.CatchesPointer = false;
        var rect = panel.GetOrAdd<UiRect>();
        rect.Size = new Vector2(Width, Margin * 2f + LineHeight * (controls.Count + 2));

        var label = new SceneObject("Help text", panel.Transform).Add<Text>();
        label.Content = Lines(title, controls);
        label.FontSize = FontSize;
        label.Align = TextAlign.Left;
        label.Color = Color.White;
        var textRect = label.Object.GetOrAdd<UiRect>();
        textRect.Stretch();
        textRect.Size = new Vector2(-2f * Margin, -2f * Margin);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The panel on <paramref name="canvas"/> and a <see cref="DisplayController"/> on <paramref name="host"/> that
    /// shows it on <paramref name="key"/>, slowing the game to <paramref name="timeScale"/> while it shows.
    /// </summary>
    public static DisplayController Attach(SceneObject host, Transform canvas, KeyCode key, string title,
        IReadOnlyList<(string Control, string Action)> controls, float timeScale = 1f)
    {
        var display = host.Add<DisplayController>();
        display.displayObject = Build(canvas, title, controls);
        display.triggerType = DisplayController.TriggerType.Key;
        display.triggerKey = key;
        display.enabledTimeMod = timeScale;
        return display;
    }

    /// <summary>The panel's text: the title, an empty line, then "control: action" lines.</summary>
    public static string Lines(string title, IReadOnlyList<(string Control, string Action)> controls)
    {
        var text = new StringBuilder(title).Append('\n');
        for (int i = 0; i < controls.Count; i++) text.Append('\n').Append(controls[i].Control).Append(": ").Append(controls[i].Action);
        return text.ToString();
    }
}
