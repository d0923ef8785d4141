namespace QorixToolkit;

public static partial class Qorix_Utilities
{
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
