/*
 * Gives each curve a name of its own, for lookup through Curves. The constructor copies the
 * entries into a list and calls Init, which rebuilds the dictionary from that list and rewrites
 * repeated names in the list itself, so both views agree. The enum limits how many entries can be
 * kept.
 */
using Orvane.Engine.Tweens;

namespace Orvane.SoundManagerModule.Runtime;

/// <summary>The named shapes of the curve fades. A curve gives the share of the volume at a progress from 0 to 1.</summary>
public sealed class CurvesList
{
    private static readonly CurveNames[] AllNames = Enum.GetValues<CurveNames>();

    private readonly List<CurveData> _curveDatas;
    private readonly Dictionary<CurveNames, Curve> _curves = [];

    public CurvesList(params IEnumerable<CurveData> curveDatas)
    {
        _curveDatas = [.. curveDatas];
        Init();
    }

    public enum CurveNames
    {
        fadeInSmoothed,
        fadeInExponential,
        fadeInCustom01,
        fadeOutSmoothed,
        fadeOutExponential,
        fadeOutCustom01,
    }

    public IReadOnlyList<CurveData> CurveDatas => _curveDatas;
    public IReadOnlyDictionary<CurveNames, Curve> Curves => _curves;

    /// <summary>An entry that repeats a name takes the first free one after the previous entry's.</summary>
    public void Init()
    {
        _curves.Clear();
        for (var i = 0; i < _curveDatas.Count; i++)
        {
            // Never true for the first entry, as the dictionary is still empty, so the index i - 1
            // below is valid.
            if (_curves.ContainsKey(_curveDatas[i].CurveName))
            {
                // From here on the earlier entries have used up the names. The skipped entry is
                // cut from the list after the loop.
                if (i >= AllNames.Length)
                {
                    Log.Error("All curve names are used ! "
                        + "If you need more cruves, please add it to CurveNames enum from CurvesList!");
                    continue;
                }
                _curveDatas[i] = _curveDatas[i] with { CurveName = FreeNameAfter(_curveDatas[i - 1].CurveName) };
            }
            _curves.Add(_curveDatas[i].CurveName, _curveDatas[i].Curve);
        }
        RemoveExcessAudioClipData();
    }

    public void RemoveExcessAudioClipData()
    {
        if (_curveDatas.Count > AllNames.Length)
            _curveDatas.RemoveRange(AllNames.Length, _curveDatas.Count - AllNames.Length);
    }

    /// <summary>
    /// Wraps round to the start: after fadeOutCustom01 comes fadeInSmoothed, if free. First throws
    /// when no name is free, which Init's check on i prevents.
    /// </summary>
    private CurveNames FreeNameAfter(CurveNames previous) =>
        AllNames.Where(name => name > previous).Concat(AllNames).First(name => !_curves.ContainsKey(name));

    public readonly record struct CurveData(CurveNames CurveName, Curve Curve);
}
