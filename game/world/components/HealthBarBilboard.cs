using System.Numerics;
using Dorsk.Engine;

/// <summary>
/// A health bar over an enemy on a world-space canvas, facing the hero (or its target): the fill shows the health, a
/// paler follower catches up with it, and unless it always shows it fades in when the enemy is hurt and out again a
/// while after the last hurt.
/// </summary>
public sealed class HealthBarBilboard : Behaviour
{
    /// <summary>How far above its target's position the bar looks, at a figure's head.</summary>
    public const float LookHeight = 1.54f;

    public Transform? target;
    public Color bgColor = new(0.1f, 0.1f, 0.1f, 0.8f);
    public Color fillAmountColor = new(0.9f, 0.2f, 0.15f);
    public Color fillbarFollowerColor = new(1f, 0.85f, 0.6f);
    public Transform? fillBarRoot;
    public Transform? fillBarFollow;
    public Image? bgSprite;
    public Image? fillAmountSprite;
    public Image? fillReduceFollower;
    public bool alwaysShow;
    public float HealthbarlookSpeed = 20f;
    public float maxHealth;
    public float currentHealth;
    public float currentAlpha = 1f;
    public float OffsetY = 1f;
    public float healthBarSize;
    public float FadeInSpeed = 1f;
    public float fadeOutSpeed = 1f;
    public float fillBarFollowerSpeed = 2f;
    public float healthBarStayTime = 2f;
    public float currentStayTime;
    public bool damageFlagged;
    Color _bg, _fill, _follower;
    Vector3 _offset;

    protected override void OnStart()
    {
        fillBarRoot = fillAmountSprite?.Transform.Parent;
        fillBarFollow = fillReduceFollower?.Transform.Parent;
        maxHealth = currentHealth;
        healthBarSize = fillBarRoot?.Object.Get<UiRect>()?.ActualSize.X ?? 0f;
        _bg = bgSprite?.Color ?? bgColor;
        _fill = fillAmountSprite?.Color ?? fillAmountColor;
        _follower = fillReduceFollower?.Color ?? fillbarFollowerColor;
        _offset = Transform.LocalPosition;
    }

    protected override void OnUpdate()
    {
        float dt = GameTime.Delta;
        Transform.LocalPosition = _offset + Vector3.UnitY * OffsetY;
        float share = maxHealth > 0f ? MathX.Clamp01(currentHealth / maxHealth) : 0f;
        if (fillBarRoot is not null) fillBarRoot.LocalScale = new Vector3(share, 1f, 1f);
        if (fillBarFollow is not null && fillBarRoot is not null)
            fillBarFollow.LocalScale = Vector3.Lerp(fillBarFollow.LocalScale, fillBarRoot.LocalScale, MathX.Clamp01(dt * fillBarFollowerSpeed));
        var look = target ?? GameLoader.instance?.PlayerObject?.Transform;
        if (EngineObject.Exists(look))
        {
            // The canvas's face looks along −z: turning its back to the viewer shows its face.
            var away = Transform.Position - (look!.Position + Vector3.UnitY * LookHeight);
            if (away.LengthSquared() > 1e-6f) Transform.Rotation = MathX.LookRotation(away, Vector3.UnitY);
        }
        if (alwaysShow) currentAlpha = 1f;
        else
        {
            if (damageFlagged)
            {
                currentStayTime += dt;
                if (currentStayTime >= healthBarStayTime) damageFlagged = false;
            }
            currentAlpha = damageFlagged ? currentAlpha + dt * fadeOutSpeed : currentAlpha - dt * FadeInSpeed;
            currentAlpha = MathX.Clamp01(currentAlpha);
        }
        Tint(bgSprite, _bg);
        Tint(fillAmountSprite, _fill);
        Tint(fillReduceFollower, _follower);
    }

    void Tint(Image? image, Color remembered)
    {
        if (image is not null) image.Color = remembered.WithAlpha(remembered.A * currentAlpha);
    }

    /// <summary>The enemy was hurt: the bar shows for its stay time again.</summary>
    public void OnDamagRecieve()
    {
        damageFlagged = true;
        currentStayTime = 0f;
    }

    /// <summary>A bar on a world-space canvas of <paramref name="width"/> metres under <paramref name="parent"/>, at <paramref name="height"/> above it.</summary>
    public static HealthBarBilboard Build(Transform parent, float height, float width = 0.9f)
    {
        var canvas = new SceneObject("Health Bar", parent).Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Transform.LocalPosition = new Vector3(0f, height, 0f);
        canvas.Rect.Size = new Vector2(width, width * 0.14f);
        var bar = canvas.Object.Add<HealthBarBilboard>();
        bar.OffsetY = 0f;
        bar.bgSprite = Part(canvas.Transform, "Back", bar.bgColor, Vector2.Zero, Vector2.One, out _);
        var follower = Part(canvas.Transform, "Follower", bar.fillbarFollowerColor, new Vector2(0.03f, 0.2f), new Vector2(0.97f, 0.8f), out var followRoot);
        var fill = Part(canvas.Transform, "Fill", bar.fillAmountColor, new Vector2(0.03f, 0.2f), new Vector2(0.97f, 0.8f), out _);
        bar.fillReduceFollower = follower;
        bar.fillAmountSprite = fill;
        bar.fillBarFollow = followRoot;
        return bar;
    }

    /// <summary>A root stretched between the anchors, scaled from its left edge, holding an image that fills it.</summary>
    static Image Part(Transform canvas, string name, Color colour, Vector2 min, Vector2 max, out Transform root)
    {
        var holder = new SceneObject(name + " Root", canvas).Add<UiRect>();
        holder.SetAnchors(min, max);
        holder.Pivot = new Vector2(0f, 0.5f);
        holder.Size = Vector2.Zero;
        var image = new SceneObject(name, holder.Transform).Add<Image>();
        image.Color = colour;
        image.CatchesPointer = false;
        image.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        image.Rect.Size = Vector2.Zero;
        root = holder.Transform;
        return image;
    }
}
