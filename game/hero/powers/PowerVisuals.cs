using System.Numerics;
using System.Runtime.CompilerServices;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The looks of the powers, as templates the combat package copies into its pools and as effects placed on the hero:
/// glowing bodies with a light, trails and bursts of additive sparks, a ring that sweeps out over the ground, a cone
/// of flame and flames licking round the hands.
/// </summary>
public static class PowerVisuals
{
    /// <summary>A glowing ball (or, stretched, a lance) with its light and a trail of sparks behind it.</summary>
    public static SceneObject Orb(string name, Color colour, Vector3 scale, float trailRate, bool seeThrough = false)
    {
        var orb = SceneObject.CreateTemplate(name);
        var body = new SceneObject(name + " Core", orb.Transform);
        var material = seeThrough ? GameMaterials.Transparent(colour.WithAlpha(0.45f), name + " Core") : GameMaterials.Glow(colour, name + " Core", 0.9f);
        Primitives.Dress(body, PrimitiveShape.Sphere, material);
        body.Transform.LocalScale = scale;
        Lit(orb, colour, 2.2f, 6f);
        var trail = Sparks(orb, name + " Trail", colour, trailRate, 0.5f, 0.12f, 0.28f);
        trail.StartSpeed = new ValueRange(0.2f, 0.8f);
        trail.Shape = ParticleShape.Sphere;
        trail.ShapeRadius = MathF.Max(scale.X, scale.Y) * 0.4f;
        return orb;
    }

    /// <summary>A flash of the colour where a power lands: a fading ball and sparks thrown out in every direction.</summary>
    public static SceneObject Burst(string name, Color colour, float size, int sparks)
    {
        var burst = SceneObject.CreateTemplate(name);
        var ball = new SceneObject(name + " Flash", burst.Transform);
        Primitives.Dress(ball, PrimitiveShape.Sphere, GameMaterials.Transparent(colour.WithAlpha(0.32f), name + " Flash"));
        ball.Transform.LocalScale = new Vector3(size * 0.7f);
        ball.Add<GrowOnShow>().seconds = 0.25f;
        Lit(burst, colour, 3f, size * 4f);
        var shower = Sparks(burst, name + " Sparks", colour, 0f, 0.7f, 0.06f, 0.18f);
        shower.Looping = false;
        shower.Shape = ParticleShape.Sphere;
        shower.StartSpeed = new ValueRange(size * 1.2f, size * 2.8f);
        shower.GravityScale = 1f;
        shower.Drag = 0.8f;
        shower.Bursts.Add(new ParticleBurst(0f, sparks));
        return burst;
    }

    /// <summary>A ring of light that sweeps out over the ground from the caster, and sparks racing out low with it.</summary>
    public static SceneObject Shockwave(string name, Color colour, float radius)
    {
        var wave = SceneObject.CreateTemplate(name);
        var ring = Primitives.Create(PrimitiveShape.Plane, name + " Ring", RingMaterial(name, colour), wave.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, -0.35f, 0f);
        ring.Transform.LocalScale = new Vector3(radius * 0.2f, 1f, radius * 0.2f);
        var grow = ring.Add<GrowOnShow>();
        grow.seconds = 0.45f;
        Lit(wave, colour, 1.6f, radius * 1.6f);
        // Eight low fans of sparks, all but level with the ground, so the ring races out along the floor.
        for (int i = 0; i < 8; i++)
        {
            var sparks = Sparks(wave, name + " Sparks", colour, 0f, 0.45f, 0.05f, 0.12f);
            sparks.Looping = false;
            sparks.Shape = ParticleShape.Cone;
            sparks.ShapeAngle = 23f;
            sparks.StartSpeed = new ValueRange(radius * 1.8f, radius * 2.2f);
            sparks.Drag = 1.5f;
            sparks.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
            sparks.Transform.LocalRotation = MathX.Euler(-4f, i * 45f, 0f);
            sparks.Bursts.Add(new ParticleBurst(0f, 16));
            sparks.MaxParticles = 20;
        }
        return wave;
    }

    /// <summary>A cone of flame thrown forward from the hands, with a hot glow at its heart.</summary>
    public static SceneObject FlameCone(string name, Color colour, float reach)
    {
        var cone = SceneObject.CreateTemplate(name);
        var heart = new SceneObject(name + " Heart", cone.Transform);
        Primitives.Dress(heart, PrimitiveShape.Sphere, GameMaterials.Transparent(colour.WithAlpha(0.3f), name + " Heart"));
        heart.Transform.LocalScale = new Vector3(reach * 0.55f, 1.1f, reach);
        Lit(cone, colour, 3f, reach * 1.5f);
        var flames = Sparks(cone, name + " Flames", colour, 160f, 0.45f, 0.25f, 0.6f);
        flames.Shape = ParticleShape.Cone;
        flames.ShapeAngle = 22f;
        flames.StartSpeed = new ValueRange(reach * 1.4f, reach * 2.2f);
        flames.EndColor = new Color(1f, 0.15f, 0.05f, 0f);
        flames.Transform.LocalPosition = new Vector3(0f, 0f, -reach * 0.5f);
        return cone;
    }

    /// <summary>Motes of the colour rising round the caster as a power gathers.</summary>
    public static SceneObject Aura(string name, Color colour)
    {
        var aura = SceneObject.CreateTemplate(name);
        Lit(aura, colour, 1.8f, 4f);
        var motes = Sparks(aura, name + " Motes", colour, 80f, 0.8f, 0.04f, 0.1f);
        motes.Shape = ParticleShape.Hemisphere;
        motes.ShapeRadius = 0.7f;
        motes.StartSpeed = new ValueRange(0.5f, 1.6f);
        motes.GravityScale = -0.3f;
        return aura;
    }

    /// <summary>Flames licking up round the hero's upper body, in the character's own colour; built switched off.</summary>
    public static SceneObject BodyFlame(string name, Transform chest, Color colour)
    {
        var flame = new SceneObject(name, chest);
        flame.Layer = chest.Object.Layer;
        Lit(flame, colour, 2.4f, 5f);
        var fire = Sparks(flame, name + " Fire", colour, 150f, 0.7f, 0.16f, 0.42f);
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = 0.45f;
        fire.StartSpeed = new ValueRange(0.3f, 0.9f);
        fire.GravityScale = -0.6f;
        fire.EndColor = new Color(1f, 0.3f, 0.08f, 0f);
        flame.SetActive(false);
        return flame;
    }

    static void Lit(SceneObject obj, Color colour, float intensity, float range)
    {
        var light = obj.Add<Light>();
        light.Kind = LightKind.Point;
        light.Color = colour;
        light.Intensity = intensity;
        light.Range = range;
    }

    /// <summary>Additive sparks that fade from the colour to nothing.</summary>
    static ParticleSystem Sparks(SceneObject parent, string name, Color colour, float rate, float life, float minSize, float maxSize)
    {
        var sparks = new SceneObject(name, parent.Transform).Add<ParticleSystem>();
        sparks.EmissionRate = rate;
        sparks.StartLifetime = new ValueRange(life * 0.6f, life);
        sparks.StartSize = new ValueRange(minSize, maxSize);
        sparks.StartColor = colour;
        sparks.StartColorOther = Color.Lerp(colour, Color.White, 0.3f);
        sparks.EndColor = colour.WithAlpha(0f);
        sparks.MaxParticles = 160;
        var (material, texture) = SparkLook();
        sparks.Material = material;
        sparks.Texture = texture;
        return sparks;
    }

    /// <summary>A glowing ring picture over the ground, in the colour.</summary>
    static Material RingMaterial(string name, Color colour) =>
        new(Shader.Find(ShaderLibrary.Additive), name + " Ring") { Color = colour, MainTexture = TouchArt.Disc(128, 0.12f, name + " Ring").Texture };

    sealed class SparkAssets
    {
        public Material? Material;
        public Texture2D? Texture;
    }

    static readonly ConditionalWeakTable<Runtime, SparkAssets> s_sparks = new();

    /// <summary>One additive material and one soft dot for every spark of a runtime (made again once unloaded).</summary>
    static (Material, Texture2D) SparkLook()
    {
        var look = s_sparks.GetValue(Runtime.Current, static _ => new SparkAssets());
        if (!EngineObject.Exists(look.Material)) look.Material = new Material(Shader.Find(ShaderLibrary.Additive), "Power Sparks");
        if (!EngineObject.Exists(look.Texture)) look.Texture = TouchArt.Disc(32, 0f, "Spark").Texture;
        return (look.Material!, look.Texture!);
    }
}
