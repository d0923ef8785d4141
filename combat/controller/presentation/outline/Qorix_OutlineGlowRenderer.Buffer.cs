/*
 * Records the outline as a list of passes: meshes into a silhouette mask, mask into seeds, seeds
 * flooded outwards, result laid over the camera's image. ApplyCommandBuffer calls
 * CreateCommandBuffer once a camera sees a mesh, then attaches the list in cb. The list and the
 * material are kept between calls, while sizes, colour and width are read anew at each recording.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Recording the outline's steps for one camera.</summary>
public sealed partial class Qorix_OutlineGlowRenderer
{
    /// <summary>Records the outline for <paramref name="cam"/>; an invisible colour or no width leaves the list empty.</summary>
    public void CreateCommandBuffer(Camera cam)
    {
        if (renderers.Count == 0) return;
        if (cb is null) cb = new RenderCommandList(BufferNamePrefix + Object.Name);
        else cb.Clear();
        if (!outlineMat)
        {
            // The assigned shader goes before the one found by name. It is only looked up while
            // outlineMat is empty, so a later change of the slot does not reach an existing
            // material.
            var shader = outlineShader ? outlineShader : Shader.Find(ShaderName);
            if (shader is null) return;
            outlineMat = new Material(shader, ShaderName);
        }
        // The negated comparison also turns away a NaN width. The list was cleared above, so
        // returning here leaves it empty.
        if (outlineColor.A <= MinimumAlpha || !(outlinePixelWidth > 0f)) return;
        var mat = outlineMat!;

        cb.SetTarget(RenderTarget.CameraImage);
        DrawMeshes(mat, SHADER_PASS_INTERIOR_STENCIL);

        int width = cam.ScaledPixelWidth, height = cam.ScaledPixelHeight;
        int samples = RenderWorld.Current.AntiAliasing;
        if (samples < 2) samples = 1;
        cb.GetTemporary(_silhouetteBufferID, new TemporaryTexture(width, height, TargetFormat.R8Unorm, samples));
        cb.SetTarget(RenderTarget.Temporary(_silhouetteBufferID));
        cb.ClearTarget(false, true, Color.Clear);
        DrawMeshes(mat, SHADER_PASS_SILHOUETTE_BUFFER_FILL);

        var linear = outlineColor.ToLinear();
        // Widths below one pixel are drawn one pixel wide but fainter: 0.5 gives width 1 at half
        // the alpha.
        cb.SetGlobalColor(_outlineColorID, new Color(linear.R, linear.G, linear.B, outlineColor.A * MathX.Clamp01(outlinePixelWidth)));
        cb.SetGlobalFloat(_outlineWidthID, MathF.Max(1f, outlinePixelWidth));

        var flood = new TemporaryTexture(width, height, TargetFormat.Rg16Snorm);
        cb.GetTemporary(_nearestPointID, flood);
        cb.GetTemporary(_nearestPointPingPongID, flood);
        var nearest = RenderTarget.Temporary(_nearestPointID);
        var pingPong = RenderTarget.Temporary(_nearestPointPingPongID);
        cb.Blit(RenderTarget.Temporary(_silhouetteBufferID), nearest, mat, SHADER_PASS_JFA_INIT);

        // Steps halve down to one pixel: width 10 needs ceil(log2(11)) = 4 rounds, with steps 8,
        // 4, 2 and 1, which reach 15 pixels together.
        for (int k = FloodSteps(outlinePixelWidth) - 1; k >= 0; k--)
        {
            // The flood shader truncates the step to an integer; the added half keeps a power that
            // comes out slightly low from losing a pixel, so 8.5 becomes 8.
            float step = MathF.Pow(2f, k) + 0.5f;
            cb.SetGlobalVector(_axisWidthID, new Vector4(step, 0f, 0f, 0f));
            // One axis goes into pingPong and the other back into nearest, so each round ends in
            // nearest, which the outline pass reads.
            cb.Blit(nearest, pingPong, mat, SHADER_PASS_JFA_FLOOD_SINGLE_AXIS);
            cb.SetGlobalVector(_axisWidthID, new Vector4(0f, step, 0f, 0f));
            cb.Blit(pingPong, nearest, mat, SHADER_PASS_JFA_FLOOD_SINGLE_AXIS);
        }

        cb.Blit(nearest, RenderTarget.CameraImage, mat, SHADER_PASS_JFA_OUTLINE);
        cb.ReleaseTemporary(_silhouetteBufferID);
        cb.ReleaseTemporary(_nearestPointID);
        cb.ReleaseTemporary(_nearestPointPingPongID);
    }

    /// <summary>Pairs of flood passes an outline of <paramref name="width"/> pixels needs: ceil(log2(width + 1)).</summary>
    public static int FloodSteps(float width) => Math.Max(1, (int)MathF.Ceiling(MathF.Log2(width + 1f)));

    /// <summary>
    /// Needs cb to be set already. Renderers that no longer exist are skipped, since the list may
    /// outlive them.
    /// </summary>
    void DrawMeshes(Material mat, int pass)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r) continue;
            int subMeshes = SubMeshesToDraw(r);
            for (int s = 0; s < subMeshes; s++) cb!.DrawRenderer(r, mat, s, pass);
        }
    }

    /// <summary>One for a statically batched renderer, else its mesh's sub-meshes; none without a mesh.</summary>
    static int SubMeshesToDraw(Renderer r) => r switch
    {
        MeshRenderer { Mesh: { } mesh } => r.IsStaticBatched ? 1 : mesh.SubMeshCount,
        RigRenderer { Mesh: { } figure } => figure.SubMeshCount,
        _ => 0,
    };
}
