using Dorsk.Engine;

/// <summary>The calls' statics, per runtime: the open world's call manager and the phone quests' caller. Destroyed ones read as none.</summary>
public sealed class CallStatics : IEngineModule
{
    OpenWorldManager? _openWorld;
    GameLevelCallManager? _quests;

    CallStatics() { }

    public static CallStatics Current => Runtime.Current.GetOrAddModule(static _ => new CallStatics());

    internal OpenWorldManager? OpenWorld
    {
        get => EngineObject.Exists(_openWorld) ? _openWorld : null;
        set => _openWorld = value;
    }

    internal GameLevelCallManager? Quests
    {
        get => EngineObject.Exists(_quests) ? _quests : null;
        set => _quests = value;
    }
}
