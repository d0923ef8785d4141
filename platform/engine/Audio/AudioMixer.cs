namespace Dorsk.Engine;

/// <summary>
/// Sums the playing voices into interleaved stereo. Every voice belongs to an <see cref="AudioSource"/> (its main clip
/// or a one-shot). Gains change over a short ramp, so starts, stops, restarts and volume jumps do not click; a stopped
/// voice fades out over that ramp before it is dropped. Runs on the main thread and allocates nothing while mixing.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Most voices sounding at once; beyond it the oldest one-shot gives way.</summary>
    public const int MaxVoices = 96;

    /// <summary>Output frames over which a gain change is spread.</summary>
    public const int RampFrames = 64;

    internal struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public AudioSource Owner;
        public double Cursor;
        public double RateRatio;
        public float Pitch;
        public float VolumeScale;
        public float GainL, GainR;
        public float CurL, CurR;
        public bool Loop;
        public bool Paused;
        public bool OneShot;
        public bool Fading;
        public bool Ended;
    }

    readonly Voice[] _voices = new Voice[MaxVoices];
    int _count;
    int _lastId;
    float _master = 1f;
    float _masterTarget = 1f;
    WarnOnce _said;

    int _outputRate;

    internal AudioMixer(int outputRate) => _outputRate = outputRate;

    /// <summary>Frames per second of the mix; changing it keeps every voice at its pitch.</summary>
    public int OutputRate
    {
        get => _outputRate;
        internal set
        {
            if (value <= 0 || value == _outputRate) return;
            _outputRate = value;
            for (int i = 0; i < _count; i++) _voices[i].RateRatio = (double)_voices[i].Clip.SampleRate / value;
        }
    }

    /// <summary>Voices that sound or fade out now.</summary>
    public int VoiceCount => _count;

    /// <summary>Voices of one source (its main clip and its one-shots), fading tails excluded.</summary>
    public int VoicesOf(AudioSource source)
    {
        int n = 0;
        for (int i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_voices[i].Owner, source) && !_voices[i].Fading) n++;
        }
        return n;
    }

    internal int Start(AudioSource owner, AudioClip clip, bool oneShot, bool loop, float volumeScale, double startSeconds)
    {
        if (_count == MaxVoices && !MakeRoom()) return 0;
        ref var v = ref _voices[_count++];
        v = default;
        v.Id = ++_lastId;
        if (v.Id == 0) v.Id = ++_lastId;
        v.Clip = clip;
        v.Owner = owner;
        v.RateRatio = (double)clip.SampleRate / _outputRate;
        v.Pitch = owner.Pitch;
        v.VolumeScale = volumeScale;
        v.Loop = loop;
        v.OneShot = oneShot;
        v.Cursor = Math.Clamp(startSeconds * clip.SampleRate, 0.0, Math.Max(0, clip.SampleCount - 1));
        return v.Id;
    }

    // A full mixer drops its oldest fading tail, else its oldest one-shot; main clips are never stolen.
    bool MakeRoom()
    {
        int victim = -1;
        for (int i = 0; i < _count && victim < 0; i++)
        {
            if (_voices[i].Fading) victim = i;
        }
        int oldest = int.MaxValue;
        for (int i = 0; i < _count && victim < 0; i++)
        {
            if (_voices[i].OneShot && _voices[i].Id < oldest)
            {
                oldest = _voices[i].Id;
                victim = i;
            }
        }
        if (_said.First(WarnOnce.BadValue)) Log.Warning($"All {MaxVoices} audio voices are in use; the oldest one-shots give way to new sounds");
        if (victim < 0) return false;
        RemoveAt(victim);
        return true;
    }

    int IndexOf(int id)
    {
        if (id == 0) return -1;
        for (int i = 0; i < _count; i++)
        {
            if (_voices[i].Id == id && !_voices[i].Fading) return i;
        }
        return -1;
    }

    internal bool IsActive(int id) => IndexOf(id) >= 0;

    internal bool IsPaused(int id)
    {
        int i = IndexOf(id);
        return i >= 0 && _voices[i].Paused;
    }

    /// <summary>Starts the fade-out of one voice; it no longer counts as playing.</summary>
    internal void Stop(int id)
    {
        int i = IndexOf(id);
        if (i >= 0) _voices[i].Fading = true;
    }

    internal void StopAllOf(AudioSource owner)
    {
        for (int i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_voices[i].Owner, owner)) _voices[i].Fading = true;
        }
    }

    internal void SetPausedAllOf(AudioSource owner, bool paused)
    {
        for (int i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_voices[i].Owner, owner) && !_voices[i].Fading) _voices[i].Paused = paused;
        }
    }

    internal void SetLoop(int id, bool loop)
    {
        int i = IndexOf(id);
        if (i >= 0) _voices[i].Loop = loop;
    }

    internal double GetSeconds(int id)
    {
        int i = IndexOf(id);
        return i < 0 ? 0.0 : _voices[i].Cursor / _voices[i].Clip.SampleRate;
    }

    internal void Seek(int id, double seconds)
    {
        int i = IndexOf(id);
        if (i < 0) return;
        ref var v = ref _voices[i];
        v.Cursor = Math.Clamp(seconds * v.Clip.SampleRate, 0.0, Math.Max(0, v.Clip.SampleCount - 1));
    }

    /// <summary>Sets every voice's target gains from its source and the listener, ahead of the next mix.</summary>
    internal void UpdateGains(in ListenerPose listener, float listenerVolume)
    {
        _masterTarget = listenerVolume;
        for (int i = 0; i < _count; i++)
        {
            ref var v = ref _voices[i];
            if (v.Fading)
            {
                v.GainL = v.GainR = 0f;
                continue;
            }
            var owner = v.Owner;
            if (!v.OneShot) v.Pitch = owner.Pitch;
            // A clip made after its voice started may have brought a rate of its own.
            v.RateRatio = (double)v.Clip.SampleRate / _outputRate;
            Spatial.Gains(owner, listener, out float l, out float r);
            float volume = owner.Volume * v.VolumeScale;
            v.GainL = l * volume;
            v.GainR = r * volume;
        }
    }

    /// <summary>Mixes <paramref name="frames"/> stereo frames into <paramref name="output"/> (2 × frames floats) and advances every voice.</summary>
    public void Mix(Span<float> output, int frames)
    {
        output = output[..(frames * 2)];
        output.Clear();
        for (int i = 0; i < _count; i++) MixVoice(ref _voices[i], output, frames);
        ApplyMaster(output, frames);
        Compact();
    }

    /// <summary>Advances every voice by <paramref name="frames"/> without producing sound.</summary>
    public void Advance(int frames)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var v = ref _voices[i];
            if (v.Fading)
            {
                v.Ended = true;
                continue;
            }
            if (v.Paused || !v.Clip.IsReady) continue;
            AdvanceCursor(ref v, frames * v.RateRatio * v.Pitch);
            v.CurL = v.GainL;
            v.CurR = v.GainR;
        }
        _master = _masterTarget;
        Compact();
    }

    static void AdvanceCursor(ref Voice v, double distance)
    {
        int length = v.Clip.SampleCount;
        v.Cursor += distance;
        if (v.Cursor < length) return;
        if (v.Loop && length > 0) v.Cursor %= length;
        else v.Ended = true;
    }

    static void MixVoice(ref Voice v, Span<float> output, int frames)
    {
        if (!v.Clip.IsReady)
        {
            // A clip still being made holds its voice where it was started; stopped meanwhile, it never sounds.
            if (v.Fading) v.Ended = true;
            return;
        }
        if (v.Paused && !v.Fading) return;
        var samples = v.Clip.SampleArray;
        int length = samples.Length;
        if (length == 0)
        {
            v.Ended = true;
            return;
        }
        double step = v.RateRatio * v.Pitch;
        double cursor = v.Cursor;
        float l = v.CurL, r = v.CurR;
        int ramp = Math.Min(frames, RampFrames);
        float stepL = (v.GainL - l) / RampFrames, stepR = (v.GainR - r) / RampFrames;
        bool frozen = v.Paused; // a paused voice that is being stopped fades on its held sample

        for (int f = 0; f < frames; f++)
        {
            if (f < ramp)
            {
                l += stepL;
                r += stepR;
            }
            else if (f == ramp && ramp == RampFrames)
            {
                l = v.GainL;
                r = v.GainR;
            }
            int i0 = (int)cursor;
            float frac = (float)(cursor - i0);
            float s0 = samples[i0];
            int i1 = i0 + 1;
            float s1 = i1 < length ? samples[i1] : v.Loop ? samples[0] : s0;
            float s = s0 + (s1 - s0) * frac;
            output[2 * f] += s * l;
            output[2 * f + 1] += s * r;
            if (frozen) continue;
            cursor += step;
            if (cursor >= length)
            {
                if (v.Loop)
                {
                    cursor %= length;
                }
                else
                {
                    v.Ended = true;
                    break;
                }
            }
        }
        v.Cursor = cursor;
        v.CurL = l;
        v.CurR = r;
        if (v.Fading && MathF.Abs(l) < 1e-4f && MathF.Abs(r) < 1e-4f) v.Ended = true;
    }

    void ApplyMaster(Span<float> output, int frames)
    {
        float g = _master;
        float step = (_masterTarget - g) / RampFrames;
        int ramp = Math.Min(frames, RampFrames);
        for (int f = 0; f < frames; f++)
        {
            if (f < ramp) g += step;
            else if (f == ramp && ramp == RampFrames) g = _masterTarget;
            output[2 * f] = SoftClip(output[2 * f] * g);
            output[2 * f + 1] = SoftClip(output[2 * f + 1] * g);
        }
        _master = ramp == RampFrames ? _masterTarget : g;
    }

    // Linear up to 0.9, then a smooth knee that never passes 1: loud sums saturate instead of wrapping or cracking.
    static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.9f) return x;
        float shaped = 0.9f + 0.1f * MathF.Tanh((a - 0.9f) * 10f);
        return x < 0f ? -shaped : shaped;
    }

    void Compact()
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (_voices[i].Ended || !_voices[i].Owner.IsAlive) RemoveAt(i);
        }
    }

    void RemoveAt(int i)
    {
        var owner = _voices[i].Owner;
        int id = _voices[i].Id;
        bool main = !_voices[i].OneShot && !_voices[i].Fading;
        _count--;
        _voices[i] = _voices[_count];
        _voices[_count] = default;
        if (main) owner.MainVoiceEnded(id);
    }
}
