using Dorsk.Engine;

/// <summary>The missions' statics, per runtime: the first mission and mission manager created. Destroyed ones read as none.</summary>
public sealed class MissionStatics : IEngineModule
{
    Live<MissionSelected> _mission;
    Live<MissionManager> _manager;

    MissionStatics() { }

    public static MissionStatics Current => Runtime.Current.GetOrAddModule(static _ => new MissionStatics());

    internal MissionSelected? Mission { get => _mission.Value; set => _mission.Value = value; }

    internal MissionManager? Manager { get => _manager.Value; set => _manager.Value = value; }
}
