namespace Orvane.XAPI;

/// <summary>A vocabulary as authors describe it in the file at <see cref="XAPIConfig.SaveFilePath"/>.</summary>
public readonly record struct Statements(
    StatementJsonMetaData MetaData,
    Dictionary<string, StatementActivity> Activities,
    Dictionary<string, StatementVerb> Verbs,
    Dictionary<string, StatementExtension> Extensions)
{
    public static Statements Empty => new(new StatementJsonMetaData("", "", ""), [], [], []);
}

public readonly record struct StatementJsonMetaData(string Author, string Version, string Description);
