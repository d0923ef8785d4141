using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// Round shades under figures where no shadow map is drawn but shadows are wanted: a soft dark disc laid flat at each
/// seen figure's feet, blended with what lies beneath. They cost one blended quad a figure.
/// </summary>
public sealed partial class SceneRenderer
{
    const float BlobSize = 1.1f, BlobLift = 0.03f;
    const int BlobTexels = 32;

    readonly List<RigRenderer> _seenFigures = new();
    Material? _blobMaterial;

    void AddBlobs(RenderWorld world, Vector3 eye)
    {
        if (_seenFigures.Count == 0) return;
        var material = BlobMaterial();
        var quad = world.Primitive(PrimitiveShape.Quad);
        var gpu = _meshes.Get(quad);
        if (gpu.IsEmpty) return;
        var batch = _batches.For(quad, gpu, 0, material, BatchPass.Surface, ShaderSources.ModeUnlit);
        // The unit quad faces along −z; laid face up, flat on the ground under the figure.
        var flat = Matrix4x4.CreateScale(BlobSize) * Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
        for (int i = 0; i < _seenFigures.Count; i++)
        {
            var at = _seenFigures[i].Transform.Position;
            var data = new InstanceData { Color = new Vector4(1f, 1f, 1f, 1f), UvRect = InstanceData.FullUv };
            data.SetModel(RaylibFrame.Matrix(flat * Matrix4x4.CreateTranslation(at.X, at.Y + BlobLift, at.Z)));
            _transparent.Add(new Transparent { Distance = Vector3.DistanceSquared(eye, at), Batch = batch, Data = data });
        }
    }

    Material BlobMaterial()
    {
        if (EngineObject.Exists(_blobMaterial)) return _blobMaterial!;
        var texture = new Texture2D(BlobTexels, BlobTexels, "Blob Shadow");
        for (int y = 0; y < BlobTexels; y++)
        {
            for (int x = 0; x < BlobTexels; x++)
            {
                float dx = (x + 0.5f) / BlobTexels * 2f - 1f, dy = (y + 0.5f) / BlobTexels * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float shade = MathX.Clamp01(1f - r);
                texture.SetPixel(x, y, new Color(0f, 0f, 0f, 0.55f * shade * shade * (3f - 2f * shade)));
            }
        }
        texture.Apply();
        return _blobMaterial = new Material(RenderWorld.Current.Shaders.Find(ShaderLibrary.Transparent), "Blob Shadow") { MainTexture = texture };
    }
}
