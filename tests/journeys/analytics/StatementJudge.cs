using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Tests.Journeys;

/// <summary>The xAPI validator from npm, which knows nothing of our model.</summary>
internal static class StatementJudge
{
    private const string SCRIPT = """
        const validate = require('@learninglocker/xapi-validation').default;
        const statements = JSON.parse(require('fs').readFileSync(0, 'utf8'));
        const faults = statements.flatMap((statement, index) =>
            validate(statement).map(fault => `${index}: ${fault.constructor.name} at ${fault.path.join('.')}`));
        console.log(JSON.stringify(faults));
        """;

    /// <summary>Each fault starts with the index of its statement.</summary>
    public static string[] FindFaults(IEnumerable<JsonNode> statements)
    {
        // Node looks for packages upwards from there, and finds the repository's.
        using var node = Process.Start(new ProcessStartInfo("node", ["--input-type=commonjs", "-e", SCRIPT])
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        })!;
        node.StandardInput.Write(JsonSerializer.Serialize(statements));
        node.StandardInput.Close();
        return JsonSerializer.Deserialize<string[]>(node.StandardOutput.ReadToEnd())!;
    }
}
