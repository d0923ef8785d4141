using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

/// <summary>
/// Builds the rewarded offers of a level, each switched off under the given parent (a screen canvas): the
/// power-refill offer, the health and stamina pack panels, the revive card and the wait panel.
/// </summary>
public static class RewardPanels
{
    static readonly Color[] PowerColours = [new(0.95f, 0.35f, 0.3f), new(0.35f, 0.7f, 1f), new(0.65f, 0.45f, 0.95f)];
    static readonly Vector2 WatchSize = new(200f, 52f);

    /// <summary>The power-refill offer: the three counts, a watch button under each and the no-thanks button.</summary>
    public static AdShowNoThanksPanel PowerOffer(Transform parent)
    {
        var root = AdPanelParts.Root(parent, "Watch Ad For Power", dim: true);
        var card = AdPanelParts.CardWithTitle(root.Transform, "REFILL YOUR POWERS", new Vector2(760f, 420f));
        AdPanelParts.Line(card, "Hint", "Watch a short video for three more uses of a power", 114f, 700f, GameUi.Style.Body with { Size = 20 });
        var offer = root.Add<AdShowNoThanksPanel>();
        var buttons = root.Add<GpRewardHandler>();
        Action[] watch = [buttons.WatchPowerOneReward, buttons.WatchPowerTwoReward, buttons.WatchPowerThreeReward];
        var counts = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 240f;
            AdPanelParts.Disc(card, $"Power {i + 1}", PowerColours[i], (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiPlace.Around(UiAnchor.Centre, new Vector2(x, 40f), new Vector2(96f)));
            counts[i] = GameUi.Label(card, $"PowerTxt_{i + 1}", "", UiPlace.Around(UiAnchor.Centre, new Vector2(x, -30f), new Vector2(200f, 30f)),
                GameUi.Style.Heading, TextAlign.Center);
            AdPanelParts.Watch(card, $"Watch Power {i + 1}", "WATCH  ·  +3", UiPlace.Around(UiAnchor.Centre, new Vector2(x, -82f), WatchSize), watch[i]);
        }
        (offer.PowerTxt_1, offer.PowerTxt_2, offer.PowerTxt_3) = (counts[0], counts[1], counts[2]);
        GameUi.Button(card, "No Thanks", "NO THANKS", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -160f), new Vector2(240f, 48f)), offer.NoThanks_Function);
        return offer;
    }

    /// <summary>The health pack panel: a rewarded ad buys one pack; <paramref name="close"/> runs for its close button (by default it closes the panel).</summary>
    public static WatchVideoRewardHealth HealthPack(Transform parent, SceneObject? refillButton, Action? close = null)
    {
        var (root, card, description) = PackCard(parent, "Health Rewarded Panel", "OUT OF HEALTH PACKS", new Color(0.95f, 0.3f, 0.35f));
        var panel = root.Add<WatchVideoRewardHealth>();
        panel.HealthRefillButton = refillButton;
        panel.DescriptionRText = description;
        panel.descriptText = "Watch a short video for one health pack";
        (panel.watchvideobtn, panel.closevideobtn) = PackButtons(card, close ?? (() => root.SetActive(false)), panel.ShowWatchvideo);
        return panel;
    }

    /// <summary>The stamina pack panel: a rewarded ad buys one pack; <paramref name="close"/> runs for its close button (by default it closes the panel).</summary>
    public static WatchVideoReward StaminaPack(Transform parent, SceneObject? refillButton, Action? close = null)
    {
        var (root, card, description) = PackCard(parent, "Stamina Rewarded Panel", "OUT OF STAMINA PACKS", new Color(0.35f, 0.85f, 0.45f));
        var panel = root.Add<WatchVideoReward>();
        panel.StaminaRefillButton = refillButton;
        panel.DescriptionRText = description;
        panel.descriptText = "Watch a short video for one stamina pack";
        (panel.watchvideobtn, panel.closevideobtn) = PackButtons(card, close ?? (() => root.SetActive(false)), panel.ShowWatchvideo);
        return panel;
    }

    /// <summary>The revive card a death screen holds: a rewarded ad buys an extra life.</summary>
    public static WatchReviveReward Revive(Transform parent)
    {
        var (root, card, description) = PackCard(parent, "Revive Reward Panel", "EXTRA LIFE", new Color(0.98f, 0.78f, 0.16f));
        var panel = root.Add<WatchReviveReward>();
        panel.DescriptionRText = description;
        panel.descriptText = "Watch a short video for an extra life";
        panel.watchvideobtn = AdPanelParts.Watch(card, "Watch Video", "WATCH  ·  +1", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -60f), WatchSize), panel.ShowWatchvideo);
        return panel;
    }

    /// <summary>The "please wait" panel with its count.</summary>
    public static Reward_Manager Wait(Transform parent, SceneObject managerObject)
    {
        var root = AdPanelParts.Root(parent, "Wait Panel", dim: true);
        var card = AdPanelParts.CardWithTitle(root.Transform, "PLEASE WAIT", new Vector2(420f, 190f));
        var manager = managerObject.Add<Reward_Manager>();
        manager.waitpanel = root;
        manager.waitText = AdPanelParts.Line(card, "Wait Text", "", -16f, 380f, GameUi.Style.Floating);
        return manager;
    }

    static (SceneObject Root, Transform Card, Text Description) PackCard(Transform parent, string name, string title, Color colour)
    {
        var root = AdPanelParts.Root(parent, name, dim: true);
        var card = AdPanelParts.CardWithTitle(root.Transform, title, new Vector2(520f, 300f));
        AdPanelParts.Disc(card, "Pack", colour, "+1", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 40f), new Vector2(80f)));
        var description = AdPanelParts.Line(card, "Description", "", -18f, 480f, GameUi.Style.Body with { Size = 20 });
        return (root, card, description);
    }

    static (Button Watch, Button Close) PackButtons(Transform card, Action close, Action watch)
    {
        var watchButton = AdPanelParts.Watch(card, "Watch Video", "WATCH  ·  +1", UiPlace.Around(UiAnchor.Centre, new Vector2(-110f, -84f), WatchSize), watch);
        var closeButton = GameUi.Button(card, "Close", "CLOSE", UiPlace.Around(UiAnchor.Centre, new Vector2(110f, -84f), WatchSize), close);
        return (watchButton, closeButton);
    }
}
