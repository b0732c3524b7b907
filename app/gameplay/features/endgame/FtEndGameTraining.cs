using System.Globalization;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Shows the right answers out of the questions that were asked.</summary>
public sealed class FtEndGameTraining(
    FadeGroup container, Button menuButton, Button replayButton, Label correctAnswersLabel, GameplayDataRadio gameplayDataRadio)
    : FtEndGameSinglePlayer(container, menuButton, replayButton)
{
    public const string QUESTION_DONE = "{0}/{1}";

    private readonly Label _correctAnswersLabel = correctAnswersLabel;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;

    /// <summary>For the look: raised with the share of right answers, from 0 to 1, once it is written.</summary>
    public event Action<float>? ResultShown;

    public override async Task Show()
    {
        await base.Show();
        var (score, asked) = (_gameplayDataRadio.Players.Local.Score, _gameplayDataRadio.Gameloop.CurrentTurn);
        _correctAnswersLabel.Text = string.Format(CultureInfo.InvariantCulture, QUESTION_DONE, score, asked);
        ResultShown?.Invoke(asked == 0 ? 0 : (float)score / asked);
    }
}
