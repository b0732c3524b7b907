/*
 * Checks the records kept on disk: their paths, exact text, encryption, defaults, handling of
 * damage and ids that would alter a path. Files are written through the records and read raw with
 * FileUtils, or the other way round, so a change of format shows up even if saving and loading
 * still agree with each other. SignIn chooses the user whose folder is used when a call gives no
 * user id. Each test makes its own host first, because files, settings and the portal depend on
 * it.
 */
using System.Security;
using Orvane.Portal;
using Orvane.SaveTools;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tests.App.Data.Save;

public sealed class SaveRecordTests
{
    /// <summary>Made by an independent implementation of the cipher, with the default password and salt.</summary>
    public const string FILE_OF_250_COINS =
        "LdfZEbQ+QudhercFcj3bqJBVQ8lYm1CiSL0pifScmhEAAQ"
        + "IDBAUGBwgJCgsMDQ4PEBESExQVFhcYGRobHB0eH8HQ+TT8+g7usNUaWFTMJ0qdTJ3Z8jYq9Z8111CdNaB/";

    /// <summary>
    /// Themes are saved with their last known name, here equal to the id because the themes in
    /// Address are built from an id alone. The line breaks serve reading and are stripped before
    /// comparing.
    /// </summary>
    private const string SAVED_ADDRESS = """
        {"Chapter":{"Id":"c","LastKnownName":{"m_keys":["ALL"],"m_values":["c"]}},
        "Ue":{"Id":"u","LastKnownName":{"m_keys":["ALL"],"m_values":["u"]}},
        "Year":{"Id":"y","LastKnownName":{"m_keys":["ALL"],"m_values":["y"]}},
        "Discipline":{"Id":"d","LastKnownName":{"m_keys":["ALL"],"m_values":["d"]}}}
        """;

    [Fact]
    public void A_coin_file_from_elsewhere_loads_with_the_configured_password_only()
    {
        using var host = new HeadlessHost();
        // The bytes go straight to the path where the coins of u1 are read, so loading is tested
        // without the saving code.
        FileUtils.WriteFile(Convert.FromBase64String(FILE_OF_250_COINS), "GameData/u1/coins");

        Assert.Equal(250, host.Run(SaveCoinData.LoadFromDisk("u1")).Coins);
        // The password is looked up again at each load, so the same file stops being readable once
        // the setting changes.
        host.Runtime.Settings.Set("coinFilePassword", "another");
        Assert.True(Record.Exception(() => host.Run(SaveCoinData.LoadFromDisk("u1")))?.IsDataFailure());
    }

    /// <summary>
    /// Pins the exact stored form. Renaming a field, reordering fields or moving a file breaks this
    /// test, just as it would break files that players already have.
    /// </summary>
    [Fact]
    public void Each_record_has_its_path_its_password_and_its_text()
    {
        using var host = new HeadlessHost();
        SignIn("u1");
        var playlist = new SavePlaylistData("Révisions") { ChapterCount = 1, Chapters = [new(Address())] };

        new SaveCoinData { Coins = 12 }.SaveToDisk();
        new SaveExperienceData { Experience = { ["t"] = new ExperienceDataValue(2, 30) } }.SaveToDisk();
        // The largest ulong exceeds what a double holds exactly, so the score must be written and
        // read as an integer.
        new SaveContestScoreData(ulong.MaxValue).SaveToDisk("c7");
        // The extension replaces what follows the last dot, so "ue.v1.2" is stored as
        // "ue.v1.tvuc". Entries keep their insertion order, q2 before q1.
        new SaveCompletionData { Completion = { ["q2"] = true, ["q1"] = false } }.SaveToDisk("Training", "ue.v1.2");
        new SaveDifficultyData { Difficulty = 2.5f }.SaveToDisk("Training", "d_y");
        new SaveChapterHistory([Address()]).SaveToDisk();
        new SaveFavoriteListData().SaveToDisk();
        playlist.SaveToDisk();
        SaveTutorialData.SetLocalUserHasSeenTuto(true);

        (string Path, string? Password, string Text)[] files =
        [
            ("coins", "bramQix", """{"Coins":12}"""),
            ("experience", "kwLun", """{"Experience":{"m_keys":["t"],"m_values":[{"Level":2,"ExperiencePoint":30}]}}"""),
            ("ContestCache/c7.tvcc", "c7", """{"TotalScore":18446744073709551615}"""),
            ("Progress/Training/ue.v1.tvuc", null, """{"Completion":{"m_keys":["q2","q1"],"m_values":[true,false]}}"""),
            ("Progress/Training/d_y.tvud", null, """{"Difficulty":2.5}"""),
            ("history", null, $$"""{"PlayedChapters":[{{SAVED_ADDRESS}}]}"""),
            ("tutorial", null, """{"_seen":true}"""),
            ("Playlists/favorites.tvpl", null, """
                {"Id":"favorites","Name":{"m_keys":["ALL"],"m_values":["favorites"]},
                "ChapterCount":0,"_hidden":true,"Chapters":[]}
                """),
            ($"Playlists/{playlist.Id}.tvpl", null, $$"""
                {"Id":"{{playlist.Id}}","Name":{"m_keys":["ALL"],"m_values":["Révisions"]},
                "ChapterCount":1,"_hidden":false,"Chapters":[{{SAVED_ADDRESS}}]}
                """),
        ];
        // A null password marks a file stored as plain text; the others are deciphered first.
        Assert.All(files, file => Assert.Equal(
            file.Text.ReplaceLineEndings(""),
            file.Password == null
                ? FileUtils.ReadToString($"GameData/u1/{file.Path}")
                : FileUtils.DecipherString(FileUtils.ReadToBytes($"GameData/u1/{file.Path}"), file.Password)));

        Assert.Equal(30, host.Run(SaveExperienceData.LoadFromDisk()).Experience["t"].ExperiencePoint);
        Assert.Equal(ulong.MaxValue, host.Run(SaveContestScoreData.LoadFromDisk("c7")).TotalScore);
        // Loading shortens the id in the same way as saving, so the full "ue.v1.2" finds its file
        // again.
        Assert.True(host.Run(SaveCompletionData.LoadFromDisk("Training", "ue.v1.2")).Completion["q2"]);
        Assert.Equal(
            "y", host.Run(SaveChapterHistory.LoadFromDisk("u1")).PlayedChapters[0].ToIdentifiable().Year.GetName().GetString());
        Assert.True(host.Run(SaveTutorialData.HasLocalUserSeenTutorial()));

        // The flag belongs to a user: u2 has no file yet and has therefore not seen the tutorial.
        SignIn("u2");
        Assert.False(host.Run(SaveTutorialData.HasLocalUserSeenTutorial()));
    }

    [Fact]
    public void Missing_files_load_as_defaults_whereas_empty_ones_are_damage()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, host.Run(SaveCoinData.LoadFromDisk("u1")).Coins);
        // The default difficulty is 1, not the zero of an unset number.
        Assert.Equal(1, host.Run(SaveDifficultyData.LoadFromDisk("u1", "Training", "d")).Difficulty);
        Assert.Null(host.Run(SavePlaylistInfo.LoadInfoFromDisk("u1", "gone")));
        // A missing playlist loads as a new one with its own id, whereas its header loads as null.
        Assert.NotEqual("gone", host.Run(SavePlaylistData.LoadFromDisk("u1", "gone")).Id);
        Assert.Empty(SavePlaylistInfo.GetOnDiskList("u1"));
        // Reading and listing must not create folders.
        Assert.False(FolderUtils.Exists("GameData"));
        Assert.True(host.HasLogged(
            "File Orvane.Tavrenic.Data.Save.SaveCoinData at GameData/u1/coins does not exist. Returning default."));

        // An empty file differs from a missing one: content was lost, so loading throws instead of
        // returning a default.
        FileUtils.Write("", "GameData/u1/Playlists/favorites.tvpl");
        Assert.Throws<EmptyRecordException>(() => host.Run(SaveFavoriteListData.LoadFromDisk("u1")));
    }

    [Fact]
    public void Damaged_coins_fail_and_are_kept_whereas_a_damaged_score_counts_as_zero()
    {
        using var host = new HeadlessHost();
        FileUtils.Write("damaged", "GameData/u1/coins");
        FileUtils.Write("damaged", "GameData/u1/ContestCache/c7.tvcc");

        // Damaged coins must not load as zero, since a later save would then wipe out the balance.
        Assert.Throws<SecurityException>(() => host.Run(SaveCoinData.LoadFromDisk("u1")));
        // A damaged contest score is treated as no score at all and does not fail the load.
        Assert.Equal(0UL, host.Run(SaveContestScoreData.LoadFromDisk("u1", "c7")).TotalScore);

        new SaveCoinData { Coins = 5 }.SaveToDisk("u1");
        // Saving over an unreadable file leaves the old content beside the new one under
        // ".unreadable".
        Assert.Equal("damaged", FileUtils.ReadToString("GameData/u1/coins.unreadable"));
    }

    [Fact]
    public void Playlists_are_listed_read_and_deleted()
    {
        using var host = new HeadlessHost();
        var playlist = new SavePlaylistData("Mine") { ChapterCount = 1, Chapters = [new(Address())] };
        playlist.SaveToDisk();
        new SaveFavoriteListData().SaveToDisk();

        // The header is null for a missing playlist; these ids come from the disk listing, so each
        // has a file.
        var headers = SavePlaylistInfo.GetOnDiskList().Select(id => host.Run(SavePlaylistInfo.LoadInfoFromDisk(id))!).ToArray();
        Assert.Equal([("favorites", true), (playlist.Id, false)], headers.Select(header => (header.Id, header.Hidden)));
        // A new playlist's id is "p_" followed by 36 characters in the form of a GUID.
        Assert.Matches("^p_[0-9a-f-]{36}$", playlist.Id);

        var chapter = Assert.Single(host.Run(SavePlaylistData.LoadFromDisk(playlist.Id)).Chapters);
        // A saved name may be out of date, so it plays no part in equality.
        chapter.Chapter.LastKnownName = new ThemeLocalizedString("renamed");
        Assert.True(chapter == new SaveChapterAddress(Address()));
        // Saved addresses compare the year as well, unlike ChapterAddress, where unit and chapter
        // suffice.
        Assert.False(chapter == new SaveChapterAddress(Address(year: "other")));

        headers[1].DeletePlaylist();
        Assert.False(SavePlaylistData.Exists(playlist.Id));
    }

    /// <summary>
    /// Ids become parts of file names, so separators and dot segments could lead out of the user's
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData(@"a\b")]
    [InlineData("..")]
    [InlineData(".")]
    public void An_id_cannot_steer_a_path(string id)
    {
        using var host = new HeadlessHost();
        // The id is tried as a unit, user, progress type, discipline, contest, playlist, chapter
        // and question. The last use climbs out of the pictures through the address itself.
        Action[] uses =
        [
            () => new SaveUeData { Id = id }.SaveToDisk(),
            () => new SaveCoinData().SaveToDisk(id),
            () => new SaveCompletionData().SaveToDisk(id, "ue"),
            () => new SaveDifficultyData().SaveToDisk("Training", id),
            () => new SaveContestScoreData().SaveToDisk(id),
            () => new SavePlaylistData("name") { Id = id }.DeletePlaylist(),
            () => SavePictureData.GetPictureAddress(id, "q", 0, AtomType.Initial),
            () => SavePictureData.GetPictureAddress("c", id, 0, AtomType.Initial),
            () => host.Run(SavePictureData.LoadFromDisk(new PictureAddress($"{id}/../../coins"))),
        ];

        Assert.All(uses, use => Assert.Throws<UnsafePathException>(use));
        // Asking whether such a unit exists answers false instead of throwing.
        Assert.False(SaveUePartialData.Exists(id));
        // The refusal must come before a folder is created.
        Assert.False(FolderUtils.Exists("GameData"));
    }

    [Fact]
    public void Contest_names_tell_guests_apart()
    {
        using var host = new HeadlessHost();
        var guest = DataCommons.UserId;
        // A guest's id starts with the five characters "anon_", so the slice takes the next five
        // and gives each guest a recognisable name.
        Assert.Equal($"{guest}pseudo=Invité-{guest[5..10]}", DataCommons.LocalUserToUserUniqueName());

        SignIn("u1");
        Assert.Equal("u1pseudo=Alice", DataCommons.LocalUserToUserUniqueName());

        // A name without the marker is returned whole. Otherwise the text after the first marker
        // is taken, up to a second one if there is one, so the last example gives "a".
        string[] names = ["plain", "idpseudo=Bob", "pseudo=apseudo=b"];
        Assert.Equal(["plain", "Bob", "a"], names.Select(DataCommons.UniqueNameToUsername));
    }

    [Fact]
    public void A_guest_on_a_device_without_an_id_still_has_a_contest_name()
    {
        // With no device id the guest's id is just "anon_", too short for a five-character suffix;
        // the name must end after the hyphen instead of failing.
        using var host = new HeadlessHost(new HeadlessOptions { Platform = platform => platform with { DeviceId = "" } });
        Assert.Equal("anon_pseudo=Invité-", DataCommons.LocalUserToUserUniqueName());
    }

    [Fact]
    public void What_is_saved_while_quitting_goes_to_the_user_who_played()
    {
        using var host = new HeadlessHost();
        SignIn("u1");
        Assert.Equal("u1", DataCommons.UserId);

        // Work that saves during shutdown still has to find u1 as the user, or the file would go
        // to a guest's folder.
        host.Runtime.Quit();
        SaveTutorialData.SetLocalUserHasSeenTuto(true);

        Assert.True(FileUtils.Exists("GameData/u1/tutorial"));
    }

    /// <summary>
    /// The pseudo is the same for each user, so tests tell users apart by id. A host must exist,
    /// since the portal manager comes with it.
    /// </summary>
    private static void SignIn(string userId) =>
        PortalManager.Instance!.ReceiveUserData(new() { ["idPortal"] = userId, ["pseudo"] = "Alice" }, saveData: false);

    /// <summary>
    /// Unit and chapter are built as years because an address needs no more than an id and a name
    /// from each level.
    /// </summary>
    private static ChapterAddress Address(string year = "y") =>
        new(new DisciplineData("d"), new YearData(year), new YearData("u"), new YearData("c"));
}
