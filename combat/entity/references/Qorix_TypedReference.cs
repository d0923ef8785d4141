using CultureInfo = System.Globalization.CultureInfo;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// A serialised link to an engine object that also remembers the target's name, so that a lost link (target
/// destroyed, scene reloaded, record read from a save or a shared asset) finds a target of its kind again by
/// that name. A linked target whose name changed loses its link unless the new name holds "*_Qorix".
/// </summary>
[Serializable]
public abstract class Qorix_TypedReference<T> where T : EngineObject
{
    /// <summary>Names holding this marker were changed by the package itself; such targets keep their link.</summary>
    public const string RenamedMarker = "*_Qorix";

    public T? refVal;
    public string? refName;
    public string refUpdateDateTime = "";

    /// <summary>Finds a target of this kind by exact name, or none.</summary>
    protected abstract T? Search(string name);

    /// <summary>The linked target after dropping a renamed one and searching again for a lost one.</summary>
    protected T? Resolve()
    {
        var current = refVal;
        if (current && !string.Equals(current!.Name, refName, StringComparison.Ordinal) && !current.Name.Contains(RenamedMarker, StringComparison.Ordinal))
            current = null;
        if (!current)
        {
            current = string.IsNullOrEmpty(refName) ? null : Search(refName);
        }
        refVal = current ? current : null;
        return refVal;
    }

    /// <summary>Links a live target under its current name; none (or a destroyed target) unlinks and empties the name.</summary>
    protected void Link(T? target)
    {
        if (!target)
        {
            refVal = null;
            refName = "";
            return;
        }
        refVal = target;
        refName = target!.Name;
    }

    /// <summary>Brings the remembered name up to date with the link; a lost reference becomes empty.</summary>
    public void RefreshCustomReference()
    {
        var current = refVal;
        if (current)
        {
            if (string.Equals(current!.Name, refName, StringComparison.Ordinal)) return;
            refName = current.Name;
            refUpdateDateTime = Calendar.UtcNow.ToString(CultureInfo.CurrentCulture);
        }
        else if (!string.IsNullOrEmpty(refName))
        {
            refVal = null;
            refName = "";
            refUpdateDateTime = Calendar.UtcNow.ToString(CultureInfo.CurrentCulture);
        }
    }
}
