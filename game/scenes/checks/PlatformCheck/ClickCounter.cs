using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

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
        var canvas = GameUi.ScreenCanvas("Check Canvas");
        var button = GameUi.Button(canvas.Transform, ButtonName, "", UiPlace.At(UiAnchor.TopRight, new Vector2(-24f, -24f), new Vector2(200f, 56f)));
        var buttonObject = button.Object;
        buttonObject.SetActive(false);
        var counter = buttonObject.Add<ClickCounter>();
        counter.label = buttonObject.GetInChildren<Text>(includeInactive: true);
        button.Clicked.AddListener(counter.Count);
        buttonObject.SetActive(true);
        return counter;
    }
}
