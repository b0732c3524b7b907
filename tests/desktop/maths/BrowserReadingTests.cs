/*
 * Reads texts written in HTML twice, once with PageSource and once with the Chromium found on
 * PATH, and asserts that both show the same words. The test joins the corpus texts that hold a tag
 * to a list of its own, writes them into one temporary page, lets MathJax typeset them there and
 * takes back a JSON list of what the browser shows. Formulas become "#" on both sides and blanks
 * are collapsed, so words and their order count but spacing does not. Without Chromium, or
 * MathJax's package in a folder above the test's binaries, the test fails.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Orvane.Tavrenic.Desktop.Maths;
using PuppeteerSharp;

namespace Orvane.Tests.Desktop.Maths;

/// <summary>The words that the page shows of a text written in HTML, against those that the machine's Chromium shows.</summary>
public sealed partial class BrowserReadingTests
{
    /// <summary>
    /// Limits the browser's launch and the wait for the results separately, so a whole run may last
    /// longer than this.
    /// </summary>
    private static readonly TimeSpan LongestRun = TimeSpan.FromSeconds(60);

    // What course platforms export, and what their authors type in them.
    private static readonly string[] OwnTexts =
    [
        "Voir la figure<img src=\"f.png\" alt=\"Une figure\">.",
        "Le graphe :<img src=\"@@PLUGINFILE@@/figure.png\" alt=\"Graphe\" class=\"img-fluid atto_image_button_text-bottom\" width=\"800\" height=\"320\">",
        "Lire <a href=\"https://exemple.org/?a=1&amp;b=2\" target=\"_blank\">le cours</a> puis répondre.",
        "<span style=\"color:red\">rouge</span>, <font color=\"blue\">bleu</font> et <span style=\"font-weight:bold\">gras</span>.",
        "avant<!-- commentaire caché $x$ --> après <script>alert(\"$y$\")</script><style>p { color: red; }</style> fin \\(z\\)",
        "<iframe src=\"cadre.html\"></iframe>Un <svg onload=\"this.remove()\"><text>t</text></svg>cadre <object data=\"x\"><param name=\"a\" value=\"b\"></object>vide",
        "<table><tr><th>\\(x\\)</th><th>\\(f(x)\\)</th></tr><tr><td>\\(0\\)</td><td>1</td></tr></table>Que vaut \\(f(0)\\) ?",
        "<p>a<sup>2</sup> et x<sub>i</sub>, <u>souligné</u>, <s>barré</s>, <strong>fort</strong>, <em>penché</em></p>",
        "<h1>Titre</h1><h3>Sous-titre</h3><blockquote>Une citation.</blockquote><hr><p>La suite.</p>",
        "<ul><li>un<ul><li>deux<ol><li>trois</li></ol></li></ul></li><li>quatre</li></ul>Fin.",
        "<div class=\"editor\"><section><custom-note>note</custom-note> <mark>marquée</mark> <small>petite</small></section></div>",
        "<p>Soit \\(a \\lt b\\) et $x$ avec &eacute;t&eacute; &amp; R&amp;D&nbsp;?</p><p>Oui<br>non</p>",
        "<p>Le code <code>for i in range(3):</code> puis <tt>echo $HOME</tt>.</p><pre>if x:\n    y</pre>",
        "<head><title>Cours</title></head><p>Le corps</p>",
        "<dl><dt>Terme</dt><dd>Sa définition.</dd></dl><center>Centré</center>",
        "<p style=\"text-align:center\"><span lang=\"fr\"><b><i>Attention</i></b> : la réponse&nbsp;<u>exacte</u>.</span></p>",
        "<ol><li>Soit \\(f\\) ;<br/>alors</li><li>Enfin.</li></ol>",
        "<p>Un tableau :</p><table border=\"1\"><thead><tr><th>a</th><th>b</th></tr></thead><tbody><tr><td>\\(\\alpha\\)</td><td>2</td></tr></tbody></table>",
    ];

    [Fact]
    public async Task Every_text_with_html_shows_the_words_that_the_browser_shows()
    {
        // Texts without a tag are left out, because a browser would join their lines where plain
        // text keeps them.
        var texts = SampleContentMathsTests.CorpusTexts().Where(text => Tag().IsMatch(text)).Concat(OwnTexts).ToList();
        // At least 21 texts must come from the corpus; otherwise an empty or moved corpus would
        // leave only OwnTexts and the test would still pass.
        Assert.True(texts.Count > OwnTexts.Length + 20);

        var shown = await BrowserText(texts);

        // Pairs go by position, so the page has to return its results in the order of the texts.
        // The browser's words are the expected side.
        Assert.All(texts.Zip(shown), pair => Assert.Equal(Normalised(pair.Second), Normalised(GameText(pair.First))));
    }

    // A picture's description is not text to a browser, which frames it only where the picture is missing.
    private static string GameText(string text) => string.Join('\n', PageSource.Read(text).Paragraphs.Select(paragraph =>
        string.Concat(paragraph.Content.Select(inline => inline switch
        {
            Words { Style.Mark: not null } => "",
            Words words => words.Text,
            Kern or CellGap => " ",
            _ => "#",
        }))));

    /// <summary>
    /// Line breaks, no-break spaces and runs of blanks all become one space: "a \n b" and "a b" are
    /// equal, but "ab" and "a b" still differ.
    /// </summary>
    private static string Normalised(string text) => Blanks().Replace(text, " ").Trim();

    // Each text is the content of an element of its own, typeset by MathJax, each formula then standing as "#".
    private static async Task<List<string>> BrowserText(List<string> texts)
    {
        // Holds both the page and Chromium's profile, so that one deletion removes all that the
        // run leaves on disk.
        var folder = Directory.CreateTempSubdirectory("browser-reading-");
        try
        {
            var page = Path.Combine(folder.FullName, "page.html");
            await File.WriteAllTextAsync(page, Page(texts, new Uri(MathJaxFolder()).AbsoluteUri));

            // Chromium refuses to start as root with its sandbox on; nobody else loses it.
            string[] privileges = Environment.IsPrivilegedProcess ? ["--no-sandbox"] : [];
            // The default arguments are ignored, so headless mode and the profile folder have to
            // be listed here. File access is allowed because the page is itself a file that loads
            // MathJax from other files.
            await using var browser = await new Launcher().LaunchAsync(new LaunchOptions
            {
                ExecutablePath = Chromium(),
                Pipe = true,
                IgnoreDefaultArgs = true,
                Args =
                [
                    "--headless", "--disable-gpu", "--no-first-run", "--disable-background-networking", "--disable-component-update",
                    "--disable-sync", "--disable-quic", "--allow-file-access-from-files", .. privileges,
                    $"--user-data-dir={Path.Combine(folder.FullName, "profile")}", "about:blank",
                ],
                Timeout = (int)LongestRun.TotalMilliseconds,
            });
            await using var tab = await browser.NewPageAsync();
            await tab.GoToAsync(new Uri(page).AbsoluteUri);
            // The script fills the results once, at its very end or in its error handler, so any
            // content means that it has finished, well or badly.
            await tab.WaitForFunctionAsync(
                "() => document.getElementById('results').textContent !== ''",
                new WaitForFunctionOptions { Timeout = (int)LongestRun.TotalMilliseconds });
            var results = await tab.EvaluateExpressionAsync<string>("document.getElementById('results').textContent");
            // A JSON list starts with "[" and a script error with "failed: ", so a failure shows
            // the browser's own message here instead of a puzzling JSON exception.
            Assert.StartsWith("[", results, StringComparison.Ordinal);
            await browser.CloseAsync();
            return JsonSerializer.Deserialize<List<string>>(results)!;
        }
        finally
        {
            // The browser is disposed on leaving the try block, before this runs, so it no longer
            // uses its profile when the folder goes.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Double braces insert C# values and single ones belong to the JavaScript. The serializer
    /// escapes "&lt;", so a text that contains a closing script tag cannot end the element that
    /// carries it. MathJax's own typesetting at startup is off: the holders must be in the document
    /// first, and typesetPromise is called once ready() has set the flag. They are attached to the
    /// body because innerText follows what is rendered, leaving out scripts and styles, only for
    /// elements that are displayed.
    /// </summary>
    private static string Page(List<string> texts, string mathJax) => $$"""
        <!DOCTYPE html><html><head><meta charset="utf-8">
        <script>
        window.MathJax = {
          loader: { paths: { fonts: '{{mathJax}}' } },
          tex: { inlineMath: [['\\(', '\\)'], ['$', '$']], displayMath: [['\\[', '\\]'], ['$$', '$$']], processEscapes: true },
          options: { enableMenu: false, enableEnrichment: false, enableSpeech: false, enableBraille: false, enableExplorer: false },
          startup: { typeset: false, ready() { MathJax.startup.defaultReady(); window.mathJaxIsReady = true; } },
        };
        </script>
        <script src="{{mathJax}}/src/bundle/tex-svg.js"></script>
        <script type="application/json" id="texts">{{JsonSerializer.Serialize(texts)}}</script>
        </head><body><pre id="results"></pre>
        <script>
        (async () => {
          const texts = JSON.parse(document.getElementById('texts').textContent);
          const holders = texts.map((text) => {
            const holder = document.createElement('div');
            holder.innerHTML = text;
            document.body.append(holder);
            return holder;
          });
          while (!window.mathJaxIsReady) await new Promise((resolve) => setTimeout(resolve, 20));
          await MathJax.typesetPromise();
          const shown = holders.map((holder) => {
            for (const formula of holder.querySelectorAll('mjx-container')) formula.replaceWith('#');
            return holder.innerText;
          });
          document.getElementById('results').textContent = JSON.stringify(shown);
        })().catch((error) => { document.getElementById('results').textContent = `failed: ${error}`; });
        </script></body></html>
        """;

    /// <summary>
    /// Climbs from the binaries' folder to the root and takes the nearest node_modules that has the
    /// bundle itself; a folder without that file is passed over.
    /// </summary>
    private static string MathJaxFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var mathJax = Path.Combine(folder.FullName, "node_modules", "@mathjax");
            if (File.Exists(Path.Combine(mathJax, "src", "bundle", "tex-svg.js")))
                return mathJax;
        }

        throw new FileNotFoundException("MathJax's bundle is not among the installed packages.");
    }

    /// <summary>
    /// The first folder of PATH that holds a file named chromium wins, as in a shell.
    /// </summary>
    private static string Chromium() => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, "chromium"))
        .FirstOrDefault(File.Exists) ?? throw new FileNotFoundException("Chromium is not installed.");

    /// <summary>
    /// A letter must follow "&lt;" or "&lt;/", so "a &lt; b" and a lone comment do not count as
    /// HTML, while "a&lt;b" does.
    /// </summary>
    [GeneratedRegex("</?[A-Za-z]")]
    private static partial Regex Tag();

    [GeneratedRegex(@"[\s\u00A0\u202F]+")]
    private static partial Regex Blanks();
}
