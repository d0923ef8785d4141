using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>The shortest period of the auto-cast handler, and what a check intermission of 0 or less becomes.</summary>
    public const float AutoCastPeriod = 0.2f;

    [NonSerialized] readonly List<Qorix_Ability> _swapCandidates = new();
    [NonSerialized] readonly List<Weapon> _weaponSnapshot = new();
    [NonSerialized] readonly List<Qorix_Ability> _scrollSnapshot = new();

    /// <summary>
    /// The start-up, each time the component is enabled (and as a reload after a save load or an import): pools,
    /// combo keys, activation, mana and block durability (not on a reload), interface, ability groups, weapons and
    /// scroll abilities, trigger links, then the repeating handlers. Switch locks that a disable may have left set
    /// mid-wait are cleared, so idle switching, blocking, parrying and casting never stay blocked.
    /// </summary>
    public IEnumerator InitialiseComponent(bool GameReload, int WeaponEquipID)
    {
        if (GameReload)
        {
            Step("ReloadGlobalElements");
            ReloadGlobalElements();
        }
        Step("CreatePools");
        CreatePools();
        Step("GenerateListOfAbilityInputComboKeys");
        GenerateListOfAbilityInputComboKeys();
        Step("EnableAbilityActivation");
        EnableAbilityActivation();
        if (fullManaOnEnable && !GameReload)
        {
            Step("RestoreMana");
            RestoreMana();
        }
        if (fullBlockDurabilityOnEnable && !GameReload)
        {
            Step("RestoreBlockDurability");
            RestoreBlockDurability();
        }
        Step("ShowManaGUI");
        ShowManaGUI(false);
        Step("SetupUIIcons");
        SetupUIIcons();
        Step("ShowAbilityGroupsGUI");
        ShowAbilityGroupsGUI(false);
        hitRestrictsAbilityActivation = false;
        ForgetScrollPasses();
        Step("SetupAbilityGroups");
        yield return SetupAbilityGroups(!GameReload);
        weaponBeingToggled = false;
        idleModeBeingToggled = false;
        Step("SetupWeaponsAndScrollAbilities");
        yield return SetupWeaponsAndScrollAbilities(WeaponEquipID, true);
        weaponBlockingDisabled = false;
        weaponParryingDisabled = false;
        Step("SetupAbilityTriggerLinks");
        SetupAbilityTriggerLinks();
        StartRepeatingHandlers();
        navSpeedAdjustment = 0f;
        Step("Started");
    }

    void StartRepeatingHandlers()
    {
        Repeat(nameof(RegenMana), 1f, 1f);
        Repeat(nameof(RegenBlockDurability), 1f, 1f);
        if (targetSelectType != TargetSelectType.None) Repeat(nameof(TargetSelectHandler), 1f, targetSelectInterval);
        if (autoTargetSelect) Repeat(nameof(AutoTargetHandler), 2f, autoTargetInterval);
        if (allowAbilitiesToRandomlySwapPositions) Repeat(nameof(RandomlySwapAbilityPositions), 1f, abilityRandomPositionSwapInterval);
        blockNavAI = false;
        if (minimumAICheckIntermission <= 0f) minimumAICheckIntermission = AutoCastPeriod;
        Repeat(nameof(AutoCastHandler), 0f, MathF.Min(minimumAICheckIntermission, AutoCastPeriod));
        Repeat(nameof(AINavigationWanderHandler), Dice.Range(0f, 2f), 1f);
        Repeat(nameof(AINavigationHandler), Dice.Range(0f, 3f), 0.3f);
        Repeat(nameof(AINavigationNewTargetInterval), aiNavNewDestinationInterval, aiNavNewDestinationInterval);
    }

    /// <summary>Schedules a handler afresh (a second start-up must not double it); a period of 0 or less starts nothing.</summary>
    void Repeat(string handler, float firstDelay, float period)
    {
        CancelCall(handler);
        if (period <= 0f) return;
        Step(handler);
        CallRepeating(handler, firstDelay, period);
    }

    /// <summary>
    /// On the first start-up a group's start switches run, not awaited; on a reload every enabled group is disabled
    /// and enabled again. Each group's point adjustment over time then starts.
    /// </summary>
    public IEnumerator SetupAbilityGroups(bool InitialSetup)
    {
        if (AbilityGroups.Count == 0 || meEntity is not { } entity) yield break;
        for (int i = 0; i < AbilityGroups.Count; i++)
        {
            var group = AbilityGroups[i];
            if (group is null) continue;
            if (InitialSetup)
            {
                if (group.enableGroupOnStart) Qorix_Utilities.StartOnHost(group.EnableAllAbilitiesAndWeapons(entity, false));
                if (group.disableGroupOnStart) Qorix_Utilities.StartOnHost(group.DisableAllAbilitiesAndWeapons(entity, 0f));
            }
            else if (group.groupEnabled)
            {
                yield return group.DisableAllAbilitiesAndWeapons(entity, 0f);
                yield return group.EnableAllAbilitiesAndWeapons(entity, false);
            }
            Qorix_Utilities.StartOnHost(group.AdjustGroupPointsOverTime(entity));
        }
    }

    /// <summary>Sets the weapons up, then the scroll abilities; also started by ability groups and run-time imports.</summary>
    public IEnumerator SetupWeaponsAndScrollAbilities(int EquipWeaponID, bool QuickToggle)
    {
        yield return SetupWeapons(EquipWeaponID, QuickToggle);
        yield return SetupScrollAbilities();
    }

    /// <summary>
    /// Sheathes every enabled weapon but the equipped one, then keeps the equipped weapon or chooses one (the asked-for
    /// ID when it is an enabled weapon, else the first enabled weapon) and equips it, or keeps it sheathed in idle mode.
    /// </summary>
    public IEnumerator SetupWeapons(int EquipWeaponID, bool QuickToggle)
    {
        var weapons = CurrentWeapons;
        if (weapons.Count == 0) yield break;
        Step(nameof(SetupWeapons));
        var equipped = CurrentEquippedWeapon;
        _weaponSnapshot.Clear();
        foreach (var weapon in weapons)
        {
            if (weapon is not null && weapon.IsEnabled() && !ReferenceEquals(weapon, equipped)) _weaponSnapshot.Add(weapon);
        }
        var snapshot = _weaponSnapshot.ToArray();
        foreach (var weapon in snapshot) yield return ToggleWeapon(weapon, WeaponState.UnEquip, true);
        if (equipped is null || !equipped.IsEnabled() || EquipWeaponID >= 0)
        {
            CurrentEquippedWeapon = null;
            Weapon? chosen = null;
            if (EquipWeaponID >= 0 && FindWeapon(EquipWeaponID) is { } asked && asked.IsEnabled()) chosen = asked;
            chosen ??= weapons.Find(static w => w is not null && w.IsEnabled());
            CurrentEquippedWeapon = chosen;
            equipped = chosen;
        }
        StartRoutine(ToggleWeapon(equipped, inIdleMode ? WeaponState.UnEquip : WeaponState.Equip, QuickToggle));
    }

    /// <summary>
    /// Unequips every scroll ability without aesthetics, keeps the current one when it is an enabled scroll ability
    /// (else takes the first enabled one) and equips it, or puts it away in idle mode. Nothing while the scroll
    /// abilities are already being equipped, put away or set up: that pass sees to them.
    /// </summary>
    public IEnumerator SetupScrollAbilities()
    {
        if (SettingUpScrollAbilities) yield break;
        yield return ScrollPass(SetUpScrolls());
    }

    IEnumerator SetUpScrolls()
    {
        var abilities = CurrentAbilities;
        Qorix_Ability? firstEnabled = abilities.Find(static a => a is not null && a.IsAnEnabledScrollAbility());
        if (firstEnabled is null) yield break;
        Step(nameof(SetupScrollAbilities));
        _scrollSnapshot.Clear();
        foreach (var ability in abilities)
        {
            if (ability is not null && ability.IsAScrollAbility()) _scrollSnapshot.Add(ability);
        }
        var snapshot = _scrollSnapshot.ToArray();
        foreach (var ability in snapshot) yield return DisableScrollAbility(ability, false);
        if (CurrentScrollAbility is not { } current || !current.IsAnEnabledScrollAbility()) CurrentScrollAbility = firstEnabled;
        StartRoutine(inIdleMode ? DisableScrollAbility(CurrentScrollAbility, true) : EnableScrollAbility(CurrentScrollAbility, playScrollAnimationOnEnable));
    }

    /// <summary>
    /// Repeating handler: an enabled, swappable, non-scroll ability trades places in the list with a random one of the
    /// others triggered by the same input, when there are at least two such others. The list position decides which
    /// of several abilities on one input is tried first.
    /// </summary>
    public void RandomlySwapAbilityPositions()
    {
        var abilities = CurrentAbilities;
        for (int i = 0; i < abilities.Count; i++)
        {
            var ability = abilities[i];
            if (!Swappable(ability)) continue;
            _swapCandidates.Clear();
            foreach (var other in abilities)
            {
                if (!ReferenceEquals(other, ability) && Swappable(other) && SameTrigger(ability, other)) _swapCandidates.Add(other);
            }
            if (_swapCandidates.Count < 2) continue;
            int with = abilities.IndexOf(_swapCandidates[Dice.Range(0, _swapCandidates.Count)]);
            (abilities[i], abilities[with]) = (abilities[with], abilities[i]);
        }
    }

    static bool Swappable(Qorix_Ability? a) => a is not null && a.abilityEnabled && a.randomlySwapAbilityPosition && !a.scrollAbility;

    static bool SameTrigger(Qorix_Ability a, Qorix_Ability b) =>
        a.keyInputType == b.keyInputType &&
        (a.keyInputType == InputType.Button ? string.Equals(a.keyButton, b.keyButton, StringComparison.Ordinal) : a.key == b.key);
}
