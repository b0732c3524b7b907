/*
 * Turns a contest id, a subject and a count into JSON questions. Generate draws exercises from the
 * subject's table, Question writes them as JSON and Choices picks their answers. One Dice, seeded
 * with the contest id, serves them all in turn, so the same arguments give the same questions, and
 * an extra draw changes what follows it.
 */
using System.Text.Json.Nodes;

namespace Orvane.Tavrenic.StandIn.Contests;

/// <summary>Makes a run of different questions whose difficulty rises evenly from the first level to the last.</summary>
internal static class QuestionGenerator
{
    private const int ANSWERS = 4;
    private const int BASE_SECONDS = 15;
    private const int SECONDS_PER_LEVEL = 5;
    private const int MOST_DRAWS = 1000;

    public static JsonArray Generate(string contestId, string? subject, int count)
    {
        var levels = subject switch
        {
            "calculation" => CalculationExercises.Levels,
            "computing" => ComputingExercises.Levels,
            _ => throw new InvalidDataException($"{contestId}: no questions can be made about \"{subject}\"."),
        };
        var dice = new Dice(contestId);
        var asked = new HashSet<string>();
        var questions = new JsonArray();
        for (var index = 0; index < count; index++)
        {
            // Five questions over ten levels get 0, 2, 4, 6 and 8. A count of zero skips the loop,
            // so nothing is divided by it.
            var level = index * levels.Length / count;
            var draw = levels[level][index % levels[level].Length];
            // The query is lazy: it stops drawing at the first statement not asked yet, and gives
            // up after MOST_DRAWS repeats.
            var exercise = Enumerable.Range(0, MOST_DRAWS).Select(_ => draw(dice)).FirstOrDefault(e => asked.Add(e.Statement))
                ?? throw new InvalidDataException($"{contestId}: \"{subject}\" has fewer than {count} different questions.");
            questions.Add(Question($"{contestId}-q{index + 1}", exercise, level + 1, dice));
        }

        return questions;
    }

    private static JsonObject Question(string id, Exercise exercise, int difficulty, Dice dice) => new()
    {
        ["Id"] = id,
        ["Text"] = French(exercise.Statement),
        ["Difficulties"] = difficulty,
        ["answerTime"] = BASE_SECONDS + SECONDS_PER_LEVEL * difficulty,
        ["Feedback"] = French($@"\({exercise.Working} = {exercise.Notation(exercise.Answer)}\)"),
        ["Answers"] = new JsonArray([.. Choices(exercise, dice).Select((value, position) => new JsonObject
        {
            ["id"] = $"{id}-a{position + 1}",
            ["isCorrect"] = value == exercise.Answer,
            ["Text"] = French($@"\({exercise.Notation(value)}\)"),
        })]),
    };

    private static int[] Choices(Exercise exercise, Dice dice)
    {
        var answer = exercise.Answer;
        var neighbours = dice.Shuffled([-2, -1, 1, 2, 3]).Select(gap => answer + gap);
        // Slips come first and so win the places. An answer of 0 loses its negative neighbours,
        // but 1, 2 and 3 still fill the three places.
        var wrong = exercise.Slips.Concat(neighbours).Where(value => value >= 0 || answer < 0);
        // With the answer in front, Distinct drops a slip equal to it and Take cannot cut it off;
        // the shuffle then moves it from first place.
        return dice.Shuffled(wrong.Prepend(answer).Distinct().Take(ANSWERS));
    }

    private static JsonObject French(string text) => new() { ["FR"] = text };
}
