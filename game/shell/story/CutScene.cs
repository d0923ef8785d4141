using Dorsk.Engine;

/// <summary>One numbered cut-scene: the object carrying its timeline director and the objects shown while it plays.</summary>
public sealed record CutScene(SceneObject? CutSceneObj, SceneObject?[] CutsceneObjects);
