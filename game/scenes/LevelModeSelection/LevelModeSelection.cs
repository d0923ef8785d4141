/*
 * Builds the level selection scene in code and returns the LevelSelection component that runs it.
 * Build makes the backdrop first, then the interface under a holder that stays switched off until
 * the component's fields are filled. Grid makes a card for each entry in LevelModeLevels.All, and
 * a click on a card calls back into the selection with that level's index. The selection relies on
 * the shape of the tree: cards in level order under one parent, with the lock as each card's first
 * child, so the order in which objects are made matters.
 */
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Menus;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// "LevelModeSelection", the level mode's grid of numbered levels over the city seen from high above: each card
/// shows its level's name and pay, and a lock until the level before it is won; the bank's coins at the top right,
/// back at the top left, and the loading cover with its percentage as a level opens (<see cref="LevelSelection"/>).
/// </summary>
public static class LevelModeSelection
{
    public const string SelectionName = "Level Selection";
    public const string CanvasName = "Level Selection Canvas";
    public const string BackButton = "Back Button";
    public const string LockName = "Lock";
    /// <summary>
    /// The card size and the gap together set the row's width and each card's offset, so the row
    /// stays centred when either changes.
    /// </summary>
    static readonly Vector2 CardSize = new(230f, 270f);
    const float Gap = 24f;

    /// <summary>
    /// Takes an index from 0 but names from 1, so index 0 is "Level Button 1". The invariant
    /// culture keeps the name the same on any system language.
    /// </summary>
    public static string CardName(int index) => "Level Button " + (index + 1).ToString(CultureInfo.InvariantCulture);

    public static LevelSelection Build()
    {
        SceneDressing.Daylight(new Color(0.5f, 0.52f, 0.6f), 60f, 260f, new Color(1f, 0.88f, 0.72f), new Vector3(38f, -40f, 0f));
        var crossing = MenuBackdrop.City();
        MenuBackdrop.Overview(crossing);
        LevelModeBank.Place();

        var holder = new SceneObject(SelectionName);
        // Kept off while the interface is built and switched on as the last step, so that the
        // selection wakes with its labels, cards and loading cover already assigned.
        holder.SetActive(false);
        var selection = holder.Add<LevelSelection>();
        selection.loadingDelayTime = 0f;
        var canvas = GameUi.ScreenCanvas(CanvasName, 10);
        canvas.Transform.SetParent(holder.Transform, false);
        // A soft dim over the city keeps the cards readable.
        var dim = GameUi.Panel(canvas.Transform, "Level Grid Screen", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), new Color(0.01f, 0.02f, 0.04f, 0.45f), catchesPointer: false);
        // Replaces the zero size given above, so the dim fills the canvas. This panel is also the
        // parent of the whole grid screen, so hiding it hides the title, cards and hint together.
        dim.Rect.Stretch();
        var screen = dim.Object;
        selection.levelSelection = screen;
        TopBar(screen.Transform, selection);
        var first = Grid(screen.Transform, selection);
        var hint = GameUi.Panel(screen.Transform, "Grid Hint", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 44f), new Vector2(520f, 40f)), GameUi.Style.Card, catchesPointer: false);
        GameUi.Caption(hint.Transform, "Grid Hint Text", "Win a level to open the next one", GameUi.Style.Body);
        var nav = screen.Add<MenuNavigation>();
        // The first level's card takes the focus when the screen opens, so Enter works without a
        // pointer.
        nav.first = first;
        nav.back = () => Back(selection);

        // Parented to the canvas and not to the grid's panel, so it can stay up when the grid is
        // hidden. Being made after that panel, it also draws over it.
        var cover = LoadingCover.Build(canvas.Transform, "Loading Panel", "LOADING LEVEL");
        selection.loadingPanel = cover.Root;
        selection.LoadingBar = cover.Fill;
        selection.loading_Text = cover.Percent;
        holder.SetActive(true);
        return selection;
    }

    /// <summary>
    /// Shared by the on-screen button and the back key, so both play the click before leaving.
    /// </summary>
    static void Back(LevelSelection selection)
    {
        selection.PlayButtonClickSound();
        selection.BackBtn();
    }

    static void TopBar(Transform screen, LevelSelection selection)
    {
        var style = GameUi.Style;
        GameUi.Label(screen, "Title", "SELECT LEVEL", UiPlace.At(UiAnchor.Top, new Vector2(0f, -74f), new Vector2(600f, 50f)), style.Title, TextAlign.Center);
        GameUi.Label(screen, "Subtitle", "LEVEL MODE", UiPlace.At(UiAnchor.Top, new Vector2(0f, -126f), new Vector2(600f, 24f)), style.Small with { Colour = style.Accent }, TextAlign.Center);
        GameUi.Button(screen, BackButton, "<  BACK", UiPlace.At(UiAnchor.TopLeft, new Vector2(28f, -26f), new Vector2(150f, 52f)), () => Back(selection));

        var pill = GameUi.Panel(screen, "Coins", UiPlace.At(UiAnchor.TopRight, new Vector2(-28f, -26f), new Vector2(200f, 52f)), style.Card, catchesPointer: false);
        var coin = GameUi.Panel(pill.Transform, "Coin Icon", UiPlace.At(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(34f, 34f)), style.Accent, catchesPointer: false);
        coin.Sprite = MenuIcons.Coin();
        // The "0" is only a placeholder; the selection holds this label in order to write the
        // player's coins into it.
        selection.UserCoinsText = GameUi.Label(pill.Transform, "Coins Text", "0", UiPlace.At(UiAnchor.Left, new Vector2(52f, 0f), new Vector2(140f, 34f)), style.Heading with { Colour = style.Accent });
    }

    /// <summary>One card per level in a row across the middle, under the parent the selection reads its levels from.</summary>
    static Button Grid(Transform screen, LevelSelection selection)
    {
        var levels = LevelModeLevels.All;
        // There is one gap fewer than there are cards. Four levels need 4 x 230 + 3 x 24 = 992.
        float width = levels.Length * CardSize.X + (levels.Length - 1) * Gap;
        var parent = new SceneObject("Levels", screen);
        UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -30f), new Vector2(width, CardSize.Y)).Apply(parent.Add<UiRect>());
        // This object must hold nothing but cards, in level order, because the selection reads its
        // children as the levels.
        selection.levelsParent = parent;
        Button? first = null;
        for (int i = 0; i < levels.Length; i++)
        {
            // Offsets run from the row's left edge in steps of 230 + 24 = 254. In a row of four
            // the last card starts at 762 and ends at 992, exactly the row's width.
            var card = Card(parent.Transform, i, levels[i], new Vector2(i * (CardSize.X + Gap), 0f), selection);
            first ??= card;
        }
        // The list of levels must not be empty; with no cards this would hand a null button to the
        // menu navigation.
        return first!;
    }

    /// <summary>
    /// Builds a card from back to front: the face parts first and the lock's shade last. The click
    /// passes on the index counted from 0, not the number printed on the card.
    /// </summary>
    static Button Card(Transform parent, int index, LevelPlan level, Vector2 offset, LevelSelection selection)
    {
        var style = GameUi.Style;
        int chosen = index;
        var card = GameUi.Button(parent, CardName(index), "", UiPlace.At(UiAnchor.Left, offset, CardSize), () =>
        {
            selection.PlayButtonClickSound();
            selection.selectLevel(chosen);
        });
        // The first child is the lock, as the selection reads it; its shade is the card's last child, so it draws over the face.
        var padlock = new SceneObject(LockName, card.Transform);
        // The lock object draws nothing itself. It serves as a switch that the selection turns on
        // or off, and LockShade passes its state on to the visible shade.
        padlock.Add<UiRect>().Stretch();
        // Moved to the front explicitly, so it is the first child even if the button came with
        // children of its own, such as its caption.
        padlock.Transform.SetAsFirstSibling();
        // Takes 16 off the card's width, which leaves a margin of 8 on both sides.
        var band = GameUi.Panel(card.Transform, "Band", UiPlace.At(UiAnchor.Top, new Vector2(0f, -8f), new Vector2(CardSize.X - 16f, 118f)), Band(index), catchesPointer: false);
        GameUi.Caption(band.Transform, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), style.Logo with { Size = 72, Colour = Color.White });
        GameUi.Label(card.Transform, "Level Title", level.Title, UiPlace.At(UiAnchor.Top, new Vector2(0f, -136f), new Vector2(CardSize.X - 16f, 30f)), style.Heading with { Size = 21 }, TextAlign.Center);
        GameUi.Label(card.Transform, "Level Tasks", Tasks(level), UiPlace.At(UiAnchor.Top, new Vector2(0f, -168f), new Vector2(CardSize.X - 16f, 22f)), style.Hint with { Size = 14 }, TextAlign.Center);
        var pay = GameUi.Panel(card.Transform, "Pay", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 14f), new Vector2(150f, 38f)), style.Card, catchesPointer: false);
        var coin = GameUi.Panel(pay.Transform, "Coin Icon", UiPlace.At(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(24f, 24f)), style.Accent, catchesPointer: false);
        coin.Sprite = MenuIcons.Coin();
        GameUi.Label(pay.Transform, "Pay Text", level.Reward.ToString(CultureInfo.InvariantCulture), UiPlace.At(UiAnchor.Left, new Vector2(44f, 0f), new Vector2(96f, 28f)),
            style.Heading with { Size = 22, Colour = style.Accent });
        // Shade is called only here, after the rest of the face exists, because its place as last
        // child is what puts it on top.
        padlock.Add<LockShade>().shade = Shade(card.Transform);
        return card;
    }

    /// <summary>
    /// The shade and its icon let the pointer through, so a click on a locked card still reaches
    /// the card's button and the selection's selectLevel. The shade shows the lock but does not
    /// enforce it.
    /// </summary>
    static SceneObject Shade(Transform card)
    {
        var style = GameUi.Style;
        var shade = GameUi.Panel(card, "Lock Shade", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), new Color(0.02f, 0.03f, 0.05f, 0.88f), catchesPointer: false);
        shade.Rect.Stretch();
        var icon = GameUi.Panel(shade.Transform, "Lock Icon", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 14f), new Vector2(64f, 64f)), new Color(1f, 1f, 1f, 0.85f), catchesPointer: false);
        icon.Sprite = MenuIcons.Lock();
        icon.PreserveAspect = true;
        GameUi.Label(shade.Transform, "Lock Text", "LOCKED", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -38f), new Vector2(200f, 26f)), style.Heading with { Size = 18 }, TextAlign.Center);
        return shade.Object;
    }

    /// <summary>
    /// Builds the card's short summary, leaving out what does not apply. Two tasks with a 120
    /// second countdown, one of them a drive, read "2 TASKS", "2:00 CLOCK" and "DRIVING" with dots
    /// between; a single plain task reads "1 TASK".
    /// </summary>
    static string Tasks(LevelPlan level)
    {
        var parts = new List<string> { level.Tasks.Length + (level.Tasks.Length == 1 ? " TASK" : " TASKS") };
        // The seconds are padded to two digits, so a whole minute reads 1:00 and not 1:0.
        if (level.HasCountdown) parts.Add((level.CountdownSeconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (level.CountdownSeconds % 60).ToString("00", CultureInfo.InvariantCulture) + " CLOCK");
        if (level.Tasks.Any(t => t.Kind == LevelTaskKind.Drive)) parts.Add("DRIVING");
        if (level.Tasks.Any(t => t.Kind == LevelTaskKind.Fight)) parts.Add("FIGHT");
        return string.Join("  ·  ", parts);
    }

    /// <summary>
    /// The first three cards have their own colours and any later one shares the last, so a longer
    /// list of levels needs no change here.
    /// </summary>
    static Color Band(int index) => index switch
    {
        0 => new Color(0.2f, 0.55f, 0.85f),
        1 => new Color(0.85f, 0.35f, 0.25f),
        2 => new Color(0.25f, 0.7f, 0.45f),
        _ => new Color(0.6f, 0.3f, 0.8f),
    };
}

/// <summary>Shows a locked card's shade while the card's lock is shown, and hides it with the lock.</summary>
public sealed class LockShade : Behaviour
{
    /// <summary>
    /// Set only after the component has been added to the lock, so the two methods below must cope
    /// with it being null.
    /// </summary>
    public SceneObject? shade;

    /// <summary>
    /// Follows the lock object's own state, so the code that unlocks a level only has to switch the
    /// lock off and need not know about the shade.
    /// </summary>
    protected override void OnEnabled() => shade?.SetActive(true);

    protected override void OnDisabled() => shade?.SetActive(false);
}
