using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>A button at the top right of the check scene that counts its clicks on its own label.</summary>
public sealed class ClickCounter : Behaviour
{
    public const string ButtonName = "Click Counter";

    public Text? label;
    public int clicks;

    protected override void OnCreate() => Show();

    public void Count()
    {
        clicks++;
        Show();
    }

    void Show()
    {
        if (label != null) label.Content = $"Clicks: {clicks}";
    }

    /// <summary>Builds the canvas, the button and its label.</summary>
    public static ClickCounter Create()
    {
        var canvas = new SceneObject("Check Canvas").Add<Canvas>();
        var buttonObject = new SceneObject(ButtonName, canvas.Transform);
        var image = buttonObject.Add<Image>();
        image.Color = new Color(0.12f, 0.14f, 0.2f, 0.8f);
        image.Rect.SetAnchors(Vector2.One, Vector2.One);
        image.Rect.Pivot = Vector2.One;
        image.Rect.Size = new Vector2(200f, 56f);
        image.Rect.Offset = new Vector2(-24f, -24f);
        var button = buttonObject.Add<Button>();

        var text = new SceneObject("Label", buttonObject.Transform).Add<Text>();
        text.FontSize = 24;
        text.Align = TextAlign.Center;
        text.Color = Color.White;
        text.Rect.Stretch();

        buttonObject.SetActive(false);
        var counter = buttonObject.Add<ClickCounter>();
        counter.label = text;
        button.Clicked.AddListener(counter.Count);
        buttonObject.SetActive(true);
        return counter;
    }
}
