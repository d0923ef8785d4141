using System.Collections;
using Dorsk.Engine;

/// <summary>
/// The crate panel: the player picks one of three crates; every slot of the opening screen shows a fresh draw, the
/// slot <see cref="wonIndex"/> decides the prize; after the opening (2 s shaking, 1.5 s more, real time) the won crate
/// shows with its claim label, and claiming pays it through the level and goes on to the complete screen.
/// </summary>
public sealed class CrateOpenerManager : Behaviour
{
    public const string OpenBool = "open";

    public SceneObject? UIChoose;
    public SceneObject? UIOpen;
    public SceneObject? UIWon;
    public Animator? anim;
    public List<Image?> images = new();
    public int wonIndex;
    public Image? spriteOnWon;
    public Text? TextOnWon;
    public string wonItem = "";
    public Sprite? baseS;
    public Sprite? crate1;
    public Sprite? crate2;
    public Sprite? crate3;
    public Dictionary<string, Sprite?> sprites = new();

    public CrateTuning tuning = CrateTuning.Default;

    protected override void OnCreate() => sprites = new Dictionary<string, Sprite?> { ["crate1"] = crate1, ["crate2"] = crate2, ["crate3"] = crate3 };

    public void OpenCrate1() => OpenCrate(CrateManager.crate1);

    public void OpenCrate2() => OpenCrate(CrateManager.crate2);

    public void OpenCrate3() => OpenCrate(CrateManager.crate3);

    public void OpenCrate(Crate? crate)
    {
        if (crate is null) return;
        for (int i = 0; i < images.Count; i++)
        {
            // A table that draws nothing leaves its slot as it was.
            if (crate.getReward() is not { } reward) continue;
            var sprite = sprites.GetValueOrDefault(reward.getId());
            if (images[i] is { } slot) slot.Sprite = sprite;
            if (i != wonIndex) continue;
            if (spriteOnWon is not null) spriteOnWon.Sprite = sprite;
            wonItem = reward.getId();
        }
        UIChoose?.SetActive(false);
        UIOpen?.SetActive(true);
        SetOpen(true);
        StartRoutine(Opening());
    }

    IEnumerator Opening()
    {
        yield return Wait.RealSeconds(tuning.ShakeSeconds);
        SetOpen(false);
        yield return Wait.RealSeconds(tuning.RevealSeconds);
        UIWon?.SetActive(true);
        UIOpen?.SetActive(false);
        Log.Info("You won: " + wonItem);
        if (CrateTuning.ClaimLabel(wonItem) is { } label)
        {
            if (TextOnWon is not null) TextOnWon.Content = label;
            Log.Info("wonItem: " + wonItem);
        }
    }

    /// <summary>The claim button: the level pays the crate and goes on to its complete screen.</summary>
    public void takeIt()
    {
        if (GameLoader.instance is { } level)
        {
            level.OpenPanelAfterUnBoxing();
            level.AddRewardCrates(wonItem);
        }
        UIChoose?.SetActive(false);
        UIWon?.SetActive(false);
    }

    void SetOpen(bool open)
    {
        if (anim is not null && anim.HasParameter(OpenBool)) anim.SetBool(OpenBool, open);
    }
}

/// <summary>How long the crates open.</summary>
public sealed record CrateTuning
{
    public static readonly CrateTuning Default = new();

    public float ShakeSeconds { get; init; } = 2f;
    public float RevealSeconds { get; init; } = 1.5f;

    /// <summary>"Claim-100" and so on for a crate that pays (its coins are the level's, <see cref="LevelPayout.Crate"/>), null for any other name.</summary>
    public static string? ClaimLabel(string id) => LevelPayout.Crate(id) is > 0 and var coins ? "Claim-" + coins.ToString(System.Globalization.CultureInfo.InvariantCulture) : null;
}
