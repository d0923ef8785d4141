using System.Collections;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public void AddToDiagnosticLog(string TextLog) { }

    public bool LogInformationAbout(LoggingType LoggingType) => false;

    public IEnumerator AddToAbilityLog(string Text) { yield break; }

    public Qorix_IconUI? FindIconUI(int IconID) => null;

    public Qorix_IconUI? FindIconUI(string IconName) => null;

    public void AddIconUI(Qorix_IconUI Icon) { }

    public void RemoveIconUI(Qorix_IconUI Icon) { }

    public void DeleteIconUI(string IconName) { }

    public void DeleteIconUI(int IconID) { }

    public List<int> FindIconsLinkedToWeapon(int WeaponID) => new();
}
