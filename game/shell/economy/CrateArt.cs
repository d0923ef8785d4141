/*
 * Paints square crate sprites pixel by pixel and rocks the crate slots while a crate opens.
 * CratePanels calls Paint for each colour and gives every slot a CrateShake tied to the panel's
 * animator. The opener raises and drops a bool on that animator, and the shake follows it frame by
 * frame.
 */
using System.Numerics;
using Dorsk.Engine;

/// <summary>The crates' pictures: a wooden box with a lid and metal bands, in the colour of its prize.</summary>
public static class CrateArt
{
    public const int Size = 96;

    public static readonly Color Common = new(0.62f, 0.42f, 0.22f);
    public static readonly Color Rare = new(0.25f, 0.5f, 0.85f);
    public static readonly Color Epic = new(0.85f, 0.62f, 0.12f);
    public static readonly Color Closed = new(0.4f, 0.3f, 0.22f);

    public static Sprite Paint(string name, Color body)
    {
        var band = new Color(0.86f, 0.86f, 0.9f);
        var dark = body * 0.6f;
        var texture = new Texture2D(Size, Size, name + " Crate", Color.Clear);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Pixel centres run from -1 to 1 on both axes, x = 0 giving about -0.99 and x = 95
                // about 0.99, so the limits below are fractions that hold at other sizes.
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                if (MathF.Abs(p.X) > 0.86f || p.Y < -0.8f || p.Y > 0.7f) continue;
                Color c = p.Y > 0.28f ? dark.WithAlpha(1f) : body.WithAlpha(1f);
                if (MathF.Abs(p.X) > 0.76f || MathF.Abs(p.Y - 0.28f) < 0.05f || p.Y < -0.7f || p.Y > 0.62f) c = band;
                if (MathF.Abs(p.X) < 0.12f && p.Y > 0.1f && p.Y < 0.42f) c = band;
                texture.SetPixel(x, y, c);
            }
        }
        texture.Apply();
        return new Sprite(texture);
    }
}

/// <summary>Shakes the opening screen's crates while the crate panel's animator says "open".</summary>
public sealed class CrateShake : Behaviour
{
    public Animator? anim;
    public float degrees = 7f;
    public float rate = 18f;
    float _time;

    protected override void OnUpdate()
    {
        bool open = anim is not null && anim.HasParameter(CrateOpenerManager.OpenBool) && anim.GetBool(CrateOpenerManager.OpenBool);
        // Unscaled time matches the opener's real-time waits; at rate 18 the crate swings about
        // 2.9 times a second.
        _time += GameTime.UnscaledDelta;
        float angle = open ? MathF.Sin(_time * rate) * degrees : 0f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
    }
}
