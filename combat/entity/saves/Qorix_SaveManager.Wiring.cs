using System.Text.Json;
using System.Text.Json.Nodes;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>
    /// Bound calls name operations to run on objects; a save file must not choose what runs. The members that hold
    /// them, at any depth of a component text, are dropped before it is read, so the wiring the scene built stays.
    /// Null when the text is ready to read (text that is not JSON is left for the reading to report), else what went wrong.
    /// </summary>
    static string? WithoutWiring(string text, Type type, out string readable)
    {
        readable = text;
        try
        {
            if (JsonNode.Parse(text) is JsonObject obj && StripRecord(obj, type, 0)) readable = obj.ToJsonString();
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return e.Message;
        }
    }

    /// <summary>Overwrites the target from a component text without its wiring. Null on success, else why the text does not fit.</summary>
    static string? ReadInto(string text, object target) =>
        WithoutWiring(text, target.GetType(), out var readable) ?? TryOverwrite(readable, target);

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
