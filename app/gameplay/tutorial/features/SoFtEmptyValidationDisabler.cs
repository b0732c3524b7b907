/*
 * Follows the local player's selection between Init and Clear, and sets the validate button from
 * the number of answers still selected after each change.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

/// <summary>Disables the validate button whenever the player has unselected everything.</summary>
public sealed class SoFtEmptyValidationDisabler(PlayerEventsRadio playerEventsRadio) : BaseSoFeature
{
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;

    public override Task Init()
    {
        _playerEventsRadio.LocalAnswerSelected += OnLocalAnswerSelected;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _playerEventsRadio.LocalAnswerSelected -= OnLocalAnswerSelected;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Only the length of answerIds counts: unselecting the last answer gives 0 and disables the
    /// button, and selecting one again gives 1 and enables it.
    /// </summary>
    private static void OnLocalAnswerSelected(
        GameplayDataRadio data, int playerId, string[] answerIds, string selectedAnswerId, bool select) =>
        data.References.QuestionDisplayController.SetValidateButtonInteractable(answerIds.Length > 0);
}
