using Dorsk.Engine;
using Dorsk.Game.Props;

/// <summary>One body the switcher can hand the player to, with the camera that follows it.</summary>
public sealed class SwitchEntity
{
    public string name = "New Switch Entity";
    public int switchID;
    public SceneObject? entityObject;
    public SceneObject? entityCamera;
}

/// <summary>
/// A development test component: hands the player to one of its bodies (by id, by name or, when
/// <see cref="randomSwitch"/> is set, a random one), switching the others and their cameras off. Idle unless the
/// development tools are on.
/// </summary>
public sealed class PlayerSwitcher : Behaviour
{
    public bool randomSwitch;
    public List<SwitchEntity> switchEntities = new();

    WarnOnce _idle;

    protected override void OnUpdate()
    {
        if (!randomSwitch || !DevelopmentTools.Allow(ref _idle, nameof(PlayerSwitcher))) return;
        randomSwitch = false;
        int pick = RandomEntry.Index(switchEntities.Count);
        if (pick >= 0) SwitchTo(switchEntities[pick]);
    }

    public void SwitchToEntity(int SwitchEntityID)
    {
        if (!DevelopmentTools.Allow(ref _idle, nameof(PlayerSwitcher))) return;
        foreach (var entry in switchEntities)
        {
            if (entry.switchID != SwitchEntityID) continue;
            SwitchTo(entry);
            return;
        }
    }

    public void SwitchToEntity(string SwitchEntityName)
    {
        if (!DevelopmentTools.Allow(ref _idle, nameof(PlayerSwitcher))) return;
        foreach (var entry in switchEntities)
        {
            if (entry.name != SwitchEntityName) continue;
            SwitchTo(entry);
            return;
        }
    }

    void SwitchTo(SwitchEntity chosen)
    {
        foreach (var other in switchEntities)
        {
            if (other.switchID == chosen.switchID) continue;
            if (other.entityObject is { ActiveSelf: true } body) body.SetActive(false);
            other.entityCamera?.SetActive(false);
        }
        if (chosen.entityObject is { ActiveSelf: false } shown) shown.SetActive(true);
        chosen.entityCamera?.SetActive(true);
    }
}
