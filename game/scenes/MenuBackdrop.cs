using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Heroes;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The living backdrop behind the game's menus: a block of the city by day from the district builder, a camera that
/// drifts slowly over it, and the chosen hero standing at a crossing.
/// </summary>
public static class MenuBackdrop
{
    public const int Seed = 7311;

    /// <summary>A two by two district; answers the crossing in its middle, at street level.</summary>
    public static Vector3 City()
    {
        // The level may have left its night sky behind; menus stand under the default one.
        RenderWorld.Current.Atmosphere.Sky = null;
        var plan = CityPlan.Generate(Seed, 2, 2);
        DistrictBuilder.Build(plan);
        var middle = new Vector2((plan.StreetGrid.MinX + plan.StreetGrid.MaxX) * 0.5f, (plan.StreetGrid.MinZ + plan.StreetGrid.MaxZ) * 0.5f);
        Vector2 best = middle;
        float nearest = float.MaxValue;
        foreach (var junction in plan.Junctions)
        {
            float d = Vector2.DistanceSquared(junction, middle);
            if (d < nearest) (nearest, best) = (d, junction);
        }
        return new Vector3(best.X, 0f, best.Y);
    }

    /// <summary>The main camera, circling <paramref name="focus"/> high and slowly (the splash).</summary>
    public static Camera Overview(Vector3 focus)
    {
        var camera = MainCamera();
        var turntable = camera.Object.Add<TurntableCamera>();
        turntable.centre = focus;
        turntable.radius = 34f;
        turntable.height = 30f;
        turntable.degreesPerSecond = 4f;
        return camera;
    }

    /// <summary>The main camera, swaying near <paramref name="focus"/> with the subject to the right of the screen (the menus).</summary>
    public static Camera Close(Vector3 focus)
    {
        var camera = MainCamera();
        camera.FieldOfView = 45f;
        var drift = camera.Object.Add<DriftCamera>();
        drift.focus = focus;
        return camera;
    }

    /// <summary>One figure per hero at <paramref name="at"/>, each in its suit, all hidden but the one chosen.</summary>
    public static SceneObject[] Heroes(Vector3 at, float yaw, Transform parent)
    {
        var figures = new SceneObject[HeroRoster.Characters.Length];
        for (int i = 0; i < figures.Length; i++)
        {
            var look = HeroRoster.Characters[i];
            var figure = SceneDressing.Figure("Hero " + look.Name, at, yaw, look.Suit, look.Name + " Suit");
            figure.Controller = SceneDressing.Idling(look.Name);
            figure.Transform.SetParent(parent, true);
            figure.Object.SetActive(false);
            figures[i] = figure.Object;
        }
        return figures;
    }

    static Camera MainCamera()
    {
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 55f;
        return camera;
    }
}

/// <summary>Sways slowly from side to side near a point on real time, looking a little to its left so the subject stands right of centre.</summary>
public sealed class DriftCamera : Behaviour
{
    public Vector3 focus;
    public float distance = 6f;
    public float height = 2.2f;
    public float lookHeight = 1.2f;
    /// <summary>How far left of the subject the view points, so menus at the left leave it in sight.</summary>
    public float sideShift = 1.8f;
    public float baseYaw = 200f;
    public float swayDegrees = 14f;
    public float periodSeconds = 40f;
    public float time;

    protected override void OnLateUpdate()
    {
        time += GameTime.UnscaledDelta;
        float yaw = (baseYaw + swayDegrees * MathF.Sin(time * MathF.Tau / periodSeconds)) * (MathF.PI / 180f);
        var back = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var eye = focus + back * distance + new Vector3(0f, height, 0f);
        var right = Vector3.Cross(Vector3.UnitY, -back);
        var target = focus + new Vector3(0f, lookHeight, 0f) - right * sideShift;
        Transform.Position = eye;
        Transform.Rotation = MathX.LookRotation(target - eye, Vector3.UnitY);
    }
}
