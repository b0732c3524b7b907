using Orvane.Tavrenic.StandIn.Contests;

namespace Orvane.Tavrenic.StandIn.Scores;

/// <summary>Made-up players. Their scores fall geometrically, as contest points rise, so every good game passes a few.</summary>
internal static class Rivals
{
    /// <summary>Stands between the user id and the displayed name in a player's contest name.</summary>
    public const string NAME_MARKER = "pseudo=";

    private const double BEST_SCORE = 2_400_000;

    private static readonly string[] FirstNames =
    [
        "Inès", "Hugo", "Léa", "Yanis", "Chloé", "Noé", "Maëlle", "Idriss", "Jade", "Théo", "Aïcha", "Gabin", "Zoé", "Malo",
        "Salomé", "Kenji", "Louise", "Samir", "Éloïse", "Basile", "Nour", "Tiago", "Margaux", "Oscar", "Fatou", "Loïc",
    ];

    public static IEnumerable<(string Player, ulong Score)> Of(string contestId, int count)
    {
        var dice = new Dice(contestId);
        var names = dice.Shuffled(FirstNames.SelectMany(name => "BCDGLMPRTV".Select(initial => $"{name} {initial}.")));
        return Enumerable.Range(0, count).Select(place =>
        {
            var height = 1 - (place + dice.Roll(0, 90) / 100.0) / count;
            return ($"rival-{place + 1}{NAME_MARKER}{names[place % names.Length]}", (ulong)Math.Pow(BEST_SCORE, height));
        });
    }
}
