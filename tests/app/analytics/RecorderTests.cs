/*
 * Checks which analytics statements the recorders queue when game events are raised. The
 * constructor takes the host offline and shows the menu recorders; each test then raises events on
 * the shared radios, or calls the match-making functions directly, and compares Recorded with the
 * expected lines. Those lines give verb, object and extensions in order, so an unexpected
 * statement fails a test as surely as a missing one.
 */
using System.Text.Json.Nodes;
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Analytics;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools.Analytics;
using Orvane.Tests.Modules;
using Orvane.XAPI;
using Orvane.XAPI.StatementStructure;
using static Orvane.Tavrenic.Data.Radios.MenuEventsRadio;

namespace Orvane.Tests.App.Analytics;

/// <summary>What a player's journey does not reach.</summary>
public sealed class RecorderTests : AnalyticsRig
{
    private readonly Radios _radios;
    private readonly AnalyticsController _controller;

    public RecorderTests()
    {
        Host.Reachability = Reachability.None;
        _radios = Radios.Current;
        _controller = Host.Show(Recorders.ForMenu(_radios).On("Recorders"));
    }

    /// <summary>
    /// Evaluated at each use, so it shows the queue as it stands then. Each statement is written to
    /// JSON and parsed again, so the tests compare the written form and not the objects.
    /// </summary>
    private IEnumerable<string> Recorded =>
        Queue.ListStatements.Select(statement => new SeenStatement(JsonNode.Parse(StatementJson.Write(statement))!).ToString());

    [Fact]
    public void Each_known_volume_is_recorded_until_the_controller_is_gone()
    {
        // The value 7 is cast to an undeclared volume type. The expected list has no line for it,
        // nor for the empty search that follows.
        foreach (var type in (VolumeType[])[VolumeType.Music, VolumeType.Sfx, (VolumeType)7])
            _radios.MenuEvents.VolumeChanged?.Invoke(type, 80, 35);
        _radios.MenuEvents.ArgumentsSearched?.Invoke([]);
        _controller.Destroy();
        Host.Step();

        Assert.Equal(["EDIT SOUND_MUSIC startVolume=80 endVolume=35", "EDIT SOUND_SFX startVolume=80 endVolume=35"], Recorded);
        // An event is null when it has no listener left, so this shows that the recorders
        // unsubscribed when their controller was destroyed.
        Assert.Null(_radios.MenuEvents.VolumeChanged);
    }

    [Fact]
    public void A_playlist_is_created_in_the_players_language_and_filled_in_French()
    {
        // With English as the player's language, the creation is expected to say Summer, while the
        // added theme still reads Été and Ondes.
        Localizer.Current.Locale = Locale.English;
        var playlist = new ReadOnlyPlaylistInfo(new SavePlaylistInfo("") { Id = "p", Name = Bilingual("Été", "Summer") });
        var theme = new SaveChapterData { Id = "c", Name = Bilingual("Ondes", "Waves") };

        _radios.MenuEvents.PlaylistCreated?.Invoke(playlist);
        _radios.MenuEvents.PlaylistChapterAdded?.Invoke(
            playlist, new ChapterAddress(new UeAddress(theme, theme, theme), theme));

        Assert.Equal(
            [
                "CREATE PLAYLIST playlistId='p' playlistName='Summer'",
                "ADD PLAYLIST_THEME playlistId='p' playlistName='Été' themeId='c' themeName='Ondes'",
            ],
            Recorded);

        static ThemeLocalizedString Bilingual(string french, string english) => new() { ["FR"] = french, ["EN"] = english };
    }

    [Fact]
    public void An_answers_feedback_is_recorded_as_the_questions_with_its_id_and_nothing_is_without_a_question()
    {
        var (data, loop) = (_radios.GameplayData, _radios.LoopEvents);
        Host.Show(Recorders.ForGameplay(_radios, Features.Current).On("Gameplay"));

        // Raised while no question is current, so it must leave no trace in the expected list.
        _radios.PlayerEvents.PlayerLifeUpdated?.Invoke(data, 0, 3, 3);
        data.Questions.CurrentQuestion = new QuestionData(new SaveQuestionData { Id = "q" }, new ChapterData());
        loop.AnswerFeedbackOpened?.Invoke(data, "a");
        // The reading time is a float and must be written as 1.3, not as the 1.29999995… that
        // widening it to a double would give.
        loop.AnswerFeedbackClosed?.Invoke(data, "a", 1.3f);

        Assert.Equal(
            [
                "START GLOBAL_FEEDBACK roomId='' questionId='q' answerId='a'",
                "END GLOBAL_FEEDBACK roomId='' questionId='q' answerId='a' timeReading=1.3",
            ],
            Recorded);
    }

    [Fact]
    public void A_recorder_that_fails_stops_neither_the_raiser_nor_the_next_listener()
    {
        var isHeard = false;
        // Added after the constructor has shown the menu recorders, so this listener comes behind
        // theirs. An exception that escaped a recorder would end the call before reaching it.
        _radios.MenuEvents.ArgumentsSearched += _ => isHeard = true;
        // Without the builder the recorder cannot make its statement, which provokes the failure.
        // The exception must then turn up in the host's list, exactly once, and not at the raiser.
        StatementBuilder.Required.Destroy();
        Host.Step();

        _radios.MenuEvents.ArgumentsSearched(["a"]);

        Assert.True(isHeard);
        Assert.Single(Host.TakeExceptions());
    }

    [Fact]
    public void Match_making_statements_list_their_themes_then_their_outcome()
    {
        // The part common to all three statements. The ids appear as a JSON array inside quotes,
        // and an empty list of names is still written, as [].
        const string THEMES = """MATCH_MAKING themeTypeName='ue' themeIds='["a","b"]' themeNames='[]'""";

        SoAnalyticsMatchMaking.StartMatchMaking("ue", ["a", "b"], []);
        SoAnalyticsMatchMaking.CancelMatchMaking("ue", ["a", "b"], [], "late", 0.1f);
        SoAnalyticsMatchMaking.EndMatchMaking("ue", ["a", "b"], [], "r", ["o"], 2.3f);

        Assert.Equal(
            [
                $"START {THEMES}",
                $"CANCEL {THEMES} error='late' timeSinceMatchMakingStart=0.1",
                $"""END {THEMES} roomId='r' opponentIds='["o"]' timeSinceMatchMakingStart=2.3""",
            ],
            Recorded);
    }
}
