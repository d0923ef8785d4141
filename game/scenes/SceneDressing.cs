using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>What the small scenes share: a daylight sky with a sun, solid blocks and figures dressed on a humanoid rig.</summary>
public static class SceneDressing
{
    static readonly Color Skin = new(0.86f, 0.68f, 0.55f);

    /// <summary>Ambient light and fog, and a warm directional sun turned by the given angles.</summary>
    public static Light Daylight(Color ambient, float fogStart, float fogEnd, Color sunColour, Vector3 sunAngles)
    {
        var world = RenderWorld.Current;
        world.Atmosphere.AmbientColor = ambient;
        world.Atmosphere.FogStart = fogStart;
        world.Atmosphere.FogEnd = fogEnd;
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = sunColour;
        sun.Intensity = 1.05f;
        sun.Transform.Rotation = MathX.Euler(sunAngles);
        return sun;
    }

    /// <summary>A solid block: a cube of the material, centred and sized as given, with a box collider.</summary>
    public static SceneObject Block(string name, Vector3 centre, Vector3 size, Material material)
    {
        var block = Primitives.Create(PrimitiveShape.Cube, name, material);
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.Add<BoxCollider>();
        return block;
    }

    /// <summary>
    /// A humanoid rig dressed in capsules of the suit's colour (skin at the head and hands), with an animator on its
    /// rig: drawn as one figure, or with <paramref name="capsuleRenderers"/> a renderer per capsule, for effects that
    /// work on an object's own mesh renderers.
    /// </summary>
    public static Animator Figure(string name, Vector3 position, float yaw, Color suit, string materialName, bool capsuleRenderers = false)
    {
        var figure = new SceneObject(name);
        figure.Transform.Position = position;
        figure.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        var rig = HumanoidRig.Build(figure);
        var skin = GameMaterials.Lit(Skin, materialName);
        Func<HumanBone, Material?> pick = bone => bone is HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand ? skin : null;
        var suitMaterial = GameMaterials.Lit(suit, materialName);
        if (capsuleRenderers) RigDressing.Dress(rig, suitMaterial, pick);
        else RigDressing.DressAsOne(rig, suitMaterial, pick);
        var animator = figure.Add<Animator>();
        animator.Skeleton = rig.Skeleton;
        return animator;
    }

    /// <summary>A state machine that only idles.</summary>
    public static StateMachine Idling(string name)
    {
        var idle = new StateMachine(name);
        idle.BaseLayer.AddState("Idle", HumanoidClips.Idle());
        return idle;
    }
}
