using Dorsk.Engine;

namespace Dorsk.Game.Shell;

/// <summary>The story's static instances of one runtime, so two levels on two threads never share them. A destroyed manager reads as none.</summary>
public sealed class StoryInstances : IEngineModule
{
    Live<CutSceneManager> _cutScenes;

    StoryInstances() { }

    public static StoryInstances Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new StoryInstances());

    public static StoryInstances Current => Of(Runtime.Current);

    public CutSceneManager? CutScenes { get => _cutScenes.Value; set => _cutScenes.Value = value; }
}
