/*
 * Turns a failed request into a French message and raises OnFailConnection with it. A reply with
 * the portal's error header is explained by the translation in its body; anything else is judged
 * by the request's error text. Each path ends in a default message, so the player is told
 * something even when there is no request at all.
 */
using System.Globalization;
using Orvane.Engine.Net;
using Orvane.Engine.Text;

namespace Orvane.Portal;

// What the player is told of a failed request.
public sealed partial class PortalManager
{
    public const string DEFAULT_FAIL_CONNECTION_ERROR = "Pas de réponse du portail.";
    public const string DEFAULT_ERROR_MESSAGE = "Erreur du portail.";
    public const string ERROR_400_417 = "La demande n'a pas pu aboutir.";
    public const string ERROR_444_499 = "Le serveur n'a pas pu être contacté.";
    public const string ERROR_500_511 = "Erreur du serveur.";
    public const string NO_INFORMATION_ERROR = "Pas d'information reçue.";

    private const string ERROR_HEADER = "orvane-error";
    private const string TRANSLATION_KEY = "translation";
    private const string STATUS_LINE_PREFIX = "HTTP/1.1 ";

    private static readonly Dictionary<string, string> COMMON_ERRORS = new()
    {
        ["403 Invalid client"] = "Utilisateur introuvable ou invalide.",
        ["401 No user found, please re-connect through oAuth"] = "Utilisateur introuvable, merci de vous reconnecter.",
    };

    public void CallOnFailConnection(HttpRequest? request)
    {
        if (request?.Error is { } error)
            PortalLog.Error($"error: {PortalLog.Yellowed(error)}");
        CallOnFailConnection(
            request?.ResponseHeader(ERROR_HEADER) != null ? DescribeRefusal(request.Text) : DescribeError(request?.Error));
    }

    /// <param name="error">A request's error text, which is a status line if the portal answered.</param>
    public static string DescribeError(string? error)
    {
        if (string.IsNullOrEmpty(error))
            return DEFAULT_FAIL_CONNECTION_ERROR;
        // Cuts the first 9 characters by length, without comparing them: "HTTP/1.1 403 Invalid
        // client" becomes "403 Invalid client", a known error. The Min keeps a shorter text from
        // throwing and leaves it empty.
        var status = error[Math.Min(STATUS_LINE_PREFIX.Length, error.Length)..];
        if (COMMON_ERRORS.TryGetValue(status, out var known))
            return known;

        // Keeps the digits alone: "404 Not Found" gives 404, and so ERROR_400_417. Without digits
        // the parse fails and leaves 0, which falls to the default, as do codes between the
        // ranges, such as 429.
        _ = int.TryParse(string.Concat(status.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out var code);
        return code switch
        {
            >= 400 and <= 417 => ERROR_400_417,
            >= 444 and <= 499 => ERROR_444_499,
            >= 500 and <= 511 => ERROR_500_511,
            _ => DEFAULT_FAIL_CONNECTION_ERROR,
        };
    }

    /// <param name="body">That of a reply in which the portal explains itself.</param>
    public static string DescribeRefusal(string body)
    {
        // An unreadable body, a missing key and a value that is not a string all fail this test.
        // The translation is escaped because listeners receive the error as rich text.
        if (PortalJson.ReadObject(body)?.GetValueOrDefault(TRANSLATION_KEY) is string translation)
            return RichText.Escape(translation);
        PortalLog.Error("The portal's error has no translation.");
        return DEFAULT_ERROR_MESSAGE;
    }
}
