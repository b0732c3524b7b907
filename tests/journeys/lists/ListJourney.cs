using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

internal static class ListJourney
{
    public const string ANALYSIS_ID = "maths-l1-1-analyse";
    public const string INTEGRALS = "L1 - Analyse - Intégrales généralisées";
    public const string MISSING_INTEGRALS = "[???] Analyse - Intégrales généralisées";
    public const string MATRICES = "L1 - Algèbre - Matrices";

    extension(TestGame game)
    {
        /// <summary>Downloads two units, and ticks a chapter of each.</summary>
        public void TickIntegralsAndMatrices() =>
            game.Open("Disciplines", "Mathématiques", "Licence 1", "Analyse", "Algèbre", "Intégrales généralisées", "Matrices");

        public void ComeBackAs(DemoAccount? account)
        {
            game.Restart();
            game.EnterMenu(account);
        }

        /// <summary>The first text of each row of that kind, once the list has stopped loading.</summary>
        public string[] Rows<TRow>() where TRow : Component
        {
            game.Host.Step();
            game.Host.RunUntil(() => !game.Player.FindAll("Spinner").Any(), description: "the end of the loading");
            return [.. game.Runtime.Scenes.FindAll<TRow>().Select(row => row.Texts()[0])];
        }
    }
}
