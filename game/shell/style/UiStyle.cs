using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Style;

/// <summary>A size and colour of text.</summary>
public readonly record struct TextLook(int Size, Color Colour);

/// <summary>
/// The look every screen of the game shares (menus, HUDs, dialogs): the layout's reference screen, the type sizes,
/// the panel and bar colours and the button's colours in each state.
/// </summary>
public sealed record UiStyle
{
    public static readonly UiStyle Default = new();

    /// <summary>The screen size layouts are written for; canvases scale from it, between width and height.</summary>
    public Vector2 ReferenceResolution { get; init; } = new(1280f, 720f);
    public float MatchWidthOrHeight { get; init; } = 0.5f;

    /// <summary>Key names under icons.</summary>
    public TextLook Caption { get; init; } = new(13, Color.White);
    /// <summary>Names and numbers on bars.</summary>
    public TextLook Small { get; init; } = new(14, Color.White);
    /// <summary>Lines of information and logs.</summary>
    public TextLook Body { get; init; } = new(16, Color.White);
    /// <summary>Quiet help lines that must not draw the eye.</summary>
    public TextLook Hint { get; init; } = new(16, new Color(1f, 1f, 1f, 0.85f));
    public TextLook ButtonText { get; init; } = new(22, Color.White);
    /// <summary>Prompts and read-outs the player looks for.</summary>
    public TextLook Heading { get; init; } = new(26, Color.White);
    /// <summary>Outcomes and titles.</summary>
    public TextLook Banner { get; init; } = new(30, new Color(1f, 0.92f, 0.6f));
    /// <summary>Numbers floating over the world.</summary>
    public TextLook Floating { get; init; } = new(48, Color.White);
    /// <summary>A screen's own name at its top (a menu's title).</summary>
    public TextLook Title { get; init; } = new(40, new Color(1f, 0.92f, 0.6f));
    /// <summary>The game's name on the splash and the menu.</summary>
    public TextLook Logo { get; init; } = new(84, new Color(1f, 0.86f, 0.36f));

    /// <summary>Behind bars, HUD read-outs and dialogs.</summary>
    public Color Panel { get; init; } = new(0.04f, 0.05f, 0.07f, 0.65f);
    /// <summary>The part of a bar just lost, before it catches up.</summary>
    public Color BarTrail { get; init; } = new(1f, 0.85f, 0.5f, 0.8f);
    /// <summary>Over an icon that is not ready yet.</summary>
    public Color Shade { get; init; } = new(0f, 0f, 0f, 0.65f);
    /// <summary>How far text inside a bar or panel keeps from its left and right edges.</summary>
    public float TextInset { get; init; } = 8f;

    /// <summary>The game's accent: call-to-action buttons, rules under titles, coin amounts.</summary>
    public Color Accent { get; init; } = new(0.98f, 0.78f, 0.16f);
    /// <summary>The frame round the element the keyboard or pad has.</summary>
    public Color Focus { get; init; } = new(1f, 0.84f, 0.3f, 1f);
    /// <summary>Behind a menu's cards and dialogs: darker and less see-through than <see cref="Panel"/>.</summary>
    public Color Card { get; init; } = new(0.05f, 0.07f, 0.1f, 0.9f);

    public Color ButtonNormal { get; init; } = new(0.12f, 0.14f, 0.2f, 0.85f);
    public Color ButtonHover { get; init; } = new(0.2f, 0.25f, 0.36f, 0.92f);
    public Color ButtonPressed { get; init; } = new(0.3f, 0.4f, 0.58f, 1f);
    public Color ButtonDisabled { get; init; } = new(0.12f, 0.14f, 0.2f, 0.4f);
}
