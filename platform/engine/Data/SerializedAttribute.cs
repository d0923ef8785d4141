namespace Dorsk.Engine;

/// <summary>
/// Marks a non-public field as part of a component's or record's settings: it is cloned with templates,
/// copied by deep copies and written to JSON, like public fields. Public fields take part unless marked
/// <see cref="NonSerializedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute { }
