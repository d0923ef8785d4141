using System.Globalization;
using System.Numerics;
using Dorsk.Engine;

/// <summary>A time from 0 to 1 that runs at a speed while switched on and starts again past 1: the clock of the looping fills.</summary>
public struct LoopClock
{
    public float T;

    /// <summary>Advances by <paramref name="dt"/> × <paramref name="speed"/> and answers the time to show.</summary>
    public float Advance(float dt, float speed)
    {
        T += dt * speed;
        if (T > 1f) T = 0f;
        return T;
    }

    /// <summary>"N%" for a fill, N the whole percent (truncated).</summary>
    public static string Percent(float fill) => ((int)(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}

/// <summary>A fill that runs from empty to full again and again at a random pace.</summary>
public sealed class SimpleProgress : Behaviour
{
    public bool b = true;
    public Image? image;
    public float speed;
    LoopClock _clock;

    protected override void OnStart()
    {
        speed = Dice.Range(0.2f, 0.5f);
        image = Object.Get<Image>();
    }

    protected override void OnUpdate()
    {
        if (!b) return;
        float t = _clock.Advance(GameTime.Delta, speed);
        if (image is not null) image.FillAmount = t;
    }
}

/// <summary>A ring that fills again and again, with its percent.</summary>
public sealed class CircleSliderA : Behaviour
{
    public bool b = true;
    public Image? image;
    public float speed = 0.5f;
    public Text? progress;
    LoopClock _clock;
    int _shown = -1;

    protected override void OnStart()
    {
        image = Object.Get<Image>();
        speed = Dice.Range(0.2f, 0.6f);
    }

    protected override void OnUpdate()
    {
        if (!b) return;
        float t = _clock.Advance(GameTime.Delta, speed);
        if (image is not null) image.FillAmount = t;
        ShowPercent(progress, t, ref _shown, sign: true);
    }

    /// <summary>Writes the whole percent of <paramref name="fill"/> when it changed (so steady frames make no text).</summary>
    internal static void ShowPercent(Text? text, float fill, ref int shown, bool sign)
    {
        int whole = (int)(fill * 100f);
        if (text is null || whole == shown) return;
        shown = whole;
        text.Content = sign ? LoopClock.Percent(fill) : whole.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A slider that runs to its end again and again.</summary>
public sealed class SliderRunTo1A : Behaviour
{
    public bool b = true;
    public Slider? slider;
    public float speed = 0.5f;
    LoopClock _clock;

    protected override void OnStart() => slider = Object.Get<Slider>();

    protected override void OnUpdate()
    {
        if (!b) return;
        float t = _clock.Advance(GameTime.Delta, speed);
        if (slider is not null) slider.Value = t;
    }
}

/// <summary>A gauge whose needle sweeps from 128° to −128° as its fill runs from 10 % to 90 %.</summary>
public sealed class OilGauge : Behaviour
{
    public bool b = true;
    public Image? image;
    public float speed = 0.5f;
    public Text? progress;
    public Transform? oilOilGaugePivot;
    LoopClock _clock;
    int _shown = -1;

    protected override void OnUpdate()
    {
        if (!b) return;
        float t = _clock.Advance(GameTime.Delta, speed);
        float fill = 0.8f * t + 0.1f;
        if (image is not null) image.FillAmount = fill;
        if (oilOilGaugePivot is not null) oilOilGaugePivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (128f - 256f * t) * (MathF.PI / 180f));
        CircleSliderA.ShowPercent(progress, fill, ref _shown, sign: true);
    }
}

/// <summary>A half gauge whose needle sweeps from 90° to −90° with its fill; the number has no sign.</summary>
public sealed class OilGauge1 : Behaviour
{
    public bool b = true;
    public Image? image;
    public float speed = 0.5f;
    public Text? progress;
    public Transform? oilOilGaugePivot;
    LoopClock _clock;
    int _shown = -1;

    protected override void OnUpdate()
    {
        if (!b) return;
        float fill = _clock.Advance(GameTime.Delta, speed);
        if (image is not null) image.FillAmount = fill;
        if (oilOilGaugePivot is not null) oilOilGaugePivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (90f - 180f * fill) * (MathF.PI / 180f));
        CircleSliderA.ShowPercent(progress, fill, ref _shown, sign: false);
    }
}
