namespace Orvane.Tavrenic.Authoring.Sounds;

/// <summary>
/// Notes at an even pace, written as "C5 F#5 . C4+E4": a dot lets a step pass, a plus joins a chord, and bar lines are only
/// for the reader.
/// </summary>
internal sealed record Phrase(Instrument Instrument, double StepSeconds, string Notes, float Level = 1)
{
    /// <summary>A letter's position is its semitone above C.</summary>
    private const string SCALE = "C D EF G A B";

    private const double A4_HERTZ = 440;

    private readonly string[] _steps = Notes.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>To the end of the last step, whatever still rings then.</summary>
    public double Seconds => _steps.Length * StepSeconds;

    public IEnumerable<(double Start, double Frequency)> Sounded() =>
        _steps.SelectMany((step, i) => step == "." ? [] : step.Split('+').Select(note => (i * StepSeconds, FrequencyOf(note))));

    private static double FrequencyOf(string note)
    {
        var semitone = SCALE.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) - SCALE.IndexOf('A');
        return A4_HERTZ * Math.Pow(2, char.GetNumericValue(note[^1]) - 4 + semitone / 12.0);
    }
}
