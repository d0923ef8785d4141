namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>Appends a combat tag; duplicates are allowed.</summary>
    public void AddQorixTag(string TagName) => QorixTag.Add(TagName ?? "");

    /// <summary>Removes the first equal combat tag, if any.</summary>
    public void RemoveQorixTag(string TagName) => QorixTag.Remove(TagName ?? "");

    /// <summary>The combat tags passed through the entity's tag conversions, as a new list.</summary>
    public List<string> GetQorixTags() => Qorix_Utilities.ConvertTags(meEntity, QorixTag);

    /// <summary>Whether the converted tag list holds the tag exactly, without building the list.</summary>
    internal bool HasConvertedTag(string tag)
    {
        var entity = meEntity;
        var tags = QorixTag;
        for (int i = 0; i < tags.Count; i++)
        {
            if (string.Equals(Qorix_Utilities.ConvertTag(entity, tags[i]), tag, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
