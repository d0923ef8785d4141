using System.Numerics;
using Dorsk.Desktop;
using Dorsk.Engine;

namespace Dorsk.App;

/// <summary>The scenes the game starts with. Until the game's own scenes exist, the platform check scene is the first.</summary>
public static class Scenes
{
    public static void Register(SceneManager scenes, Func<Vector2>? steer) => CheckScene.Register(scenes, steer);

    public static void LoadFirst(SceneManager scenes) => scenes.Load(CheckScene.Name);
}
