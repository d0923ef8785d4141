using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>True at the first tag the object's entity carries as a combat tag, or that equals its engine tag.</summary>
    public static bool ObjectHasTag(SceneObject? Obj, List<string>? TagList)
    {
        if (!Obj || TagList is null || TagList.Count == 0) return false;
        var entity = GetStaticQorixEntity(Obj)!;
        for (int i = 0; i < TagList.Count; i++)
        {
            if (HasTag(entity, Obj!, TagList[i])) return true;
        }
        return false;
    }

    /// <summary>The same test for one tag.</summary>
    public static bool ObjectHasTag(SceneObject? Obj, string? Tag)
    {
        if (!Obj || Tag is null) return false;
        return HasTag(GetStaticQorixEntity(Obj)!, Obj!, Tag);
    }

    static bool HasTag(Qorix_IEntity entity, SceneObject obj, string tag) => entity.HasQorixTag(tag) || obj.CompareTag(tag);

    /// <summary>Each tag passed through the entity's conversions (controller's first, then the state manager's), once; one output per input.</summary>
    public static List<string> ConvertTags(Qorix_IEntity? Entity, List<string>? TagsToConvert)
    {
        var result = new List<string>(TagsToConvert?.Count ?? 0);
        if (TagsToConvert is null) return result;
        for (int i = 0; i < TagsToConvert.Count; i++) result.Add(ConvertTag(Entity, TagsToConvert[i]));
        return result;
    }

    /// <summary>One tag through the entity's conversions, without building the conversion list.</summary>
    internal static string ConvertTag(Qorix_IEntity? entity, string tag)
    {
        if (entity is null) return tag;
        var controller = entity._entityQorix;
        if (controller && controller!.enableTagConversions && Find(controller.tagConversions, tag) is { } fromController) return fromController;
        var sm = entity._entitySM;
        if (sm && sm!.enableTagConversions && Find(sm.tagConversions, tag) is { } fromState) return fromState;
        return tag;
    }

    static string? Find(List<TagConverter>? converters, string tag)
    {
        if (converters is null) return null;
        for (int i = 0; i < converters.Count; i++)
        {
            var c = converters[i];
            if (c is not null && c.Matches(tag)) return c.tagAfter;
        }
        return null;
    }

    /// <summary>One tag conversion of an entity: <see cref="tagBefore"/> (compared trimmed) becomes <see cref="tagAfter"/> (as stored).</summary>
    [Serializable]
    public sealed class TagConverter
    {
        public string tagBefore = "";
        public string tagAfter = "";

        public TagConverter() { }

        public TagConverter(string before, string after)
        {
            tagBefore = before;
            tagAfter = after;
        }

        internal bool Matches(string tag) =>
            (tagBefore ?? "").AsSpan().Trim().SequenceEqual((tag ?? "").AsSpan().Trim());
    }
}
