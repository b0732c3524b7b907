/*
 * Pins down the JSON of the statement model, the types that a backup may name and the depth of a
 * clone. StatementJson.Write gives the form that is sent, while WriteTagged and ReadTagged add and
 * follow the $type names by which a backup restores the right classes. No host is started, since
 * all of it works on plain objects.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvane.XAPI;

namespace Orvane.Tests.Modules;

public sealed class StatementModelTests
{
    /// <summary>
    /// Required members are written as null when unset, while optional ones such as id, openid and
    /// result vanish. Empty is not unset: an empty description or result is written as {}. Where an
    /// id is set it comes last, after the class's own members.
    /// </summary>
    public static TheoryData<object, string> Forms => new()
    {
        { new Statement(), """{"actor":null,"verb":null,"object":null,"timestamp":null}""" },
        { new Agent { id = new Uri("urn:a"), openid = "o" }, """{"objectType":"Agent","name":null,"openid":"o","id":"urn:a"}""" },
        { new LAGroup(), """{"member":null,"objectType":"Group","name":null}""" },
        { new Activity { result = new Result() }, """{"objectType":"Activity","definition":null,"result":{}}""" },
        {
            new SubStatement { id = new Uri("urn:a") },
            """{"objectType":"SubStatement","actor":null,"verb":null,"object":null,"id":"urn:a"}"""
        },
        { new ActivityDefinition { description = [] }, """{"name":null,"description":{}}""" },
        { new Context { statement = new StatementRef() }, """{"statement":{"objectType":"StatementRef","id":null}}""" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_class_writes_its_own_members_first_and_omits_the_optional_ones(object value, string json) =>
        Assert.Equal(json, StatementJson.Write(value));

    /// <summary>
    /// The start runs it on a worker that nobody awaits: were it to fail on the way, nothing would tell, and the first backup
    /// read would pay for it all in a frame again. It needs no game either, since none exists yet.
    /// </summary>
    [Fact]
    public void The_backups_warm_up_reads_back_what_it_writes_without_a_game()
    {
        Exception? failure = null;
        // An exception that escaped a plain thread would end the whole test process, so it is
        // caught there and handed over. Join ensures that it is set before it is read.
        var warming = new Thread(() =>
        {
            try
            {
                StatementManager.WarmUpBackups();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        warming.Start();
        warming.Join();
        Assert.Null(failure);
    }

    [Fact]
    public void A_statement_comes_back_from_a_backup_exactly_as_it_would_have_been_sent()
    {
        const string SENT = """
            {"actor":{"objectType":"Agent","name":"Zoé"},"verb":{"id":"https://a.example:443/v","display":{}},"object":
            {"objectType":"Activity","definition":{"name":null,"extensions":{"time":1.1,"name":"2026-01-02T03:04:05.000Z"}}},
            "timestamp":"2026-03-04T05:06:07.12+01:00"}
            """;
        // French writes a decimal comma, so a writer that followed the culture would turn 1.1 into
        // 1,1 and break the JSON.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        // Json.NET by default reads text that looks like a date as a date and could write it back
        // differently. This name must stay the same text, with its three zeros.
        var extensions = new JObject { ["time"] = 1.1f, ["name"] = "2026-01-02T03:04:05.000Z" };
        var statement = new Statement
        {
            actor = new Agent { name = "Zoé" },
            verb = new Verb { id = new Uri("https://a.example/v"), display = [] }.DeepClone(),
            @object = new Activity { definition = new ActivityDefinition { extensions = extensions } },
            timestamp = new DateTimeOffset(2026, 3, 4, 5, 6, 7, 120, TimeSpan.FromHours(1)),
        };

        var backup = StatementJson.WriteTagged(statement);

        // The expected text is wrapped only for reading; without its line ends it is the single
        // line that Write gives.
        Assert.Equal(SENT.ReplaceLineEndings(""), StatementJson.Write(statement));
        // The tag has to come before the other members, because Json.NET by default looks for
        // $type only at the start of an object.
        Assert.Contains("""object":{"$type":"Orvane.XAPI.Activity, Orvane.Xapi","objectType""", backup);
        Assert.Equal(SENT.ReplaceLineEndings(""), StatementJson.Write(StatementJson.ReadTagged<Statement>(backup)!));
    }

    /// <summary>
    /// A class from outside, a class of the right assembly that is no part of the model, and a
    /// model class under the wrong assembly: both halves of the tag have to fit.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("Orvane.XAPI.StatementSender, Orvane.Xapi")]
    [InlineData("Orvane.XAPI.Activity, Orvane.Modules")]
    public void A_type_tag_may_name_only_the_model(string tag) =>
        Assert.Throws<JsonSerializationException>(() => StatementJson.ReadTagged<object>($$"""{"$type":"{{tag}}"}"""));

    [Fact]
    public void A_clone_shares_nothing_but_what_lies_inside_its_object()
    {
        var member = new Agent { account = new AgentAccount { homePage = new Uri("http://a.example/") } };
        // One activity serves as the statement's object and as a parent in its context, because
        // the two are cloned to different depths.
        var activity = new Activity { definition = new ActivityDefinition { name = [], extensions = [] } };
        var source = new Statement
        {
            actor = new LAGroup { member = [member] },
            verb = new Verb { display = [] },
            @object = activity,
            result = new Result { score = new Score() },
            context = new Context { extensions = [], contextActivities = new ContextActivities { parent = [activity] } },
        };

        var copy = source.DeepClone();

        // The copied address carries its port, 80 for http, which the source's text lacks.
        Assert.Equal("http://a.example:80/", Assert.IsType<LAGroup>(copy.actor).member![0].account!.homePage!.OriginalString);
        // The object itself is copied, but its definition is the same instance, so a change inside
        // the definition shows in both statements. The parent's name and extensions below are
        // copies.
        Assert.Same(activity.definition, Assert.IsType<Activity>(copy.@object).definition);
        Func<Statement, object?>[] parts =
        [
            statement => statement.@object,
            statement => statement.verb!.display,
            statement => statement.result!.score,
            statement => statement.context!.extensions,
            statement => statement.context!.contextActivities!.parent![0].definition!.name,
            statement => statement.context!.contextActivities!.parent![0].definition!.extensions,
        ];
        // A part missing from the copy is replaced by the source's own, which makes NotSame fail.
        // A clone that drops a part therefore fails like one that shares it.
        Assert.All(parts, part => Assert.NotSame(part(source), part(copy) ?? part(source)));
    }
}
