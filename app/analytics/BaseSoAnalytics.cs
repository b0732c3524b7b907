global using ExtensionValue = (Orvane.XAPI.StatementExtension Extension, Newtonsoft.Json.Linq.JToken Value);
using Newtonsoft.Json;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.XAPI;
using Orvane.XAPI.StatementStructure;
using static Orvane.XAPI.StatementLibrary;

namespace Orvane.Tavrenic.Tools.Analytics;

/// <summary>A recorder: an asset that turns events into statements, between <see cref="Init"/> and <see cref="Clear"/>.</summary>
public abstract class BaseSoAnalytics
{
    /// <summary>The stores expect a room in every statement of a game, and this one is played in none.</summary>
    protected const string NO_ROOM = "";

    public abstract void Init();

    public abstract void Clear();

    public static void AddAnalyticStatement(StatementVerb verb, StatementActivity activity, params ExtensionValue[]? extensions)
    {
        var builder = StatementBuilder.Required;
        SendStatement(builder.CreateStatement(builder.CreateVerb(verb), builder.CreateActivity(activity, extensions ?? [])));
    }

    public static void SendStatement(Statement statement) => StatementManager.Required.AddStatementToWaitingList(statement);

    protected static ExtensionValue[] GetEditVariableExtensions(
        string roomId, int currentQuantity, int modifier, string questionId) =>
    [
        (Extensions.roomId, roomId),
        (Extensions.currentQuantity, currentQuantity),
        (Extensions.modifier, modifier),
        (Extensions.questionId, questionId),
    ];

    /// <summary>The stores take an array as a string that holds its JSON.</summary>
    protected static string ArrayText(IEnumerable<string> texts) => JsonConvert.SerializeObject(texts);

    /// <summary>
    /// A recorder's failure is logged, and never reaches whoever raised the event. What happens while the scenes are torn down
    /// comes after the session's end, and is not recorded.
    /// </summary>
    protected static void Record(Action record)
    {
        if (!Runtime.Current.IsQuitting)
            Log.Guard(record, static guarded => guarded());
    }

    /// <summary>Some events can come without a question, as when the tutorial fills the health before its first one.</summary>
    protected static void RecordAboutQuestion(GameplayDataRadio data, Action<QuestionData> record) => Record(() =>
    {
        if (data.Questions.CurrentQuestion is { } question)
            record(question);
        else
            Log.Error("No current question, discarding analytic event.");
    });
}
