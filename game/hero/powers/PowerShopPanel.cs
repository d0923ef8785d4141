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

    /// <summary>The played hero's portrait in the card's corner: one per hero, the level's choice shown as the shop opens.</summary>
    static void Portraits(Transform card, IReadOnlyList<HeroLook> looks)
    {
        var holder = new SceneObject("Shop Hero", card);
        UiPlace.At(UiAnchor.TopLeft, new Vector2(18f, -8f), new Vector2(60f, 60f)).Apply(holder.Add<UiRect>());
        var portraits = new SceneObject?[looks.Count];
        for (int i = 0; i < looks.Count; i++)
        {
            var portrait = GameUi.Panel(holder.Transform, looks[i].Name + " Shop Portrait", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(56f)), Color.White, catchesPointer: false);
            portrait.Sprite = HeroPortraits.Paint(looks[i]);
            portrait.Object.SetActive(false);
            portraits[i] = portrait.Object;
        }
        holder.Add<selectedCharacter>().charObject = portraits;
    }

    /// <summary>The shop over <paramref name="canvas"/>, with the portrait of whichever of <paramref name="looks"/> the level plays.</summary>
    public static SuperPowerInventory Build(Transform canvas, IReadOnlyList<HeroLook> looks)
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
        Portraits(card, looks);
        GameUi.Button(card, "Close Power Shop", "CLOSE", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -178f), new Vector2(220f, 46f)), () => root.SetActive(false));
        return shop;
    }
}
