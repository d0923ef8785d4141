namespace Dorsk.Engine;

/// <summary>
/// A held engine object that reads as none once it is destroyed, so a registry of per-runtime instances never hands
/// out a dead one.
/// </summary>
public struct Live<T> where T : EngineObject
{
    T? _value;

    public T? Value
    {
        readonly get => EngineObject.Exists(_value) ? _value : null;
        set => _value = value;
    }
}
