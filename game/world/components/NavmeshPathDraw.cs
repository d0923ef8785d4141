/*
 * Keeps a line renderer laid along the navigation path from this object to the first enabled map
 * pointer. Switching on schedules LateCallFun, which finds the pointer, prepares the line and sets
 * _ready; from then on OnUpdate calls DrawPath on a timer. Stop ends the timed redrawing and
 * empties the line.
 */
using System.Numerics;
using Dorsk.Engine;

/// <summary>
/// Draws the walking path from its object to the mini-map's pointer as a world-space line, worked out a second after
/// it is switched on and again every <see cref="recalculationTime"/> seconds until stopped.
/// </summary>
public sealed class NavmeshPathDraw : Behaviour
{
    public const string MaterialPath = "material/path_mat";

    public Transform? destination;
    public bool recalculatePath = true;
    public float recalculationTime = 0.1f;
    public NavPath path = new();
    public LineRenderer? lr;
    public float time;
    public bool stopped;
    bool _ready;
    readonly Vector3[] _corners = new Vector3[64];

    protected override void OnEnabled()
    {
        // Holds OnUpdate back until the delayed call has looked the pointer up afresh.
        _ready = false;
        CallLater(nameof(LateCallFun), 1f);
    }

    public void LateCallFun()
    {
        var pointers = EnabledComponents<Dorsk.Kits.MapPointer>.Of(Runtime.Current);
        destination = pointers.Items.Count > 0 ? pointers.Items[0].Transform : null;
        lr ??= Get<LineRenderer>() ?? Object.Add<LineRenderer>();
        lr.UseWorldSpace = true;
        lr.SharedMaterial ??= Assets.Load<Material>(MaterialPath);
        _ready = true;
        DrawPath();
    }

    void DrawPath()
    {
        Log.Info("Nav Ai Map Point ===============");
        // Without a pointer the line keeps whatever corners it last had.
        if (!EngineObject.Exists(destination) || lr is null) return;
        Log.Info("Nav Ai Map Point >>>>>>>>>>>>>>>>>>>>>>>>>>>");
        Navigation.CalculatePath(Transform.Position, destination!.Position, NavAreas.All, path);
        int n = path.GetCorners(_corners);
        lr.PositionCount = n;
        for (int i = 0; i < n; i++) lr.SetPosition(i, _corners[i]);
    }

    protected override void OnUpdate()
    {
        if (!recalculatePath || stopped || !_ready) return;
        time += GameTime.Delta;
        if (time < recalculationTime) return;
        // Starting again from zero drops the overshoot: at 0.1 s and 0.03 s frames, a redraw comes
        // every fourth frame, 0.12 s apart.
        time = 0f;
        DrawPath();
        Log.Info("Nav Ai Map Point ****************************");
    }

    public void Stop()
    {
        stopped = true;
        if (lr is not null) lr.PositionCount = 0;
    }
}
