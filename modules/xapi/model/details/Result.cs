/*
 * Reports the outcome of a statement; a null flag is distinct from false.
 */
using Newtonsoft.Json.Linq;

namespace Orvane.XAPI;

public sealed class Result
{
    public bool? success { get; set; }
    public bool? completion { get; set; }
    public string? duration { get; set; }
    public string? response { get; set; }
    public Score? score { get; set; }
    public JObject? extensions { get; set; }

    public Result DeepClone()
    {
        // Score and extensions are still shared at this point, so both must be replaced before the
        // copy is returned.
        var copy = (Result)MemberwiseClone();
        copy.score = score?.DeepClone();
        copy.extensions = (JObject?)extensions?.DeepClone();
        return copy;
    }
}
