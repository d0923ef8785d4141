using System.Globalization;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A number written into a text as it settles: its characters lock in from the left while the digits still
/// to come show random digits, refreshed a few times a second so the eye can follow.
/// </summary>
internal sealed class CountTextTween : TweenCore
{
    const double ScrambleInterval = 0.05;

    Action<string>? _set;
    string _final = "";
    char[] _buffer = [];
    int _shownSettled;
    long _shownBucket;

    internal void Setup(Action<string> set, int value)
    {
        _set = set;
        _final = value.ToString(CultureInfo.InvariantCulture);
        if (_buffer.Length < _final.Length) _buffer = new char[_final.Length];
    }

    protected override void Begin()
    {
        _shownSettled = -1;
        _shownBucket = -1;
    }

    protected override void Apply(float eased, long cycle)
    {
        int n = _final.Length;
        int settled = eased >= 1f ? n : Math.Clamp((int)(eased * n), 0, n - 1);
        long bucket = (long)(Position / ScrambleInterval);
        if (settled == _shownSettled && (settled == n || bucket == _shownBucket)) return;
        _shownSettled = settled;
        _shownBucket = bucket;
        if (settled == n)
        {
            _set!(_final);
            return;
        }
        var random = Runtime.Current.Random;
        for (int i = 0; i < n; i++)
        {
            char c = _final[i];
            _buffer[i] = i < settled || !char.IsAsciiDigit(c) ? c : (char)('0' + random.Range(0, 10));
        }
        _set!(new string(_buffer, 0, n));
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _set = null;
        _final = "";
    }
}
