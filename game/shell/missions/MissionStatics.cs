using Dorsk.Engine;

/// <summary>The missions' statics, per runtime: the first mission and mission manager created. Destroyed ones read as none.</summary>
public sealed class MissionStatics : IEngineModule
{
    MissionSelected? _mission;
    MissionManager? _manager;

    MissionStatics() { }

    public static MissionStatics Current => Runtime.Current.GetOrAddModule(static _ => new MissionStatics());

    internal MissionSelected? Mission
    {
        get => EngineObject.Exists(_mission) ? _mission : null;
        set => _mission = value;
    }

    internal MissionManager? Manager
    {
        get => EngineObject.Exists(_manager) ? _manager : null;
        set => _manager = value;
    }
}
