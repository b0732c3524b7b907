using System.Globalization;

namespace Orvane.Tavrenic.StandIn.Contests;

/// <summary>A question whose answer is a whole number.</summary>
/// <param name="Working">The formula that leads to the answer, shown as feedback.</param>
/// <param name="Slips">What the usual mistakes give; they make the most tempting wrong answers.</param>
internal sealed record Exercise(string Statement, string Working, int Answer, params int[] Slips)
{
    /// <summary>Writes a number as a formula.</summary>
    public Func<int, string> Notation { get; init; } = value => value.ToString(CultureInfo.InvariantCulture);

    public static Exercise Evaluate(string formula, string working, int answer, params int[] slips) =>
        new($@"Que vaut \({formula}\) ?", working, answer, slips);
}
