/*
 * Fills the closing screen with the results of a game. Show awaits the base class first, then sets
 * both labels and lastly awaits the experience display, which is hidden again when the component
 * is disabled.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Shows the questions answered right for the first time, the net gain in coins, and the experience.</summary>
public sealed class FtEndGameChallenge(
    FadeGroup container,
    Button menuButton,
    Button replayButton,
    FtLabel newCorrectAnswersLabel,
    FtLabel gainedCoinsLabel,
    ExperienceDisplay experienceDisplay,
    SoFtCoin coinFeature,
    GameplayDataRadio gameplayDataRadio) : FtEndGameSinglePlayer(container, menuButton, replayButton)
{
    private readonly FtLabel _newCorrectAnswersLabel = newCorrectAnswersLabel;
    private readonly FtLabel _gainedCoinsLabel = gainedCoinsLabel;
    private readonly ExperienceDisplay _experienceDisplay = experienceDisplay;
    private readonly SoFtCoin _coinFeature = coinFeature;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;

    public override async Task Show()
    {
        await base.Show();
        _newCorrectAnswersLabel.Label.Text = _gameplayDataRadio.Questions.NewCorrectAnswers.ToStringCached();
        // Waits until the coin changes already asked are saved or refused, so the last reward is
        // included. The gain can be negative: 300 earned and 1000 spent give -700.
        _gainedCoinsLabel.Label.Text = (await _coinFeature.GetCoinGain()).ToStringCached();
        await _experienceDisplay.Show();
    }

    protected override void OnDisabled()
    {
        // Must stay, as FtEndGame switches off its ScaleFitToParent there.
        base.OnDisabled();
        _experienceDisplay.Hide();
    }
}
