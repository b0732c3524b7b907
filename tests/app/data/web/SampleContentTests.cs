/*
 * Downloads the sample units and contests from the test server, converts them to saves and gathers
 * their faults in lists, so that one failing run reports them together. The unit test installs
 * what the catalog names, stops the server and loads the saves into an ActivePlaylistRadio.
 * AssertSound checks rules shared by units and contests, and AssertRich checks that the units
 * cover enough kinds of content. Both read converted data, so ids and picture addresses are those
 * after conversion.
 */
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Data.Web;

/// <summary>Takes all the sample content down the road that a player's copy takes, and names whatever is wrong with it.</summary>
public sealed class SampleContentTests
{
    [Fact]
    public void Every_unit_downloads_and_then_plays_with_the_server_stopped()
    {
        using var game = DownloadTest.Start();
        var catalog = game.FetchCatalog();
        var units = game.Host.Run(catalog.GetAllUeAsync(step: 0));
        var headers = units.Select(unit => (PortalUePartialData)unit.Ue).ToArray();
        var downloader = DownloadAssets.Current.UeDownloader;

        var installed = game.Host.Run(downloader.TryDownloadAndSaveUe(headers));
        // Guards the next check, which an empty catalog would pass: Except lists the requested ids
        // that were not installed, and none may remain.
        Assert.NotEmpty(installed);
        Assert.Empty(headers.Select(header => header.Id).Except(installed.Select(unit => unit.GetId())));
        // From here on the units can come only from disk, as they must when playing offline.
        game.StopServer();

        game.Runtime.Assets.Register(SoDisciplineVisual.DEFAULT_DISCIPLINE_ID, () => new SoDisciplineVisual { Id = "any" });
        var radio = new ActivePlaylistRadio();
        foreach (var unit in units)
            game.Host.Run(radio.AddWholeUe(unit));
        var saved = radio.LoadedUes.Values.ToArray();
        // A question lost or added twice while loading would make the counts differ.
        Assert.Equal(saved.SelectMany(QuestionsOf).Count(), radio.RequiredPlaylist.Questions.Count);
        // Year and discipline ids are passed along to be checked for repeats together with those
        // of units, chapters, questions and answers.
        AssertSound(game, saved, catalog.Disciplines.SelectMany(
            discipline => discipline.Years!.Select(year => year.Id).Append(discipline.Id)));
        AssertRich(catalog, saved);

        Assert.Empty(game.Host.Run(downloader.CheckUpdateableUes(headers)));
        // Changing one stamp must mark that unit alone, which shows that the empty result above
        // did not come from a check that finds nothing.
        headers[^1].lastModification++;
        Assert.Equal([headers[^1]], game.Host.Run(downloader.CheckUpdateableUes(headers)));
    }

    [Fact]
    public void Every_contest_is_filed_and_converts()
    {
        using var game = DownloadTest.Start();
        var json = game.Host.Run(DownloadAssets.Current.ContestCatalogRequest.TrySendRequest()).Json!;
        // Parsed here without the catalog to get the full number of contests. ContestCatalog skips
        // one with an unreadable date, so a smaller sum below reveals it.
        var contests = JsonTools.Deserialize<FullContestDictionary>(json)!.Values;
        var catalog = new ContestCatalog();

        game.Host.Run(catalog.ProcessJson(json));

        Assert.NotEmpty(catalog.OngoingContests);
        Assert.Equal(contests.Count, catalog.OngoingContests.Count + catalog.EndedContests.Count);
        // Select is lazy, so the conversions start together when Task.WhenAll enumerates them.
        // Pictures are really downloaded and saved, because AssertSound loads them from disk.
        var conversions = contests
            .Select(contest => DataConverter.ConvertToSaveData(contest, DataDownloader.DownloadAndSavePicture));
        AssertSound(game, game.Host.Run(Task.WhenAll(conversions)), []);
    }

    /// <summary>What a newcomer should meet in the content: enough of it, and every kind of question and feedback.</summary>
    private static void AssertRich(ThemeCatalog catalog, SaveUeData[] units)
    {
        var questions = units.SelectMany(QuestionsOf).ToArray();
        var answers = questions.SelectMany(question => question.Answers).ToArray();
        // Puts each question before its own answers, as both are SaveMoleculeData, then takes
        // statement and general feedback in every language. The checks for chemistry, matrices and
        // "$" look at these texts.
        var texts = questions.SelectMany(question => question.Answers.Prepend<SaveMoleculeData>(question))
            .SelectMany(molecule => new[] { molecule.InitialText, molecule.GlobalFeedbackText })
            .SelectMany(atom => atom.Text.Values).ToArray();
        static bool Says(SaveAtomMetaData? atom) => atom is { Text.Count: > 0 };

        (bool Met, string Need)[] needs =
        [
            (catalog.Disciplines.Length >= 7, "7 disciplines"),
            (catalog.Disciplines.Any(discipline => discipline.Years!.Length == 1), "a discipline of one year"),
            (catalog.Disciplines.Any(discipline => discipline.Years!.Length > 1), "a discipline of several years"),
            (units.Length >= 12, "12 course units"),
            (questions.Length >= 150, "150 questions"),
            .. units.SelectMany(unit => unit.Children)
                .Select(chapter => (chapter.Questions.Length >= 6, $"6 questions in {chapter.Id}")),
            .. Enumerable.Range(1, 10).Select(difficulty =>
                (questions.Any(question => question.Difficulty == difficulty), $"a question of difficulty {difficulty}")),
            (questions.Any(question => question.Answers.Count(answer => answer.IsCorrect) > 1), "several right answers"),
            (questions.Any(question => Says(question.GoodFeedbackText)), "a feedback for a right answer"),
            (questions.Any(question => Says(question.NeutralFeedbackText)), "a feedback for a partly right answer"),
            (questions.Any(question => Says(question.BadFeedbackText)), "a feedback for a wrong answer"),
            (answers.Any(answer => Says(answer.GlobalFeedbackText)), "a feedback on an answer"),
            (questions.Any(question => question.InitialText.PictureAddress != ""), "a statement's picture"),
            (questions.Any(question => question.GlobalFeedbackText.PictureAddress != question.InitialText.PictureAddress),
                "a feedback's picture"),
            (answers.Any(answer => answer.InitialText.PictureAddress != ""), "an answer's picture"),
            (questions.All(question => question.Sources.Length > 0), "sources for every question"),
            (texts.Any(text => text.Contains(@"\ce{", StringComparison.Ordinal)), "chemistry"),
            (texts.Any(text => text.Contains("matrix}", StringComparison.Ordinal)), "a matrix"),
            (questions.Any(question => question.InitialText.Text.Values.Any(text => text.Length > 250)), "a long statement"),
            (!texts.Any(text => text.Contains('$', StringComparison.Ordinal)), "maths between its own delimiters only"),
        ];
        // Lists all unmet needs, not just the first. A feedback's picture counts only when its
        // address differs from the statement's, because conversion gives a question without a
        // feedback image the statement's address.
        var lacking = needs.Where(need => !need.Met).Select(need => need.Need).ToArray();
        Assert.True(lacking.Length == 0, "The sample content lacks " + string.Join(", ", lacking));
    }

    private static IEnumerable<SaveQuestionData> QuestionsOf(SaveUeData unit) =>
        unit.Children.SelectMany(chapter => chapter.Questions);

    /// <summary>
    /// Call it after the conversions have run on this game's host: it loads their pictures from
    /// disk and reads the host's log.
    /// </summary>
    private static void AssertSound(TestGame game, SaveUeData[] units, IEnumerable<string> otherIds)
    {
        var questions = units.SelectMany(QuestionsOf).ToArray();
        var molecules = questions.SelectMany(question => question.Answers.Prepend<SaveMoleculeData>(question)).ToArray();
        string[] ids =
        [
            .. otherIds,
            .. units.SelectMany(unit => unit.Children.Select(chapter => chapter.Id).Append(unit.Id)),
            .. molecules.Select(molecule => molecule.Id),
        ];
        // An empty address means no picture. Distinct avoids loading one twice when a question's
        // feedback shares its statement's picture.
        var pictures = molecules.SelectMany(molecule => new[] { molecule.InitialText, molecule.GlobalFeedbackText })
            .Select(atom => atom.PictureAddress).Where(address => address != "").Distinct();

        // Each spread turns one broken rule into messages. Limits are inclusive: 2 and 6 answers
        // pass, as do difficulties 1 and 10, and a picture must be at least 3 wide. Conversion
        // renames a repeated answer id, so counting ids cannot show it; log messages that start
        // with "Duplicate Ids" are therefore faults as well.
        string[] faults =
        [
            .. ids.CountBy(id => id).Where(uses => uses.Value > 1).Select(uses => $"{uses.Key} is used twice"),
            .. ids.Where(id => id == "" || id.Contains('.')).Select(id => $"\"{id}\" is empty or has a dot"),
            .. questions.Where(question => !question.Answers.Any(answer => answer.IsCorrect))
                .Select(question => $"{question.Id} has no right answer"),
            .. questions.Where(question => question.Answers.Length is < 2 or > 6)
                .Select(question => $"{question.Id} needs 2 to 6 answers"),
            .. questions.Where(question => question.Difficulty is < 1 or > 10)
                .Select(question => $"{question.Id} needs a difficulty from 1 to 10"),
            .. molecules.Where(molecule => molecule.InitialText is { Text.Count: 0, PictureAddress: "" })
                .Select(molecule => $"{molecule.Id} shows nothing"),
            .. pictures.Where(address => game.Host.Run(SavePictureData.LoadFromDisk(new PictureAddress(address))).Width <= 2)
                .Select(address => $"{address} is not a picture"),
            .. game.Host.LogEntries
                .Select(entry => entry.Message).Where(message => message.StartsWith("Duplicate Ids", StringComparison.Ordinal)),
        ];
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }
}
