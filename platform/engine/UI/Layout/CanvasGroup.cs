namespace Dorsk.Engine;

/// <summary>Alpha and interactivity for a subtree of interface elements; groups above multiply in unless ignored.</summary>
public sealed class CanvasGroup : EngineBehaviour
{
    [Serialized] float _alpha = 1f;
    [Serialized] bool _interactable = true;
    [Serialized] bool _blocksPointer = true;
    [Serialized] bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set
        {
            if (float.IsFinite(value)) _alpha = MathX.Clamp01(value);
            else Log.Warning($"Canvas group '{Name}': alpha {value} ignored");
        }
    }

    /// <summary>Controls below take no input while this is off.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            GroupChanged();
        }
    }

    /// <summary>Elements below catch the pointer only while this is on; off lets the pointer through to what lies beneath.</summary>
    public bool BlocksPointer
    {
        get => _blocksPointer;
        set
        {
            if (_blocksPointer == value) return;
            _blocksPointer = value;
            GroupChanged();
        }
    }

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value) return;
            _ignoreParentGroups = value;
            GroupChanged();
        }
    }

    /// <summary>What the group says about catching the pointer is written into the pointer tests' list.</summary>
    void GroupChanged()
    {
        if (IsActiveAndEnabled) UiSystem.NodeChanged(Transform);
    }

    internal override void ActiveAndEnabledChanged() => UiSystem.NodeChanged(Transform);

    /// <summary>Whether controls on <paramref name="obj"/> take input under the groups above it.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var g = t.Object.Get<CanvasGroup>();
            if (g is null || !g.IsActiveAndEnabled) continue;
            if (!g._interactable) return false;
            if (g._ignoreParentGroups) return true;
        }
        return true;
    }
}
