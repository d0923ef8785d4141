using System.Numerics;
using Dorsk.Engine;

namespace FortuneWheel;

/// <summary>
/// A burst of confetti over a screen, on real time (the wheel holds the game still): bits of a picture fly up from the
/// middle, tumble and fall out of sight, with the paid amount rising over them.
/// </summary>
public sealed class ConfettiBurst : Behaviour
{
    public const int Bits = 36;
    public const float Seconds = 1.8f;

    /// <summary>The picture each bit shows (the prize's); plain colours without one.</summary>
    public Texture? texture;
    public Text? caption;
    public float gravity = -900f;

    static readonly Color[] s_colours = [new(1f, 0.8f, 0.2f), new(0.3f, 0.8f, 1f), new(1f, 0.4f, 0.5f), new(0.5f, 1f, 0.5f)];

    readonly List<RawImage> _bits = new();
    readonly List<Vector2> _velocity = new();
    float _age = Seconds;

    public bool Playing => _age < Seconds;

    /// <summary>Starts a burst (a running one starts over).</summary>
    public void Play()
    {
        EnsureBits();
        _age = 0f;
        for (int i = 0; i < _bits.Count; i++)
        {
            var bit = _bits[i];
            bit.Texture = texture;
            bit.Color = texture is null ? s_colours[i % s_colours.Length] : Color.White;
            bit.Object.SetActive(true);
            bit.Transform.LocalPosition = Vector3.Zero;
            float a = Dice.Range(0.15f, 0.85f) * MathF.PI;
            _velocity[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Dice.Range(380f, 820f);
        }
    }

    /// <summary>Shows a line (the amount paid) over the burst while it plays.</summary>
    public void Caption(string text)
    {
        if (caption is null) return;
        caption.Content = text;
        caption.Object.SetActive(true);
        caption.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (!Playing) return;
        float dt = GameTime.UnscaledDelta;
        _age += dt;
        bool done = !Playing;
        for (int i = 0; i < _bits.Count; i++)
        {
            var v = _velocity[i] + new Vector2(0f, gravity * dt);
            _velocity[i] = v;
            var t = _bits[i].Transform;
            t.LocalPosition += new Vector3(v.X * dt, v.Y * dt, 0f);
            t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 2 == 0 ? 6f : -6f) * dt);
            if (done) _bits[i].Object.SetActive(false);
        }
        if (caption is not null)
        {
            caption.Transform.LocalPosition += new Vector3(0f, 60f * dt, 0f);
            if (done) caption.Object.SetActive(false);
        }
    }

    void EnsureBits()
    {
        while (_bits.Count < Bits)
        {
            var bit = new SceneObject("Confetti " + _bits.Count, Transform).Add<RawImage>();
            bit.CatchesPointer = false;
            bit.Rect.Size = new Vector2(18f, 18f);
            _bits.Add(bit);
            _velocity.Add(Vector2.Zero);
        }
    }
}
