namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>A contest's points: few for the first questions, steeply more towards the end, a thousand million in all.</summary>
public static class ScoreCurve
{
    public const ulong MAX_SCORE = 1_000_000_000;

    // Single precision is part of the rule: the rankings hold scores that were computed with it.
    private const float Q0 = 1.17f;
    private const float P0 = 3.5f;
    private const float A = 0.65f;
    private const float B = -0.000054f;
    private const float C = 1.5f;
    private const float D = -0.00000052f;
    private const float E = 2.9f;

    /// <summary>The total after that many right answers; 0 where the curve is below zero.</summary>
    public static ulong CalculateTotalScoreAtQuestion(int questionCount, int currentQuestion)
    {
        var q = currentQuestion;
        if (q <= 0)
            return 0;
        if (q == questionCount)
            return MAX_SCORE;

        double linear = (q + 20) * A + P0;
        var exponent = linear + Math.Pow(q + 22, C) * B + Math.Pow(q + 25, E) * D;
        var factor = (q + 10) * -1.8 / questionCount + 2;
        return ulong.CreateSaturating(factor * Math.Exp(exponent * Math.Log(Q0)) - 25.75);
    }

    /// <summary>
    /// The curve only rises steadily for 170 to 205 questions. Gains follow its highest point so far, up to the maximum, so
    /// that for any length none is negative and a faultless contest adds up to <see cref="MAX_SCORE"/>.
    /// </summary>
    public static ulong CalculateScoreGain(int questionCount, int currentQuestion)
    {
        var highest = Enumerable.Range(0, Math.Max(currentQuestion, 1)).Max(Capped);
        return Math.Max(Capped(currentQuestion), highest) - highest;

        ulong Capped(int question) => Math.Min(CalculateTotalScoreAtQuestion(questionCount, question), MAX_SCORE);
    }
}
