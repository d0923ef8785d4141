/*
 * Builds the achievement interface entirely in code, as object trees whose parts are handed to the
 * components that drive them. Template makes the model for one entry; AchievementRig calls it once
 * per size and passes the results to Stack and Window, which keep them for later copying. Stack
 * prepares the panels that AchievenmentStack fills, and Window wires the filter, scrollbar and
 * close button to an AchievenmentListIngame. Nothing here reads achievement data: texts start
 * empty, and the components fill them in at run time.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Style;

/// <summary>
/// The achievements' screens in the game's style: the notification (also a row of the list), the four corner
/// stacks, and the list window with its filter, count and share.
/// </summary>
public static class AchievementScreens
{
    public const string CanvasName = "Achievements Canvas";
    public const string WindowName = "Achievements Window";
    /// <summary>
    /// Higher than WindowSortOrder, so a notification also shows over the open list window.
    /// </summary>
    public const int NotificationSortOrder = 850;
    public const int WindowSortOrder = 700;
    /// <summary>
    /// The same height as a notification, so both sizes give the same icon square and text start;
    /// only the text width differs.
    /// </summary>
    public static readonly Vector2 RowSize = new(660f, 78f);
    public static readonly Vector2 NotificationSize = new(420f, 78f);
    static readonly Color Locked = new(0.55f, 0.58f, 0.66f);
    static readonly Color BarBack = new(0.16f, 0.18f, 0.24f, 1f);

    /// <summary>A notification or row template: icon, title, description, progress text and bar, spoiler cover.</summary>
    public static SceneObject Template(string name, Vector2 size)
    {
        var style = GameUi.Style;
        var root = SceneObject.CreateTemplate(name);
        var back = root.Add<Image>();
        back.Color = style.Card;
        // Notifications lie above other screens, so their parts let the pointer through to
        // whatever is underneath.
        back.CatchesPointer = false;
        back.Rect.Size = size;
        // Belongs on the root itself, because the stack and the list fetch it from the copied
        // object with Get.
        var ui = root.Add<UIAchievement>();
        var accent = GameUi.Panel(root.Transform, "Accent", UiPlace.At(UiAnchor.Left, Vector2.Zero, new Vector2(4f, size.Y)), style.Accent, catchesPointer: false);
        // Anchoring to the full left edge makes the height follow the parent; the size set next
        // then means 4 wide with nothing added to the height.
        accent.Rect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        accent.Rect.Size = new Vector2(4f, 0f);

        // A square with 10 units free above and below: a height of 78 gives 58.
        var iconBack = GameUi.Panel(root.Transform, "Icon Back", UiPlace.At(UiAnchor.Left, new Vector2(14f, 0f), new Vector2(size.Y - 20f, size.Y - 20f)),
            new Color(0.1f, 0.12f, 0.17f), catchesPointer: false);
        ui.Icon = Picture(iconBack.Transform, "Icon", style.Accent);
        // Made after the icon so that it lies over it, and hidden until an entry needs it.
        ui.OverlayIcon = Picture(iconBack.Transform, "Lock Overlay", Locked);
        ui.OverlayIcon.Object.SetActive(false);

        // For a height of 78 the text starts at 84, which is 12 past the icon square that ends at
        // 72. The width left is 320 in a notification and 560 in a list row.
        float textLeft = size.Y + 6f;
        float textWidth = size.X - textLeft - 16f;
        ui.Title = GameUi.Label(root.Transform, "Title", "", UiPlace.At(UiAnchor.TopLeft, new Vector2(textLeft, -8f), new Vector2(textWidth, 26f)), style.Heading with { Size = 20 });
        ui.Description = GameUi.Label(root.Transform, "Description", "", UiPlace.At(UiAnchor.TopLeft, new Vector2(textLeft, -34f), new Vector2(textWidth, 20f)), style.Hint with { Size = 14 });
        // The bar takes 0.4 of the text width and the progress text 0.58, so they share the bottom
        // line without touching: in a notification the bar ends at 212 and the text begins at
        // about 220.
        var bar = GameUi.Panel(root.Transform, "Progress Back", UiPlace.At(UiAnchor.BottomLeft, new Vector2(textLeft, 10f), new Vector2(textWidth * 0.4f, 8f)), BarBack, catchesPointer: false);
        ui.ProgressBar = GameUi.Panel(bar.Transform, "Progress Fill", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), style.Accent, catchesPointer: false);
        ui.ProgressBar.Rect.Stretch();
        // The fill always spans the whole bar and shows only its FillAmount share, so progress is
        // changed through that number, not through the size.
        ui.ProgressBar.Kind = ImageKind.Filled;
        ui.ProgressBar.FillMethod = FillMethod.Horizontal;
        ui.ProgressBar.FillAmount = 0f;
        ui.Percent = GameUi.Label(root.Transform, "Percent", "", UiPlace.At(UiAnchor.BottomRight, new Vector2(-14f, 4f), new Vector2(textWidth * 0.58f, 20f)),
            style.Caption with { Colour = style.Accent }, TextAlign.Right);

        // Created last so that it covers everything made before it; the slight transparency still
        // hides the entry's texts well enough to read the spoiler text.
        var spoiler = GameUi.Panel(root.Transform, "Spoiler", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), new Color(0.03f, 0.04f, 0.06f, 0.97f), catchesPointer: false);
        spoiler.Rect.Stretch();
        ui.SpoilerOverlay = spoiler.Object;
        var question = Picture(GameUi.Panel(spoiler.Transform, "Spoiler Icon Back", UiPlace.At(UiAnchor.Left, new Vector2(14f, 0f), new Vector2(size.Y - 20f, size.Y - 20f)),
            new Color(0.1f, 0.12f, 0.17f), catchesPointer: false).Transform, "Spoiler Icon", Locked);
        question.Sprite = Dorsk.Game.Shell.Menus.MenuIcons.Lock();
        ui.SpoilerText = GameUi.Label(spoiler.Transform, "Spoiler Text", "", UiPlace.At(UiAnchor.Left, new Vector2(textLeft, 0f), new Vector2(textWidth, 30f)), style.Heading with { Size = 20, Colour = Locked });
        spoiler.Object.SetActive(false);
        return root;
    }

    /// <summary>The four corner panels notifications stack in, on a canvas above every screen but the loading one.</summary>
    public static AchievenmentStack Stack(Transform parent, SceneObject template)
    {
        var canvas = GameUi.ScreenCanvas("Achievement Notifications", NotificationSortOrder);
        // The parent is the manager's object, so the canvas survives scene loads together with it.
        canvas.Transform.SetParent(parent, false);
        var stack = canvas.Object.Add<AchievenmentStack>();
        stack.AchievementTemplate = template;
        // The order must match AchievementStackLocation, since the stack uses the enum's number as
        // the index into StackPanels.
        Vector2[] corners = [UiAnchor.TopLeft, UiAnchor.TopRight, UiAnchor.BottomLeft, UiAnchor.BottomRight];
        string[] names = ["Top Left", "Top Right", "Bottom Left", "Bottom Right"];
        for (int i = 0; i < corners.Length; i++)
        {
            // Moves each panel inwards from its corner, further at the top than at the bottom: top
            // right gets (−20, −84) and bottom left gets (20, 20).
            var offset = new Vector2(corners[i].X < 0.5f ? 20f : -20f, corners[i].Y > 0.5f ? -84f : 20f);
            var panel = new SceneObject("Stack " + names[i], canvas.Transform).Add<UiRect>();
            // Room for three notifications and the two gaps of 8 between them, 250 high. This fits
            // the manager's default NumberOnScreen and has to grow if that number does.
            UiPlace.At(corners[i], offset, new Vector2(NotificationSize.X, NotificationSize.Y * 3f + 16f)).Apply(panel);
            var rows = panel.Object.Add<StackedRows>();
            rows.gap = 8f;
            // Notifications in a bottom corner grow upwards from it.
            if (corners[i].Y < 0.5f) rows.scroll = 0f;
            stack.StackPanels[i] = panel;
        }
        return stack;
    }

    /// <summary>The list window: title, count and share, filter, the scrolling rows and the close button.</summary>
    public static AchievenmentListIngame Window(Transform parent, SceneObject rowTemplate)
    {
        var style = GameUi.Style;
        var canvas = GameUi.ScreenCanvas(CanvasName, WindowSortOrder);
        canvas.Transform.SetParent(parent, false);
        // Sits on the canvas rather than on the menu: closing switches the menu off, and the list
        // must go on updating to notice its open key.
        var list = canvas.Object.Add<AchievenmentListIngame>();
        var menu = AdPanelParts.Root(canvas.Transform, WindowName, dim: true);
        list.Menu = menu;
        // Copied once for each achievement that passes the filter whenever the list is refilled.
        list.prefab = rowTemplate;
        // Below the banner's place at the top of the screen.
        var card = AdPanelParts.CardWithTitle(menu.Transform, "ACHIEVEMENTS", new Vector2(740f, 610f), new Vector2(0f, -30f));
        var trophy = GameUi.Panel(card, "Trophy", UiPlace.At(UiAnchor.TopLeft, new Vector2(28f, -16f), new Vector2(36f, 36f)), style.Accent, catchesPointer: false);
        trophy.Sprite = HudIcons.Trophy();

        Gauge(card);
        list.CountText = GameUi.Label(card, "Count", "", UiPlace.At(UiAnchor.TopLeft, new Vector2(78f, -72f), new Vector2(110f, 30f)), style.Heading with { Size = 24, Colour = style.Accent });
        list.CompleteText = GameUi.Label(card, "Complete", "", UiPlace.At(UiAnchor.TopLeft, new Vector2(190f, -76f), new Vector2(260f, 24f)), style.Body);
        var filterBack = GameUi.Panel(card, "Filter", UiPlace.At(UiAnchor.TopRight, new Vector2(-40f, -70f), new Vector2(220f, 36f)), Color.White);
        var filter = filterBack.Object.Add<Dropdown>();
        filter.NormalTint = style.ButtonNormal;
        filter.HighlightedTint = style.ButtonHover;
        filter.PressedTint = style.ButtonPressed;
        filter.Caption = GameUi.Caption(filterBack.Transform, "Label", "", style.Body, TextAlign.Left);
        var arrow = GameUi.Panel(filterBack.Transform, "Arrow", UiPlace.At(UiAnchor.Right, new Vector2(-12f, 0f), new Vector2(14f, 14f)), style.Accent, catchesPointer: false);
        arrow.Sprite = IconPaint.Paint("Down", p => IconPaint.Polygon(p, [new(-0.9f, 0.5f), new(0.9f, 0.5f), new(0f, -0.6f)]));
        // The list compares the chosen option's text with these same constants; an option with any
        // other text would match no achievement and leave the list empty.
        filter.AddOptions([AchievenmentListIngame.All, AchievenmentListIngame.Achieved, AchievenmentListIngame.Unachieved]);
        // ChangeFilter reads the option from list.Filter and does nothing while that is null, so
        // the assignment below is what makes the filter work.
        filter.ValueChanged.AddListener(_ => list.ChangeFilter());
        list.Filter = filter;

        var content = new SceneObject("Scroll Content", card).Add<UiRect>();
        // At 440 high it holds five whole rows, 5 × 78 plus four gaps of 8 making 422; a sixth has
        // to be scrolled to.
        UiPlace.At(UiAnchor.Top, new Vector2(-8f, -120f), new Vector2(RowSize.X, 440f)).Apply(content);
        content.Object.Add<StackedRows>().gap = 8f;
        // Each refill destroys all children of this object, so nothing but rows may be placed in
        // it.
        list.scrollContent = content.Object;
        list.Scrollbar = Scroller(card, content.Object.Get<StackedRows>()!);

        var close = GameUi.Button(card, "Close Button", "CLOSE", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 22f), new Vector2(220f, 50f)), list.CloseWindow);
        var nav = menu.Add<MenuNavigation>();
        nav.first = close;
        // Going back runs the same method as the button, so MenuOpen is cleared either way and the
        // next toggle opens the window.
        nav.back = list.CloseWindow;
        return list;
    }

    /// <summary>A tube that fills to the share achieved, with a marker at its level and the rounded percent beside it.</summary>
    static void Gauge(Transform card)
    {
        var style = GameUi.Style;
        var tube = GameUi.Panel(card, "Gauge", UiPlace.At(UiAnchor.TopLeft, new Vector2(40f, -68f), new Vector2(18f, 44f)), BarBack, catchesPointer: false);
        var fill = GameUi.Panel(tube.Transform, "Gauge Fill", new UiPlace(UiAnchor.Bottom, UiAnchor.Bottom, Vector2.Zero, new Vector2(18f, 44f)), style.Accent.WithAlpha(0.85f), catchesPointer: false);
        // This object and the next draw nothing; they only mark the two ends of the tube for the
        // level marker.
        var bottom = new SceneObject("Gauge Bottom", tube.Transform).Add<UiRect>();
        UiPlace.Around(UiAnchor.Bottom, Vector2.Zero, Vector2.One).Apply(bottom);
        var top = new SceneObject("Gauge Top", tube.Transform).Add<UiRect>();
        UiPlace.Around(UiAnchor.Top, Vector2.Zero, Vector2.One).Apply(top);
        // Wider than the tube, 26 against 18, so it stands out by 4 on either side.
        var marker = GameUi.Panel(tube.Transform, "Gauge Level", UiPlace.Around(UiAnchor.Bottom, Vector2.Zero, new Vector2(26f, 3f)), Color.White, catchesPointer: false);
        var hill = tube.Object.Add<HillPercent>();
        hill.a = fill.Transform;
        var wave = tube.Object.Add<Wavecircle>();
        (wave.wave, wave.s, wave.e) = (marker.Transform, bottom.Transform, top.Transform);
        // Looks up the two components above on its own object at every update to give them the
        // percentage, so all three must stay on the tube.
        tube.Object.Add<AchievementGauge>();
    }

    static Scrollbar Scroller(Transform card, StackedRows rows)
    {
        var track = GameUi.Panel(card, "Scrollbar", UiPlace.At(UiAnchor.TopRight, new Vector2(-22f, -120f), new Vector2(10f, 440f)), Color.White);
        var bar = track.Object.Add<Scrollbar>();
        bar.NormalTint = new Color(0.12f, 0.14f, 0.2f, 0.9f);
        bar.HighlightedTint = new Color(0.18f, 0.2f, 0.28f, 0.95f);
        // The value 1 is the top end, which agrees with the list setting both the bar and the rows
        // to 1 after a refill to show the first row.
        bar.Direction = SlideDirection.BottomToTop;
        var handle = GameUi.Panel(track.Transform, "Handle", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), GameUi.Style.Accent.WithAlpha(0.8f), catchesPointer: false);
        handle.Rect.Stretch();
        bar.HandleRect = handle.Rect;
        // A fixed share of the track, 176 of its 440 units, whatever the number of rows.
        bar.HandleSize = 0.4f;
        bar.Value = 1f;
        // Added after the starting value is set, so building the bar does not touch the rows; from
        // then on each move of the bar is copied to them.
        bar.ValueChanged.AddListener(v => rows.scroll = v);
        return bar;
    }

    static Image Picture(Transform parent, string name, Color colour)
    {
        var image = new SceneObject(name, parent).Add<Image>();
        image.Color = colour;
        image.CatchesPointer = false;
        image.PreserveAspect = true;
        image.Rect.Stretch();
        // On a stretched rectangle the size is added to the parent's, so this leaves a margin of 7
        // on each side: 44 inside a square of 58. It has to follow Stretch.
        image.Rect.Size = new Vector2(-14f, -14f);
        return image;
    }
}
