/*
 * Fixes what DataConverter makes of portal units, questions and contests, down to the exact text
 * written to disk. A conversion takes a function that turns an image's source into a
 * PictureAddress: NameOnly just computes the address, while TutorialPicturesLoader also stores a
 * picture, which the contest test reads back. Expected texts and ids are spelled out, so a change
 * of save format or id scheme shows up here.
 */
using Orvane.SaveTools;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tests.App.Data.Web;

public sealed class DataConverterTests
{
    [Fact]
    public void A_unit_is_saved_as_these_two_texts()
    {
        using var host = new HeadlessHost();
        // "extra" and "Hints" leave no trace in the save, a null translation drops its language,
        // and a text that looks like a date must stay the same text.
        var unit = JsonTools.Deserialize<PortalUeFullData>("""
            {"id":"u","Name":{"FR":"Unité","EN":"Unit"},"lastModification":42,"extra":1,"Chapters":[
              {"Id":"c","Name":{"FR":"Chapitre","EN":null},"Questions":[
                {"Id":"q","tittle":"t","Hints":[{}],"answerTime":12.5,"Difficulties":3,"ForceIDCharacter":"owl","Image":"i",
                 "Text":{"FR":"2026-01-02T03:04:05Z"},"Feedback":null,
                 "GoodFeedback":{"FR":"G"},"MidFeedback":{"FR":"M"},"BadFeedback":{"FR":"B"},
                 "sources":[{"url":"https://s","text":"S"}],
                 "Answers":[{"id":"a","IsCorrect":true,"Image":"j","Text":{"FR":"A"},"Feedback":{"FR":"F"}}]}]}]}
            """)!;

        var saved = host.Run(DataConverter.ConvertToSaveData(unit, NameOnly));
        saved.SaveToDisk("u1");
        new SaveUePartialData(saved).SaveToDisk("u1");

        // Stops inside the first chapter, still open, so that both expected texts can share it:
        // the full save goes on with the questions, the partial one closes at once with "}]}".
        const string HEADER = """
            {"Id":"u","Name":{"m_keys":["FR","EN"],"m_values":["Unité","Unit"]},"LastModification":"42","IsContestData":false,
            "Children":[{"Id":"c","Name":{"m_keys":["FR"],"m_values":["Chapitre"]}
            """;
        // A question without a feedback image reuses the address of its statement's picture with
        // an empty PictureUrl, whereas an answer without one gets an empty address. Line breaks
        // serve only the layout and are removed before comparing.
        var full = (HEADER + """
            ,"Questions":[{"Id":"q",
            "InitialText":{"Text":{"m_keys":["FR"],"m_values":["2026-01-02T03:04:05Z"]},
            "PictureAddress":"c/img_q_Q_I.png","PictureUrl":"i"},
            "GlobalFeedbackText":{"Text":{"m_keys":[],"m_values":[]},"PictureAddress":"c/img_q_Q_I.png","PictureUrl":""},
            "GoodFeedbackText":{"Text":{"m_keys":["FR"],"m_values":["G"]},"PictureAddress":"","PictureUrl":""},
            "NeutralFeedbackText":{"Text":{"m_keys":["FR"],"m_values":["M"]},"PictureAddress":"","PictureUrl":""},
            "BadFeedbackText":{"Text":{"m_keys":["FR"],"m_values":["B"]},"PictureAddress":"","PictureUrl":""},
            "AnswerTime":12.5,"Difficulty":3,"CharacterId":"owl","Answers":[{"Id":"a",
            "InitialText":{"Text":{"m_keys":["FR"],"m_values":["A"]},"PictureAddress":"c/img_q_A0_I.png","PictureUrl":"j"},
            "GlobalFeedbackText":{"Text":{"m_keys":["FR"],"m_values":["F"]},"PictureAddress":"","PictureUrl":""},
            "IsCorrect":true}],"Sources":[{"Text":"S","Url":"https://s"}]}]}]}
            """).ReplaceLineEndings("");
        Assert.Equal(full, FileUtils.ReadToString("GameData/u1/Themes/u.tvue"));
        Assert.Equal(HEADER.ReplaceLineEndings("") + "}]}", FileUtils.ReadToString("GameData/u1/Themes/u.tvtp"));
        // Reading the save back and writing it again must give the same text, so loading loses
        // nothing.
        Assert.Equal(full, RecordJson.Write(host.Run(SaveUeData.LoadFromDisk("u1", "u"))));
    }

    [Theory]
    [InlineData("a b c a", "a b c q-A3")]
    [InlineData("q A a", "q-A0 A a")]
    [InlineData("q-A2 a a", "q-A2 a q-A2-2")]
    [InlineData("q q-A0", "q-A0 q-A1")]
    public void Answers_end_up_with_ids_of_their_own(string sent, string expected)
    {
        using var host = new HeadlessHost();
        var question =
            new PortalQuestionData { Id = "q", Answers = [.. sent.Split(' ').Select(id => new PortalAnswerData { id = id })] };

        // Ids are settled in order, and case counts. A repeated id, or one equal to the
        // question's, becomes q-A plus its index: the fourth of "a b c a" gives q-A3. If that is
        // taken a suffix follows, as in q-A2-2. With "q q-A0", the first takes q-A0 and the second
        // becomes q-A1.
        var saved = host.Run(DataConverter.ConvertToSaveData(question, "c", NameOnly));

        Assert.Equal(expected.Split(' '), saved.Answers.Select(answer => answer.Id));
    }

    [Fact]
    public void A_contest_is_a_unit_of_one_chapter_whose_pictures_can_be_packaged()
    {
        using var host = new HeadlessHost();
        host.Runtime.Assets.Register("diagram", () => Texture.Render(5, 3, _ => { }));
        var question = new PortalQuestionData { Id = "q", ImageFeedback = "diagram", Answers = [] };
        // The contest's own id names the picture folder, not its chapter's id, and its start date
        // ends up in LastModification.
        var contest = new FullContestData { Id = "C7", stringStartDateTime = "2026-01-01", Questions = [question] };

        var saved = host.Run(DataConverter.ConvertToSaveData(contest, TutorialPicturesLoader.LoadAndSavePicture));

        Assert.True(
            saved is { Id: "C7", IsContestData: true, LastModification: "2026-01-01", Children: [{ Id: "C7-eventChapter" }] });
        Assert.Equal("C7/img_q_Q_F.png", saved.Children[0].Questions[0].GlobalFeedbackText.PictureAddress);
        Assert.Equal(5, host.Run(SavePictureData.LoadFromDisk(new PictureAddress("C7/img_q_Q_F.png"))).Width);

        // No asset has this name, so the conversion throws, and the log must say at which contest
        // and question.
        question.Image = "unknown";
        Assert.Throws<KeyNotFoundException>(
            () => host.Run(DataConverter.ConvertToSaveData(contest, TutorialPicturesLoader.LoadAndSavePicture)));
        Assert.True(host.HasLogged("Failed to download contest C7 at question q"));
    }

    private static Task<PictureAddress> NameOnly(
        string address, string chapterId, string questionId, int answerId, AtomType type) =>
        Task.FromResult(SavePictureData.GetPictureAddress(chapterId, questionId, answerId, type));
}
