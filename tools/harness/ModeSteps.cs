using Orvane.Engine.Localization;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>A player's steps in a challenge and in the tutorial.</summary>
public static class ModeSteps
{
    extension(TestGame game)
    {
        /// <summary>A new guest, as the tutorial's first line is said.</summary>
        public static TestGame StartInTutorial() => TestGame.Start(new TestGameOptions { SkipsTutorial = false }, started =>
        {
            started.ContinueAsGuest();
            started.Player.WaitFor(TutorialStrings.Next.French);
        });

        public int SavedCoins => game.Host.Run(SaveCoinData.LoadFromDisk()).Coins;

        /// <summary>The figure on a pill of the header, such as "Coins" or "Lives"; none while it is not shown.</summary>
        public string? FigureOf(string widget) => game.Player.FindAll(widget).FirstOrDefault()?.FindBelow<Label>()?.Text;

        /// <summary>Dismisses the lines of a tutorial step, up to its question.</summary>
        public void ReadLines(Action? atEachLine = null)
        {
            var (next, validate) = (TutorialStrings.Next.French, GameplayStrings.Validate.French);
            while (true)
            {
                game.Host.RunUntil(() => game.Player.Sees(next) || game.Player.FindAll(validate).Any(), description: "a line");
                if (!game.Player.Sees(next))
                    return;
                atEachLine?.Invoke();
                game.Tap(next);
            }
        }

        public void BuyJoker(LocalizedString name) => game.Tap(JokerWidgets.OPEN_BUTTON, name.French);
    }
}
