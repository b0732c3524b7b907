/*
 * Holds the French wording of the consent window and turns it into text ready to show. The half of
 * the class that opens the window awaits one policy getter and the button getters, then passes the
 * results to the container. The anonymous policy goes out as written, while the two for signed-in
 * users first go through Complete, which fills their numbered places with links and the
 * university's name. The getters return tasks that are already finished, so awaiting them does not
 * delay the window.
 */
using System.Globalization;
using Orvane.Engine.Text;
using Orvane.Portal;

namespace Orvane.XAPIPortalLink;

// In the policies, {0} is the link to the legal notice, {1} to the authority, {2} to the data-protection officer, and {3} the
// university's name.
public sealed partial class EULAManager_Orvane
{
    public const string BTN_ACCEPT = "autoriser";
    public const string BTN_DECLINE = "refuser";
    /// <summary>
    /// Stands alone under the anonymous policy, in the place of the decline button, as that window
    /// is shown without an accept button.
    /// </summary>
    public const string BTN_OK = "OK";

    public const string POLICY_ANONYMOUS =
        "Ce jeu collecte des données sur les interactions qui y sont effectuées par le joueur ou la joueuse. "
        + "Celles-ci sont utilisées uniquement à des fins de recherche, de médiation et d'amélioration du jeu. "
        + "Elles sont collectées de manière anonyme via un identifiant aléatoire, et aucune donnée personnelle n'est collectée.";

    /// <summary>For a signed-in user without a university.</summary>
    public const string POLICY_GUEST =
        "Orvane te propose une expérience personnalisée selon ton profil. Pour cela, nous te demandons d’accepter que tes "
        + "données d’utilisation des jeux et du portail web, ainsi que tes données d’identification, soient collectées et "
        + "utilisées par Orvane.\n\n"
        + "Si tu ne le souhaites pas, nous respectons ton choix et tu peux jouer quand même. Les jeux ne sont alors pas "
        + "personnalisés, et les données d’utilisation sont recueillies de façon entièrement anonyme, sans lien avec ton compte "
        + "ni ton identité, uniquement pour la recherche scientifique et les statistiques.\n\n"
        + RIGHTS
        + "\n\n<b>Acceptes-tu que les données d’utilisation de ce jeu soient collectées et associées à ton compte ?</b>";

    /// <summary>For a member of a university.</summary>
    public const string POLICY_CONSOR =
        "Orvane te propose une expérience personnalisée selon ton profil, et te recommande des ressources adaptées à ton "
        + "cursus.\n\n"
        + "Pour cela, tes données d’utilisation des jeux et du portail web, tes données d’inscription et tes données "
        + "d’identification sont collectées, associées à ton compte et utilisées par Orvane et par ton établissement "
        + "(<b>{3}</b>). L’accord de ton établissement (<b>{3}</b>) est garanti par son adhésion à l’association qui administre "
        + "le projet.\n\n"
        + "<b>Pour l’enseignement</b>, ces données sont nominatives, afin que tes enseignants puissent suivre ta progression. "
        + "<b>Pour la recherche</b>, elles sont pseudonymisées et utilisées dans des projets internationaux ; des enquêtes "
        + "facultatives pourront t’être proposées.\n\n"
        + "Elles sont conservées 2 ans au plus en base active, puis archivées et anonymisées pour des statistiques nationales.\n\n"
        + RIGHTS;

    /// <summary>
    /// Shared by both signed-in policies, and the only source of {0}, {1} and {2} in them. A text
    /// that includes it must go through Complete, or the player sees the bare numbers in braces.
    /// </summary>
    private const string RIGHTS =
        "Les conditions d’utilisation figurent dans nos {0}.\n\n"
        + "Tu peux à tout moment accéder à tes données, les rectifier, les effacer, en limiter le traitement ou retirer ton "
        + "consentement. Pour en savoir plus sur ces droits, consulte {1}. Notre délégué à la protection des données te répond "
        + "à l’adresse {2}. Tu peux aussi adresser une réclamation à la CNIL.\n\n"
        + "Tes données sont toujours utilisées dans le respect de l’éthique du service public, sans but lucratif.";

    private static Task<string> GetAcceptText() => Task.FromResult(BTN_ACCEPT);

    private static Task<string> GetDeclineText() => Task.FromResult(BTN_DECLINE);

    private static Task<string> GetOkText() => Task.FromResult(BTN_OK);

    /// <summary>
    /// Skips Complete because the text has no places to fill; one added there would be shown as
    /// typed.
    /// </summary>
    private static Task<string> GetAnonymousPolicy() => Task.FromResult(POLICY_ANONYMOUS);

    /// <summary>
    /// For a connected user whose portal model has no university. Those who come in through the
    /// portal's guest event get the anonymous policy instead.
    /// </summary>
    private static Task<string> GetGuestPolicy() => Task.FromResult(Complete(POLICY_GUEST));

    private static Task<string> GetConsorPolicy(string universityName) =>
        Task.FromResult(Complete(POLICY_CONSOR, universityName));

    /// <summary>
    /// The policies are format strings: a literal brace in one must be doubled, and a place above
    /// {3} throws a FormatException. Inserted values are not parsed again, so braces in a
    /// university's name come out unchanged. The empty default suits a policy without {3}.
    /// </summary>
    private static string Complete(string policy, string universityName = "")
    {
        // Read at each call, and used below as both the link's target and its visible text.
        var officer = Runtime.Settings.Require(RequiredSetting.PrivacyContactEmail);
        return string.Format(
            CultureInfo.InvariantCulture,
            policy,
            Link(PortalAddresses.Website + "/footer/mentionsLegales", "mentions légales"),
            Link(Runtime.Settings.Require(RequiredSetting.PrivacyAuthorityUrl), "le site de la CNIL"),
            Link(officer, officer),
            RichText.Escape(universityName));
    }

    /// <summary>
    /// Both parts are escaped before they join the markup, so a character special to rich text in a
    /// setting cannot end the link early. Pass them raw, or they are escaped twice.
    /// </summary>
    private static string Link(string target, string text) =>
        $"<link=\"{RichText.Escape(target)}\"><color=blue><u>{RichText.Escape(text)}</u></color></link>";
}
