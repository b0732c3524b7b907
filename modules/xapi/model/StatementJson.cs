using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Orvane.XAPI;

/// <summary>The model's two JSON forms: plain for the stores, and with type tags for the backups.</summary>
public static class StatementJson
{
    private static readonly JsonSerializerSettings Plain = new() { NullValueHandling = NullValueHandling.Ignore };

    private static readonly JsonSerializerSettings Tagged = new(Plain)
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new ModelBinder(),

        // A text that looks like a date, such as a playlist's name, must come back as it was written.
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>
    /// Reads and writes one statement of every part, on whatever thread calls it, so that the first backup read on screen
    /// does not also pay for the serialiser learning the model.
    /// </summary>
    public static void WarmUp()
    {
        var sample = Sample();
        ReadTagged<List<Statement>>(WriteTagged(new List<Statement> { sample }));
        Write(sample);
    }

    /// <summary>
    /// A statement with one of every part the game fills in, each filled in: the serialiser learns each class, and each kind of
    /// member, only when it first meets it.
    /// </summary>
    internal static Statement Sample()
    {
        var address = new Uri("urn:warm-up");
        Dictionary<string, string> language = new() { ["fr-FR"] = "" };
        JObject extensions = new() { [address.ToString()] = new JObject { ["n"] = 1, ["t"] = "", ["b"] = true } };
        var activity = new Activity
        {
            id = address,
            definition = new ActivityDefinition { name = language, description = language, type = "", extensions = extensions },
        };
        return new Statement
        {
            id = Guid.Empty,
            actor = new Agent { name = "", account = new AgentAccount { homePage = address, name = "" } },
            verb = new Verb { id = address, display = language },
            @object = activity,
            result = new Result
            {
                success = true,
                completion = true,
                duration = "PT0S",
                response = "",
                score = new Score { raw = 0, max = 1 },
                extensions = extensions,
            },
            context = new Context
            {
                registration = Guid.Empty,
                platform = "",
                language = "",
                contextActivities = new ContextActivities { parent = [activity], grouping = [activity] },
                statement = new StatementRef(),
                extensions = extensions,
            },
            timestamp = DateTimeOffset.UnixEpoch,
        };
    }

    /// <summary>For a backup that adds members of its own to the tagged form.</summary>
    public static JsonSerializer TaggedSerializer() => JsonSerializer.Create(Tagged);

    public static string Write(object value) => JsonConvert.SerializeObject(value, Plain);

    public static string WriteTagged(object? value) => JsonConvert.SerializeObject(value, Tagged);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>, or a tag names a foreign class.</exception>
    public static T? ReadTagged<T>(string json) where T : class => JsonConvert.DeserializeObject<T>(json, Tagged);

    /// <summary>A file must not choose which code runs: it may name only the classes that can stand in for a base.</summary>
    private sealed class ModelBinder : ISerializationBinder
    {
        private const string MODULE_NAME = "Orvane.Xapi";

        private static readonly Type[] Targets =
            [typeof(StatementTarget), typeof(Activity), typeof(Agent), typeof(LAGroup), typeof(SubStatement)];

        public Type BindToType(string? assemblyName, string typeName) =>
            Targets.FirstOrDefault(type => assemblyName == MODULE_NAME && type.FullName == typeName)
            ?? throw new JsonSerializationException($"\"{typeName}\" is not a class of the statement model.");

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = (MODULE_NAME, serializedType.FullName);
    }
}
