/*
 * Serves three fixed pages in French: a home page, a help page and a legal notice. Map ties each
 * address to a method that renders its page anew at each request, without reading the request or
 * any session. The home page links to the other two, which link to each other.
 */
using Orvane.Tavrenic.StandIn.Http;

namespace Orvane.Tavrenic.StandIn.Portal;

/// <summary>The pages of the maker's web site that the game links to.</summary>
internal static class SitePages
{
    /// <summary>
    /// Serves both as the route in Map and as the link target in the pages, so a change here moves
    /// both.
    /// </summary>
    private const string SUPPORT = "/footer/support";
    private const string LEGAL = "/footer/mentionsLegales";

    public static void Map(Router router)
    {
        router.Get("/", _ => Home());
        router.Get(SUPPORT, _ => Support());
        router.Get(LEGAL, _ => Legal());
    }

    private static Reply Home() => Page.Render("Tavrenic", $"""
        <p class="card">Ce portail de démonstration tourne sur ta machine. Il fournit au jeu ses questions, ses concours et
          ses comptes, mais ne propose aucun téléchargement.</p>
        <a class="plain" href="{SUPPORT}">Assistance</a>
        <a class="plain" href="{LEGAL}">Mentions légales</a>
        """);

    /// <summary>
    /// These answers describe how the game behaves for guests and offline, so they must follow any
    /// change there.
    /// </summary>
    private static Reply Support() => Page.Render("Assistance", $"""
        <div class="card">
          <h3>Faut-il un compte pour jouer&nbsp;?</h3>
          <p>Non&nbsp;: le mode invité donne accès à tout le jeu, et garde ta progression sur cet appareil.</p>
          <h3>Puis-je jouer hors ligne&nbsp;?</h3>
          <p>Oui, avec tous les cours que tu as déjà téléchargés.</p>
          <h3>Comment nous écrire&nbsp;?</h3>
          <p>Ce portail de démonstration n’envoie aucun message. Adresse-toi à la personne qui t’a fourni le jeu.</p>
        </div>
        <a class="plain" href="{LEGAL}">Mentions légales</a>
        """);

    /// <summary>
    /// This text makes promises about where scores and learning data stay and how a player erases
    /// them. Whoever changes the storage or the deletion must keep it true.
    /// </summary>
    private static Reply Legal() => Page.Render("Mentions légales", $"""
        <div class="card">
          <h3>Éditeur</h3>
          <p>Ce site remplace le portail Orvane pour la démonstration. Ses comptes, son université et les autres joueurs des
            classements sont fictifs.</p>
          <h3>Tes données</h3>
          <p>Les scores et les données d’apprentissage qu’il reçoit restent sur cette machine.</p>
          <h3>Tes droits</h3>
          <p>Pour effacer les données d’un compte, choisis «&nbsp;Supprimer mon compte&nbsp;» dans les options du jeu.</p>
        </div>
        <a class="plain" href="{SUPPORT}">Assistance</a>
        """);
}
