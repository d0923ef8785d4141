using System.Numerics;

namespace Dorsk.Engine;

/// <summary>What a camera leaves out: layers outside its mask, boxes outside its frustum, objects past their layer's distance.</summary>
public sealed partial class Camera
{
    /// <summary>The six planes around the camera's view, normals inwards.</summary>
    public Frustum Frustum => Frustum.FromMatrix(WorldToClip);

    /// <summary>
    /// A copy of the per-layer culling distances (32, one per layer). A distance above 0 hides renderers of that
    /// layer farther than it; 0 leaves them to the far clipping plane.
    /// </summary>
    public float[] LayerCullDistances
    {
        get => (float[])_layerCullDistances.Clone();
        set
        {
            if (value is null)
            {
                Log.Warning($"Camera '{Name}' was given no culling distances; it keeps its own");
                return;
            }
            if (value.Length != LayerCount)
                Log.Warning($"Camera '{Name}' was given {value.Length} culling distances for {LayerCount} layers; the rest are 0");
            for (int i = 0; i < LayerCount; i++) _layerCullDistances[i] = i < value.Length ? CleanDistance(value[i]) : 0f;
            _cullSettings++;
        }
    }

    public float GetLayerCullDistance(int layer) => (uint)layer < LayerCount ? _layerCullDistances[layer] : 0f;

    public void SetLayerCullDistance(int layer, float distance)
    {
        if ((uint)layer >= LayerCount)
        {
            Log.Warning($"Camera '{Name}': layer {layer} is outside 0..31");
            return;
        }
        _layerCullDistances[layer] = CleanDistance(distance);
        _cullSettings++;
    }

    /// <summary>Whether this camera would draw the renderer now: its layer drawn, its box in view and within its layer's distance.</summary>
    public bool Sees(Renderer renderer)
    {
        var frustum = Frustum;
        return Sees(renderer, in frustum, Position);
    }

    /// <summary>As <see cref="Sees(Renderer)"/>, against a frustum and eye a renderer takes once per frame.</summary>
    public bool Sees(Renderer renderer, in Frustum frustum, Vector3 eye)
    {
        int layer = renderer.Object.Layer;
        return DrawsLayer(layer) && Sees(layer, renderer.Bounds, in frustum, eye);
    }

    /// <summary>Whether a world box on a layer the camera draws passes the layer's distance and the frustum.</summary>
    public bool Sees(int layer, in Bounds box, in Frustum frustum, Vector3 eye)
    {
        if ((uint)layer >= (uint)_layerCullDistances.Length) return false;
        float limit = _layerCullDistances[layer];
        if (limit > 0f && Vector3.DistanceSquared(eye, box.ClosestPoint(eye)) > limit * limit) return false;
        return frustum.Intersects(box);
    }

    /// <summary>
    /// Whether this camera draws a particle system: its layer drawn and its emitter within the layer's distance (the
    /// particles have no box of their own; the emitter stands for them).
    /// </summary>
    public bool Sees(ParticleSystem system)
    {
        int layer = system.Object.Layer;
        if (!DrawsLayer(layer)) return false;
        float limit = GetLayerCullDistance(layer);
        return !(limit > 0f) || Vector3.DistanceSquared(Position, system.Transform.Position) <= limit * limit;
    }

    static float CleanDistance(float d) => float.IsFinite(d) && d > 0f ? d : 0f;
}
