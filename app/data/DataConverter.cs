using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data;

/// <summary>
/// Turns the server's records into save records, handing their pictures one at a time to the fetcher given. It writes no
/// record, and any failure ends the whole conversion: there is no partial result.
/// </summary>
public static class DataConverter
{
    /// <summary>
    /// Stores the picture found at <paramref name="address"/> under the name that the other arguments give, or fails.
    /// </summary>
    public delegate Task<PictureAddress> LoadAndSavePicture(
        string address, string chapterId, string questionId, int answerId, AtomType type);

    public static async Task<SaveUeData> ConvertToSaveData(PortalUeFullData portalData, LoadAndSavePicture loadAndSave)
    {
        loadAndSave = ForCurrentUser(loadAndSave);
        List<SaveChapterData> chapters = [];
        foreach (var chapter in portalData.Chapters.Required($"the chapters of {portalData.Id}"))
            chapters.Add(await ConvertToSaveData(chapter.Required($"a chapter of {portalData.Id}"), loadAndSave));
        return new SaveUeData(portalData) { Children = [.. chapters] };
    }

    /// <summary>A unit of one chapter. Its pictures go in a folder named after the contest, not after that chapter.</summary>
    public static async Task<SaveUeData> ConvertToSaveData(FullContestData contestData, LoadAndSavePicture loadAndSave)
    {
        var questions = await ConvertQuestions(contestData.Questions, "contest", contestData.Id, ForCurrentUser(loadAndSave));
        return new SaveUeData(contestData) { Children = [new SaveChapterData(contestData) { Questions = questions }] };
    }

    public static async Task<SaveChapterData> ConvertToSaveData(PortalChapterData portalData, LoadAndSavePicture loadAndSave) =>
        new(portalData) { Questions = await ConvertQuestions(portalData.Questions, "chapter", portalData.Id, loadAndSave) };

    /// <summary>Without a picture of its own, the feedback shows the statement's again.</summary>
    public static async Task<SaveQuestionData> ConvertToSaveData(
        PortalQuestionData portalData, string chapterId, LoadAndSavePicture loadAndSave)
    {
        var statementPicture = await Fetch(portalData.Image, AtomType.Initial) ?? "";
        var feedbackPicture = await Fetch(portalData.ImageFeedback, AtomType.GlobalFeedback) ?? statementPicture;
        var question = new SaveQuestionData(portalData, statementPicture, feedbackPicture);

        List<SaveAnswerData> answers = [];
        foreach (var (position, answer) in portalData.Answers.Required($"the answers of {question.Id}").Index())
        {
            var present = answer.Required($"an answer of {question.Id}");
            answers.Add(await ConvertToSaveData(present, chapterId, question.Id, position, loadAndSave));
        }
        question.Answers = [.. answers];
        MakeIdsUnique(question);
        return question;

        async Task<string?> Fetch(string? image, AtomType type) => string.IsNullOrEmpty(image)
            ? null
            : (await loadAndSave(image, chapterId, portalData.Id, SavePictureData.NO_ANSWER, type)).RelativeAddress;
    }

    public static async Task<SaveAnswerData> ConvertToSaveData(
        PortalAnswerData portalData, string chapterId, string questionId, int answerId, LoadAndSavePicture loadAndSave)
    {
        var picture = string.IsNullOrEmpty(portalData.Image)
            ? ""
            : (await loadAndSave(portalData.Image, chapterId, questionId, answerId, AtomType.Initial)).RelativeAddress;
        return new SaveAnswerData(portalData, picture);
    }

    /// <summary>
    /// Pictures and records go to whoever is signed in when they are written. Were that to change half-way, the next user would
    /// get a unit that counts as up to date and lacks pictures.
    /// </summary>
    private static LoadAndSavePicture ForCurrentUser(LoadAndSavePicture loadAndSave)
    {
        var userId = DataCommons.UserId;
        return async (address, chapterId, questionId, answerId, type) =>
        {
            var stored = await loadAndSave(address, chapterId, questionId, answerId, type);
            return DataCommons.UserId == userId ? stored : throw new IOException("The user changed during the installation.");
        };
    }

    private static async Task<SaveQuestionData[]> ConvertQuestions(
        PortalQuestionData?[]? questions, string ownerKind, string ownerId, LoadAndSavePicture loadAndSave)
    {
        List<SaveQuestionData> saved = [];
        foreach (var question in questions.Required($"the questions of {ownerId}"))
        {
            try
            {
                saved.Add(await ConvertToSaveData(question.Required($"a question of {ownerId}"), ownerId, loadAndSave));
            }
            catch
            {
                Log.Error($"Failed to download {ownerKind} {ownerId} at question {question?.Id}");
                throw;
            }
        }
        return [.. saved];
    }

    /// <summary>The game tells answers apart, and from their question, by id alone. The first holder of an id keeps it.</summary>
    private static void MakeIdsUnique(SaveQuestionData question)
    {
        HashSet<string> taken = [question.Id];
        foreach (var (position, answer) in question.Answers.Index())
        {
            if (taken.Add(answer.Id))
                continue;
            Log.Warning("Duplicate Ids between question and answers detected, generating a new id...");
            var replacement = answer.Id = $"{question.Id}-A{position}";
            for (var attempt = 2; !taken.Add(answer.Id); attempt++)
                answer.Id = $"{replacement}-{attempt}";
        }
    }
}
