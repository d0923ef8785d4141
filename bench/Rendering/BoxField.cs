/*
 * Lays out a repeatable scene in the current runtime: positions, colours and walk offsets all
 * follow from the loop index, so each call asks for the same arrangement. Build places the boxes
 * first and then adds the capsules of each rig to the same list. Callers rely on that order and on
 * the two counts to work out how many capsules a rig has.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Bench.Rendering;

/// <summary>The benchmark's scene: a field of static boxes and a crowd of walking humanoid rigs dressed in capsules.</summary>
internal static class BoxField
{
    public const int StaticBoxes = 2000;
    public const int Rigs = 50;

    /// <summary>
    /// Fills 50 columns, then three layers, then the next row back: box 1999 lands in column 24,
    /// layer 0, row 13, at (52.8, 0.5, 34.6).
    /// </summary>
    static Vector3 BoxPosition(int i) => new((i % 50 - 25) * 2.2f, 0.5f + (i / 50 % 3) * 1.1f, (i / 150) * 2.2f + 6f);

    static Vector3 RigPosition(int r) => new((r % 10 - 5) * 3f, 3.3f, (r / 10) * 3f + 8f);

    /// <summary>Builds the scene and answers every mesh renderer in it, boxes first.</summary>
    public static List<MeshRenderer> Build()
    {
        var renderers = new List<MeshRenderer>();
        var material = new Material(Shader.Find(ShaderLibrary.Lit), "Bench boxes");
        for (int i = 0; i < StaticBoxes; i++)
        {
            var o = Primitives.Create(PrimitiveShape.Cube, "Box", material);
            o.Transform.Position = BoxPosition(i);
            var r = o.Get<MeshRenderer>()!;
            r.Overrides.SetColor(ShaderProperty.Color, new Color(0.4f + (i % 5) * 0.12f, 0.5f, 0.9f - (i % 7) * 0.08f));
            renderers.Add(r);
        }
        var skin = new Material(Shader.Find(ShaderLibrary.Lit), "Bench skin") { Color = new Color(0.85f, 0.7f, 0.6f) };
        var walk = HumanoidClips.Walk();
        var machine = new StateMachine("Bench walker");
        machine.BaseLayer.AddState("Walk", walk);
        for (int r = 0; r < Rigs; r++)
        {
            var body = new SceneObject("Walker");
            body.Transform.Position = RigPosition(r);
            var rig = HumanoidRig.Build(body);
            renderers.AddRange(RigDressing.Dress(rig, skin));
            var animator = body.Add<Animator>();
            animator.Skeleton = rig.Skeleton;
            animator.Controller = machine;
            // The cast avoids integer division, which would give every walker 0; offsets run from
            // 0 to 0.98.
            animator.Play("Walk", 0, r / (float)Rigs);
        }
        return renderers;
    }
}
