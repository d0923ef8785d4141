/*
 * Checks the wheel's arithmetic without a scene: which piece an angle pays, where a spin to a
 * piece ends, how the turn is eased and how a draw picks a piece. The angle rules are also checked
 * against the pointer's own reading, since both must name the same piece.
 */
using FortuneWheel;

namespace Dorsk.Game.Tests.Shell.Wheel;

public class WheelRulesTests
{
    /// <summary>
    /// Piece n rests at -90 - 45n degrees, less whole turns: piece 2 at -180, and piece 7 at -405,
    /// which is -45. Piece 6 comes to -360, so 0 counts as well. -44.2 is cut to -44, which is no
    /// piece's angle.
    /// </summary>
    public static TheoryData<float, int?> Angles() => new()
    {
        { -90f, 0 }, { -135f, 1 }, { -180f, 2 }, { -225f, 3 }, { -270f, 4 }, { -315f, 5 }, { -360f, 6 }, { 0f, 6 }, { -0f, 6 }, { -45f, 7 },
        // The whole part decides: a rest a hair past a sector still pays it.
        { -90.7f, 0 }, { -44.2f, null }, { -100f, null }, { 90f, null }, { 45f, null }, { float.NaN, null },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void A_resting_angle_pays_the_piece_of_its_whole_part(float angle, int? piece) => Assert.Equal(piece, WheelRules.PieceForAngle(angle));

    [Fact]
    public void Every_piece_spun_to_with_any_number_of_turns_rests_where_it_pays_that_piece()
    {
        for (int piece = 0; piece < WheelRules.PieceCount; piece++)
        {
            for (int turns = 5; turns <= 7; turns++)
            {
                float rest = WheelRules.RestAngle(WheelRules.FinalAngle(piece, turns));
                Assert.Equal(piece, WheelRules.PieceForAngle(rest));
                // The pointer gets the full angle with its 5 to 7 turns still in it, not the
                // reduced rest.
                Assert.Equal(piece, Stopper.PieceUnderPointer(WheelRules.FinalAngle(piece, turns)));
            }
        }
        // Piece 6 ends on a whole number of turns: its rest is 0 (or −0).
        Assert.Equal(0f, MathF.Abs(WheelRules.RestAngle(WheelRules.FinalAngle(6, 7))));
    }

    /// <summary>
    /// With draw 0, halfway in time is already three quarters of the way: 1 - 0.5² = 0.75. The
    /// other draws fit 6t⁵ - 15t⁴ + 10t³, which gives 0.5 at 0.5 and 0.103515625 at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(0, 0.5f, 0.75f)]
    [InlineData(0, 1f, 1f)]
    [InlineData(1, 0.5f, 0.5f)]
    [InlineData(2, 0.25f, 0.103515625f)]
    [InlineData(2, 1f, 1f)]
    public void The_spin_eases_out_when_its_draw_is_0_and_smoothly_otherwise(int change, float t, float eased) =>
        Assert.Equal(eased, WheelRules.Ease(t, change), 5);

    /// <summary>
    /// Chances are rising limits, and a limit equal to the draw counts: 25 stops at piece 0, 26
    /// goes on to 45 at piece 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    [InlineData(96, 6)]
    [InlineData(99, 7)]
    public void By_chance_the_first_piece_whose_chance_reaches_the_draw_wins(int draw, int piece)
    {
        int[] chances = [25, 45, 55, 75, 85, 95, 97, 99];
        Assert.Equal(piece, WheelRules.ChooseByChance(chances, draw, previous: 3));
    }

    [Fact]
    public void By_chance_with_no_piece_reaching_the_draw_the_previous_choice_stays() =>
        Assert.Equal(4, WheelRules.ChooseByChance([10, 20, 30], draw: 50, previous: 4));
}
