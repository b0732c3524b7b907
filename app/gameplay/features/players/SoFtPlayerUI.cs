/*
 * Init puts one panel per player into a container, reusing those that still exist from an earlier
 * game, and Clear only hides them. The list index is the player id, and the life handler finds its
 * panel by it. Synchronize is run by Init or left to a caller, depending on the flag. It belongs
 * after Init, since it can only fill panels that are already in the list.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>A panel for each player in a row of the header, the local player's first.</summary>
/// <param name="synchronizedAtStart">Otherwise the panels keep their template's text until <see cref="Synchronize"/>.</param>
public sealed class SoFtPlayerUI(
    Template<FtPlayerUI> playerUITemplate,
    Template playerUIContainerTemplate,
    bool synchronizedAtStart,
    GameplayDataRadio gameplayDataRadio,
    PlayerEventsRadio playerEventsRadio) : BaseSoFeature
{
    private readonly Template<FtPlayerUI> _playerUITemplate = playerUITemplate;
    private readonly Template _playerUIContainerTemplate = playerUIContainerTemplate;
    private readonly bool _synchronizedAtStart = synchronizedAtStart;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly List<FtPlayerUI> _playerUIs = [];
    private SceneObject? _playerUIContainer;

    /// <summary>By player id.</summary>
    public IReadOnlyList<FtPlayerUI> PlayerUIs => _playerUIs;

    public override Task Init()
    {
        _playerUIContainer = _playerUIContainer.OrNull()
            ?? _playerUIContainerTemplate.Create(_gameplayDataRadio.References.DisplayHandler.HeaderContainer);
        InstantiatePlayerUIs(_playerUIContainer);
        if (_synchronizedAtStart)
            Synchronize();
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _playerUIs.ForEach(panel => panel.Object.SetActive(false));
        // Removing a handler that was not added does nothing, so this also holds for a game in
        // which Synchronize did not run.
        _playerEventsRadio.PlayerLifeUpdated -= QuizController_OnPlayerLifeUpdated;
        return Task.CompletedTask;
    }

    /// <summary>Shows full health, and follows its changes from now on. Called again, it still follows them only once.</summary>
    public void Synchronize()
    {
        _playerUIs.ForEach(panel => panel.Health.SetHealth(_gameplayDataRadio.Players.PlayerHealthPoints));
        _playerEventsRadio.PlayerLifeUpdated -= QuizController_OnPlayerLifeUpdated;
        _playerEventsRadio.PlayerLifeUpdated += QuizController_OnPlayerLifeUpdated;
    }

    private void InstantiatePlayerUIs(SceneObject row)
    {
        // Dropping lost panels first makes Count the number of usable ones. The rest may shift to
        // another id, which does no harm because SetData is called again for each player below.
        _playerUIs.RemoveAll(panel => !panel.Exists());
        foreach (var (id, player) in _gameplayDataRadio.Players.List.Index())
        {
            // Ids run up from 0, so Count equals the id only when that player has no panel yet:
            // with two panels kept and three players, ids 0 and 1 reuse theirs and id 2 adds one.
            if (id == _playerUIs.Count)
                _playerUIs.Add(_playerUITemplate.Create(row));

            var panel = _playerUIs[id];
            panel.Object.SetActive(true);
            // Changes only the place on screen. The list stays in id order, which the lookup by id
            // depends on.
            if (id == _gameplayDataRadio.Players.LocalPlayerId)
                panel.Object.SiblingIndex = 0;
            panel.Avatar.SetData(player);
        }
    }

    /// <summary>
    /// Shows the health held in the player's data, not the quantities passed with the event, so the
    /// data has to be up to date before the event is raised.
    /// </summary>
    private void QuizController_OnPlayerLifeUpdated(GameplayDataRadio data, int playerId, int currentQuantity, int modifier) =>
        _playerUIs[playerId].Health.UpdateHealth(data.Players.List[playerId].HealthPoints);
}
