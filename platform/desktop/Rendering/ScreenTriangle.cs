using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>One triangle that covers the whole viewport in clip space, for passes drawn over every pixel.</summary>
internal static class ScreenTriangle
{
    public static GpuMesh Make(string name)
    {
        var gpu = new GpuMesh();
        var mesh = new Mesh(name);
        mesh.SetVertices([new Vector3(-1f, -1f, 0f), new Vector3(3f, -1f, 0f), new Vector3(-1f, 3f, 0f)]);
        mesh.SetTriangles([0, 1, 2]);
        gpu.Upload(mesh, new MeshStaging());
        if (Runtime.CurrentOrNull is not null) EngineObject.Destroy(mesh);
        return gpu;
    }
}
