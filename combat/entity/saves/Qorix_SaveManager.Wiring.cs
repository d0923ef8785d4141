using System.Text.Json;
using System.Text.Json.Nodes;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>
    /// Bound calls name operations to run on objects; a save file must not choose what runs. The members that hold
    /// them, at any depth of a component text, are dropped before it is read, so the wiring the scene built stays.
    /// </summary>
    static string WithoutWiring(string text, Type componentType)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return text; // the reading reports it
        }
        return root is JsonObject obj && StripRecord(obj, componentType, 0) ? obj.ToJsonString() : text;
    }

    static bool IsWiring(Type type) =>
        typeof(BoundEvent).IsAssignableFrom(type) || type == typeof(BoundCall) || type == typeof(List<BoundCall>)
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(BoundEvent<>));

    static bool StripRecord(JsonObject obj, Type type, int depth)
    {
        if (depth > 32) return false;
        bool changed = false;
        foreach (var field in SerializedFields.Of(type))
        {
            if (!obj.TryGetPropertyValue(field.Name, out var node) || node is null) continue;
            if (IsWiring(field.FieldType))
            {
                obj.Remove(field.Name);
                changed = true;
            }
            else
            {
                changed |= StripValue(node, field.FieldType, depth + 1);
            }
        }
        return changed;
    }

    static bool StripValue(JsonNode node, Type type, int depth)
    {
        if (node is JsonArray items && ElementOf(type) is { } element)
        {
            bool changed = false;
            foreach (var item in items)
            {
                if (item is not null) changed |= StripValue(item, element, depth + 1);
            }
            return changed;
        }
        return node is JsonObject obj && type.IsClass && type != typeof(string) && !typeof(EngineObject).IsAssignableFrom(type)
            && StripRecord(obj, type, depth);
    }

    static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
}
