/*
 * Exercises the save helpers from end to end: how a record becomes JSON and comes back, what
 * happens to a file that cannot be read, and how pictures survive a round trip. The JSON tests
 * call the converter directly, while the file tests first start a headless host and then read and
 * write under its folders. Parent and Child at the bottom mix fields that are saved with fields
 * that are not, so the expected strings depend on their declaration order and initial values.
 */
using System.Globalization;
using System.Runtime.Versioning;
using Newtonsoft.Json;
using Orvane.SaveTools;
using Orvane.Tests.Robustness;

namespace Orvane.Tests.Modules.SaveTools;

public sealed class SaveUtilsTests
{
    [Fact]
    public void A_record_is_its_saved_fields_base_first_in_any_culture()
    {
        // French writes one half as 0,5, so a writer that followed the current culture would break
        // the JSON number.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        // Held as a Parent, yet Child's fields must be written too. The text looks like a date but
        // must stay a string, and b before a shows that entries keep their order.
        Parent record = new Child { Text = "2026-01-02T03:04:05+02:00 é", Table = { ["b"] = 2, ["a"] = 1 } };

        var json = RecordJson.Write(record);

        const string EXPECTED = """
            {"Ratio":0.5,"_marked":7,"Text":"2026-01-02T03:04:05+02:00 é","Day":2,
            "Table":{"m_keys":["b","a"],"m_values":[2,1]},"List":[1]}
            """;
        // The expected text is broken over lines only for reading, and the written JSON has no
        // line breaks.
        Assert.Equal(EXPECTED.ReplaceLineEndings(""), json);
        // A second pass catches values that change when read, such as a date-like string turned
        // into a date and written back in another form.
        Assert.Equal(json, RecordJson.Write(RecordJson.Read<Child>(json)!));
    }

    /// <summary>
    /// A repeated key keeps its first place and takes its last value, so a, b, a with 1, 2, 3 gives
    /// a=3, b=2. Arrays of unequal length, a missing array or a null give an empty table instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"m_keys":["a","b","a"],"m_values":[1,2,3]}""", "[a, 3] [b, 2]")]
    [InlineData("""{"m_keys":["a","b"],"m_values":[1]}""", "")]
    [InlineData("""{"m_keys":["a"]}""", "")]
    [InlineData("null", "")]
    public void A_dictionary_is_rebuilt_only_from_arrays_that_pair_up(string table, string expected)
    {
        // The unknown member must be skipped, and Ratio, absent here, keeps its initial 0.5.
        var record = RecordJson.Read<Child>($$"""{"Unknown":[{}],"Table":{{table}}}""")!;

        Assert.Equal(expected, string.Join(' ', record.Table));
        Assert.Equal(0.5f, record.Ratio);
    }

    [Theory]
    [InlineData("""{"Ratio":2,"Text":"cut sh""")]
    [InlineData("""{"Ratio":2""")]
    [InlineData("""{"Ratio":2}tail""")]
    [InlineData("[]")]
    [InlineData("""{"Table":{"m_keys":[null],"m_values":[1]}}""")]
    [InlineData("""{"Nested":[{"Ratio":1},null]}""")]
    public void An_unreadable_file_fails_to_load_and_survives_the_next_save(string damaged)
    {
        using var host = new HeadlessHost();
        // The second round finds record.unreadable already taken, so its damaged file must get
        // another name and leave the first copy alone.
        foreach (var kept in new[] { "record.unreadable", "record.unreadable2" })
        {
            FileUtils.Write(damaged, "record");
            Assert.ThrowsAny<JsonException>(() => host.Run(SaveUtils.ReadAsync<Child>("record")));
            Assert.Equal(damaged, FileUtils.ReadToString("record"));
            Assert.True(host.HasLogged("The file record cannot be read"));

            // The first save sets the damaged file aside, and the second replaces a good file and
            // must set nothing aside.
            SaveUtils.Write(new Child { Ratio = 3 }, "record");
            SaveUtils.Write(new Child { Ratio = 4 }, "record");

            Assert.Equal(4, SaveUtils.Read<Child>("record")?.Ratio);
            Assert.Equal(damaged, FileUtils.ReadToString(kept));
        }
        // One current record and two copies set aside, with no temporary file left behind.
        Assert.Equal(3, FolderUtils.ListFiles("", SearchOption.AllDirectories).Count);
    }

    /// <summary>
    /// A disk that refuses the rename refuses the write after it: the file must still be set aside by the first write that
    /// it takes, whether that is the refused one written again or a later one, and never be overwritten.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void An_unreadable_file_whose_setting_aside_is_refused_is_set_aside_by_the_first_write_the_disk_takes(bool isRetried)
    {
        using var host = new HeadlessHost();
        const string DAMAGED = """{"Ratio":2""";
        FileUtils.Write(DAMAGED, "box/record");
        FileUtils.Write("{}", "other");
        Assert.ThrowsAny<JsonException>(() => host.Run(SaveUtils.ReadAsync<Child>("box/record")));

        // The refusal covers the box folder and ends with the block, after which the disk takes
        // writes there again.
        using (new WriteRefusal(FolderUtils.GetFullPath("box")))
            Assert.ThrowsAny<UnauthorizedAccessException>(() => SaveUtils.Write(new Child { Ratio = 3 }, "box/record"));
        Assert.Equal(DAMAGED, FileUtils.ReadToString("box/record"));
        // In the retried case only another file is written, so the 3 read below can come only from
        // the refused write being written again.
        if (isRetried)
            SaveUtils.Write(new Child(), "other");
        else
            SaveUtils.Write(new Child { Ratio = 3 }, "box/record");
        host.Step();

        Assert.Equal(3, SaveUtils.Read<Child>("box/record")?.Ratio);
        Assert.Equal(DAMAGED, FileUtils.ReadToString("box/record.unreadable"));
    }

    [Fact]
    public void Pictures_keep_their_pixels_and_a_damaged_one_gives_a_placeholder()
    {
        using var host = new HeadlessHost();
        // Three pixels of four bytes each: opaque red, green and blue.
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255];
        var picture = Texture.FromPixels(3, 1, pixels);

        host.Run(SaveUtils.WriteTextureAsync(picture, "plain"));
        host.Run(SecureSaveUtils.WriteAsync(picture, "secret", "key"));

        Assert.Equal(pixels, SaveUtils.ReadTexture("plain").ReadPixels());
        Assert.Equal(pixels, host.Run(SecureSaveUtils.ReadTextureAsync("secret", "key")).ReadPixels());
        // Read without its key, the enciphered file is no picture. The placeholder is 2 by 2, so
        // it cannot be confused with the 3 by 1 original.
        Assert.Equal(new Vector2(2, 2), host.Run(SaveUtils.ReadTextureAsync("secret")).Size);
        Assert.True(host.HasLogged("secret is not a picture"));
    }

    /// <summary>
    /// Ratio is saved because it is public and _marked because of its attribute. The unmarked
    /// private field and the property must stay out of the JSON.
    /// </summary>
    private class Parent
    {
        public float Ratio = 0.5f;
        [Saved] private readonly int _marked = 7;
        private readonly int _unmarked = 8;

        public int Sum => _marked + _unmarked;
    }

    /// <summary>
    /// Expected in the JSON are Text, Day as its number, Table and List. Nested is left out while
    /// null, and PlainTable and Transient are not written at all.
    /// </summary>
    private sealed class Child : Parent
    {
        public string? Text;
        public DayOfWeek Day = DayOfWeek.Tuesday;
        public SerializableDictionary<string, int> Table = [];
        public List<int> List = [1];
        public Parent[]? Nested = null;
        public Dictionary<string, int> PlainTable = new() { ["a"] = 1 };
        [NonSerialized] public int Transient = 9;
    }
}
