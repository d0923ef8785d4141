using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The fading ribbon behind a swung weapon. While switched on (the component's enabled flag) it samples the weapon's
/// base and tip markers once per frame after all movement, keeps the samples for their lifetime and rebuilds a ribbon
/// mesh from them in world space, white fading to transparent or coloured along a list. The weapon record starts it
/// for a swing and interrupts it when the swing is cut short.
/// </summary>
public sealed class Qorix_WeaponTrail : Behaviour
{
    public const string TrailObjectSuffix = "_Qorix_WeaponTrail";
    public const string TrailMeshSuffix = "TrailMesh";
    public const string DefaultBaseTag = "Qorix/WeaponBase";
    public const string DefaultTipTag = "Qorix/WeaponTip";
    public const string NoMarkersMessage = "Weapon Base or Tip not configured for weapon's trail";

    /// <summary>The longest slice of a trail's delay and duration; a hit stop of the swinging ability holds the count.</summary>
    public const float TickSlice = 0.2f;

    /// <summary>How far the ribbon reaches beyond each marker, as a part of the base-to-tip distance.</summary>
    public const float Overreach = 0.2f;

    public Transform? weaponBase;
    public Transform? weaponTip;
    public Material? trailMaterial;
    public float trailLifeTime = 1.5f;
    public List<Color> trailColours = new();

    /// <summary>One sample of the markers, in world space.</summary>
    public struct TrailPoint
    {
        public float timeCreated;
        public Vector3 basePosition;
        public Vector3 tipPosition;
    }

    [NonSerialized] public SceneObject? weaponTrailObject;
    [NonSerialized] public Mesh? weaponTrailMesh;
    [NonSerialized] public Vector3 previousPosition;
    [NonSerialized] public List<TrailPoint> trailPoints = new();
    [NonSerialized] public float lastActivateTime;

    // Activations and interruptions in order, so a newer one wins even within one frame.
    [NonSerialized] int _activation;
    [NonSerialized] WarnOnce _warnings;
    [NonSerialized] Vector3[] _vertices = [];
    [NonSerialized] Color[] _colors = [];
    [NonSerialized] Vector2[] _uvs = [];
    [NonSerialized] int[] _triangles = [];

    /// <summary>
    /// A routine on the routine host: after the delay the ribbon starts afresh and shows for the duration, unless a
    /// newer activation or an interruption came meanwhile. A given colour list replaces the trail's own for good.
    /// </summary>
    public IEnumerator Activate(float Duration, float Delay, List<Color>? TrailColours, Qorix_Ability? ActivatedAbility)
    {
        if (TrailColours is not null) trailColours = TrailColours;
        int request = ++_activation;
        lastActivateTime = GameTime.Now;
        yield return Ticking(Delay, ActivatedAbility);
        if (!this) yield break;
        trailPoints.Clear();
        weaponTrailMesh?.Clear();
        previousPosition = Transform.Position;
        if (!weaponTrailObject) Setup();
        if (_activation != request) yield break;
        weaponTrailObject!.Transform.SetParent(null, true);
        weaponTrailObject.SetActive(true);
        Enabled = true;
        yield return Ticking(Duration, ActivatedAbility);
        if (!this || _activation != request) yield break;
        Enabled = false;
    }

    /// <summary>Waits in slices of at most 0.2 s; a slice does not count while the ability's hit stop lasts.</summary>
    static IEnumerator Ticking(float time, Qorix_Ability? ability)
    {
        var wait = Wait.Seconds(0f);
        while (time > 0f)
        {
            wait.Duration = MathF.Min(time, TickSlice);
            yield return wait;
            if (!(ability?.hitStopCurrentlyActive ?? false)) time -= TickSlice;
        }
    }

    /// <summary>Cancels every running activation and hides the ribbon at once.</summary>
    public void InterruptTrail()
    {
        _activation++;
        lastActivateTime = GameTime.Now;
        Enabled = false;
        Qorix_Utilities.PoolObject(weaponTrailObject, 0f);
    }

    /// <summary>Makes the ribbon object (named after this object, at the origin, with its own mesh) and parks it.</summary>
    public void Setup()
    {
        var ribbon = new SceneObject(Object.Name + TrailObjectSuffix);
        ribbon.SetActive(false);
        weaponTrailMesh = new Mesh(Object.Name + TrailMeshSuffix);
        ribbon.Add<MeshFilter>().Mesh = weaponTrailMesh;
        ribbon.Add<MeshRenderer>().SharedMaterial = trailMaterial;
        weaponTrailObject = ribbon;
        Qorix_Utilities.PoolObject(ribbon, 0f);
    }

    protected override void OnDisabled()
    {
        Qorix_Utilities.PoolObject(weaponTrailObject, 0f);
    }

    protected override void OnDestroyed()
    {
        if (weaponTrailObject) EngineObject.Destroy(weaponTrailObject!);
    }

    protected override void OnLateUpdate()
    {
        if (!weaponTrailObject) return;
        if (weaponBase is null || !weaponBase || weaponTip is null || !weaponTip)
        {
            _warnings.Warning(NoMarkersMessage);
            return;
        }
        float now = GameTime.Now;
        Sample(now);
        if (trailLifeTime <= 0f)
        {
            // No lifetime: nothing can show, and the age of a sample would divide by zero.
            trailPoints.Clear();
            weaponTrailMesh?.Clear();
            return;
        }
        int expired = 0;
        while (expired < trailPoints.Count && now - trailPoints[expired].timeCreated > trailLifeTime) expired++;
        if (expired > 0) trailPoints.RemoveRange(0, expired);
        if (trailPoints.Count >= 2) Rebuild(now);
    }

    void Sample(float now)
    {
        var position = Transform.Position;
        var point = new TrailPoint { timeCreated = now, basePosition = weaponBase!.Position, tipPosition = weaponTip!.Position };
        if (Vector3.DistanceSquared(position, previousPosition) > 0f)
        {
            trailPoints.Add(point);
            previousPosition = position;
        }
        else if (trailPoints.Count > 0)
        {
            int last = trailPoints.Count - 1;
            point.timeCreated = trailPoints[last].timeCreated;
            trailPoints[last] = point;
        }
    }

    void Rebuild(float now)
    {
        if (weaponTrailMesh is null) return;
        int n = trailPoints.Count;
        Grow(ref _vertices, 2 * n);
        Grow(ref _colors, 2 * n);
        Grow(ref _uvs, 2 * n);
        Grow(ref _triangles, 6 * (n - 1));
        for (int i = 0; i < n; i++)
        {
            var p = trailPoints[i];
            var colour = ColourAt((now - p.timeCreated) / trailLifeTime);
            var d = p.tipPosition - p.basePosition;
            _vertices[2 * i] = p.basePosition - Overreach * d;
            _vertices[2 * i + 1] = p.tipPosition + Overreach * d;
            _colors[2 * i] = colour;
            _colors[2 * i + 1] = colour;
            float u = (float)i / n;
            _uvs[2 * i] = new Vector2(u, 0f);
            _uvs[2 * i + 1] = new Vector2(u, 1f);
            if (i == 0) continue;
            int t = 6 * (i - 1);
            _triangles[t] = 2 * i - 2;
            _triangles[t + 1] = 2 * i - 1;
            _triangles[t + 2] = 2 * i;
            _triangles[t + 3] = 2 * i + 1;
            _triangles[t + 4] = 2 * i;
            _triangles[t + 5] = 2 * i - 1;
        }
        weaponTrailMesh.Clear();
        weaponTrailMesh.SetVertices(_vertices.AsSpan(0, 2 * n));
        weaponTrailMesh.SetColors(_colors.AsSpan(0, 2 * n));
        weaponTrailMesh.SetUVs(_uvs.AsSpan(0, 2 * n));
        weaponTrailMesh.SetTriangles(_triangles.AsSpan(0, 6 * (n - 1)));
    }

    static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size) array = new T[Math.Max(size, array.Length * 2)];
    }

    /// <summary>The colour of a sample at that age fraction: white fading out, or a blend along the colour list.</summary>
    public Color ColourAt(float age)
    {
        int c = trailColours?.Count ?? 0;
        if (c == 0)
        {
            float v = Math.Clamp(1f - age, 0f, 1f);
            return new Color(v, v, v, v);
        }
        float p = age * (c - 1);
        int lower = (int)MathF.Floor(p);
        int upper = Math.Max(1, Math.Min((int)MathF.Ceiling(p), c - 1));
        float blend = lower == upper ? 0f : Math.Clamp((p - lower) / (upper - lower), 0f, 1f);
        lower = Math.Clamp(lower, 0, c - 1);
        upper = Math.Clamp(upper, 0, c - 1);
        return Color.Lerp(trailColours![lower], trailColours[upper], blend);
    }
}
