using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The game's sound at a street corner by night: a police car circling with its siren, a helicopter overhead, a
/// parked car idling and revving, the in-car radio with its stations, the song radio, the master volume and a
/// board of buttons for the effects and jingles. Spatial sounds move round the listener on the camera.
/// </summary>
public static class AudioCheck
{
    public static void Build()
    {
        var world = RenderWorld.Current;
        world.Atmosphere.AmbientColor = new Color(0.16f, 0.18f, 0.28f);
        world.Atmosphere.FogStart = 40f;
        world.Atmosphere.FogEnd = 140f;
        world.Atmosphere.FogColor = new Color(0.05f, 0.06f, 0.12f);
        var moon = new SceneObject("Moon").Add<Light>();
        moon.Kind = LightKind.Directional;
        moon.Color = new Color(0.55f, 0.62f, 0.9f);
        moon.Intensity = 0.55f;
        moon.Transform.Rotation = MathX.Euler(40f, 30f, 0f);

        var board = new SceneObject("Audio Board").Add<AudioBoard>();
        AudioStreet.Build(board);

        var camera = new SceneObject(Camera.MainCameraName);
        var cam = camera.Add<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 60f;
        cam.Clear = CameraClear.SolidColor;
        cam.BackgroundColor = new Color(0.05f, 0.06f, 0.12f);
        camera.Transform.Position = new Vector3(0f, 5f, -14f);
        camera.Transform.Rotation = MathX.LookRotation(new Vector3(0f, 1.5f, 6f) - camera.Transform.Position, Vector3.UnitY);
        camera.Add<SoundListener>();

        SoundRigs.SoundManager();
        board.world = SoundRigs.WorldSounds();
        AudioScreen.Build(board);
    }
}
