using Dorsk.Engine;

/// <summary>One task of a level: what the player is told to do, and the objects that make it up.</summary>
public sealed class LevelTask
{
    public string TaskDiscription = "";
    public SceneObject? Tasks;
}
