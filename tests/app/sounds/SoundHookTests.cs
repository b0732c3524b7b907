/*
 * Checks that game, tab and button events are turned into the right clips. A sound manager is
 * shown on a headless host whose speakers record clip names; each test raises events or taps, then
 * compares TakeHeard with the expected names in order. The game events are raised on the radios of
 * Radios.Current, which outlive the component that listens to them.
 */
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Sounds;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Sounds;
using Orvane.Tests.Engine;

namespace Orvane.Tests.App.Sounds;

public sealed class SoundHookTests : IDisposable
{
    private readonly Speakers _speakers = new();
    private readonly HeadlessHost _host;

    public SoundHookTests()
    {
        _host = new HeadlessHost(_speakers.PluggedIn);
        _host.Show(SoundAssets.Spawner());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_game_is_heard_for_the_local_player_and_only_while_its_scene_lasts()
    {
        var (game, players, loop) = (Radios.Current.GameplayData, Radios.Current.PlayerEvents, Radios.Current.LoopEvents);
        game.Players.List = [new PlayerData(), new PlayerData()];
        var sound = _host.Show(new GameSound(players, loop).On("Game sound"));

        PlayATurn();
        // Seven events give six sounds: the score of player 1, who is not the local one, is
        // silent.
        Assert.Equal(["Step", "Tap", "Step", "WrongAnswer", "RightAnswer", "Step"], _speakers.TakeHeard());
        // The radios live on, so the silence afterwards depends on the component dropping its
        // subscriptions as it is destroyed.
        sound.Object.DestroyNow();
        PlayATurn();
        Assert.Empty(_speakers.TakeHeard());

        void PlayATurn()
        {
            loop.GameStarted?.Invoke(game);
            players.LocalAnswerSelected?.Invoke(game, 0, ["a"], "a", select: true);
            players.LocalAnswerSelected?.Invoke(game, 0, [], "a", select: false);
            players.PlayerScoreUpdated?.Invoke(game, 0, 0, 0);
            game.Players.Local.IsCorrect = true;
            players.PlayerScoreUpdated?.Invoke(game, 0, 1, 1);
            players.PlayerScoreUpdated?.Invoke(game, 1, 1, 1);
            loop.TurnEnded?.Invoke(game);
        }
    }

    [Fact]
    public void Tabs_are_heard_even_when_their_sound_starts_before_their_family()
    {
        SceneObject[] tabs = [new("First"), new SceneObject("Second").Inactive()];
        var family = new TabsFamilyHandler("Ring", tabs);
        // TabSound comes first on the object and so starts before the family; the tab that is open
        // at the start must make no sound.
        _host.Show(new SceneObject("Tabs", tabs).With(new TabSound(family), family));
        Assert.Empty(_speakers.TakeHeard());

        family.OpenNextTab();
        // With two tabs, this call goes past the last one.
        family.OpenNextTab();
        Assert.Equal(["Tap", "Tap"], _speakers.TakeHeard());
    }

    [Fact]
    public void A_button_plays_its_own_clip()
    {
        _host.Player.Tap(_host.Show(new Button().On("Buy").With(new ButtonSound(UiClip.Coin))));

        Assert.Equal(["Coin"], _speakers.TakeHeard());
    }
}
