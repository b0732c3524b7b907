/*
 * Checks the sound options by what is heard, which is the gain that recording speakers receive.
 * Taps and slider moves go to an options list that OpenOptions shows, and AssertHeard compares the
 * music's gain with that of a freshly played effect. A group is heard at its own volume times the
 * general one, or at zero when either is muted.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Authoring.Options;
using Orvane.Tavrenic.Authoring.Sounds;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Engine;
using static Orvane.Tavrenic.Data.Radios.MenuEventsRadio;

namespace Orvane.Tests.App.Options;

public sealed class VolumeOptionTests : IDisposable
{
    private const string MAIN = "Volume général";
    private const string MUSIC = "Musique";
    private const string EFFECTS = "Effets sonores";

    private readonly Speakers _speakers = new();
    private readonly TestGame _game;
    private SceneObject _options;

    public VolumeOptionTests()
    {
        _game = TestGame.Start(new() { Host = _speakers.PluggedIn, Install = _ => SoundAssets.Spawner().Object.SetParent(null) });
        _options = OpenOptions();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Volumes_and_mutes_reach_their_own_sounds_and_survive_a_restart()
    {
        Assert.Equal(1, _speakers.Music.Settings.Gain);
        // A tap lands in the middle of a slider and sets 50, so the music is heard at 0.5 × 0.5 =
        // 0.25.
        Tap("Slider", MAIN);
        Tap("Slider", MUSIC);
        Tap("Mute", EFFECTS);
        AssertHeard(music: 0.25f, effects: 0);

        _game.Restart();
        _options = OpenOptions();
        AssertHeard(music: 0.25f, effects: 0);
        // The muted effects still show 100: muting keeps the volume, which is why unmuting below
        // gives 0.5 × 1 = 0.5.
        Assert.Equal(["50", "50", "100"], _game.Player.ReadScreen().Where(text => text.All(char.IsDigit)));
        Assert.Equal(Icons.Muted, Part("Mute", EFFECTS).MainImage().Picture);

        Tap("Mute", EFFECTS);
        AssertHeard(music: 0.25f, effects: 0.5f);
        Tap("Mute", MAIN);
        AssertHeard(music: 0, effects: 0);
    }

    [Fact]
    public void Moving_a_muted_slider_unmutes_it_and_is_heard()
    {
        Tap("Mute", EFFECTS);
        Tap("Slider", EFFECTS);

        Assert.Equal(("Tap", 0.5f), (_speakers.Voices[^1].Clip.Name, _speakers.Voices[^1].Settings.Gain));
        Assert.Equal(Icons.Sound, Part("Mute", EFFECTS).MainImage().Picture);
    }

    /// <summary>
    /// Each row starts at 100. Moves to 55 and then 100 end where they began and report nothing,
    /// halves are rounded to the even number (72.5 to 72, 73.5 to 74), and a muted slider counts as
    /// 0 whatever its value.
    /// </summary>
    [Theory]
    [InlineData(new[] { 55f, 100 }, false, null)]
    [InlineData(new[] { 72.5f }, false, 72)]
    [InlineData(new[] { 73.5f }, false, 74)]
    [InlineData(new[] { 80f }, true, 0)]
    public void Closing_reports_the_net_change_once(float[] moves, bool mutes, int? reported)
    {
        List<(VolumeType, int, int)> reports = [];
        Radios.Current.MenuEvents.VolumeChanged += (type, before, after) => reports.Add((type, before, after));
        var slider = Part("Slider", MUSIC).Get<Slider>()!;
        slider.WholeNumbers = false;
        foreach (var value in moves)
            slider.Value = value;
        if (mutes)
            Tap("Mute", MUSIC);

        // The second closing follows no change, so it must not report again.
        _options.SetActive(false);
        _options.SetActive(true);
        _options.SetActive(false);

        Assert.Equal(reported is { } volume ? [(VolumeType.Music, 100, volume)] : [], reports);
    }

    private SceneObject OpenOptions()
    {
        var options = _game.Host.Show(OptionWidgets.OptionsList(OptionsStrings.Table, SoundOptions.Region()));
        _game.Host.Step(2);
        return options.Object;
    }

    private SceneObject Part(string name, string row) => _game.Player.FindAll(name, _game.Player.FindAll(row).First()).Single();

    private void Tap(string name, string row) => _game.Player.Tap(Part(name, row));

    private void AssertHeard(float music, float effects)
    {
        // The last voice is the one read, so a new effect is played first to carry the present
        // setting.
        _game.Player.Tap("Écouter un effet");
        Assert.Equal((music, effects), (_speakers.Music.Settings.Gain, _speakers.Voices[^1].Settings.Gain));
    }
}
