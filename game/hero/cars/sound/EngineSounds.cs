using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

/// <summary>
/// The engines a player hears: the driven car's loop, pitched by its engine speed, and loops from a small pool on the
/// few traffic cars nearest the listener (a loop on every car of the city would cost too much and blur into noise).
/// The pool is handed out again a few times a second; a car keeps its source while it stays among the nearest. The
/// sources follow their cars rather than hang under them, so a car parked or destroyed never takes a source along.
/// </summary>
public sealed class EngineSounds : Behaviour
{
    public const int TrafficVoiceCount = 4;

    /// <summary>Traffic farther than this from the listener is not given a source.</summary>
    public float hearingRange = 45f;

    /// <summary>Seconds between two hand-outs of the traffic's sources.</summary>
    public float refreshSeconds = 0.25f;

    public AudioSource? drivenSource;
    public AudioSource?[] trafficSources = [];

    TrafficCarAI?[] _heard = [];
    TrafficCarAI?[] _candidates = new TrafficCarAI?[32];
    Vector3[] _positions = new Vector3[32];
    readonly int[] _chosen = new int[TrafficVoiceCount];
    readonly float[] _distances = new float[TrafficVoiceCount];
    float _untilRefresh;

    /// <summary>The traffic car a source of the pool plays on now (none when it is free).</summary>
    public TrafficCarAI? HeardOn(int slot) => slot >= 0 && slot < _heard.Length ? _heard[slot] : null;

    /// <summary>The sound of the level's engines, with its sources.</summary>
    public static EngineSounds Build()
    {
        var root = new SceneObject("Engine Sounds");
        var sounds = root.Add<EngineSounds>();
        sounds.drivenSource = Loop(root, "Driven Engine", 0.6f);
        sounds.trafficSources = new AudioSource?[TrafficVoiceCount];
        for (int i = 0; i < TrafficVoiceCount; i++) sounds.trafficSources[i] = Loop(root, $"Traffic Engine {i + 1}", 0.35f);
        return sounds;
    }

    static AudioSource Loop(SceneObject root, string name, float volume)
    {
        var source = new SceneObject(name, root.Transform).Add<AudioSource>();
        source.PlayOnEnable = false;
        source.Clip = GameSounds.Clip(GameSounds.CarEngine);
        source.Loop = true;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.MinDistance = 3f;
        source.MaxDistance = 60f;
        return source;
    }

    protected override void OnLateUpdate()
    {
        Driven();
        if (_heard.Length != trafficSources.Length) _heard = new TrafficCarAI?[trafficSources.Length];
        _untilRefresh -= GameTime.Delta;
        if (_untilRefresh <= 0f)
        {
            _untilRefresh = refreshSeconds;
            HandOut();
        }
        for (int i = 0; i < trafficSources.Length; i++) Follow(i);
    }

    void Driven()
    {
        if (!EngineObject.Exists(drivenSource)) return;
        var car = VehicleSceneManager.Current.PlayerVehicle;
        if (car is null || !car.IsActiveAndEnabled || !car.EngineRunning)
        {
            if (drivenSource.IsPlaying) drivenSource.Stop();
            return;
        }
        drivenSource.Transform.Position = car.Transform.Position;
        var box = car.gearbox;
        drivenSource.Pitch = EngineVoices.Pitch(EngineVoices.Share(car.EngineRpm, box.idleRpm, box.maxRpm));
        if (!drivenSource.IsPlaying) drivenSource.Play();
    }

    /// <summary>The pool's sources to the nearest traffic cars: those still among them keep theirs, the others are freed for the new ones.</summary>
    void HandOut()
    {
        if (Camera.Main is not { } listener) return;
        int count = Candidates();
        int heard = EngineVoices.Nearest(_positions.AsSpan(0, count), listener.Transform.Position, hearingRange,
            _chosen.AsSpan(0, Math.Min(TrafficVoiceCount, _heard.Length)), _distances);
        for (int slot = 0; slot < _heard.Length; slot++)
        {
            if (_heard[slot] is { } car && !Chosen(car, heard)) _heard[slot] = null;
        }
        for (int c = 0; c < heard; c++)
        {
            var car = _candidates[_chosen[c]]!;
            if (Array.IndexOf(_heard, car) >= 0) continue;
            int free = Array.IndexOf(_heard, null);
            if (free >= 0) _heard[free] = car;
        }
    }

    bool Chosen(TrafficCarAI car, int heard)
    {
        for (int c = 0; c < heard; c++)
            if (ReferenceEquals(_candidates[_chosen[c]], car)) return true;
        return false;
    }

    /// <summary>The traffic cars on the streets now, with their positions.</summary>
    int Candidates()
    {
        var agents = TrafficSystem.Current.Agents;
        int count = 0;
        for (int i = 0; i < agents.Count; i++)
        {
            if (agents[i] is not TrafficCarAI car || !Driving(car)) continue;
            if (count == _candidates.Length)
            {
                Array.Resize(ref _candidates, count * 2);
                Array.Resize(ref _positions, count * 2);
            }
            _candidates[count] = car;
            _positions[count++] = car.Transform.Position;
        }
        return count;
    }

    static bool Driving(TrafficCarAI car) => EngineObject.Exists(car) && car.IsActiveAndEnabled && car.Lane is not null;

    void Follow(int slot)
    {
        var source = trafficSources[slot];
        if (!EngineObject.Exists(source)) return;
        var car = _heard[slot];
        if (car is null || !Driving(car))
        {
            _heard[slot] = null;
            if (source.IsPlaying) source.Stop();
            return;
        }
        source.Transform.Position = car.Transform.Position;
        source.Pitch = EngineVoices.Pitch(TrafficShare(car));
        if (!source.IsPlaying) source.Play();
    }

    /// <summary>How hard a traffic car's engine works: its engine speed where its wheels give one, else its speed against its top speed.</summary>
    static float TrafficShare(TrafficCarAI car)
    {
        float bySpeed = car.maxSpeed > 0f ? MathF.Abs(car.Speed) / car.maxSpeed : 0f;
        if (car.Object.Get<TrafficSimpleCar>() is { MaxEngineRPM: > 0f } simple)
            return MathF.Max(bySpeed, MathF.Abs(simple.EngineRPM) / simple.MaxEngineRPM);
        return bySpeed;
    }
}
