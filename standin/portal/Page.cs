/*
 * Wraps a page's title and body in the shared HTML, with the embedded style sheet written inline
 * so that no route has to serve it.
 */
using System.Text;
using Orvane.Tavrenic.StandIn.Http;

namespace Orvane.Tavrenic.StandIn.Portal;

/// <summary>The frame that every page of the portal shares.</summary>
internal static class Page
{
    /// <summary>
    /// Title and body are inserted as markup, so a caller must encode plain text beforehand.
    /// </summary>
    public static Reply Render(string title, string body) => Reply.Html($"""
        <!doctype html>
        <html lang="fr">
        <head>
          <meta charset="utf-8">
          <meta name="viewport" content="width=device-width, initial-scale=1">
          <title>{title} · Orvane</title>
          <link rel="icon" href="data:,">
          <style>{Encoding.UTF8.GetString(PortalAssets.Read("portal.css"))}</style>
        </head>
        <body>
          <header><span class="mark"></span>Orvane</header>
          <main>
            <h1>{title}</h1>
            {body}
          </main>
        </body>
        </html>
        """);
}
