using System.Numerics;
using Dorsk.Engine;

/// <summary>
/// A level's opening camera move: its own camera glides through the given points, looking at a focus, for the
/// cut-scene's length; the hero's camera is off meanwhile and back on when the move ends or is skipped.
/// </summary>
public sealed class LevelFlyover : Behaviour
{
    public Vector3[] points = [];
    public Vector3 focus;
    /// <summary>The hero's camera, off while the move plays.</summary>
    public SceneObject? heroCamera;
    public SceneObject? view;
    /// <summary>The letterbox bars over the screen while the move plays.</summary>
    public SceneObject? bars;

    float _length;
    float _elapsed;
    bool _playing;

    public bool Playing => _playing;

    public void Play(float seconds)
    {
        if (points.Length == 0 || !view) return;
        _length = MathF.Max(0.01f, seconds);
        _elapsed = 0f;
        _playing = true;
        heroCamera?.SetActive(false);
        view!.SetActive(true);
        bars?.SetActive(true);
        Place(0f);
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        view?.SetActive(false);
        bars?.SetActive(false);
        heroCamera?.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!_playing) return;
        _elapsed += GameTime.Delta;
        Place(MathF.Min(1f, _elapsed / _length));
    }

    void Place(float t)
    {
        var at = Along(points, Ease(t));
        view!.Transform.Position = at;
        if (Vector3.DistanceSquared(at, focus) > 0.01f) view.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(focus - at));
    }

    static float Ease(float t) => t * t * (3f - 2f * t);

    /// <summary>The point a share <paramref name="t"/> of the way along the polyline through <paramref name="path"/>.</summary>
    public static Vector3 Along(Vector3[] path, float t)
    {
        if (path.Length == 1) return path[0];
        float scaled = Math.Clamp(t, 0f, 1f) * (path.Length - 1);
        int i = Math.Min((int)scaled, path.Length - 2);
        return Vector3.Lerp(path[i], path[i + 1], scaled - i);
    }
}
