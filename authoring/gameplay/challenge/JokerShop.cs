using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The coin display, the hub and the jokers of one wallet. They wait for that wallet, so each needs its own.</summary>
public sealed class JokerShop
{
    public JokerShop(SoFtCoin wallet, SoFtAnswerTimer timer)
    {
        var radios = Radios.Current;
        CoinDisplay = new(radios.GameplayData, wallet, ChallengeWidgets.Coins);
        Hub = new(radios.GameplayData, radios.QuestionEvents, radios.PlayerEvents, JokerWidgets.Hub);

        var context = new JokerContext(wallet, Hub, radios.GameplayData, radios.JokerEvents, radios.LoopEvents);
        SecondTryJoker = Spender("SecondTry", id =>
            new FtJokerSecondTry(id, context, JokerWidgets.SecondTry(out var row)).On(row));
        AnswerCountJoker = Spender("AnswerCount", id =>
            new FtJokerAnswerCount(id, context, JokerWidgets.AnswerCount(out var row), JokerWidgets.AnswerCountTag).On(row));
        TimerJoker = Spender("Timer", id => new FtJokerTimer(id, context, JokerWidgets.MoreTime(out var row), timer).On(row));
        LockedTimerJoker = Spender("Disabled", id =>
            new FtJokerDisabled(id, context, JokerWidgets.MoreTime(out var row)).On(row));
    }

    public SoFtCoinDisplay CoinDisplay { get; }
    public SoFtJokersHub Hub { get; }
    public SoFtCoinSpender SecondTryJoker { get; }
    public SoFtCoinSpender AnswerCountJoker { get; }
    public SoFtCoinSpender TimerJoker { get; }

    /// <summary>Stands in for the timer's joker where there is no timer yet.</summary>
    public SoFtCoinSpender LockedTimerJoker { get; }

    private static SoFtCoinSpender Spender(string id, Func<string, BaseFtJoker> build) =>
        new(new($"Joker {id}", () => build(id)));
}
