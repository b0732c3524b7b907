/*
 * Checks the contests that the server offers when no content folder is set: their dates, their
 * questions and the truth of their answers. Each test reads /api/contests through Contests, which
 * turns the reply into the small records at the end. The arithmetic test rewrites formulas with
 * Plain and has a DataTable compute them, so that the answers are not checked by the code that
 * made them.
 */
using System.Data;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orvane.Tests.StandIn;

public sealed class SampleContestTests : StandInTest
{
    /// <summary>
    /// The phases must be the same 1000 days later, so the dates have to move with the clock rather
    /// than stand fixed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public async Task TwoRunOneHasEndedAndOneIsToCome(int daysLater)
    {
        Clock.Now += TimeSpan.FromDays(daysLater);

        // A contest runs from its start, included, to its end, excluded.
        var phases = (await Contests()).Values.Select(contest =>
            Clock.Now < contest.StringStartDateTime ? "to come" : Clock.Now < contest.StringEndDateTime ? "running" : "ended");

        Assert.Equal(["running", "running", "ended", "to come"], phases);
    }

    [Theory]
    [InlineData("concours-marathon")]
    [InlineData("concours-binaire")]
    public async Task ARunningContestHasTwoHundredSoundQuestionsThatNeverChange(string id)
    {
        var questions = (await Contests())[id].Questions;

        Assert.Equal(200, questions.Length);
        Assert.Distinct(questions.Select(question => question.Text.Fr));
        Assert.Distinct(questions.SelectMany(question => question.Answers.Select(answer => answer.Id).Append(question.Id)));
        // Twenty questions for each level: indexes 0 to 19 give 1, 20 gives 2, and 199 gives 10.
        Assert.Equal(Enumerable.Range(0, 200).Select(index => 1 + index / 20), questions.Select(q => q.Difficulties));
        Assert.All(questions, question =>
        {
            Assert.Equal(4, question.Answers.DistinctBy(answer => answer.Text).Count());
            Assert.Single(question.Answers, answer => answer.IsCorrect);
        });

        Clock.Now += TimeSpan.FromDays(3);
        await StartAnotherRun();
        // Compared as JSON because the records hold arrays, which record equality compares by
        // reference.
        Assert.Equal(JsonSerializer.Serialize(questions), JsonSerializer.Serialize((await Contests())[id].Questions));
    }

    [Fact]
    public async Task ArithmeticAgreesWithAnIndependentCalculator()
    {
        using var calculator = new DataTable();
        var checkedCount = 0;
        foreach (var question in (await Contests()).Values.SelectMany(contest => contest.Questions))
        {
            var right = Plain(question.Answers.Single(answer => answer.IsCorrect).Text.Fr);
            // Each part of the feedback before its last "=" must have the value of the right
            // answer, and so must the formula in the question. A question of another form gives an
            // empty text, which the filter below drops.
            var formulas = Plain(question.Feedback.Fr).Split('=').SkipLast(1)
                .Append(Plain(Regex.Match(question.Text.Fr, @"^Que vaut (.*?)( en décimal)? \?$").Groups[1].Value));
            foreach (var formula in formulas.Where(formula => Regex.IsMatch(formula, @"^[-+*/() \d]+$")))
            {
                var value = Convert.ToString(calculator.Compute(formula, null), CultureInfo.InvariantCulture);
                Assert.True(value == right, $"{question.Text.Fr}: {formula} is {value}, not {right}");
                checkedCount++;
            }
        }

        // Formulas that Plain can't reduce are skipped silently, so this count keeps the test from
        // passing with next to nothing checked.
        Assert.True(checkedCount > 400, $"Only {checkedCount} formulas could be read.");
    }

    /// <summary>Rewrites the simpler formulas with digits and the four operations.</summary>
    private static string Plain(string formula)
    {
        var text = formula.Replace(@"\(", "").Replace(@"\)", "").Replace(@"\times", "*");
        text = Regex.Replace(text, @"([01]+)_2", match => $"{Convert.ToInt32(match.Groups[1].Value, 2)}");
        text = Regex.Replace(text, @"\\mathrm\{(\w+)\}_\{16\}", match => $"{Convert.ToInt32(match.Groups[1].Value, 16)}");
        // Writes a power as a product, for one-digit exponents: 2^3 becomes (1*2*2*2), and 2^0
        // becomes (1).
        text = Regex.Replace(text, @"(\d+)\^(\d)", match =>
            $"(1{string.Concat(Enumerable.Repeat("*" + match.Groups[1].Value, match.Groups[2].Value[0] - '0'))})");
        // Fractions come last, since their parts may hold no braces: the base 16 numbers must
        // already be plain digits. \frac{1+2}{4} becomes ((1+2)/(4)).
        return Regex.Replace(text, @"\\frac\{([^{}]+)\}\{([^{}]+)\}", "(($1)/($2))");
    }

    private async Task<Dictionary<string, Contest>> Contests() =>
        (await Get("/api/contests")).Json.Deserialize<Dictionary<string, Contest>>(JsonSerializerOptions.Web) ?? [];

    private sealed record Contest(DateTimeOffset StringStartDateTime, DateTimeOffset StringEndDateTime, Question[] Questions);

    private sealed record Question(string Id, French Text, French Feedback, int Difficulties, Choice[] Answers);

    private sealed record Choice(string Id, bool IsCorrect, French Text);

    private sealed record French(string Fr);
}
