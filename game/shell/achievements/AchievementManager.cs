/*
 * Keeps two lists matched by index, the definitions in AchievementList and the changing records in
 * States, and mirrors the records into GameSettings. On creation the manager takes the runtime's
 * one slot, registers with the shell and builds States from AchievementList, which must therefore
 * be filled before the object wakes. Calls by key resolve to an index and go on to the overload
 * that takes one. A change updates the state first, then passes through DisplayUnlock for sound
 * and notification, and is saved last. Coins are paid in AddAchievementProgress alone, so a direct
 * Unlock brings none.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The game's achievements: their definitions, progress and achieved state (stored as JSON text per index), the
/// notifications that pop up in a corner stack, and a one-time payout of coins for each achievement reached through
/// progress. The first manager becomes <see cref="instance"/> and survives every scene load; a later one removes
/// itself. Game code reports progress by key through <see cref="instance"/>, testing that it exists, or through the
/// shell's <see cref="IAchievementProgress"/>, which it fills.
/// </summary>
public sealed class AchievementManager : Behaviour, IAchievementProgress
{
    public float DisplayTime = 3f;
    /// <summary>
    /// Counted per corner panel by the stack; a notification beyond this number waits in its
    /// BackLog.
    /// </summary>
    public int NumberOnScreen = 3;
    public bool ShowExactProgress;
    public bool DisplayAchievements;
    public AchievementStackLocation StackLocation;
    public bool AutoSave;
    public string SpoilerAchievementMessage = "Hidden";
    public AudioClip? AchievedSound;
    public AudioClip? ProgressMadeSound;
    public AudioSource? AudioSource;
    /// <summary>
    /// Parallel to AchievementList: entry i holds the progress of definition i, so both must keep
    /// the same order and length.
    /// </summary>
    public List<AchievementState> States = new();
    public List<AchievementInfromation> AchievementList = new();
    public bool UseFinalAchievement;
    public string FinalAchievementKey = "";
    public AchievenmentStack? Stack;

    public AchievementTuning tuning = AchievementTuning.Default;

    /// <summary>The manager of this run, or null.</summary>
    public static AchievementManager? instance
    {
        get
        {
            var m = AchievementStatics.Current.Manager;
            // The slot can still refer to a destroyed manager, so it is tested here and callers
            // only have to handle null.
            return EngineObject.Exists(m) ? m : null;
        }
    }

    protected override void OnCreate()
    {
        var statics = AchievementStatics.Current;
        if (EngineObject.Exists(statics.Manager) && statics.Manager != this)
        {
            // A second manager leaves before it touches the shell or loads anything, so the first
            // one's registration and states stay as they are.
            EngineObject.Destroy(Object);
            return;
        }
        statics.Manager = this;
        ShellState.Current.AchievementProgress = this;
        Object.KeepAcrossLoads();
        // Only fills what was not assigned beforehand; a source or stack set before waking is
        // kept.
        AudioSource ??= Object.Get<AudioSource>();
        Stack ??= Object.GetInChildren<AchievenmentStack>(includeInactive: true);
        LoadAchievementState();
    }

    public void AddAchievementProgress(string key, float amount) => AddAchievementProgress(FindAchievementIndex(key), amount);

    void IAchievementProgress.AddAchievementProgress(string key, int amount) => AddAchievementProgress(key, amount);

    public void AddAchievementProgress(int index, float amount)
    {
        // An unknown key arrives as −1 and ends here, as does an achievement that can only be
        // unlocked directly.
        if (!AchievementExists(index) || !AchievementList[index].Progression) return;
        var state = States[index];
        // With a goal of 10 and progress 8, adding 1 stores 9, while adding 2 or more unlocks and
        // leaves the progress at exactly 10.
        if (state.Progress + amount >= AchievementList[index].ProgressGoal)
        {
            Unlock(index);
            // The paid flag is stored apart from the state, so an achievement reached again after
            // a reset finds it set and pays nothing.
            var paid = GameSettings.AchievementPaid[index];
            if (paid.Read() != 0) return;
            Log.Info("Index Unlock " + index);
            ShellCoins.Add(tuning.Payout);
            paid.Write(1);
            return;
        }
        state.Progress += amount;
        DisplayUnlock(index);
        AutoSaveStates();
    }

    /// <summary>The index of the first definition with this key, or −1.</summary>
    public int FindAchievementIndex(string key) => AchievementList.FindIndex(a => a.Key == key);

    public bool AchievementExists(string key) => AchievementExists(FindAchievementIndex(key));

    /// <summary>
    /// Both lists are checked because callers index both with the result, and States stays empty
    /// until the states are loaded.
    /// </summary>
    public bool AchievementExists(int index) => index >= 0 && index < AchievementList.Count && index < States.Count;

    public void Unlock(string key) => Unlock(FindAchievementIndex(key));

    public void Unlock(int index)
    {
        if (!AchievementExists(index) || States[index].Achieved) return;
        var state = States[index];
        state.Progress = AchievementList[index].ProgressGoal;
        // Set before the final achievement is looked at: the nested Unlock below then meets the
        // Achieved test above, which ends the recursion.
        state.Achieved = true;
        DisplayUnlock(index);
        AutoSaveStates();
        if (!UseFinalAchievement) return;
        // Finds the first unachieved entry in list order. If that is the final achievement it is
        // unlocked too, which relies on its definition standing last in AchievementList.
        int open = States.FindIndex(s => !s.Achieved);
        if (open < 0 || AchievementList[open].Key == FinalAchievementKey) Unlock(FinalAchievementKey);
    }

    public void SetAchievementProgress(string key, float value) => SetAchievementProgress(FindAchievementIndex(key), value);

    public void SetAchievementProgress(int index, float value)
    {
        if (!AchievementExists(index) || !AchievementList[index].Progression) return;
        var state = States[index];
        if (state.Progress >= AchievementList[index].ProgressGoal)
        {
            Unlock(index);
            return;
        }
        state.Progress = value;
        DisplayUnlock(index);
        AutoSaveStates();
    }

    public int GetAchievedCount()
    {
        int count = 0;
        foreach (var state in States)
        {
            if (state.Achieved) count++;
        }
        return count;
    }

    /// <summary>
    /// The cast comes before the division to avoid whole-number division: 3 of 12 gives 25. With no
    /// states the result is 0 instead of a division by zero.
    /// </summary>
    public float GetAchievedPercentage() => States.Count == 0 ? 0f : (float)GetAchievedCount() / States.Count * 100f;

    public void SaveAchievementState()
    {
        // Writes all states, not only the changed one, and then saves the store once.
        for (int i = 0; i < States.Count; i++) GameSettings.AchievementState[i].Write(AchievementRules.Write(States[i]));
        Store.Save();
    }

    public void AutoSaveStates()
    {
        if (AutoSave) SaveAchievementState();
    }

    /// <summary>Every state back to no progress (the payout flags stay, so nothing pays twice).</summary>
    public void ResetAchievementState()
    {
        States.Clear();
        for (int i = 0; i < AchievementList.Count; i++)
        {
            GameSettings.AchievementState[i].Delete();
            States.Add(new AchievementState());
        }
        // Writes the fresh states back under the entries just deleted, whether or not AutoSave is
        // on.
        SaveAchievementState();
    }

    public void LoadAchievementState()
    {
        States.Clear();
        for (int i = 0; i < AchievementList.Count; i++)
        {
            // Saved values are found by position, not by key, so moving or inserting a definition
            // would hand its stored progress to another achievement; new ones belong at the end.
            var stored = GameSettings.AchievementState[i];
            States.Add(stored.Exists ? AchievementRules.Read(stored.Read(), i) : new AchievementState());
        }
    }

    /// <summary>Announces the progress or the achievement of <paramref name="index"/> when it is to be shown.</summary>
    void DisplayUnlock(int index)
    {
        var info = AchievementList[index];
        var state = States[index];
        // An achieved state is announced even for a spoiler or with DisplayAchievements off;
        // progress on the way needs the display on and no spoiler.
        if (!((DisplayAchievements && !info.Spoiler) || state.Achieved)) return;
        if (info.Progression && state.Progress < info.ProgressGoal)
        {
            // With a frequency of 5 and a last step of 1, progress 12 announces step 2; progress
            // 14 afterwards finds no higher step and stays silent.
            if (AchievementRules.NotificationStep(state.Progress, info.NotificationFrequency, state.LastProgressUpdate) is not { } step) return;
            Play(ProgressMadeSound);
            // Stored before scheduling, as the stack hands this state to the new notification at
            // once, and before the callers save, so a reload does not announce the step again.
            state.LastProgressUpdate = step;
            Stack?.ScheduleAchievementDisplay(index);
            return;
        }
        Play(AchievedSound);
        Stack?.ScheduleAchievementDisplay(index);
    }

    void Play(AudioClip? clip)
    {
        if (AudioSource is null || clip is null || !GameSettings.SoundOn) return;
        AudioSource.PlayOneShot(clip);
    }
}

/// <summary>The achievement statics of one runtime.</summary>
internal sealed class AchievementStatics : IEngineModule
{
    public AchievementManager? Manager;
    public AchievenmentListIngame? List;

    public static AchievementStatics Current => Runtime.Current.GetOrAddModule(static _ => new AchievementStatics());
}
