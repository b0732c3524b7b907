/*
 * Builds the features of the timed modes, most of them when first read, and keeps them for later
 * reads. They meet through the same radios as those of the training, and some also take one
 * another, so reading one can create others.
 */
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Authoring.Gameplay;

// What the challenge and the contest add to the features of the training.
public sealed partial class Features
{
    public SoFtPlayerUI PlayerUI => field ??= new(
        Hearts.Panel, Hearts.PanelRow, synchronizedAtStart: true, _radios.GameplayData, _radios.PlayerEvents);

    public SoFtAnswerTimer Timer => field ??= new(
        ChallengeWidgets.Timer, _radios.GameplayData, _radios.LoopEvents, _radios.QuestionEvents, _radios.PlayerEvents);

    public SoFtCoin Wallet => field ??= new(_radios.GameplayData, _radios.QuestionEvents);
    /// <summary>
    /// Reading the shop also creates the wallet and the timer if need be, and shares those very
    /// instances with the modes that list them.
    /// </summary>
    public JokerShop Shop => field ??= new(Wallet, Timer);
    /// <summary>
    /// Needs no radio or other feature, so it can be made at once with this object.
    /// </summary>
    public SoFtCoinSpender LifeBuyer { get; } = new(LifeOffer.Template);
    public SoFtExperience Experience => field ??= new(_radios.GameplayData, _radios.QuestionEvents);

    public SoFtScoring Scoring => field ??= new(
        _radios.PlayerEvents, _radios.ActivePlaylist, DownloadAssets.Current.ContestScores, _radios.GameplayData);

    /// <summary>
    /// Each mode has its own end screen object, because the template is fixed when it is made.
    /// </summary>
    public SoFtEndGame ChallengeEnd => field ??= EndScreen(RewardScreens.Challenge);
    public SoFtEndGame ContestEnd => field ??= EndScreen(RewardScreens.Contest);
}
