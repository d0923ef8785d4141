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
        m.EnableKeyword("_DetailAlbedoMap");

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), m.GetColor("_OutlineColor"));
        Assert.Equal(new Vector4(8.5f, 0f, 0f, 0f), m.GetVector("_AxisWidth"));
        Assert.Same(tex, m.GetTexture("_DetailAlbedoMap"));
        Assert.Equal(["_DetailAlbedoMap"], m.Keywords);
        Assert.Equal(0f, m.GetFloat("_Nothing"));
        Assert.Equal(Color.Clear, m.GetColor("_Nothing"));
        Assert.False(m.HasProperty("_Nothing"));
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(Color.Black, m.EmissionColor);

        EngineObject.Destroy(tex);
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
        Assert.Equal(0f, new Material().GetFloat("_ShaderDisplacement"));

        using var other = new HeadlessHost();
        Assert.Equal(0f, Shader.GetGlobalFloat("_ShaderDisplacement"));
        Host.Runtime.MakeCurrent();
    }

    [Fact]
    public void Non_finite_floats_are_refused_with_a_warning()
    {
        var m = new Material { Name = "Skin" };
        m.SetFloat("_DissolveWidth", 0.2f);
        m.SetFloat("_DissolveWidth", float.NaN);
        Assert.Equal(0.2f, m.GetFloat("_DissolveWidth"));
        Assert.Contains("Material 'Skin' ignored NaN for _DissolveWidth", LogLines.Texts);
    }

    [Fact]
    public void Shaders_are_found_by_exact_name_once_per_runtime()
    {
        var glow = Shader.Find("Qorix/Qorix_OutlineGlow");
        Assert.NotNull(glow);
        Assert.Same(glow, Shader.Find("Qorix/Qorix_OutlineGlow"));
        Assert.Equal(6, glow!.PassCount);
        Assert.Equal("FloodSingleAxis", glow.PassName(4));
        Assert.Equal(ShaderKind.Lit, Shader.Find(ShaderLibrary.Lit)!.Kind);
        Assert.Null(Shader.Find("qorix/qorix_outlineglow"));
        Assert.Contains("No shader named 'qorix/qorix_outlineglow'", LogLines.Texts);
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_made_once_and_the_shared_one_stays_untouched()
    {
        var shared = new Material { Name = "Paint", Color = Color.Red };
        var a = Primitives.Create(PrimitiveShape.Cube, "A", shared).Get<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveShape.Cube, "B", shared).Get<MeshRenderer>()!;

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
        block.SetColor(ShaderProperty.Color, Color.Red);

        Assert.Equal(Color.Green, r.DrawnColor(mat));
        Assert.Equal(Color.Yellow, r.DrawnEmission(mat));

        r.GetOverrides(block);
        block.Clear();
        r.SetOverrides(block);
        Assert.False(r.HasOverrides);
        Assert.Equal(Color.Black, r.DrawnEmission(mat));
        Assert.Equal(Color.Black, mat.EmissionColor);
    }
}
