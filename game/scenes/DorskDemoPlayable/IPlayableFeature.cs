namespace Dorsk.Game.Scenes;

/// <summary>
/// One feature of the open-world gameplay scene (the level screen, day and night, the police, the rope, cars and
/// traffic, enemies and missions, powers, the story, sound, streaming). The scene builds its core (the district, the
/// heroes, the camera, the hub and the level canvas), then runs every feature of its list in order; the hub is
/// switched on after the last one, so what a feature sets on the hub is there when the hub sets the level up.
/// </summary>
public interface IPlayableFeature
{
    void Build(PlayableContext context);
}
