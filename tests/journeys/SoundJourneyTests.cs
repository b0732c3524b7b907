/*
 * Starts a game with recording speakers plugged in and follows the music from boot to menu, where
 * a tap on the options slider must halve its gain.
 */
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Engine;

namespace Orvane.Tests.Journeys;

public sealed class SoundJourneyTests
{
    [Fact]
    public void The_music_plays_on_from_the_boot_into_the_menu_whose_options_turn_it_down()
    {
        var speakers = new Speakers();
        using var game = TestGame.StartInMenu(new() { Host = speakers.PluggedIn });
        game.Tap("Open options");
        Assert.Contains("Tap", speakers.TakeHeard());

        game.Tap("Slider");

        Assert.Equal(0.5f, speakers.Music.Settings.Gain);
        // A single looping voice shows that the menu did not start a second one.
        Assert.Single(speakers.Voices, voice => voice.Settings.Loops);
        Assert.False(game.Host.HasLogged("A sound could not be played"));
    }
}
