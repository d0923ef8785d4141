using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.City;
using Dorsk.Game.Scenes;

namespace Dorsk.Game.Tests.Road;

/// <summary>
/// The scripted player's hands on the pad: the left stick walks the hero towards a point as seen from the camera, and
/// steers a car along the streets with the triggers for gas and brake. The script reads where things stand and pushes
/// the stick as a player looking at the screen would; it never moves anything itself.
/// </summary>
public abstract partial class RoadTest
{
    /// <summary>The level's hub; fails the stage when no level runs.</summary>
    protected static GameLoader Hub => GameLoader.instance ?? throw new InvalidOperationException("no level is running");

    /// <summary>The body the player controls now: the hero on foot, the car while driving.</summary>
    protected static SceneObject Player => Hub.PlayerObject ?? throw new InvalidOperationException("the level controls no body");

    protected static Vector3 PlayerPosition => Player.Transform.Position;

    static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    /// <summary>The camera's forward and right on the ground, as the stick's up and right.</summary>
    static (Vector2 Forward, Vector2 Right) CameraAxes()
    {
        var camera = Hub.PlayerCamera is { } c && c.Get<Camera>() is { } cam ? cam : Camera.All.First(k => k.IsMain);
        var forward = Ground(camera.Transform.Forward);
        forward = forward.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(forward);
        return (forward, new Vector2(forward.Y, -forward.X));
    }

    /// <summary>Pushes the left stick so the hero walks along <paramref name="direction"/> (world, on the ground), at <paramref name="push"/> of a full push.</summary>
    protected void StickTowards(Vector2 direction, float push = 1f)
    {
        Input.ConnectPad();
        if (direction.LengthSquared() < 1e-6f)
        {
            Input.LeftStick(Vector2.Zero);
            return;
        }
        var (forward, right) = CameraAxes();
        var d = Vector2.Normalize(direction);
        var stick = new Vector2(Vector2.Dot(d, right), Vector2.Dot(d, forward));
        Input.LeftStick(Vector2.Normalize(stick) * push);
    }

    protected void LetGoOfTheStick() => Input.LeftStick(Vector2.Zero);

    /// <summary>
    /// Walks (or runs, holding sprint) the hero to within <paramref name="within"/> metres of <paramref name="target"/>;
    /// held up by something for a moment, it steps sideways round it, as a player would.
    /// </summary>
    protected void WalkTo(Vector3 target, float within, float seconds, bool run = false)
    {
        if (run) Input.PadButton(PadButton.LeftStick, true);
        var last = PlayerPosition;
        float still = 0f, sidestep = 0f;
        try
        {
            Until(() =>
            {
                var to = Ground(target - PlayerPosition);
                if (to.Length() <= within) return true;
                still = Vector3.Distance(PlayerPosition, last) < 0.02f ? still + Frame : 0f;
                last = PlayerPosition;
                if (still > 0.5f) sidestep = 0.7f;
                if (sidestep > 0f)
                {
                    sidestep -= Frame;
                    StickTowards(new Vector2(to.Y, -to.X) + to * 0.3f);
                }
                else
                {
                    StickTowards(to);
                }
                return false;
            }, seconds, () => $"the hero walking to {target} (at {PlayerPosition})");
        }
        finally
        {
            LetGoOfTheStick();
            Input.PadButton(PadButton.LeftStick, false);
        }
        Wait(0.3f);
    }

    /// <summary>
    /// Turns the camera with the right stick until it looks at <paramref name="point"/> (within a couple of degrees, or
    /// as far up or down as the camera tilts), as a player lines up a view; answers whether it got there in <paramref name="seconds"/>.
    /// </summary>
    protected bool LookAt(Vector3 point, float seconds)
    {
        Input.ConnectPad();
        bool done = false;
        float lastTilt = float.NaN, held = 0f;
        try
        {
            Until(() =>
            {
                var camera = Hub.PlayerCamera is { } c && c.Get<Camera>() is { } cam ? cam : Camera.All.First(k => k.IsMain);
                var to = point - camera.Transform.Position;
                if (to.LengthSquared() < 1e-4f) return done = true;
                to = Vector3.Normalize(to);
                var f = camera.Transform.Forward;
                float yawError = MathF.Atan2(Vector2.Dot(Ground(to), new Vector2(Ground(f).Y, -Ground(f).X)), Vector2.Dot(Vector2.Normalize(Ground(to)), Vector2.Normalize(Ground(f))));
                float pitchError = MathF.Asin(Math.Clamp(to.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(f.Y, -1f, 1f));
                held = MathF.Abs(f.Y - lastTilt) < 1e-4f ? held + Frame : 0f;
                lastTilt = f.Y;
                if (MathF.Abs(yawError) < 0.035f && (MathF.Abs(pitchError) < 0.035f || held > 0.3f)) return done = true;
                Input.RightStick(new Vector2(Math.Clamp(yawError * 2.5f, -1f, 1f), Math.Clamp(pitchError * 2.5f, -1f, 1f)));
                return false;
            }, seconds, () => $"the camera looking at {point}");
        }
        catch (TimeoutException)
        {
            done = false;
        }
        finally
        {
            Input.RightStick(Vector2.Zero);
        }
        return done;
    }

    /// <summary>Walks up to the driver's door of <paramref name="car"/>, round the car's nose or tail when it stands in the way.</summary>
    protected void WalkToTheDoor(CarHandOver car, float seconds)
    {
        var door = car.ExitPlayerPosition!.Position;
        var centre = car.Transform.Position;
        var outward = Ground(door - centre);
        outward = outward.LengthSquared() < 1e-6f ? Vector2.UnitX : Vector2.Normalize(outward);
        var along = Ground(car.Transform.Forward);
        var hero = Ground(PlayerPosition);
        var c = Ground(centre);
        if (Vector2.Dot(hero - c, outward) < 1f)
        {
            float end = Vector2.Dot(hero - c, along) >= 0f ? 4f : -4f;
            var corner = c + along * end + outward * 2.2f;
            WalkTo(new Vector3(corner.X, door.Y, corner.Y), 0.8f, seconds);
        }
        WalkTo(door, 0.7f, seconds);
    }

    /// <summary>
    /// Drives the car the hero sits in along the streets towards <paramref name="target"/>: to the crossing ahead,
    /// along the grid of crossings, and to a stop on the street beside the target (or until <paramref name="arrived"/>).
    /// Answers the route it took.
    /// </summary>
    protected List<Vector2> DriveTo(Vector3 target, float seconds, Func<bool>? arrived = null)
    {
        var plan = DorskDemoPlayable.PlanFor(small: true);
        var route = StreetRoute(plan, Ground(PlayerPosition), Ground(Player.Transform.Forward), Ground(target));
        route.Insert(0, Ground(PlayerPosition));
        float lane = plan.Settings.LaneWidth * 0.5f;
        int next = 1;
        float stuck = 0f, reversing = 0f;
        Input.ConnectPad();
        try
        {
            Until(() =>
            {
                if (arrived?.Invoke() == true) return true;
                var car = Player;
                var at = Ground(car.Transform.Position);
                while (next < route.Count - 1 && Vector2.Distance(at, route[next]) < 7f) next++;
                bool last = next == route.Count - 1;
                if (last && Vector2.Distance(at, route[next]) < StopWithin && Stopped(car)) return true;
                float speed = Speed(car);
                stuck = speed < 0.4f && _gas > 0f ? stuck + Frame : 0f;
                if (stuck > 1.5f) reversing = 1.2f;
                if (reversing > 0f)
                {
                    // Held up (a car ahead, a kerb corner): back off a little, wheels the other way, and try again.
                    reversing -= Frame;
                    stuck = 0f;
                    Wheel(-_wheel);
                    Pedals(0f, 1f);
                    return false;
                }
                Steer(car, InLane(route[next - 1], route[next], at, lane), route[next], last ? null : route[next + 1]);
                return false;
            }, seconds, () => $"the car driving to {target} (at {PlayerPosition}, waypoint {next} of {route.Count})");
        }
        finally
        {
            Wheel(0f);
            Pedals(0f, 0f);
        }
        return route;
    }

    /// <summary>How near the end of a drive the car is stopped.</summary>
    const float StopWithin = 6f;

    float _wheel, _gas;

    /// <summary>The left stick's sideways push, which steers a car.</summary>
    void Wheel(float x)
    {
        _wheel = x;
        Input.LeftStick(new Vector2(x, 0f));
    }

    /// <summary>The right trigger (gas) and the left (brake).</summary>
    void Pedals(float gas, float brake)
    {
        _gas = gas;
        Input.Device.SetPadAxis(PadAxis.RightTrigger, gas);
        Input.Device.SetPadAxis(PadAxis.LeftTrigger, brake);
    }

    static float Speed(SceneObject car) => car.Get<RigidBody>() is { } body ? Ground(body.Velocity).Length() : 0f;

    /// <summary>A point some metres ahead on the right-hand lane of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static Vector2 InLane(Vector2 from, Vector2 to, Vector2 at, float lane)
    {
        var way = to - from;
        float length = way.Length();
        if (length < 1e-3f) return to;
        var dir = way / length;
        var right = new Vector2(dir.Y, -dir.X);
        float along = Math.Clamp(Vector2.Dot(at - from, dir) + 9f, 0f, length);
        return from + dir * along + right * lane;
    }

    /// <summary>One frame of a driver's hands: the stick turns towards the aim point, the triggers hold a speed that suits the turn to come.</summary>
    void Steer(SceneObject car, Vector2 aim, Vector2 waypoint, Vector2? after)
    {
        var at = Ground(car.Transform.Position);
        var heading = Ground(car.Transform.Forward);
        heading = heading.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(heading);
        var to = aim - at;
        var want = to.LengthSquared() < 1e-6f ? heading : Vector2.Normalize(to);
        // Positive when the aim lies to the right (the right of a heading (x, z) is (z, -x)).
        float angle = MathF.Atan2(Vector2.Dot(want, new Vector2(heading.Y, -heading.X)), Vector2.Dot(heading, want));
        Wheel(Math.Clamp(angle * 1.8f, -1f, 1f));

        float distance = Vector2.Distance(at, waypoint);
        float speed = Speed(car);
        float cruise = MathF.Abs(angle) > 0.6f ? 5f : 13f;
        if (after is { } then && distance < 24f)
        {
            var turn = Vector2.Normalize(then - waypoint);
            if (Vector2.Dot(turn, Vector2.Normalize(waypoint - at)) < 0.7f) cruise = 6f;
        }
        if (after is null) cruise = distance < StopWithin ? 0f : MathF.Min(cruise, 2f + distance * 0.4f);
        Pedals(speed < cruise ? 1f : 0f, speed > cruise + (cruise == 0f ? 0.2f : 2f) ? 1f : 0f);
    }

    /// <summary>
    /// The crossings from the one ahead of <paramref name="from"/> (facing <paramref name="facing"/>; without a facing the
    /// nearest) to the street point
    /// nearest <paramref name="target"/>, then the target: a breadth-first walk over the grid of crossings.
    /// </summary>
    static List<Vector2> StreetRoute(CityPlan plan, Vector2 from, Vector2? facing, Vector2 target)
    {
        var junctions = plan.RoadJunctions;
        var byCell = junctions.ToDictionary(j => (j.Column, j.Row));
        var ahead = (facing is { } f && f.LengthSquared() > 1e-6f ? Ahead(junctions, from, Vector2.Normalize(f)) : null)
            ?? junctions.OrderBy(j => Vector2.Distance(j.Centre, from)).First();

        // The street segment (between two neighbouring crossings) nearest the target, and the point on it.
        RoadJunction endA = ahead, endB = ahead;
        Vector2 nearest = ahead.Centre;
        float best = float.MaxValue;
        foreach (var j in junctions)
        {
            foreach (var (dc, dr) in new[] { (1, 0), (0, 1) })
            {
                if (!byCell.TryGetValue((j.Column + dc, j.Row + dr), out var k)) continue;
                var p = ClosestOnSegment(j.Centre, k.Centre, target);
                float d = Vector2.Distance(p, target);
                if (d >= best) continue;
                (best, endA, endB, nearest) = (d, j, k, p);
            }
        }

        var previous = new Dictionary<int, int> { [ahead.Id] = -1 };
        var queue = new Queue<RoadJunction>([ahead]);
        while (queue.Count > 0)
        {
            var j = queue.Dequeue();
            foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                if (!byCell.TryGetValue((j.Column + dc, j.Row + dr), out var k) || previous.ContainsKey(k.Id)) continue;
                previous[k.Id] = j.Id;
                queue.Enqueue(k);
            }
        }
        var end = Hops(previous, endA.Id) <= Hops(previous, endB.Id) ? endA : endB;
        var route = new List<Vector2>();
        for (int id = end.Id; id != -1; id = previous[id]) route.Insert(0, junctions.First(j => j.Id == id).Centre);
        route.Add(nearest);
        return route;
    }

    /// <summary>The nearest crossing ahead along the street a car faces, or null.</summary>
    static RoadJunction? Ahead(IReadOnlyList<RoadJunction> junctions, Vector2 from, Vector2 facing) => junctions
        .Where(j => Vector2.Dot(j.Centre - from, facing) > 4f && Lateral(j.Centre - from, facing) < 9f)
        .OrderBy(j => Vector2.Distance(j.Centre, from))
        .Cast<RoadJunction?>()
        .FirstOrDefault();

    static bool Stopped(SceneObject car) => car.Get<RigidBody>() is not { } body || Ground(body.Velocity).Length() < 0.5f;

    static int Hops(Dictionary<int, int> previous, int id)
    {
        int n = 0;
        for (int at = id; previous.TryGetValue(at, out int p) && p != -1; at = p) n++;
        return n;
    }

    static float Lateral(Vector2 offset, Vector2 facing) => MathF.Abs(offset.X * facing.Y - offset.Y * facing.X);

    static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return a + ab * t;
    }
}
