namespace Dorsk.Engine;

/// <summary>A one-pole low-pass; two in a row make the gentle 12 dB slope that synthesised notes use.</summary>
internal struct LowPass
{
    float _a, _y1, _y2;

    public void SetCutoff(float hz, int rate)
    {
        hz = MathX.Clamp(hz, 10f, rate * 0.45f);
        _a = 1f - MathF.Exp(-2f * MathF.PI * hz / rate);
    }

    public float Next(float x)
    {
        _y1 += _a * (x - _y1);
        _y2 += _a * (_y1 - _y2);
        return _y2;
    }
}

/// <summary>A one-pole high-pass: removes rumble below the cutoff.</summary>
internal struct HighPass
{
    float _a, _x1, _y1;

    public void SetCutoff(float hz, int rate)
    {
        hz = MathX.Clamp(hz, 10f, rate * 0.45f);
        float rc = 1f / (2f * MathF.PI * hz);
        float dt = 1f / rate;
        _a = rc / (rc + dt);
    }

    public float Next(float x)
    {
        float y = _a * (_y1 + x - _x1);
        _x1 = x;
        _y1 = y;
        return y;
    }
}

/// <summary>A resonant band-pass (second order, 0 dB at the centre): the formants of voices and the ring of metal.</summary>
internal struct BandPass
{
    float _b0, _b2, _a1, _a2;
    float _x1, _x2, _y1, _y2;

    public BandPass(float centreHz, float q, int rate)
    {
        centreHz = MathX.Clamp(centreHz, 20f, rate * 0.45f);
        float w0 = 2f * MathF.PI * centreHz / rate;
        float alpha = MathF.Sin(w0) / (2f * MathF.Max(q, 0.1f));
        float a0 = 1f + alpha;
        _b0 = alpha / a0;
        _b2 = -alpha / a0;
        _a1 = -2f * MathF.Cos(w0) / a0;
        _a2 = (1f - alpha) / a0;
        _x1 = _x2 = _y1 = _y2 = 0f;
    }

    public float Next(float x)
    {
        float y = _b0 * x + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
