using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Bench.Combat;

/// <summary>
/// 100 swords swung in circles, each drawing its weapon trail (two markers sampled per frame, a ribbon mesh rebuilt),
/// against the same 100 swords each drawing the same ribbon by hand through the engine's mesh path: the same two
/// markers sampled once a frame after all movement, kept for the same lifetime, the same overreach and fading colour,
/// written into a mesh on a mesh renderer every frame. Each side runs in a runtime of its own; their frames are timed
/// in alternating rounds on thread time, so the ratio shows what the weapon trail adds to the ribbon it draws.
/// </summary>
public sealed class WeaponTrailBench : IBenchmark
{
    const int Count = 100;
    const int FramesPerRound = 60;
    const int Rounds = 11;
    const float LifeTime = 1.5f;

    public string Name => "weapon-trail";

    sealed class Swing : Behaviour
    {
        public float phase;
        protected override void OnUpdate()
        {
            float a = phase + GameTime.Now * 6f;
            Transform.Position = new Vector3(MathF.Cos(a), 1f, MathF.Sin(a)) + new Vector3(phase * 3f, 0f, 0f);
        }
    }

    /// <summary>The same ribbon written straight into a mesh: a ring of samples, two vertices each.</summary>
    sealed class PlainRibbon : Behaviour
    {
        const int Capacity = 256;
        public Transform? handle, tip;
        public Mesh? mesh;
        readonly float[] _times = new float[Capacity];
        readonly Vector3[] _bases = new Vector3[Capacity], _tips = new Vector3[Capacity];
        readonly Vector3[] _vertices = new Vector3[2 * Capacity];
        readonly Color[] _colors = new Color[2 * Capacity];
        readonly Vector2[] _uvs = new Vector2[2 * Capacity];
        readonly int[] _triangles = new int[6 * Capacity];
        int _first, _count;

        protected override void OnLateUpdate()
        {
            float now = GameTime.Now;
            if (_count == Capacity) Drop();
            int slot = (_first + _count++) % Capacity;
            _times[slot] = now;
            _bases[slot] = handle!.Position;
            _tips[slot] = tip!.Position;
            while (_count > 0 && now - _times[_first] > LifeTime) Drop();
            if (_count < 2) return;
            for (int i = 0; i < _count; i++)
            {
                int s = (_first + i) % Capacity;
                float v = Math.Clamp(1f - (now - _times[s]) / LifeTime, 0f, 1f);
                var d = _tips[s] - _bases[s];
                _vertices[2 * i] = _bases[s] - Qorix_WeaponTrail.Overreach * d;
                _vertices[2 * i + 1] = _tips[s] + Qorix_WeaponTrail.Overreach * d;
                _colors[2 * i] = _colors[2 * i + 1] = new Color(v, v, v, v);
                float u = (float)i / _count;
                _uvs[2 * i] = new Vector2(u, 0f);
                _uvs[2 * i + 1] = new Vector2(u, 1f);
                if (i == 0) continue;
                int t = 6 * (i - 1);
                _triangles[t] = 2 * i - 2;
                _triangles[t + 1] = _triangles[t + 5] = 2 * i - 1;
                _triangles[t + 2] = _triangles[t + 4] = 2 * i;
                _triangles[t + 3] = 2 * i + 1;
            }
            mesh!.Clear();
            mesh.SetVertices(_vertices.AsSpan(0, 2 * _count));
            mesh.SetColors(_colors.AsSpan(0, 2 * _count));
            mesh.SetUVs(_uvs.AsSpan(0, 2 * _count));
            mesh.SetTriangles(_triangles.AsSpan(0, 6 * (_count - 1)));
        }

        void Drop()
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
    }

    /// <summary>The swinging swords, in a runtime of their own.</summary>
    sealed class Yard : IDisposable
    {
        readonly HeadlessHost _host = new();

        public Yard(bool weaponTrails)
        {
            for (int i = 0; i < Count; i++)
            {
                var sword = new SceneObject("Sword " + i);
                sword.Add<Swing>().phase = i;
                var handle = new SceneObject("Base", sword.Transform).Transform;
                var tip = new SceneObject("Tip", sword.Transform).Transform;
                tip.LocalPosition = Vector3.UnitY;
                if (weaponTrails)
                {
                    var trail = sword.Add<Qorix_WeaponTrail>();
                    trail.weaponBase = handle;
                    trail.weaponTip = tip;
                    trail.trailLifeTime = LifeTime;
                    Qorix_Utilities.StartOnHost(trail.Activate(1e6f, 0f, null, null));
                    continue;
                }
                var ribbon = new SceneObject("Sword " + i + " ribbon");
                var mesh = new Mesh("Sword " + i + " ribbon");
                ribbon.Add<MeshFilter>().Mesh = mesh;
                ribbon.Add<MeshRenderer>();
                var plain = sword.Add<PlainRibbon>();
                plain.handle = handle;
                plain.tip = tip;
                plain.mesh = mesh;
            }
            _host.Run(120);
        }

        public void Frame()
        {
            _host.Runtime.MakeCurrent();
            _host.Step();
        }

        public double Bytes() => Measure.BytesPerCall(Frame);

        public void Dispose() => _host.Dispose();
    }

    public void Run()
    {
        using var trails = new Yard(weaponTrails: true);
        using var plain = new Yard(weaponTrails: false);
        var timed = Alternation.OnThreadTime(trails.Frame, plain.Frame, FramesPerRound, Rounds);
        Console.WriteLine($"frame of {Count} swinging swords: weapon trails {Measure.Micro(timed.Ours)}, the same ribbons written into meshes by hand {Measure.Micro(timed.Other)}; " +
                          $"ratio {timed.RatioText}, median of {Rounds} alternating rounds on thread time");
        Console.WriteLine($"allocated per frame: weapon trails {trails.Bytes():0} bytes, by hand {plain.Bytes():0} bytes");
    }
}
