using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using Dorsk.Kits;

/// <summary>
/// The character selection screen: browse the heroes of the mode (their model on the stage, name and stat bars), buy a
/// locked one with coins, try one for a rewarded ad, earn coins for ads, and start the game in the mode the hero
/// belongs to. The choice is the stored "SelectedPlayerChar".
/// </summary>
public sealed partial class CharacterSelectorScript : Behaviour, IApplicationEventsReceiver
{
    public SceneObject? AdsPanel;
    public Characters[] characters = [];
    public Text? nameText;
    /// <summary>The four stat bars; each grows from its left edge by its width.</summary>
    public Image?[] myslider = [];
    public float[] btnPos = [];
    /// <summary>One selection background per hero.</summary>
    public SceneObject?[] levelSelectors = [];
    /// <summary>One button per hero; its child 0 is the selected mark, child 1 the lock mark.</summary>
    public Button?[] selectionButtons = [];
    public Texture?[] playerTextures = [];
    public float tweentime = SelectionTuning.Default.BarSeconds;
    public int textureIndex;
    /// <summary>The stored choice when browsing began.</summary>
    public int selectedPlayer;
    /// <summary>The hero shown.</summary>
    public int currentSelectedPlayer;
    public float scrollPos;
    public SceneObject? characterPanel;
    public SceneObject? outOcCoinsDialogBox;
    public SceneObject? priceTag;
    public SceneObject? particles;
    public SceneObject? scrollBar;
    public SceneObject? playButton;
    public SceneObject? coinsHintFigure;
    public SceneObject? currentSelectedCharacter;
    public Text? coinsText;
    public Text? priceTagText;
    public Button? buyButton;
    /// <summary>The try-for-an-ad button.</summary>
    public SceneObject? WatchVideoTry_Skin;
    public bool isLoading;
    public Image? LoadingBar;
    public Text? loading_Text;
    public SceneObject? loadingPanel;
    public SceneObject? RewardPanel;
    public float loadingDelayTime;
    public Material? fog_material;

    int _coinsShown = int.MinValue;

    public static CharacterSelectorScript? mInstance
    {
        get => HeroStatics.Current.Selector is { } s && EngineObject.Exists(s) ? s : null;
        set => HeroStatics.Current.Selector = value;
    }

    public static int myplayercount
    {
        get => HeroStatics.Current.PlayerCount;
        set => HeroStatics.Current.PlayerCount = value;
    }

    protected override void OnCreate()
    {
        mInstance = this;
        Controls.CursorLock = CursorLock.None;
        Controls.CursorVisible = true;
        characterPanel?.SetActive(true);
    }

    protected override void OnEnabled()
    {
        tweenfun();
        int stored = GameSettings.SelectedPlayerChar.Read();
        Mark(stored, 0, true);
        tweenfun2(stored);
        myplayercount = 0;
    }

    protected override void OnStart()
    {
        if (ShellState.Current.IsDirectShop)
        {
            ShowOnly(levelSelectors, GameSettings.SelectedPlayerChar.Read());
        }
        else if (GameSettings.ModeSelect.Read() == 1)
        {
            GameSettings.SelectedPlayerChar.Write(2);
            ShowButtons(2, 3);
            ShowOnly(levelSelectors, 2);
        }
        else
        {
            GameSettings.SelectedPlayerChar.Write(0);
            ShowButtons(0, 1);
            ShowOnly(levelSelectors, 0);
        }
        foreach (var c in characters) c.isUnlocked = CharacterShop.IsUnlocked(c);
        int stored = GameSettings.SelectedPlayerChar.Read();
        // The mode may have changed the choice since the screen was shown: the selected mark follows it.
        for (int i = 0; i < selectionButtons.Length; i++) Mark(i, 0, i == stored);
        if (At(characters, stored) is { } chosen)
        {
            chosen.player_object?.SetActive(true);
            if (nameText) nameText!.Content = chosen.player_name;
        }
        for (int i = 0; i < characters.Length; i++)
        {
            if (characters[i].isUnlocked) Mark(i, 1, false);
        }
        float volume = GameSettings.Vol.Read();
        Audio.ListenerVolume = float.IsFinite(volume) ? MathX.Clamp01(volume) : 1f;
        ScrollSelection(stored);
    }

    /// <summary>Shows hero <paramref name="index"/>: its background, model and name; what it costs or that it can play.</summary>
    public void ScrollSelection(int index)
    {
        selectedPlayer = GameSettings.SelectedPlayerChar.Read();
        currentSelectedPlayer = index;
        ShowOnly(levelSelectors, index);
        for (int i = 0; i < characters.Length; i++) characters[i].player_object?.SetActive(i == index);
        if (At(characters, index) is not { } c)
        {
            Log.Warning($"CharacterSelectorScript: there is no hero {index.ToString(CultureInfo.InvariantCulture)}");
            return;
        }
        currentSelectedCharacter = c.player_object;
        if (nameText) nameText!.Content = c.player_name;
        if (c.isUnlocked)
        {
            Log.Info("Character is unlocked");
            buyButton?.Object.SetActive(false);
            priceTag?.SetActive(false);
            bool shop = ShellState.Current.IsDirectShop;
            playButton?.SetActive(!shop);
            WatchVideoTry_Skin?.SetActive(shop);
            GameSettings.SelectedPlayerChar.Write(index);
        }
        else
        {
            Log.Info("Character is Locked");
            if (priceTagText) priceTagText!.Content = "Price: " + c.price.ToString(CultureInfo.InvariantCulture);
            buyButton?.Object.SetActive(true);
            WatchVideoTry_Skin?.SetActive(true);
            priceTag?.SetActive(true);
            playButton?.SetActive(false);
        }
        tweenfun2(index);
    }

    protected override void OnLateUpdate()
    {
        int coins = GameSettings.Coins.Read();
        if (coins == _coinsShown || !coinsText) return;
        _coinsShown = coins;
        coinsText!.Content = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bars open at their first widths.</summary>
    public void tweenfun() => TweenBars(StatBars.Opening);

    /// <summary>The bars reach the widths of hero <paramref name="index"/>; another index leaves them.</summary>
    public void tweenfun2(int index)
    {
        if (StatBars.Of(index) is { } widths) TweenBars(widths);
    }

    void TweenBars(float[] widths)
    {
        for (int i = 0; i < myslider.Length && i < widths.Length; i++)
        {
            if (myslider[i] is not { } bar || !bar) continue;
            bar.Transform.KillTweens();
            bar.Transform.TweenScaleAxis(Axis.X, widths[i], tweentime);
        }
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) GameTime.Scale = 1f;
    }

    void ShowButtons(int first, int second)
    {
        for (int i = 0; i < selectionButtons.Length; i++) selectionButtons[i]?.Object.SetActive(i == first || i == second);
    }

    /// <summary>Child <paramref name="mark"/> of hero <paramref name="index"/>'s button (0 selected, 1 lock) shown or hidden.</summary>
    void Mark(int index, int mark, bool shown)
    {
        if (At(selectionButtons, index) is not { } button) return;
        var t = button.Transform;
        if (mark < t.ChildCount) t.GetChild(mark).Object.SetActive(shown);
    }

    static void ShowOnly(SceneObject?[] items, int index)
    {
        for (int i = 0; i < items.Length; i++) items[i]?.SetActive(i == index);
    }

    static T? At<T>(T?[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;
}
