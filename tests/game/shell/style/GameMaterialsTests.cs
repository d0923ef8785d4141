/*
 * Checks that GameMaterials hands out one shared material per kind, colour and name, and that the
 * sharing ends with the material's life and at the runtime's border. Make turns a Kind into the
 * matching factory call so that one theory covers all four.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Style;

public class GameMaterialsTests : HeadlessTest
{
    public enum Kind { Lit, Glow, Transparent, Unlit }

    static Material Make(Kind kind, Color colour, string name) => kind switch
    {
        Kind.Lit => GameMaterials.Lit(colour, name),
        Kind.Glow => GameMaterials.Glow(colour, name),
        Kind.Transparent => GameMaterials.Transparent(colour, name),
        _ => GameMaterials.Unlit(colour, name),
    };

    /// <summary>
    /// The half alpha matters: it shows that a glow's body is forced opaque while its emission
    /// keeps the colour as given.
    /// </summary>
    static readonly Color Red = new(0.9f, 0.2f, 0.1f, 0.5f);

    [Theory]
    [InlineData(Kind.Lit, ShaderLibrary.Lit)]
    [InlineData(Kind.Glow, ShaderLibrary.Emissive)]
    [InlineData(Kind.Transparent, ShaderLibrary.Transparent)]
    [InlineData(Kind.Unlit, ShaderLibrary.Unlit)]
    public void One_material_per_kind_colour_and_name_in_its_shader_and_colour(Kind kind, string shader)
    {
        var first = Make(kind, Red, "Wall");

        Assert.Same(first, Make(kind, Red, "Wall"));
        // Blue differs by only 0.01, so colours that are merely close must not share a material.
        Assert.NotSame(first, Make(kind, new Color(0.9f, 0.2f, 0.11f, 0.5f), "Wall"));
        Assert.NotSame(first, Make(kind, Red, "Floor"));
        // The other kind is Unlit for Lit and Lit for the rest, so it always differs from the one
        // under test.
        Assert.NotSame(first, Make(kind == Kind.Lit ? Kind.Unlit : Kind.Lit, Red, "Wall"));
        Assert.Equal(shader, first.Shader.Name);
        Assert.Equal("Wall", first.Name);
        if (kind == Kind.Glow)
        {
            Assert.Equal(Red, first.EmissionColor);
            Assert.Equal((Red * GameMaterials.GlowBody).WithAlpha(1f), first.Color);
        }
        else
        {
            Assert.Equal(Red, first.Color);
            Assert.Equal(Color.Black, first.EmissionColor);
        }
    }

    [Fact]
    public void A_destroyed_material_is_made_again_and_another_runtime_gets_its_own()
    {
        var first = GameMaterials.Lit(Red, "Wall");
        EngineObject.Destroy(first);
        // The frame lets the destruction take effect; the cache must then notice the dead entry
        // instead of returning it.
        Host.Step();

        var again = GameMaterials.Lit(Red, "Wall");
        Assert.NotSame(first, again);
        Assert.True(EngineObject.Exists(again));
        Assert.Equal(Red, again.Color);

        // Runtimes are per thread: one made on another thread must not hand out this runtime's material.
        Material? there = null;
        bool sameThere = false;
        var thread = new Thread(() =>
        {
            using var host = new HeadlessHost();
            there = GameMaterials.Lit(Red, "Wall");
            // Sameness is tested inside the thread, while its host is still alive, because the
            // host is disposed when the thread's body ends.
            sameThere = ReferenceEquals(there, GameMaterials.Lit(Red, "Wall"));
        });
        thread.Start();
        thread.Join();
        Assert.True(sameThere);
        Assert.NotSame(again, there);
        // The other runtime's coming and going must leave this one's entry in place.
        Assert.Same(again, GameMaterials.Lit(Red, "Wall"));
    }
}
