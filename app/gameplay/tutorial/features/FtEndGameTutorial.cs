/*
 * Shows the end screen of the tutorial, in which one of two panels is active at a time: the
 * experience display or the welcome message. Initialize starts listening for a cancellation, and
 * Show later reads the flag that it left to choose the first panel. From the experience panel, its
 * button leads to the welcome. The menu button and the fade belong to the base class.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

/// <summary>
/// Closes the tutorial with a first level and then a welcome; a skipped one goes straight to the welcome. Both count as seen.
/// </summary>
public sealed class FtEndGameTutorial(
    FadeGroup container,
    Button menuButton,
    Button hideExpDisplayContainerButton,
    SceneObject expDisplayContainer,
    SceneObject welcomeMessageContainer,
    IReadOnlyList<FtEndGameTutorial.CharacterImage> characters,
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio) : FtEndGame(container, menuButton)
{
    private readonly Button _hideExpDisplayContainerButton = hideExpDisplayContainerButton;
    private readonly SceneObject _expDisplayContainer = expDisplayContainer;
    private readonly SceneObject _welcomeMessageContainer = welcomeMessageContainer;
    private readonly IReadOnlyList<CharacterImage> _characters = characters;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    /// <summary>
    /// Set by the GameCancelled event and read once by Show, so the event has to come before Show
    /// for the welcome to be shown first.
    /// </summary>
    private bool _isGameCancelled;

    public override void Initialize(GameplayDataRadio gameplayDataRadio)
    {
        // Reset so that a game skipped earlier does not decide the panel of this one.
        _isGameCancelled = false;
        _loopEventsRadio.GameCancelled += OnGameCancelled;
        _hideExpDisplayContainerButton.Clicked += () => ShowExpDisplayContainer(false);
        base.Initialize(gameplayDataRadio);
    }

    /// <summary>The screen is the only way to the menu, so it shows even if the save or a picture fails.</summary>
    public override async Task Show()
    {
        SoModeTutorial.MarkAsSeen();
        // A finished game passes true and opens on the experience panel; a cancelled one passes
        // false and opens on the welcome.
        ShowExpDisplayContainer(!_isGameCancelled);
        _gameplayDataRadio.References.DisplayHandler.BaseContainer.SetActive(false);
        _gameplayDataRadio.References.DisplayHandler.HeaderContainer.SetActive(false);
        // The pictures load side by side, and base.Show is reached only after they have all been
        // assigned.
        await Task.WhenAll(_characters.Select(LoadPicture));
        await base.Show();
    }

    protected override void OnDestroyed() => _loopEventsRadio.GameCancelled -= OnGameCancelled;

    private static async Task LoadPicture(CharacterImage entry)
    {
        // A name that gives no character falls back to the default one. If that is missing too,
        // the picture is set to null.
        var character = (await CharacterData.TryGetCharacter(entry.Name)).Character
            ?? (await CharacterData.TryGetCharacter(CharacterData.DEFAULT_CHARACTER)).Character;
        entry.Image.Picture = character?.GetSprite(entry.State);
    }

    private void OnGameCancelled(GameplayDataRadio _) => _isGameCancelled = true;

    private void ShowExpDisplayContainer(bool isShown)
    {
        // The two panels take opposite values, so one call both closes the one and opens the
        // other.
        _expDisplayContainer.SetActive(isShown);
        _welcomeMessageContainer.SetActive(!isShown);
    }

    /// <param name="Name">The character's asset address.</param>
    public sealed record CharacterImage(string Name, CharacterState State, Image Image);
}
