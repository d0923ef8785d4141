using System.Text.Json.Nodes;

namespace Dorsk.Combat.Tests.Data;

/// <summary>Walks and edits parsed JSON for the fuzz tests that damage single values of a saved record.</summary>
static class JsonTree
{
    /// <summary>Every node of the tree, the root first, depth first.</summary>
    public static List<JsonNode> Values(JsonNode node)
    {
        var all = new List<JsonNode>();
        void Walk(JsonNode n)
        {
            all.Add(n);
            if (n is JsonObject o) foreach (var (_, child) in o) { if (child is not null) Walk(child); }
            if (n is JsonArray a) foreach (var child in a) { if (child is not null) Walk(child); }
        }
        Walk(node);
        return all;
    }

    /// <summary>Puts the replacement where the node stands in its parent (nothing for the root).</summary>
    public static void Replace(JsonNode victim, JsonNode? replacement)
    {
        switch (victim.Parent)
        {
            case JsonObject o:
                o[victim.GetPropertyName()] = replacement;
                break;
            case JsonArray a:
                a[victim.GetElementIndex()] = replacement;
                break;
        }
    }
}
