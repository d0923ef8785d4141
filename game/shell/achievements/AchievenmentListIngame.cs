using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Style;

/// <summary>
/// The window that lists every achievement with its progress, filtered to all, achieved or unachieved ones, with the
/// count and the share achieved. The first list becomes <see cref="instance"/> and the shell's achievement list,
/// which the menu's and the level's achievement buttons open.
/// </summary>
public sealed class AchievenmentListIngame : Behaviour, IAchievementList
{
    public const string All = "All";
    public const string Achieved = "Achieved";
    public const string Unachieved = "Unachieved";

    public SceneObject? scrollContent;
    /// <summary>The template of one row.</summary>
    public SceneObject? prefab;
    public SceneObject? Menu;
    public Dropdown? Filter;
    public Text? CountText;
    public Text? CompleteText;
    public Scrollbar? Scrollbar;
    public bool MenuOpen;
    /// <summary>A key that opens and closes the window; none by default.</summary>
    public KeyCode OpenMenuKey = KeyCode.None;

    readonly List<Transform> _rows = new();

    public static AchievenmentListIngame? instance
    {
        get
        {
            var l = AchievementStatics.Current.List;
            return EngineObject.Exists(l) ? l : null;
        }
    }

    protected override void OnCreate()
    {
        var statics = AchievementStatics.Current;
        if (!EngineObject.Exists(statics.List)) statics.List = this;
        if (ReferenceEquals(statics.List, this)) ShellState.Current.Achievements = this;
    }

    protected override void OnUpdate()
    {
        if (OpenMenuKey != KeyCode.None && Controls.KeyJustPressed(OpenMenuKey)) ToggleWindow();
    }

    void IAchievementList.OpenAchievementList() => OpenWindow();

    public void OpenWindow()
    {
        MenuOpen = true;
        Menu?.SetActive(true);
        AddAchievements(All);
    }

    public void CloseWindow()
    {
        MenuOpen = false;
        Menu?.SetActive(false);
    }

    public void ToggleWindow()
    {
        if (MenuOpen) CloseWindow();
        else OpenWindow();
    }

    /// <summary>Refills the list with every achievement.</summary>
    public void addAchiev() => AddAchievements(All);

    /// <summary>Refills the list with the filter's current option.</summary>
    public void ChangeFilter()
    {
        if (Filter is null || Filter.Options.Count == 0) return;
        AddAchievements(Filter.Options[Math.Clamp(Filter.Value, 0, Filter.Options.Count - 1)].text);
    }

    public void AddAchievements(string filter)
    {
        var manager = AchievementManager.instance;
        if (scrollContent is null) return;
        _rows.Clear();
        var content = scrollContent.Transform;
        for (int i = 0; i < content.ChildCount; i++) _rows.Add(content.GetChild(i));
        foreach (var row in _rows) EngineObject.Destroy(row.Object);
        if (manager is null) return;
        if (CountText is not null) CountText.Content = manager.GetAchievedCount() + " / " + manager.States.Count;
        if (CompleteText is not null) CompleteText.Content = "Complete (" + AchievementRules.Number(manager.GetAchievedPercentage()) + "%)";
        for (int i = 0; i < manager.AchievementList.Count && i < manager.States.Count; i++)
        {
            bool achieved = manager.States[i].Achieved;
            if (!(filter == All || (filter == Achieved && achieved) || (filter == Unachieved && !achieved)) || prefab is null) continue;
            var row = SceneObject.Instantiate(prefab, content);
            row.SetActive(true);
            row.Get<UIAchievement>()?.Set(manager.AchievementList[i], manager.States[i]);
        }
        if (Scrollbar is not null) Scrollbar.Value = 1f;
        if (scrollContent.Get<StackedRows>() is { } rows) rows.scroll = 1f;
    }
}

/// <summary>Feeds the share of achievements reached into the list window's gauge (its fill and its level marker).</summary>
public sealed class AchievementGauge : Behaviour
{
    protected override void OnUpdate()
    {
        float percent = AchievementManager.instance?.GetAchievedPercentage() ?? 0f;
        if (Object.Get<HillPercent>() is { } fill) fill.no1 = percent;
        if (Object.Get<Wavecircle>() is { } level) level.no1 = percent;
    }
}
