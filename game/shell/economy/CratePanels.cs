/*
 * Builds the crate panel in code and wires it to its CrateOpenerManager. Three screens share one
 * root: the choice starts visible, while the opening and won screens start switched off. A pick
 * makes the opener draw the rewards, show the opening screen and, after its waits, the won screen,
 * whose claim button calls takeIt. One animator bool links the opener to the shaking slots.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

/// <summary>
/// The crate panel a won level shows: pick one of three crates, watch the crates shake open, claim the one won. Built
/// switched off; the level shows it through its <c>CrateOpenPanel</c>.
/// </summary>
public static class CratePanels
{
    public const string PanelName = "Crate Open Panel";
    public const int Slots = 3;
    static readonly Vector2 CrateSize = new(150f, 150f);

    public static SceneObject Build(Transform canvas)
    {
        var style = GameUi.Style;
        var root = AdPanelParts.Root(canvas, PanelName, dim: true);
        root.Add<CrateManager>();
        var opener = root.Add<CrateOpenerManager>();
        opener.baseS = CrateArt.Paint("Closed", CrateArt.Closed);
        // The opener's OnCreate copies these three sprites into its lookup by reward id, so they
        // must be set before it runs.
        opener.crate1 = CrateArt.Paint("Common", CrateArt.Common);
        opener.crate2 = CrateArt.Paint("Rare", CrateArt.Rare);
        opener.crate3 = CrateArt.Paint("Epic", CrateArt.Epic);
        var animator = root.Add<Animator>();
        var machine = new StateMachine("Crates");
        // The machine serves only as a shared flag here; the opener and the shakes check that the
        // parameter exists, so without it nothing would shake.
        machine.AddBool(CrateOpenerManager.OpenBool);
        animator.Controller = machine;
        opener.anim = animator;

        var choose = Screen(root.Transform, "UI Choose", "PICK A CRATE");
        Action[] picks = [opener.OpenCrate1, opener.OpenCrate2, opener.OpenCrate3];
        Button? first = null;
        for (int i = 0; i < Slots; i++)
        {
            // Offsets of -190, 0 and 190 with buttons 170 wide leave gaps of 20 between them.
            var button = GameUi.Button(choose.Card, "Crate " + (i + 1), "", UiPlace.Around(UiAnchor.Centre, new Vector2((i - 1) * 190f, 10f), CrateSize + new Vector2(20f, 20f)), picks[i]);
            Picture(button.Transform, "Picture", opener.baseS);
            first ??= button;
        }
        AdPanelParts.Line(choose.Card, "Hint", "One of them holds up to 300 coins.", -120f, 500f, style.Hint);
        choose.Root.Add<MenuNavigation>().first = first;
        opener.UIChoose = choose.Root;

        var open = Screen(root.Transform, "UI Open", "OPENING…");
        for (int i = 0; i < Slots; i++)
        {
            var slot = Picture(open.Card, "Slot " + (i + 1), opener.baseS);
            // Picture leaves the image stretched over its parent, so the slot's own place has to
            // be applied afterwards.
            UiPlace.Around(UiAnchor.Centre, new Vector2((i - 1) * 190f, 0f), CrateSize).Apply(slot.Rect);
            slot.Object.Add<CrateShake>().anim = animator;
            opener.images.Add(slot);
        }
        // Index into images in the order added above, here the middle slot. Each slot gets its own
        // draw, but only this one sets the prize, so the index must stay below Slots.
        opener.wonIndex = 1;
        open.Root.SetActive(false);
        opener.UIOpen = open.Root;

        var won = Screen(root.Transform, "UI Won", "YOU WON!");
        var prize = Picture(won.Card, "Won Crate", opener.baseS);
        UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 20f), CrateSize * 1.2f).Apply(prize.Rect);
        opener.spriteOnWon = prize;
        var claim = AdPanelParts.Watch(won.Card, "Claim Button", "Claim", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 26f), new Vector2(260f, 58f)), opener.takeIt);
        // The opener later replaces this label with the amount, such as "Claim-100".
        opener.TextOnWon = claim.Object.GetInChildren<Text>(includeInactive: true);
        won.Root.Add<MenuNavigation>().first = claim;
        won.Root.SetActive(false);
        opener.UIWon = won.Root;
        return root;
    }

    static (SceneObject Root, Transform Card) Screen(Transform parent, string name, string title)
    {
        var root = new SceneObject(name, parent);
        root.Add<UiRect>().Stretch();
        return (root, AdPanelParts.CardWithTitle(root.Transform, title, new Vector2(680f, 400f)));
    }

    static Image Picture(Transform parent, string name, Sprite? sprite)
    {
        var image = new SceneObject(name, parent).Add<Image>();
        image.Sprite = sprite;
        // Lets a press reach the button under the picture.
        image.CatchesPointer = false;
        image.PreserveAspect = true;
        image.Rect.Stretch();
        image.Rect.Size = new Vector2(-20f, -20f);
        return image;
    }
}
