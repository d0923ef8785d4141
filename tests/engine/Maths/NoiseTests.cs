/*
 * Noise.Perlin is sampled at chosen points and over grids to check its range, its value on whole
 * numbers, its smoothness and its repeatability. Everything is a pure call, with no engine host or
 * shared state.
 */
namespace Dorsk.Engine.Tests.Maths;

public class NoiseTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-40f, 13.37f)]
    [InlineData(123456f, -98765f)]
    public void Values_stay_in_zero_to_one_and_use_the_range(float originX, float originY)
    {
        // The extremes start at the opposite ends so that samples replace them. The two checks
        // after the loops catch values outside 0 to 1 and also noise that stays bunched around the
        // middle.
        float min = 1f, max = 0f;
        for (int i = 0; i < 200; i++)
        {
            for (int j = 0; j < 200; j++)
            {
                float v = Noise.Perlin(originX + i * 0.173f, originY + j * 0.131f);
                min = MathF.Min(min, v);
                max = MathF.Max(max, v);
            }
        }
        Assert.InRange(min, 0f, 0.25f);
        Assert.InRange(max, 0.75f, 1f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -7f)]
    [InlineData(-256f, 511f)]
    public void Whole_number_points_sit_at_the_middle(float x, float y)
    {
        Assert.Equal(0.5f, Noise.Perlin(x, y), 6);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9995f, 2.3f)]   // across a lattice line
    [InlineData(-3.0005f, -3.0005f)]
    public void Nearby_points_give_nearby_values(float x, float y)
    {
        // A step of 0.001 may change the value by at most 0.004, which a jump at a lattice line
        // would exceed.
        const float step = 1e-3f;
        float here = Noise.Perlin(x, y);
        Assert.InRange(MathF.Abs(Noise.Perlin(x + step, y) - here), 0f, 4f * step);
        Assert.InRange(MathF.Abs(Noise.Perlin(x, y + step) - here), 0f, 4f * step);
    }

    [Fact]
    public void The_same_point_always_gives_the_same_value_and_non_finite_input_the_middle()
    {
        Assert.Equal(Noise.Perlin(1.234f, 5.678f), Noise.Perlin(1.234f, 5.678f));
        // Swapping x and y must matter, or the noise would be mirrored along the diagonal.
        Assert.NotEqual(Noise.Perlin(1.234f, 5.678f), Noise.Perlin(5.678f, 1.234f));
        Assert.Equal(0.5f, Noise.Perlin(float.NaN, 1f));
        Assert.Equal(0.5f, Noise.Perlin(1f, float.PositiveInfinity));
    }
}
