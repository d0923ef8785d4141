using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Shell;

/// <summary>The tutorial's screen on the level canvas: the prompt panel, the sweeping hand over the look pad and the ring round the web button.</summary>
public sealed record TutorialScreenParts(SceneObject MainPanel, Text Dialogue, SceneObject TrackHand, SceneObject WebRing);

public static class TutorialScreen
{
    public static TutorialScreenParts Build(Transform canvas, TouchButton? webButton)
    {
        var panel = GameUi.Panel(canvas, "Tutorial Panel", UiPlace.At(UiAnchor.Top, new Vector2(0f, -128f), new Vector2(800f, 96f)), GameUi.Style.Card, catchesPointer: false);
        var rule = GameUi.Panel(panel.Transform, "Tutorial Rule", UiPlace.At(UiAnchor.Top, Vector2.Zero, new Vector2(800f, 4f)), GameUi.Style.Accent, catchesPointer: false);
        rule.CatchesPointer = false;
        var dialogue = GameUi.Label(panel.Transform, "Tutorial Dialogue", "", UiPlace.At(UiAnchor.Centre, Vector2.Zero, new Vector2(780f, 90f)),
            GameUi.Style.Heading with { Size = 22 }, TextAlign.Center);
        panel.Object.SetActive(false);

        var hand = new SceneObject("Tutorial Track Hand", canvas);
        var handImage = hand.Add<Image>();
        handImage.Sprite = Finger();
        handImage.Color = new Color(1f, 1f, 1f, 0.9f);
        handImage.CatchesPointer = false;
        UiPlace.At(UiAnchor.Right, new Vector2(-420f, -40f), new Vector2(96f, 96f)).Apply(handImage.Rect);
        hand.Add<SweepHint>();
        hand.SetActive(false);

        var ring = new SceneObject("Web Tutorial Ring", webButton ? webButton!.Transform : canvas);
        var ringImage = ring.Add<Image>();
        ringImage.Sprite = HudIcons.Ring();
        ringImage.Color = GameUi.Style.Accent;
        ringImage.CatchesPointer = false;
        UiPlace.At(UiAnchor.Centre, Vector2.Zero, new Vector2(150f, 150f)).Apply(ringImage.Rect);
        ring.Add<PulseHint>();
        ring.SetActive(false);
        return new TutorialScreenParts(panel.Object, dialogue, hand, ring);
    }

    /// <summary>A fingertip on the glass: a dot inside a ring, the mark of a touch.</summary>
    static Sprite Finger() => IconPaint.Paint("Tutorial Touch", p => MathF.Max(
        IconPaint.Disc(p, Vector2.Zero, 0.42f),
        IconPaint.Ring(p, Vector2.Zero, 0.78f, 0.09f)));
}

/// <summary>Sweeps its object left and right, over and over, while it is shown (the drag to make).</summary>
public sealed class SweepHint : Behaviour
{
    public float distance = 260f;
    public float seconds = 1.1f;
    float _t;
    Vector2 _home;
    bool _homeSet;

    protected override void OnUpdate()
    {
        if (Object.Get<UiRect>() is not { } rect) return;
        if (!_homeSet)
        {
            _home = rect.Offset;
            _homeSet = true;
        }
        _t += GameTime.UnscaledDelta;
        float s = 0.5f - 0.5f * MathF.Cos(_t / seconds * MathF.PI);
        rect.Offset = _home + new Vector2(distance * s, 0f);
    }
}

/// <summary>Swells and shrinks its object while it is shown (look here).</summary>
public sealed class PulseHint : Behaviour
{
    float _t;

    protected override void OnUpdate()
    {
        _t += GameTime.UnscaledDelta;
        Transform.LocalScale = new Vector3(1f + 0.12f * MathF.Sin(_t * 5f));
    }
}
