/*
 * Awaits the base class's Show, then copies the session score and the total from the scoring
 * feature into two labels. Both are read once per Show, so a later change does not reach the
 * screen.
 */
using System.Globalization;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Shows the points of this game, and the player's total for the contest.</summary>
public sealed class FtEndGameScoring(
    FadeGroup container,
    Button menuButton,
    Button replayButton,
    Label sessionScoreLabel,
    Label totalScoreLabel,
    SoFtScoring scoringFeature) : FtEndGameSinglePlayer(container, menuButton, replayButton)
{
    private readonly Label _sessionScoreLabel = sessionScoreLabel;
    private readonly Label _totalScoreLabel = totalScoreLabel;
    private readonly SoFtScoring _scoringFeature = scoringFeature;

    public override async Task Show()
    {
        await base.Show();
        // The invariant culture keeps the number's format the same in every language.
        _sessionScoreLabel.Text = _scoringFeature.GetSessionScore.ToString(CultureInfo.InvariantCulture);
        _totalScoreLabel.Text = _scoringFeature.GetTotalScore.ToString(CultureInfo.InvariantCulture);
    }
}
