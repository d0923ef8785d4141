using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The power shop over the level: the three numbered powers side by side, each with its badge, name, the uses held
/// and a gold button that trades a rewarded ad for one more use, and a close button. Built switched off.
/// </summary>
public static class PowerShopPanel
{
    static readonly string[] Names = ["SPIRIT LANCE", "THUNDER RING", "METEOR"];

    public static SuperPowerInventory Build(Transform canvas)
    {
        var root = AdPanelParts.Root(canvas, "Power Shop", dim: true);
        var card = AdPanelParts.CardWithTitle(root.Transform, "POWER SHOP", new Vector2(780f, 430f));
        AdPanelParts.Line(card, "Hint", "Watch a short video for one more use of a power", 116f, 720f, GameUi.Style.Body with { Size = 20 });
        var shop = root.Add<SuperPowerInventory>();
        Action[] buy = [shop.buttonone, shop.buttontwo, shop.buttonthree];
        var counts = new Text?[3];
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 250f;
            var badge = GameUi.Panel(card, $"Shop Power {i + 1}", UiPlace.Around(UiAnchor.Centre, new Vector2(x, 34f), new Vector2(104f)), Color.White, catchesPointer: false);
            badge.Sprite = PowerIcons.For(PowerCounters.All[i]);
            badge.PreserveAspect = true;
            GameUi.Label(card, $"Shop Power Name {i + 1}", Names[i], UiPlace.Around(UiAnchor.Centre, new Vector2(x, -40f), new Vector2(230f, 28f)), GameUi.Style.Heading with { Size = 22 }, TextAlign.Center);
            counts[i] = GameUi.Label(card, $"Shop Power Count {i + 1}", "", UiPlace.Around(UiAnchor.Centre, new Vector2(x, -70f), new Vector2(200f, 24f)), GameUi.Style.Body with { Colour = AdPanelParts.Gold }, TextAlign.Center);
            AdPanelParts.Watch(card, $"Watch Shop Power {i + 1}", "WATCH  ·  +1", UiPlace.Around(UiAnchor.Centre, new Vector2(x, -112f), new Vector2(210f, 50f)), buy[i]);
        }
        root.Add<PowerCountLabels>().labels = counts;
        GameUi.Button(card, "Close Power Shop", "CLOSE", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -178f), new Vector2(220f, 46f)), () => root.SetActive(false));
        return shop;
    }
}
