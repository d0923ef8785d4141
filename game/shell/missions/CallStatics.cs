using Dorsk.Engine;

/// <summary>The calls' statics, per runtime: the open world's call manager and the phone quests' caller. Destroyed ones read as none.</summary>
public sealed class CallStatics : IEngineModule
{
    Live<OpenWorldManager> _openWorld;
    Live<GameLevelCallManager> _quests;

    CallStatics() { }

    public static CallStatics Current => Runtime.Current.GetOrAddModule(static _ => new CallStatics());

    internal OpenWorldManager? OpenWorld { get => _openWorld.Value; set => _openWorld.Value = value; }

    internal GameLevelCallManager? Quests { get => _quests.Value; set => _quests.Value = value; }
}
