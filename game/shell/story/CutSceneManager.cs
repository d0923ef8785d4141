using Dorsk.Engine;

/// <summary>
/// Plays the level's numbered cut-scenes. Placeholder until the cut-scenes are built: its object is switched on for
/// the tutorial and off for free play, and it plays nothing.
/// </summary>
public sealed class CutSceneManager : Behaviour
{
}
