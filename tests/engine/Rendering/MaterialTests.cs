/*
 * Checks how materials, global shader values, registered programs and per-renderer overrides store
 * and return what is written to them. Most tests write through one route and read through another,
 * by name or by id, to show that both reach the same slot or that two stores stay separate.
 * Globals and shaders belong to the current runtime, so a test that starts a second host must
 * switch back to its own.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Rendering;

public class MaterialTests : EngineTest
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    [InlineData(0.99999994f)]
    [InlineData(1e-30f)]
    [InlineData(-0f)]
    [InlineData(123456.79f)]
    public void Floats_read_back_exactly_as_written(float value)
    {
        var m = new Material();
        m.SetFloat("_DissolveAmount", value);
        // Comparing bits catches what a plain comparison misses: -0 equals 0 as a number but has a
        // different sign bit. It also holds 0.99999994, the float just below 1, to an exact match.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(m.GetFloat("_DissolveAmount")));
        Assert.Equal(value, m.GetFloat(ShaderProperty.Id("_DissolveAmount")));
    }

    [Fact]
    public void Colours_vectors_textures_and_keywords_read_back_and_missing_values_read_empty()
    {
        var m = new Material(Shader.Find(ShaderLibrary.Unlit));
        var tex = new Texture2D(2, 2);
        m.SetColor("_OutlineColor", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        m.SetVector("_AxisWidth", new Vector4(8.5f, 0f, 0f, 0f));
        m.SetTexture("_DetailAlbedoMap", tex);
        m.EnableKeyword("_DetailAlbedoMap");
        // Enabling a keyword twice must list it only once. The keyword shares its name with the
        // texture property, yet the two are kept apart.
        m.EnableKeyword("_DetailAlbedoMap");

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), m.GetColor("_OutlineColor"));
        Assert.Equal(new Vector4(8.5f, 0f, 0f, 0f), m.GetVector("_AxisWidth"));
        Assert.Same(tex, m.GetTexture("_DetailAlbedoMap"));
        Assert.Equal(["_DetailAlbedoMap"], m.Keywords);
        Assert.Equal(0f, m.GetFloat("_Nothing"));
        Assert.Equal(Color.Clear, m.GetColor("_Nothing"));
        // The reads above returned defaults, and this shows that they did not create the property
        // as a side effect.
        Assert.False(m.HasProperty("_Nothing"));
        // Neither colour was set, so these are the material's defaults: white for the base colour
        // and black for emission, unlike the clear colour an unknown name gives.
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(Color.Black, m.EmissionColor);

        EngineObject.Destroy(tex);
        // A destroyed texture reads back as null, so callers get no dead object from the material.
        Assert.Null(m.GetTexture("_DetailAlbedoMap"));
        m.DisableKeyword("_DetailAlbedoMap");
        Assert.False(m.IsKeywordEnabled("_DetailAlbedoMap"));
    }

    [Fact]
    public void Global_values_belong_to_the_runtime_and_read_back_as_written()
    {
        Shader.SetGlobalFloat("_ShaderDisplacement", 0.25f);
        Shader.SetGlobalVector("_AxisWidth", new Vector4(0f, 2.5f, 0f, 0f));
        Assert.Equal(0.25f, Shader.GetGlobalFloat("_ShaderDisplacement"));
        Assert.Equal(new Vector4(0f, 2.5f, 0f, 0f), Shader.GetGlobalVector("_AxisWidth"));
        // A material does not fall back to the global of the same name; its own missing value
        // reads as 0.
        Assert.Equal(0f, new Material().GetFloat("_ShaderDisplacement"));

        // Creating a second host makes its runtime current, so the global reads 0 there. The
        // test's own runtime must be made current again afterwards, because the static Shader
        // calls go to whichever one is current.
        using var other = new HeadlessHost();
        Assert.Equal(0f, Shader.GetGlobalFloat("_ShaderDisplacement"));
        Host.Runtime.MakeCurrent();
    }

    [Fact]
    public void Non_finite_floats_are_refused_with_a_warning()
    {
        var m = new Material { Name = "Skin" };
        // A valid value goes in first, so the test can tell a refused NaN, which leaves 0.2, from
        // one that resets the property to 0.
        m.SetFloat("_DissolveWidth", 0.2f);
        m.SetFloat("_DissolveWidth", float.NaN);
        Assert.Equal(0.2f, m.GetFloat("_DissolveWidth"));
        Assert.Contains("Material 'Skin' ignored NaN for _DissolveWidth", LogLines.Texts);
    }

    [Fact]
    public void Shaders_are_found_by_exact_name_once_per_runtime()
    {
        var lit = Shader.Find(ShaderLibrary.Lit);
        Assert.NotNull(lit);
        // Finding the shader through the constant and through the literal name must give one
        // shared object. Names are case sensitive, so the lower-case spelling gives null and a log
        // line.
        Assert.Same(lit, Shader.Find("Dorsk/Lit"));
        Assert.Equal(ShaderKind.Lit, lit!.Kind);
        Assert.Null(lit.Program);
        Assert.Null(Shader.Find("dorsk/lit"));
        Assert.Contains("No shader named 'dorsk/lit'", LogLines.Texts);
    }

    [Fact]
    public void A_registered_program_is_found_by_its_name_with_its_passes_and_the_engine_knows_no_other()
    {
        // The engine names no package's program: the combat outline exists only once its package registers it.
        Assert.Null(Shader.Find("Qorix/Qorix_OutlineGlow"));
        // Three kinds of pass are used so that count, order and kind can all be checked by index:
        // 0 does nothing, 1 is the silhouette and 2 the screen pass.
        var program = new PassProgram("Tests/Stripes", [ProgramPass.Nothing("Skip"), ProgramPass.Silhouette("Mask"), ProgramPass.Screen("Stripe", "void main() { finalColor = vec4(1.0); }")]);
        Assert.True(ShaderLibrary.Register(program));
        var shader = Shader.Find("Tests/Stripes");
        Assert.NotNull(shader);
        Assert.Same(shader, Shader.Find("Tests/Stripes"));
        Assert.Equal(ShaderKind.Registered, shader!.Kind);
        Assert.Same(program, shader.Program);
        Assert.Equal(3, shader.PassCount);
        Assert.Equal("Stripe", shader.PassName(2));
        // An index past the last pass gives an empty name, and PassAt gives null for -1, so
        // neither throws.
        Assert.Equal("", shader.PassName(3));
        Assert.Contains("Tests/Stripes", RenderWorld.Current.Shaders.Names);
        Assert.Equal(PassKind.Silhouette, program.PassAt(1)!.Kind);
        Assert.Null(program.PassAt(-1));
    }

    [Fact]
    public void A_program_may_not_take_the_name_of_one_of_our_own_shaders()
    {
        // Register reports the clash by returning false and logging. The built-in shader must
        // still be the one found under that name.
        Assert.False(ShaderLibrary.Register(new PassProgram(ShaderLibrary.Unlit, [ProgramPass.Silhouette("Mask")])));
        Assert.Equal(ShaderKind.Unlit, Shader.Find(ShaderLibrary.Unlit)!.Kind);
        Assert.Contains(LogLines.Texts, t => t.Contains("taken by one of our own shaders"));
    }

    [Fact]
    public void A_screen_pass_reads_its_inputs_from_the_globals_or_falls_back()
    {
        var globals = new PropertyTable();
        var width = PassInput.FromFloat("width", "_TestWidth", 1f);
        var axis = PassInput.FromVector2("axis", "_TestAxis");
        var tint = PassInput.FromColor("tint", "_TestTint");
        // Nothing is set yet, so width gives its fallback of 1 in X with zeros after it, and tint,
        // which was given no fallback, gives zero.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), width.Read(globals));
        Assert.Equal(Vector4.Zero, tint.Read(globals));
        globals.SetFloat(ShaderProperty.Id("_TestWidth"), 6f);
        globals.SetVector(ShaderProperty.Id("_TestAxis"), new Vector4(4.5f, 0f, 0f, 0f));
        globals.SetColor(ShaderProperty.Id("_TestTint"), new Color(0.1f, 0.2f, 0.3f, 0.4f));
        Assert.Equal(6f, width.Read(globals).X);
        Assert.Equal(4.5f, axis.Read(globals).X);
        // A colour's red, green, blue and alpha arrive as X, Y, Z and W in that order.
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), tint.Read(globals));
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_made_once_and_the_shared_one_stays_untouched()
    {
        var shared = new Material { Name = "Paint", Color = Color.Red };
        var a = Primitives.Create(PrimitiveShape.Cube, "A", shared).Get<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveShape.Cube, "B", shared).Get<MeshRenderer>()!;

        // The first read of Material makes the copy and puts it in the renderer's shared slot too,
        // so a.SharedMaterial now returns the copy. Only renderer a changes: b still holds the
        // original, which stays red.
        var own = a.Material;
        own.Color = Color.Blue;

        Assert.Same(own, a.Material);
        Assert.Equal("Paint (Instance)", own.Name);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void Overrides_replace_the_drawn_colours_until_cleared_and_survive_a_write_back()
    {
        var mat = new Material { Color = Color.Green, EmissionColor = Color.Black };
        var r = Primitives.Create(PrimitiveShape.Sphere, "S", mat).Get<MeshRenderer>()!;

        var block = new PropertyTable();
        r.GetOverrides(block);
        block.SetColor(ShaderProperty.Id("_EmissionColor"), Color.Yellow);
        r.SetOverrides(block);
        // SetOverrides took a copy, so this late write to the block must not reach the renderer:
        // the drawn colour stays green, and only the emission override applies.
        block.SetColor(ShaderProperty.Color, Color.Red);

        Assert.Equal(Color.Green, r.DrawnColor(mat));
        Assert.Equal(Color.Yellow, r.DrawnEmission(mat));

        r.GetOverrides(block);
        // Handing over an emptied block is how overrides are removed. Emission then falls back to
        // the material's black, which the override never touched.
        block.Clear();
        r.SetOverrides(block);
        Assert.False(r.HasOverrides);
        Assert.Equal(Color.Black, r.DrawnEmission(mat));
        Assert.Equal(Color.Black, mat.EmissionColor);
    }
}
