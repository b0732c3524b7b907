/*
 * Checks what the menu does when its tutorial cannot start, cannot be installed or can no longer
 * be read. The first two tests call StartUp, which adds a launcher and a menu initializer to the
 * running game with a tutorial of their own. The last one damages the installed unit and taps the
 * menu's own replay button.
 */
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App;

/// <summary>A second start-up is added to the running menu, with a tutorial of the test's own.</summary>
public sealed class TutorialLauncherTests : IDisposable
{
    private const string UNIT =
        """{"Id":"intro","Name":{"FR":"Intro"},"Chapters":[{"Id":"c","Name":{"FR":"C"},"Questions":[]}]}""";

    private readonly TestGame _game = TestGame.StartInMenu();
    private readonly Button _button = new();
    /// <summary>
    /// Starts inactive, so finding it active shows that the new initializer opened the menu.
    /// </summary>
    private readonly SceneObject _canvas = new SceneObject("Canvas").Inactive();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_whose_tutorial_cannot_start_gets_the_menu()
    {
        SaveTutorialData.SetLocalUserHasSeenTuto(false);

        // The unit's id is intro, so a tutorial called another does not match it and the launch
        // fails with an ArgumentException.
        StartUp(new TutorialDataContextRadio(UNIT, tutorialId: "another"));

        Assert.IsType<ArgumentException>(Assert.Single(_game.Host.TakeExceptions()));
        Assert.True(_canvas.IsActiveSelf);
        Assert.Equal(SceneNames.MENU, _game.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void The_button_stays_locked_when_the_unit_cannot_be_installed()
    {
        StartUp(new TutorialDataContextRadio("{ damaged"));

        Assert.Single(_game.Host.TakeExceptions());
        Assert.False(_button.Interactable);
        Assert.True(_canvas.IsActiveSelf);
    }

    [Theory]
    [InlineData("{ damaged")]
    [InlineData("")]
    public void A_tutorial_unit_that_can_no_longer_be_read_is_installed_again_and_played(string content)
    {
        // Overwrites the unit that the running menu has installed, so the replay must install it
        // again before it can be played.
        File.WriteAllText(_game.SavedFile($"{Radios.Current.Tutorial.TutorialId}.tvue"), content);

        _game.Tap(MenuStrings.ReplayTutorial.French);

        _game.WaitForScene(SceneNames.GAMEPLAY);
        Assert.NotEmpty(Radios.Current.ActivePlaylist.RequiredPlaylist.Chapters);
    }

    private void StartUp(TutorialDataContextRadio tutorial)
    {
        var radios = Radios.Current;
        var launcher = new TutorialLauncher(
            _button, Modes.Current.Training, radios.LockedLoading, tutorial, radios.InitData, radios.ActivePlaylist);
        // Both components work on the running game's radios and tab handlers; the button and the
        // canvas are the test's own.
        SceneObject.Spawn("Start-up").With(launcher, new MenuInitializer(
            launcher, _canvas, Find<FooterTabHandler>(), Find<TabsFamilyHandler>(), Find<ContestMenuHandler>(),
            radios.PlaylistLoading, null, radios.OpenedContest, radios.OpenedTab, radios.MenuEvents, radios.OpenedPlaylist));
        _game.WaitForMenu();
    }

    private T Find<T>() => _game.Runtime.Scenes.FindAll<T>(includeInactive: true)[0];
}
