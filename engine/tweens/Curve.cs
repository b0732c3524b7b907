namespace Orvane.Engine.Tweens;

/// <summary>A point of a curve, which passes through it with that slope.</summary>
public readonly record struct CurveKey(float Time, float Value, float Slope = 0);

/// <summary>An authored function: cubic between its keys, flat beyond the first and the last.</summary>
public sealed class Curve
{
    public static readonly Curve Linear = Line(0, 0, 1, 1);
    public static readonly Curve EaseIn = new(new(0, 0), new CurveKey(1, 1, Slope: 2));
    public static readonly Curve EaseOut = new(new(0, 0, Slope: 2), new CurveKey(1, 1));
    public static readonly Curve EaseInOut = new(new(0, 0), new CurveKey(1, 1));
    public static readonly Curve Overshoot = new(new(0, 0, Slope: 4.7f), new CurveKey(1, 1));

    private readonly CurveKey[] _keys;

    /// <summary>The keys in any order. Sorted by hand, in place: the game's sounds build their curves before the first frame.</summary>
    public Curve(CurveKey first, params ReadOnlySpan<CurveKey> others)
    {
        _keys = new CurveKey[others.Length + 1];
        _keys[0] = first;
        others.CopyTo(_keys.AsSpan(1));
        // Stable, as the order of keys at one time decides which side of a jump the curve takes.
        for (var i = 1; i < _keys.Length; i++)
        {
            var key = _keys[i];
            var j = i - 1;
            for (; j >= 0 && _keys[j].Time > key.Time; j--)
                _keys[j + 1] = _keys[j];
            _keys[j + 1] = key;
        }
    }

    public static Curve Line(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = (endValue - startValue) / (endTime - startTime);
        return new Curve(new(startTime, startValue, slope), new CurveKey(endTime, endValue, slope));
    }

    public float Evaluate(float time)
    {
        var next = Array.FindIndex(_keys, key => key.Time > time);
        if (next <= 0)
            return _keys[next == 0 ? 0 : ^1].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * (1 - t) * (from.Slope * (1 - t) - to.Slope * t);
    }
}
