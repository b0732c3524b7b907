namespace Orvane.OptionsMenu.Portal;

public sealed partial class PortalOptions
{
    public const string LOGIN = "Connexion";
    public const string LOGOUT = "Déconnexion";

    private const string HEADER_LOGOUT = "Déconnexion";
    private const string BODY_LOGOUT = "Voulez-vous vraiment vous déconnecter ?";
    private const string ACCEPT_LOGOUT = "Se déconnecter";
    private const string DECLINE_LOGOUT = "Annuler";

    private const string HEADER_DELETE_ACCOUNT = "Supprimer mon compte";

    private const string BODY_DELETE_ACCOUNT =
        "Pour supprimer votre compte, ré-identifiez-vous et sélectionnez \"Supprimer mon compte\" à l'écran d'autorisation.";

    private const string ACCEPT_DELETE_ACCOUNT = "Continuer la suppression";
    private const string DECLINE_DELETE_ACCOUNT = "Annuler";

    private const string HEADER_EULA = "Arrêter d'envoyer mes données";

    private const string BODY_EULA =
        "Les données envoyées seront utilisées dans le seul but de faire avancer la recherche scientifique : cela permet de "
        + "proposer de meilleurs jeux et s'adapter encore mieux aux besoins des étudiants. Alors sauvez un étudiant, continuez "
        + "à nous aider !";

    private const string ACCEPT_EULA = "Oui, continuer à envoyer mes données";
    private const string DECLINE_EULA = "Non, ne rien envoyer";

    private const string HEADER_IOS_LOGIN = "Connexion";

    private const string BODY_IOS_LOGIN =
        "Le redémarrage de l'application est nécessaire pour se connecter.\nVoulez-vous fermer l'application ?";

    private const string ACCEPT_IOS_LOGIN = "Fermer Tavrenic";
    private const string DECLINE_IOS_LOGIN = "Annuler";

    private const string SLOW_CONTACT = "Orvane ne répond pas...";
}
