/*
 * Answers the content routes from files that are read anew for each request. The JSON routes get a
 * fresh tree of records, cut it down in place, and hand it to KeyedById, which turns it into one
 * object keyed by id and rewrites relative picture names into addresses under this server's
 * origin. Those addresses lead back to the picture route mapped here.
 */
using System.Net;
using System.Text.Json.Nodes;
using Orvane.Tavrenic.StandIn.Contests;
using Orvane.Tavrenic.StandIn.Http;

namespace Orvane.Tavrenic.StandIn.Library;

/// <summary>The content server: the catalog, whole course units, contests and pictures.</summary>
internal sealed class ContentService(ContentFolder content, ContestCalendar contests, string origin)
{
    private const string UNIT_LIST = "ueList=";
    private const string PICTURE_PREFIX = ContentFolder.PICTURES + "/";

    private static readonly string[] PictureKeys = ["Image", "ImageFeedback"];

    public void Map(Router router)
    {
        router.Get("/api/ue", _ => Catalog());
        router.Get("/api/questions", Units);
        router.Get(Deployment.CONTEST_CATALOG_PATH, _ => KeyedById(contests.ReadAll()));
        // The doubled braces leave a literal {name} for the router, so the pattern reads
        // /pictures/{name}.
        router.Get($"/{PICTURE_PREFIX}{{name}}", (_, name) => Picture(name));
    }

    private Reply Catalog()
    {
        // The list is needed because the files are read lazily: a second pass over the sequence
        // would parse them again and bring the removed chapters back.
        var disciplines = content.ReadDisciplines().ToList();
        foreach (var unit in disciplines.SelectMany(d => d.Children("Years")).SelectMany(year => year.Children("Ues")))
            unit.Remove("Chapters");
        return KeyedById(disciplines);
    }

    private Reply Units(ReceivedRequest request)
    {
        if (!request.QueryText.StartsWith(UNIT_LIST, StringComparison.Ordinal))
            return Reply.BadRequest($"Expected ?{UNIT_LIST} and unit ids separated by semicolons.");

        // Split before decoding: an encoded semicolon belongs to an id.
        var wanted = request.QueryText[UNIT_LIST.Length..].Split(';').Select(id => Uri.UnescapeDataString(id)).ToHashSet();
        // Prunes from the inside out: a year stays only if a wanted unit is left in it, and a
        // discipline only if such a year is. Unknown ids are ignored, so a request that matches
        // nothing gets an empty object.
        return KeyedById(content.ReadDisciplines().Where(discipline =>
            discipline.KeepChildren("Years", year => year.KeepChildren("Ues", unit => wanted.Contains(unit.Id())))));
    }

    private Reply Picture(string name)
    {
        var mediaType = Path.GetExtension(name).ToLowerInvariant() switch
        {
            ".png" => "image/png",
            ".jpg" or ".jpeg" => "image/jpeg",
            _ => "application/octet-stream",
        };
        return content.ReadPicture(name) is { } bytes ? new Reply(HttpStatusCode.OK, mediaType, bytes) : Reply.NotFound;
    }

    private Reply KeyedById(IEnumerable<JsonObject> records)
    {
        var document = new JsonObject();
        // Add throws on a repeated id, so two records that share one fail the whole request
        // instead of one hiding the other.
        foreach (var record in records)
            document.Add(record.Id(), record);
        MakePicturesAbsolute(document);
        return Reply.Json(document);
    }

    private void MakePicturesAbsolute(JsonNode? node)
    {
        if (node is JsonArray array)
        {
            foreach (var item in array)
                MakePicturesAbsolute(item);
        }
        else if (node is JsonObject record)
        {
            foreach (var (_, value) in record)
                MakePicturesAbsolute(value);
            // Waits until the walk over the properties has ended, since replacing a value during
            // it could break the enumeration.
            foreach (var key in PictureKeys)
            {
                if (record[key] is JsonValue value && value.TryGetValue(out string? address) && IsRelative(address))
                    record[key] = PictureAddress(address);
            }
        }
    }

    /// <summary>
    /// A colon marks an address that has a scheme, such as https: or data:, and is left as written.
    /// </summary>
    private static bool IsRelative(string address) => address != "" && !address.Contains(':');

    /// <summary>
    /// Keeps only the file name, because the route takes a single segment: "maps/old town.png"
    /// becomes /pictures/old%20town.png after the origin.
    /// </summary>
    private string PictureAddress(string relative) =>
        $"{origin}/{PICTURE_PREFIX}{Uri.EscapeDataString(Path.GetFileName(relative))}";
}
