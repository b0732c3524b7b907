/*
 * Plays games in which coins buy jokers or lives, and checks prices, refusals and the saved
 * balance. Start writes the balance to disk, launches a game and returns on its first turn; the
 * tests then tap the real buttons or call a spender directly through Find. The constructor
 * subscribes to the purchase events and turns them into short strings in _events, so one list
 * comparison checks order, price and absence of extra sales.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

public sealed class PurchaseTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartInMenu();
    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts empty each time.
    /// </summary>
    private readonly List<string> _events = [];

    /// <summary>
    /// Field initializers run before this body, so the game is already started when Radios.Current
    /// is read.
    /// </summary>
    public PurchaseTests()
    {
        Radios.Current.JokerEvents.HubOpened += (_, open) => _events.Add(open ? "Opened" : "Closed");
        Radios.Current.JokerEvents.JokerBought += (_, joker, cost) => _events.Add($"{joker.Id} for {cost}");
        Radios.Current.LoopEvents.HealthBought += (_, cost, lives, count) => _events.Add($"{lives} lives for {cost}, #{count}");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_joker_is_sold_once_a_turn_even_to_a_double_tap_and_only_to_who_can_pay()
    {
        Start(coins: 350);
        _game.Tap(JokerWidgets.OPEN_BUTTON);
        var button = _game.Player.FindAll("Joker SecondTry").Single().FindBelow<Button>();
        // Both clicks land with no frame run between them, as in a double tap. Only one may pay:
        // 350 - 100 leaves 250, and one extra try makes two.
        button?.Click();
        button?.Click();
        Assert.False(_game.Host.Run(Find<FtJokerSecondTry>().TryCallSpendCoin()));
        Assert.Equal((250, 2), (_game.SavedCoins, _game.Gameplay.Players.Local.TriesLeft));

        _game.Tap(JokerWidgets.OPEN_BUTTON);
        // Only the joker already used this turn is blocked; the hint stays within reach of the 250
        // coins left.
        Assert.Equal((false, true), (_game.Player.CanTap("Seconde chance"), _game.Player.CanTap("Indice")));
        _game.Tap(JokerWidgets.CLOSE_BUTTON);
        _game.AnswerCorrectly();
        Assert.Empty(_game.Player.FindAll(JokerWidgets.OPEN_BUTTON));
        _game.GoOn();

        _game.BuyJoker(ChallengeStrings.SecondTry);
        _game.Tap(JokerWidgets.OPEN_BUTTON);
        // The price rises with each purchase and is shared by the jokers: 100, then 200, then 300
        // on the three on offer. The two purchases took 300 of the 350 coins, so the hint is now
        // too dear.
        Assert.Equal(3, _game.Player.FindAll("300").Count());
        Assert.False(_game.Player.CanTap("Indice"));
        // Closed appears once, for the close button; a purchase shuts the hub without adding an
        // entry.
        Assert.Equal(["Opened", "SecondTry for 100", "Opened", "Closed", "Opened", "SecondTry for 200", "Opened"], _events);
    }

    [Fact]
    public void The_timer_joker_waits_for_a_countdown_that_has_not_started()
    {
        Start(coins: 100);
        _game.BuyJoker(ChallengeStrings.MoreTime);
        // The purchase is only announced once the joker takes effect, so the list still holds just
        // the opening of the hub.
        Assert.Equal(["Opened"], _events);

        _game.Host.RunUntil(() => _events.Contains("Timer for 100"));
        // Time counts up from zero, so ten seconds given back at the very start leave it at about
        // -10. The range allows for the frames already run.
        Assert.InRange(Find<FtTimer>().Time, -10, -9.9);
    }

    [Fact]
    public void ATimerJokerStillWaitingIsAnnouncedWithinTheGameThatIsCancelled()
    {
        Start(coins: 100);
        _game.BuyJoker(ChallengeStrings.MoreTime);

        // Cancels while the joker is still waiting for the countdown. The sale has to be announced
        // before the game ends, and must not set the timer running.
        _game.CancelGame();
        _game.Player.WaitFor("Rejouer");

        Assert.Equal(["Opened", "Timer for 100"], _events);
        Assert.False(Find<FtTimer>().IsRunning);
    }

    [Fact]
    public void The_count_of_right_answers_does_not_outlast_a_cancelled_game()
    {
        Start(coins: 100);
        _game.BuyJoker(ChallengeStrings.AnswerCount);
        _game.Player.WaitFor("1 bonne réponse");
        _game.CancelGame();
        _game.Player.WaitFor("Rejouer");
        Assert.False(_game.Player.Sees("1 bonne réponse"));
    }

    [Fact]
    public void Lives_double_in_price_and_are_offered_neither_beyond_the_balance_nor_on_the_last_turn()
    {
        // 6999 is one coin short of three purchases: 1000 + 2000 leaves 3999, and the third life
        // costs 4000.
        Start(coins: 6999, Quiz.Mode(lives: 1, extras: [Features.Current.Wallet, Features.Current.LifeBuyer]), questions: 4);
        for (var purchase = 0; purchase < 2; purchase++)
        {
            _game.AnswerWrongly();
            _game.Player.WaitFor("Récupère 1 vie et");
            var button = _game.Player.FindAll(LifeOffer.BUY_BUTTON).Single().Get<Button>();
            button?.Click();
            // The second click must buy nothing; the events checked below hold one purchase per
            // wrong answer.
            button?.Click();
            _game.GoOn();
        }

        _game.AnswerWrongly();
        _game.GoOn();
        Assert.Equal(["1 lives for 1000, #1", "1 lives for 2000, #2"], _events);

        _game.Replay();
        for (var turn = 1; turn <= 4; turn++)
        {
            // The three right answers earn 50 each, so 4149 coins are left at the last question,
            // enough even for a life at 4000. Only the last-turn rule can therefore explain that
            // nothing is sold after the wrong answer.
            _game.Answer(turn < 4 ? "a" : "b");
            _game.GoOn();
        }

        Assert.Equal(3999 + 3 * 50, _game.SavedCoins);
    }

    [Fact]
    public void Nothing_is_sold_once_the_game_is_over()
    {
        Start(coins: 5000);
        // Leaves a single life, so that one wrong answer ends the game whatever the mode grants.
        _game.Gameplay.Players.Local.HealthPoints = 1;
        _game.AnswerWrongly();
        _game.Tap("Non merci");
        _game.GoOn();
        _game.Player.WaitFor("Défi terminé");
        Assert.False(_game.Host.Run(Find<FtLifeBuyer>().TryCallSpendCoin()));

        _game.Replay();
        _game.Tap(JokerWidgets.OPEN_BUTTON);
        // Cancels with the hub still open, which must close it and also refuse a purchase called
        // directly on the joker.
        _game.CancelGame();
        Assert.False(_game.Player.Sees("Indice"));
        Assert.False(_game.Host.Run(Find<FtJokerAnswerCount>().TryCallSpendCoin()));
        Assert.Equal(5000, _game.SavedCoins);
    }

    [Fact]
    public void The_price_of_lives_stops_at_the_largest_integer_instead_of_wrapping_to_a_gain()
    {
        var (radios, wallet) = (Radios.Current, Features.Current.Wallet);
        // Built by hand so that the test can set the multiplier and read Cost; the spender feature
        // below puts this same instance into the game.
        var buyer = new FtLifeBuyer(
            wallet, radios.GameplayData, radios.PlayerEvents, radios.LoopEvents, new FadeGroup().On("Popup"),
            new Button().On("Accept"), new Button().On("Decline"))
        { CostMultiplier = 3_000_000 };
        Start(coins: 1000, Quiz.Mode(lives: 1, extras: [wallet, new SoFtCoinSpender(new("Buyer", () => buyer.On("Buyer")))]));
        _game.AnswerWrongly();
        _game.WaitForCorrection();

        Assert.True(_game.Host.Run(buyer.TryCallSpendCoin()));
        // The next price would be 1000 x 3,000,000 = 3,000,000,000, beyond the 2,147,483,647 an
        // int can hold. Wrapped, it would be negative, and paying it would add coins.
        Assert.Equal(int.MaxValue, buyer.Cost);
    }

    [Fact]
    public void A_damaged_wallet_stops_the_challenge_and_is_left_untouched()
    {
        // Saving once creates the file where the game looks for it; its content is then replaced
        // by text that cannot be read as a wallet.
        new SaveCoinData().SaveToDisk();
        var file = Directory.GetFiles(_game.Folders.Saves, "coins", SearchOption.AllDirectories).Single();
        File.WriteAllText(file, "damaged");

        _game.PlayQuestions(Modes.Current.Challenge, Quiz.Question());
        _game.Player.WaitFor("tes pièces");
        _game.Host.TakeExceptions();
        _game.Tap("Retour au menu");
        _game.WaitForMenu();
        Assert.Equal("damaged", File.ReadAllText(file));
    }

    /// <summary>
    /// Inactive objects are included because a feature's component may be hidden when a test needs
    /// it. A missing one fails at once with its type instead of a null reference later.
    /// </summary>
    private T Find<T>() where T : Component =>
        _game.Gameplay.References.DisplayHandler.Object.FindBelow<T>(includeInactive: true)
        ?? throw _game.Host.Failure($"No {typeof(T)}.");

    /// <summary>
    /// The balance is written before the game starts, since the wallet loads it from disk on
    /// initialisation. Waiting for turn 1 lets the tests act on a running game, yet before the
    /// countdown has begun.
    /// </summary>
    private void Start(int coins, SoMode? mode = null, int questions = 3)
    {
        new SaveCoinData { Coins = coins }.SaveToDisk();
        _game.PlayQuestions(mode ?? Modes.Current.Challenge, Quiz.Questions(questions));
        _game.Host.RunUntil(() => _game.Gameplay.Gameloop.CurrentTurn == 1);
    }
}
