/*
 * Turns objects into JSON text and back by walking the fields that SerializedFields lists for a
 * type. Writing starts in Serialize and descends through WriteValue, which picks a shape by
 * ValueKind and hands records to WriteFields, which calls WriteValue again for each field. Reading
 * starts in Populate, which parses the text and runs PopulateObject over the target twice;
 * ReadValue mirrors WriteValue and returns a value for its caller to store. The two halves have
 * matching branches, so a new plain type or a changed shape has to be handled in both. The state
 * kept between calls is a per-type cache of fields by name.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Dorsk.Engine;

/// <summary>
/// JSON of plain records over their settings fields, in declaration order and with their exact names:
/// enums as numbers, vectors as {"x","y","z"}, engine objects as {"instanceID": id} (resolved within the
/// same run, none otherwise), lists never null, and no type names ever.
/// </summary>
public static class Json
{
    /// <summary>
    /// The member that stands for an engine object on both the writing and the reading side; an id
    /// of 0 under it means no object.
    /// </summary>
    const string IdKey = "instanceID";
    /// <summary>
    /// Shared by both directions with different results: the writer puts null in place of anything
    /// deeper, while the reader throws FormatException.
    /// </summary>
    const int MaxDepth = 32;
    /// <summary>
    /// Fields by exact name for each type read so far. The inner dictionaries are shared by later
    /// calls, so they must not change once they are stored.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Dictionary<string, FieldAccessor>> s_byName = new();

    /// <summary>The settings fields of a record, or of a component given by itself, as JSON text.</summary>
    public static string Serialize(object record, bool indented = false)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = indented, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            // A component asked for by itself is written as its settings; inside a record it is a reference.
            if (record is Component) WriteFields(w, record, 0);
            else WriteValue(w, record, record.GetType(), 0);
        }
        // The stream is read only after the inner using block has disposed the writer, because the
        // writer buffers its output and disposing it flushes the rest.
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>A new instance with its constructor defaults, overwritten by the members the text holds.</summary>
    public static T Deserialize<T>(string text) where T : class, new()
    {
        var target = new T();
        Populate(text, target);
        return target;
    }

    /// <summary>
    /// Overwrites, in place, the settings fields of <paramref name="target"/> that the text holds; members absent
    /// from the text keep their current values. All or nothing: the text is first read into copies of the fields,
    /// and only when all of it reads is the target written. Bad text of any kind throws <see cref="FormatException"/>
    /// and leaves the target as it was.
    /// </summary>
    public static void Populate(string text, object target)
    {
        // Checked outside the try blocks, so a null target surfaces as ArgumentNullException and
        // is not reported as bad text.
        ArgumentNullException.ThrowIfNull(target);
        JsonDocument doc;
        try
        {
            // The parser counts the root object as level 1, so an object held by a member at depth
            // 32 sits at level 33. The 8 spare levels let such a value through, and ReadValue
            // applies the real limit.
            doc = JsonDocument.Parse(text ?? "", new JsonDocumentOptions { MaxDepth = MaxDepth + 8 });
        }
        catch (JsonException e)
        {
            throw new FormatException("Not valid JSON: " + e.Message, e);
        }
        catch (ArgumentException e)
        {
            // A text holding half a surrogate pair cannot even be read as UTF-8.
            throw new FormatException("Not valid text: " + e.Message, e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("JSON text is not an object");
            // A FormatException from the readers passes this filter untouched and keeps its
            // precise message; the listed exceptions are wrapped so that callers have one type to
            // catch.
            try
            {
                // The dry run must come first. The second pass fills nested records in place, so
                // an error met there would leave the target half written; having read the same
                // document once already, it should meet none.
                PopulateObject(doc.RootElement, target, 0, commit: false);
                PopulateObject(doc.RootElement, target, 0, commit: true);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or OverflowException or InvalidCastException)
            {
                // Lone surrogates and values of the wrong kind surface from the reader as these; they are bad text too.
                throw new FormatException("Unreadable JSON value: " + e.Message, e);
            }
        }
    }

    /// <summary>
    /// Populate with a result in place of the FormatException: on failure the error holds its
    /// message and the target is unchanged. Other exceptions, such as the one for a null target,
    /// still reach the caller.
    /// </summary>
    public static bool TryPopulate(string text, object target, out string? error)
    {
        try
        {
            Populate(text, target);
            error = null;
            return true;
        }
        catch (FormatException e)
        {
            error = e.Message;
            return false;
        }
    }

    // ---- writing ----

    static void WriteValue(Utf8JsonWriter w, object? value, Type declared, int depth)
    {
        // Null is written rather than nothing because the property name may already be out, and a
        // name without a value would not be valid JSON. This also ends the walk when records refer
        // to each other in a circle.
        if (depth > MaxDepth)
        {
            w.WriteNullValue();
            return;
        }
        // The runtime type decides the shape, so a derived record is written with its own fields.
        // The declared type serves only for null, where it tells which empty form to write.
        var type = value?.GetType() ?? declared;
        if (type == typeof(string) || (value is null && declared == typeof(string)))
        {
            w.WriteStringValue((string?)value ?? "");
            return;
        }
        // A boxed nullable that has a value reports its underlying type, so an int? of 5 goes on
        // as a plain int, while an empty one arrives here by its declared type and becomes null.
        if (Nullable.GetUnderlyingType(type) is { } under)
        {
            if (value is null) w.WriteNullValue();
            else WriteValue(w, value, under, depth);
            return;
        }
        switch (ValueKinds.Of(type))
        {
            case ValueKind.EngineRef:
                w.WriteStartObject();
                // A missing or no longer existing object is written as id 0, which ReadValue turns
                // back into null.
                w.WriteNumber(IdKey, value is EngineObject eo && EngineObject.Exists(eo) ? eo.InstanceId : 0);
                w.WriteEndObject();
                return;
            case ValueKind.Plain:
                WritePlain(w, value ?? Activator.CreateInstance(type)!, depth);
                return;
            case ValueKind.List:
            case ValueKind.Array:
            {
                // The element type is passed down as the declared type, so a null item still gets
                // the form of its type: a null string inside a list is written as an empty string.
                var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                w.WriteStartArray();
                // A null list or array fails this test and leaves an empty [].
                if (value is IEnumerable items)
                {
                    foreach (var item in items) WriteValue(w, item, element, depth + 1);
                }
                w.WriteEndArray();
                return;
            }
            case ValueKind.Dictionary:
            {
                w.WriteStartObject();
                var args = type.GetGenericArguments();
                // JSON member names are text, so a dictionary with other keys is written as {}; on
                // reading, such a dictionary keeps its current value.
                if (value is IDictionary dict && args[0] == typeof(string))
                {
                    foreach (DictionaryEntry e in dict)
                    {
                        w.WritePropertyName((string)e.Key);
                        WriteValue(w, e.Value, args[1], depth + 1);
                    }
                }
                w.WriteEndObject();
                return;
            }
            case ValueKind.Record:
                if (value is null) w.WriteNullValue();
                else WriteFields(w, value, depth);
                return;
            default:
                // An opaque item of a list lands here; the null holds its place so that later
                // items keep their index.
                w.WriteNullValue();
                return;
        }
    }

    static void WriteFields(Utf8JsonWriter w, object record, int depth)
    {
        w.WriteStartObject();
        foreach (var f in SerializedFields.Of(record.GetType()))
        {
            // Opaque fields are left out altogether, and PopulateObject ignores members of that
            // name.
            if (f.Kind == ValueKind.Opaque) continue;
            w.WritePropertyName(f.Name);
            WriteValue(w, f.Get(record), f.FieldType, depth + 1);
        }
        w.WriteEndObject();
    }

    static void WritePlain(Utf8JsonWriter w, object value, int depth)
    {
        switch (value)
        {
            case bool b: w.WriteBooleanValue(b); return;
            case int i: w.WriteNumberValue(i); return;
            case long l: w.WriteNumberValue(l); return;
            case short s: w.WriteNumberValue(s); return;
            case byte by: w.WriteNumberValue(by); return;
            case sbyte sb: w.WriteNumberValue(sb); return;
            case ushort us: w.WriteNumberValue(us); return;
            case uint ui: w.WriteNumberValue(ui); return;
            case ulong ul: w.WriteNumberValue(ul); return;
            case float f: WriteFloat(w, f); return;
            case double d: WriteDouble(w, d); return;
            case decimal m: w.WriteNumberValue(m); return;
            case char c: w.WriteStringValue(c.ToString()); return;
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return;
            case Vector2 v2:
                w.WriteStartObject(); WriteFloat(w, "x", v2.X); WriteFloat(w, "y", v2.Y); w.WriteEndObject(); return;
            case Vector3 v3:
                w.WriteStartObject(); WriteFloat(w, "x", v3.X); WriteFloat(w, "y", v3.Y); WriteFloat(w, "z", v3.Z); w.WriteEndObject(); return;
            case Vector4 v4:
                w.WriteStartObject(); WriteFloat(w, "x", v4.X); WriteFloat(w, "y", v4.Y); WriteFloat(w, "z", v4.Z); WriteFloat(w, "w", v4.W); w.WriteEndObject(); return;
            case Quaternion q:
                w.WriteStartObject(); WriteFloat(w, "x", q.X); WriteFloat(w, "y", q.Y); WriteFloat(w, "z", q.Z); WriteFloat(w, "w", q.W); w.WriteEndObject(); return;
            case Color c:
                w.WriteStartObject(); WriteFloat(w, "r", c.R); WriteFloat(w, "g", c.G); WriteFloat(w, "b", c.B); WriteFloat(w, "a", c.A); w.WriteEndObject(); return;
            // The "O" format keeps the full precision and the kind, and ReadPlain parses with
            // RoundtripKind to restore both: a UTC time ends in Z and comes back as UTC.
            case DateTime dt: w.WriteStringValue(dt.ToString("O", CultureInfo.InvariantCulture)); return;
            case DateTimeOffset dto: w.WriteStringValue(dto.ToString("O", CultureInfo.InvariantCulture)); return;
            case TimeSpan ts: w.WriteStringValue(ts.ToString("c", CultureInfo.InvariantCulture)); return;
            case Guid g: w.WriteStringValue(g.ToString("D", CultureInfo.InvariantCulture)); return;
            default:
                // Other plain structs are written field by field, at the same depth, since the
                // struct itself was already counted by WriteValue.
                WriteFields(w, value, depth);
                return;
        }
    }

    static void WriteFloat(Utf8JsonWriter w, string name, float f)
    {
        w.WritePropertyName(name);
        WriteFloat(w, f);
    }

    static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // JSON has no literal for NaN or the infinities and the writer throws on them, so they go
        // out as text such as "NaN", which ReadNumber accepts.
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    static void WriteDouble(Utf8JsonWriter w, double d)
    {
        if (double.IsFinite(d)) w.WriteNumberValue(d);
        else w.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }

    // ---- reading ----

    static Dictionary<string, FieldAccessor> FieldsByName(Type t) =>
        s_byName.GetOrAdd(t, static type =>
        {
            // Names match by exact case, so "Speed" does not fill a field named "speed". If two
            // fields share a name, TryAdd keeps the first that SerializedFields lists.
            var d = new Dictionary<string, FieldAccessor>(StringComparer.Ordinal);
            foreach (var f in SerializedFields.Of(type)) d.TryAdd(f.Name, f);
            return d;
        });

    /// <summary>
    /// Reads the members the text holds into <paramref name="target"/>. Without <paramref name="commit"/> each member is
    /// read into a copy of its current value and dropped: a dry run that finds every failure before anything is written.
    /// </summary>
    static void PopulateObject(JsonElement obj, object target, int depth, bool commit = true)
    {
        var fields = FieldsByName(target.GetType());
        bool boxedStruct = target.GetType().IsValueType;
        // A name repeated in the text is handled once per occurrence, in order, so for a simple
        // value the last one wins.
        foreach (var p in obj.EnumerateObject())
        {
            // Members that match no field are skipped without an error, so text with extra members
            // still loads.
            if (!fields.TryGetValue(p.Name, out var f) || f.Kind == ValueKind.Opaque) continue;
            var current = f.Get(target);
            // ReadValue fills nested records in place, so the dry run has to give it a copy or it
            // would change the live record.
            if (!commit) current = FieldCopier.CopyOf(current);
            var value = ReadValue(p.Value, f.FieldType, current, depth + 1);
            if (!commit) continue;
            // Setting through reflection changes the boxed struct itself, so the caller, which
            // holds the same box, sees the new value.
            if (boxedStruct) f.Info.SetValue(target, value);
            else f.Set(target, value);
        }
    }

    static string ReadString(JsonElement el) =>
        el.ValueKind == JsonValueKind.String ? el.GetString() ?? "" : throw new FormatException($"Expected text, found {el.ValueKind}");

    static object? ReadValue(JsonElement el, Type type, object? current, int depth)
    {
        // Unlike the writer, the reader refuses excess depth, so no data is dropped silently.
        if (depth > MaxDepth) throw new FormatException($"Nested deeper than {MaxDepth} levels");
        if (Nullable.GetUnderlyingType(type) is { } under)
            return el.ValueKind == JsonValueKind.Null ? null : ReadValue(el, under, current, depth);
        // Numbers and booleans are taken over as they are spelled in the text: 1.50 becomes
        // "1.50", not "1.5". Lists and objects are refused.
        if (type == typeof(string))
            return el.ValueKind switch
            {
                JsonValueKind.String => ReadString(el),
                JsonValueKind.Null => "",
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => el.GetRawText(),
                _ => throw new FormatException($"Expected text, found {el.ValueKind}"),
            };
        switch (ValueKinds.Of(type))
        {
            case ValueKind.EngineRef:
            {
                if (el.ValueKind == JsonValueKind.Null) return null;
                if (el.ValueKind != JsonValueKind.Object) throw new FormatException($"Expected an object with an {IdKey} for {type.Name}");
                // An object without the id member means no reference, but an id that is not a
                // 32-bit whole number is an error.
                if (!el.TryGetProperty(IdKey, out var idEl)) return null;
                if (idEl.ValueKind != JsonValueKind.Number || !idEl.TryGetInt32(out var id)) throw new FormatException($"The {IdKey} of {type.Name} is not a whole number");
                var found = id == 0 ? null : World.FindById(id);
                // An id that is unknown in this run, or that belongs to an object of another type,
                // gives null rather than an exception.
                return found is not null && type.IsInstanceOfType(found) ? found : null;
            }
            case ValueKind.Plain:
                return ReadPlain(el, type, current, depth);
            case ValueKind.List:
            {
                if (el.ValueKind == JsonValueKind.Null) return Activator.CreateInstance(type);
                if (el.ValueKind != JsonValueKind.Array) throw new FormatException($"Expected a list for {type.Name}");
                var element = type.GetGenericArguments()[0];
                var list = (IList)Activator.CreateInstance(type, el.GetArrayLength())!;
                // The new list replaces the old one rather than merging with it. Items are read
                // with no current value, so a record item starts from its defaults and not from
                // the old item at that index.
                foreach (var item in el.EnumerateArray()) list.Add(ReadValue(item, element, null, depth + 1));
                return list;
            }
            case ValueKind.Array:
            {
                if (el.ValueKind == JsonValueKind.Null) return Array.CreateInstance(type.GetElementType()!, 0);
                if (el.ValueKind != JsonValueKind.Array) throw new FormatException($"Expected an array for {type.Name}");
                var element = type.GetElementType()!;
                var arr = Array.CreateInstance(element, el.GetArrayLength());
                int i = 0;
                foreach (var item in el.EnumerateArray()) arr.SetValue(ReadValue(item, element, null, depth + 1), i++);
                return arr;
            }
            case ValueKind.Dictionary:
            {
                var args = type.GetGenericArguments();
                // A JSON null or any other non-object leaves the current dictionary as it is;
                // unlike lists, no error is raised.
                if (args[0] != typeof(string) || el.ValueKind != JsonValueKind.Object) return current;
                var dict = (IDictionary)Activator.CreateInstance(type)!;
                foreach (var p in el.EnumerateObject()) dict[p.Name] = ReadValue(p.Value, args[1], null, depth + 1);
                return dict;
            }
            case ValueKind.Record:
            {
                // Null keeps the record that is there. For a list item there is no current value,
                // so the item becomes null.
                if (el.ValueKind == JsonValueKind.Null) return current;
                if (el.ValueKind != JsonValueKind.Object) throw new FormatException($"Expected an object for {type.Name}");
                // The existing record is filled in place, so members absent from the text survive
                // and other holders of the same instance see the change. A new one is made only
                // when the field was null.
                var target = current ?? SerializedFields.CreateDefault(type);
                if (target is null) return current;
                // Commit keeps its default of true here even in a dry run, because the target is
                // then already part of a copy.
                PopulateObject(el, target, depth);
                return target;
            }
            default:
                return current;
        }
    }

    static object ReadPlain(JsonElement el, Type type, object? current, int depth)
    {
        // The types written as a bare number, boolean or text are tried first; those that remain
        // need a JSON object, which is checked once below them. JSON null is refused by every
        // branch.
        if (type == typeof(bool))
        {
            return el.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.String when bool.TryParse(el.GetString(), out var b) => b,
                JsonValueKind.Number => el.GetDouble() != 0,
                _ => throw new FormatException($"Expected true or false, found {el.ValueKind}"),
            };
        }
        if (type.IsEnum) return ReadEnum(el, type);
        if (type == typeof(float)) return (float)ReadNumber(el);
        if (type == typeof(double)) return ReadNumber(el);
        if (type == typeof(int)) return (int)ReadInteger(el, int.MinValue, int.MaxValue);
        if (type == typeof(long)) return ReadInteger(el, long.MinValue, long.MaxValue);
        if (type == typeof(short)) return (short)ReadInteger(el, short.MinValue, short.MaxValue);
        if (type == typeof(byte)) return (byte)ReadInteger(el, byte.MinValue, byte.MaxValue);
        if (type == typeof(uint)) return (uint)ReadInteger(el, uint.MinValue, uint.MaxValue);
        if (type == typeof(ushort)) return (ushort)ReadInteger(el, ushort.MinValue, ushort.MaxValue);
        if (type == typeof(sbyte)) return (sbyte)ReadInteger(el, sbyte.MinValue, sbyte.MaxValue);
        if (type == typeof(ulong)) return ReadUnsigned(el);
        if (type == typeof(decimal)) return ReadDecimal(el);
        if (type == typeof(char))
        {
            var text = ReadString(el);
            // One UTF-16 unit is required, so a character outside the basic plane, which takes
            // two, is refused.
            return text.Length == 1 ? text[0] : throw new FormatException($"Expected one character, found {text.Length}");
        }
        if (type == typeof(DateTime))
            return DateTime.TryParse(ReadString(el), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var dt) ? dt : throw new FormatException("Expected a date and time");
        if (type == typeof(DateTimeOffset))
            return DateTimeOffset.TryParse(ReadString(el), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var dto) ? dto : throw new FormatException("Expected a date, time and offset");
        if (type == typeof(TimeSpan))
            return TimeSpan.TryParse(ReadString(el), CultureInfo.InvariantCulture, out var ts) ? ts : throw new FormatException("Expected a time span");
        if (type == typeof(Guid))
            return Guid.TryParse(ReadString(el), out var g) ? g : throw new FormatException("Expected an id");
        if (el.ValueKind != JsonValueKind.Object) throw new FormatException($"Expected an object for {type.Name}");
        if (type == typeof(Vector2))
        {
            // Components absent from the text keep their current value: {"x":1} read over (5, 6)
            // gives (1, 6).
            var v = current is Vector2 c ? c : default;
            return new Vector2(Component(el, "x", v.X), Component(el, "y", v.Y));
        }
        if (type == typeof(Vector3))
        {
            var v = current is Vector3 c ? c : default;
            return new Vector3(Component(el, "x", v.X), Component(el, "y", v.Y), Component(el, "z", v.Z));
        }
        if (type == typeof(Vector4))
        {
            var v = current is Vector4 c ? c : default;
            return new Vector4(Component(el, "x", v.X), Component(el, "y", v.Y), Component(el, "z", v.Z), Component(el, "w", v.W));
        }
        if (type == typeof(Quaternion))
        {
            // With no current value, absent components come from the identity, so {} reads as no
            // rotation and not as four zeros.
            var v = current is Quaternion c ? c : Quaternion.Identity;
            return new Quaternion(Component(el, "x", v.X), Component(el, "y", v.Y), Component(el, "z", v.Z), Component(el, "w", v.W));
        }
        if (type == typeof(Color))
        {
            var v = current is Color c ? c : default;
            return new Color(Component(el, "r", v.R), Component(el, "g", v.G), Component(el, "b", v.B), Component(el, "a", v.A));
        }
        // Any other struct is filled inside its box and returned; the change takes effect when the
        // caller stores that box in the field, list or array.
        var box = current ?? Activator.CreateInstance(type)!;
        PopulateObject(el, box, depth);
        return box;
    }

    static float Component(JsonElement obj, string name, float fallback) =>
        obj.TryGetProperty(name, out var el) ? (float)ReadNumber(el) : fallback;

    /// <summary>A number, or one written as text (the non-finite floats are written so).</summary>
    static double ReadNumber(JsonElement el) => el.ValueKind switch
    {
        JsonValueKind.Number when el.TryGetDouble(out var d) => d,
        JsonValueKind.Number => throw new FormatException($"The number {el.GetRawText()} is out of range"),
        JsonValueKind.String when double.TryParse(el.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => throw new FormatException($"Expected a number, found {el.ValueKind}"),
    };

    static long ReadInteger(JsonElement el, long min, long max)
    {
        // Whole numbers take this path to stay exact, since a double cannot hold every integer
        // above 2^53. Out-of-range values are clamped, not refused: for a byte, 300 gives 255 and
        // -1 gives 0.
        if (el.ValueKind == JsonValueKind.Number && el.TryGetInt64(out var l)) return Math.Clamp(l, min, max);
        double d = ReadNumber(el);
        // Clamping would let NaN through to the cast, which has no meaningful result for it.
        if (double.IsNaN(d)) throw new FormatException("Expected a whole number, found NaN");
        // Fractions, exponents and numbers written as text arrive here and lose their fraction
        // towards zero: for an int, 3.9 gives 3, "-2.5" gives -2 and "Infinity" gives 2147483647.
        return (long)Math.Clamp(Math.Truncate(d), min, max);
    }

    static ulong ReadUnsigned(JsonElement el)
    {
        // Values above long.MaxValue are still read exactly, from a number or from text of digits
        // only.
        if (el.ValueKind == JsonValueKind.Number && el.TryGetUInt64(out var u)) return u;
        if (el.ValueKind == JsonValueKind.String && ulong.TryParse(el.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out u)) return u;
        double d = ReadNumber(el);
        // Negative values are an error here, whereas ReadInteger clamps them.
        if (double.IsNaN(d) || d < 0) throw new FormatException($"Expected a whole number of at least 0, found {el.GetRawText()}");
        // As a double, ulong.MaxValue rounds up to 2^64, so anything that reaches it is capped
        // before the cast can overflow.
        return d >= ulong.MaxValue ? ulong.MaxValue : (ulong)d;
    }

    static decimal ReadDecimal(JsonElement el)
    {
        // Read without passing through double, so 0.1 keeps its exact decimal value. Text may hold
        // digit-group commas but no exponent.
        if (el.ValueKind == JsonValueKind.Number && el.TryGetDecimal(out var m)) return m;
        if (el.ValueKind == JsonValueKind.String && decimal.TryParse(el.GetString(), NumberStyles.Number, CultureInfo.InvariantCulture, out m)) return m;
        throw new FormatException($"Expected a decimal number, found {el.GetRawText()}");
    }

    /// <summary>Only values the enum defines (or, for flags, combinations of defined bits); anything else would wrap.</summary>
    static object ReadEnum(JsonElement el, Type type)
    {
        object value;
        if (el.ValueKind == JsonValueKind.Number)
        {
            if (!el.TryGetInt64(out var n)) throw new FormatException($"Expected a whole number for {type.Name}");
            var under = Enum.GetUnderlyingType(type);
            // The range is checked before ToObject because that call drops the high bits: 256 for
            // a byte enum would become 0, which may well be a defined value.
            if (under == typeof(ulong) ? n < 0 : !FitsIn(n, under)) throw new FormatException($"{n} is out of range for {type.Name}");
            value = Enum.ToObject(type, n);
        }
        else if (el.ValueKind == JsonValueKind.String && Enum.TryParse(type, el.GetString(), true, out var parsed)) value = parsed!;
        else throw new FormatException($"Expected a number for {type.Name}");
        // Text needs this check too, since Enum.TryParse accepts digits as well as names and does
        // not ask whether the number is defined.
        return IsDefinedValue(type, value) ? value : throw new FormatException($"{value} is not a value of {type.Name}");
    }

    static bool FitsIn(long n, Type under)
    {
        // The last arm covers long, where every n fits; ReadEnum tests ulong itself and does not
        // call this for it.
        var (min, max) = Type.GetTypeCode(under) switch
        {
            TypeCode.Byte => (byte.MinValue, byte.MaxValue),
            TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
            TypeCode.Int16 => (short.MinValue, short.MaxValue),
            TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
            TypeCode.Int32 => (int.MinValue, int.MaxValue),
            TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
            _ => (long.MinValue, long.MaxValue),
        };
        return n >= min && n <= max;
    }

    static bool IsDefinedValue(Type type, object value)
    {
        if (Enum.IsDefined(type, value)) return true;
        if (!type.IsDefined(typeof(FlagsAttribute), false)) return false;
        ulong known = 0;
        foreach (var v in Enum.GetValues(type)) known |= BitsOf(v);
        // With flags 1, 2 and 4 defined, known is 7: the value 5 leaves no stray bit and passes,
        // while 8 leaves bit 8 and fails. Zero passes for a flags enum even if it has no name.
        return (BitsOf(value) & ~known) == 0;
    }

    /// <summary>
    /// The raw bits of an enum value. Signed values go through long because Convert.ToUInt64 throws
    /// on negatives, so -1 gives all 64 bits set; ulong has its own branch because its upper half
    /// would overflow a long.
    /// </summary>
    static ulong BitsOf(object enumValue) =>
        Enum.GetUnderlyingType(enumValue.GetType()) == typeof(ulong)
            ? Convert.ToUInt64(enumValue, CultureInfo.InvariantCulture)
            : unchecked((ulong)Convert.ToInt64(enumValue, CultureInfo.InvariantCulture));
}
