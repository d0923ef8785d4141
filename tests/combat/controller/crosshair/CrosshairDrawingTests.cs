/*
 * Checks which texture the immediate-mode pass receives for the crosshair and into which rectangle
 * it goes. Tests build the entity with Hunter, advance it with Step, Aim or StopAiming, and then
 * read the commands through Drawn or DrawnTexture, which run the pass by hand. The frame comes
 * before the read, because a changed input state reaches the controller only when a frame runs.
 */
using Dorsk.Engine;

namespace Dorsk.Combat.Tests.Controller.Crosshair;

public class CrosshairDrawingTests : CrosshairTest
{
    // The screen is 1280 × 720; the crosshair point's Y counts from the bottom, the pass's from the top.
    [Theory]
    [InlineData(64, 32, 0.5f, 0.5f, 624f, 328f, 32f, 64f, 624f, 352f, 32f, 16f)]
    [InlineData(33, 33, 0.25f, 0.75f, 304f, 164f, 33f, 33f, 304f, 164f, 33f, 33f)]
    [InlineData(20, 45, 0.3f, 0.1f, 362f, 638f, 45f, 20f, 380.05556f, 638f, 8.888889f, 20f)]
    public void The_crosshair_is_fitted_into_a_rectangle_turned_on_its_side_around_the_point(int textureWidth, int textureHeight, float positionX, float positionY,
        float x, float y, float w, float h, float drawnX, float drawnY, float drawnW, float drawnH)
    {
        var texture = new Texture2D(textureWidth, textureHeight, "Sight");
        Hunter(c =>
        {
            c.crosshair.Texture = texture;
            c.crosshairPositionX = positionX;
            c.crosshairPositionY = positionY;
        });
        Step();

        var command = Assert.Single(Drawn());

        Assert.Same(texture, command.Texture);
        // The rectangle swaps the texture's sides and is centred with whole-number halves: 20 × 45
        // at (0.3, 0.1) becomes 45 × 20 with X = 384 - 22 = 362 and Y = 648 - 10 = 638.
        Assert.Equal(new RectF(x, y, w, h), command.Rect);
        // Fitting keeps the aspect ratio: 20 × 45 scales by 20 / 45 to a width of 8.89, so X moves
        // by (45 - 8.89) / 2 to 380.06.
        var drawn = GuiPass.ScaleToFit(command.Rect, textureWidth, textureHeight);
        Assert.Equal(drawnX, drawn.X, 3);
        Assert.Equal(drawnY, drawn.Y, 3);
        Assert.Equal(drawnW, drawn.Width, 3);
        Assert.Equal(drawnH, drawn.Height, 3);
    }

    /// <summary>
    /// A missing texture is not replaced by the other one, so the third and fourth rows expect
    /// nothing drawn.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, bool, string?> TextureCases => new()
    {
        // enabled, on key, held, normal set, override set -> drawn
        { true, true, false, true, true, "Crosshair" },
        { true, true, true, true, true, "Crosshair aiming" },
        { true, true, true, true, false, null },
        { true, true, false, false, true, null },
        { false, true, true, true, true, null },
        { true, false, true, true, true, "Crosshair" },
    };

    [Theory]
    [MemberData(nameof(TextureCases))]
    public void The_override_texture_replaces_the_normal_one_only_while_the_override_is_shown(bool enabled, bool onKey, bool held, bool normal, bool aiming, string? drawn)
    {
        Hunter(c =>
        {
            c.crosshairEnabled = enabled;
            c.showCrossHairOnKey = onKey;
            if (!normal) c.crosshair.Texture = null;
            if (!aiming) c.crossHairOverride.Texture = null;
        });
        if (held) Aim();
        else Step();

        Assert.Equal(drawn, DrawnTexture()?.Name);
    }

    [Fact]
    public void Holding_the_right_button_switches_to_the_override_texture_at_once_and_back_on_release()
    {
        Hunter();
        Step();
        Assert.Same(Normal, DrawnTexture());

        Aim();
        Assert.Same(Aiming, DrawnTexture());
        Assert.Equal(new RectF(632f, 352f, 16f, 16f), Drawn()[0].Rect);
        Step();
        Assert.Same(Aiming, DrawnTexture());

        StopAiming();
        Assert.Same(Normal, DrawnTexture());
    }

    [Fact]
    public void Nothing_is_drawn_while_the_game_is_paused_or_the_controller_is_off()
    {
        var hunter = Hunter();
        Step();
        // The time scale is static, so the finally block must restore it even when the assertion
        // fails, or later tests would run paused.
        GameTime.Scale = 0f;
        try
        {
            Assert.Empty(Drawn());
        }
        finally
        {
            GameTime.Scale = 1f;
        }
        Assert.Single(Drawn());

        ControllerOf(hunter).Enabled = false;
        Assert.Empty(Drawn());
    }
}
