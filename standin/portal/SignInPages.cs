/*
 * Builds the French pages that SignInFlow returns, from raw string templates handed to
 * Page.Render. Forms and links take their addresses from the constants of SignInFlow, so a page
 * and its route change together. Two pages end the visit by posting a code to the game through
 * PostCode: Authorized does so as soon as it loads, Deleted when its button is pressed.
 */
using System.Net;
using Orvane.Tavrenic.StandIn.Http;

namespace Orvane.Tavrenic.StandIn.Portal;

internal static class SignInPages
{
    /// <param name="refusedLogin">What was typed, when the page comes back after a wrong attempt.</param>
    public static Reply Credentials(string? refusedLogin = null) => Page.Render("Connexion", $$"""
        <form class="card" method="post" action="{{SignInFlow.SIGN_IN}}">
          {{(refusedLogin is null ? "" : """<p class="error" role="alert">Identifiant ou mot de passe incorrect.</p>""")}}
          <label for="login">Identifiant</label>
          <input id="login" name="login" value="{{WebUtility.HtmlEncode(refusedLogin)}}"
                 autocomplete="off" autocapitalize="none" spellcheck="false" autofocus>
          <label for="password">Mot de passe</label>
          <input id="password" name="password" type="password" autocomplete="off">
          <button id="sign-in">Se connecter</button>
        </form>
        <h2>Comptes de démonstration</h2>
        {{string.Concat(DemoAccount.All.Select(Shortcut))}}
        <script>
          for (const shortcut of document.querySelectorAll('.account'))
            shortcut.onclick = () => {
              document.getElementById('login').value = shortcut.dataset.login;
              document.getElementById('password').value = shortcut.dataset.password;
              document.getElementById('sign-in').focus();
            };
        </script>
        """);

    /// <summary>
    /// Each button submits only the form around it, so switching accounts needs a form of its own
    /// beside the authorising one. Deletion is a plain link because its GET only opens the
    /// confirmation.
    /// </summary>
    public static Reply Authorization(DemoAccount account) => Page.Render("Autorisation", $"""
        <form class="card centred" method="post" action="{SignInFlow.AUTHORIZE}">
          <img class="portrait" src="{account.AvatarPath}" alt="">
          <h3>Bonjour, {account.Name}&nbsp;!</h3>
          <p>Tavrenic souhaite connaître ton pseudo, ton avatar et ton établissement, et enregistrer tes scores.</p>
          <button id="authorize" autofocus>Autoriser</button>
        </form>
        <form method="post" action="{SignInFlow.SWITCH}"><button id="switch" class="quiet">Changer de compte</button></form>
        <a id="delete" class="plain" href="{SignInFlow.DELETE}">Supprimer mon compte</a>
        """);

    /// <summary>
    /// The script runs while the page loads, so the line of text is seen only until the game reacts
    /// to the message.
    /// </summary>
    public static Reply Authorized(string code) => Page.Render("Connexion réussie", $"""
        <p class="card centred">Retour au jeu…</p>
        <script>{PostCode(code)}</script>
        """);

    /// <summary>
    /// Nothing is erased until this form is posted. The cancel link goes back to the authorisation
    /// page with the session untouched.
    /// </summary>
    public static Reply ConfirmDeletion(DemoAccount account) => Page.Render("Supprimer mon compte", $"""
        <form class="card centred" method="post" action="{SignInFlow.DELETE}">
          <img class="portrait" src="{account.AvatarPath}" alt="">
          <p>Les scores et les données d’apprentissage de {account.Name} seront définitivement effacés du portail.</p>
          <button id="confirm" class="danger">Supprimer définitivement</button>
        </form>
        <a class="plain" href="{SignInFlow.AUTHORIZE}">Annuler</a>
        """);

    // An empty code tells the game that nobody signed in.
    public static Reply Deleted() => Page.Render("Compte supprimé", $"""
        <div class="card centred">
          <p>Tes données ont été effacées. Ce compte de démonstration repartira de zéro à la prochaine connexion.</p>
          <button id="back" onclick="{PostCode("")}">Retour au jeu</button>
        </div>
        """);

    public static Reply SignedOut() => Page.Render("À bientôt&nbsp;!", """<p class="card centred">Ta session est fermée.</p>""");

    /// <summary>
    /// The reply carries only the text; SignInFlow.Enter sets the Forbidden status on it.
    /// </summary>
    public static Reply UnknownApplication() => Page.Render("Application inconnue", """
        <p class="card centred">Le portail ne reconnaît pas cette application. Vérifie son identifiant dans ses réglages.</p>
        """);

    /// <summary>
    /// The script in Credentials reads data-login and data-password from the button, fills the two
    /// fields and moves the focus to the submit button, without submitting. Renaming either
    /// attribute or the account class breaks that link.
    /// </summary>
    private static string Shortcut(DemoAccount account) => $"""
        <button class="account" id="demo-{account.Login}" data-login="{account.Login}" data-password="{account.Password}">
          <img src="{account.AvatarPath}" alt="">
          <span><b>{account.Login}</b> · {account.Password}<small>{account.University ?? "Sans université"}</small></span>
        </button>
        """;

    /// <summary>
    /// The script keeps to single quotes because Deleted puts it inside a double-quoted onclick
    /// attribute. With two dollar signs, single braces stay JavaScript and only {{code}} is filled
    /// in: the code abc gives the message {"authCode":"abc"}. Where window.pellix does not exist,
    /// the ?. makes the call do nothing.
    /// </summary>
    private static string PostCode(string code) => $$"""window.pellix?.postMessage(JSON.stringify({ authCode: '{{code}}' }))""";
}
