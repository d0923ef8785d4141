using Dorsk.Engine;

namespace Dorsk.Game.Shell;

/// <summary>The story's static instances of one runtime, so two levels on two threads never share them. A destroyed manager reads as none.</summary>
public sealed class StoryInstances : IEngineModule
{
    CutSceneManager? _cutScenes;

    StoryInstances() { }

    public static StoryInstances Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new StoryInstances());

    public static StoryInstances Current => Of(Runtime.Current);

    public CutSceneManager? CutScenes
    {
        get => EngineObject.Exists(_cutScenes) ? _cutScenes : null;
        set => _cutScenes = value;
    }
}
