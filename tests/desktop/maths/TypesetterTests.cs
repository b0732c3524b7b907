/*
 * Typesets formulas and checks their pieces, widths and errors, then how the typesetter copes with
 * a bad script or cache. The formula tests share TestMaths.Pages.Typesetter, mostly through the
 * Typeset helper, which sends one formula as a text of its own. The tests of failure build a
 * Typesetter on a temporary path, with a small script that defines prepare, beginText, typeset and
 * trace, or with something put there by PutInPlaceOf. Damage names the states in which they leave
 * the script or its cache.
 */
using System.Diagnostics;
using Orvane.Engine.Text;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Desktop.Maths;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Desktop.Maths;

public sealed class TypesetterTests
{
    [Theory]
    [InlineData(@"\begin{align}a&\coloneqq b\tag{1}\\c&=\begin{pmatrix}1\\2\end{pmatrix}\end{align}")]
    [InlineData(@"\ce{A <=>[H+] B} \pu{1,5 mol.L-1}")]
    [InlineData(@"\require{cancel}\textcolor{red}{\cancel{x}} \boldsymbol{\alpha} \upmu 25\degree")]
    [InlineData(@"\text{\textbf{été} çà, œuf} \mathbb{R} \mathscr{L} \mathfrak{g} \twoheadrightarrow \llbracket \N \rrbracket")]
    [InlineData("a &lt; b<br>&nbsp; + {50 %}")]
    public async Task What_science_needs_is_typeset_with_the_maths_font(string tex)
    {
        var formula = await Typeset(tex);

        Assert.Null(formula.Error);
        Assert.False(formula.HasUnknownMacro);
        // A Path is taken here as the sign that the maths font drew the mark; the emoji test below
        // looks for a mark with Text and no glyph instead.
        Assert.All(formula.Pieces.SelectMany(piece => piece.Marks), mark => Assert.NotNull(mark.Path));
    }

    /// <summary>
    /// There is one more piece than there are breaks: twelve letters joined by eleven plus signs
    /// give 12. The blank before a question mark is no break, as "un deux trois ?" has three blanks
    /// but 3 pieces, and f(x+1)\,dx offers none.
    /// </summary>
    [Theory]
    [InlineData("a+b=-c", 3)]
    [InlineData(@"\displaystyle{a+b+c}", 3)]
    [InlineData(@"\text{un deux trois ?}", 3)]
    [InlineData(@"\text{il dit « oui » à 50 % : bien ; non !}", 7)]
    [InlineData(@"Combien\ vaut\ la\ somme\ des\ termes\ ?", 6)]
    [InlineData(@"\left(a+b+c+d+e+f+g+h+i+j+k+l\right)^2", 12)]
    [InlineData(@"f(x+1)\,dx", 1)]
    public async Task A_formula_offers_breaks_where_a_reader_accepts_them(string tex, int pieces) =>
        Assert.Equal(pieces, (await Typeset(tex)).Pieces.Count);

    [Theory]
    [InlineData("3,14", "3{,}14")]
    [InlineData(@"[0,1]\{1,2,3\}", @"[0, 1]\{1, 2, 3\}")]
    [InlineData("3,0.10^8 (0,5;1,5)", "3{,}0.10^8 (0{,}5;1{,}5)")]
    [InlineData(@"]-1;2[\cup[3,4[", @"\mathopen]-1;2\mathclose[\cup[3, 4\mathclose[")]
    [InlineData(@"\text{mol.L^{-1}}", @"\text{mol.L}{}^{-1}")]
    [InlineData(@"\SI{1.5e3}{\kilo\meter\per\second\squared}", @"1{,}5\times10^3\,\mathrm{km{\cdot}s^{-2}}")]
    [InlineData(@"\ang{7,5} + \ang{12;30;}", @"7{,}5^{\circ} + 12^{\circ}30^{\prime}")]
    [InlineData(@"\begin{tabular}{cc}\hline a b & $x$\\\end{tabular}", @"\begin{array}{cc}\hline\text{a b}&x\end{array}")]
    [InlineData(@"\systeme{x=1,y=2}", @"\begin{cases}x=1\\y=2\end{cases}")]
    [InlineData("""</p><p dir="ltr"><span>a<p>b</span></p>""", "a < p > b")]
    public async Task WhatTeachersTypeIsSetAsTheyMeanIt(string typed, string meant)
    {
        var (actual, expected) = (await Typeset(typed), await Typeset(meant));

        Assert.Null(actual.Error);
        // Typed and meant forms are compared by total width, to within 1, so spacing counts: 3,14
        // must be as narrow as 3{,}14, without the space that TeX puts after a comma.
        Assert.Equal(Width(expected), Width(actual), tolerance: 1);

        static float Width(Formula formula) => formula.Pieces.Sum(piece => piece.Gap + piece.Width);
    }

    [Theory]
    [InlineData(@"\text{🔵⬜🔵}", "🔵⬜🔵")]
    [InlineData(@"⬜", "⬜")]
    [InlineData(@"\text{👨‍👩‍👧‍👦}", "👨‍👩‍👧‍👦")]
    [InlineData(@"\text{👋🏽🇫🇷❤️}", "👋🏽🇫🇷❤️")]
    [InlineData(@"\text{🈚🍎}", "🈚🍎")]
    public async Task An_emoji_is_left_to_the_prose_fonts_and_given_the_room_they_draw_it_in(string tex, string drawn)
    {
        // A single piece means that no line break is offered inside the emoji, even between
        // separate ones.
        var piece = Assert.Single((await Typeset(tex)).Pieces);

        var look = new MathsPageLook(TestMaths.Pages.Fonts);
        var prose = new ShapedText(look.Fonts, new RichText([new TextRun(drawn)])).Layout(new(1000 / look.MathsScale));
        Assert.Equal(prose.Width, piece.Width, tolerance: prose.Width * 0.03);
        Assert.Contains(piece.Marks, mark => mark.Text != null && drawn.Contains(mark.Text, StringComparison.Ordinal));
        Assert.DoesNotContain(piece.Marks, mark => mark.IsGlyph);
    }

    [Fact]
    public async Task A_definition_lasts_to_the_end_of_its_text_and_no_longer()
    {
        const string DEFINITIONS = @"\newcommand{\un}{1}\DeclareMathOperator{\op}{op}\def\frac{\casse}\let\R=\casse";

        // Both segments go in one call and so form one text, where the second may use what the
        // first defined. The first also redefines \frac and \R through the undefined \casse.
        var sameText = await TestMaths.Pages.Typesetter.Typeset([Inline(DEFINITIONS), Inline(@"\un\op")]);

        Assert.False(sameText[1].HasUnknownMacro);
        Assert.True((await Typeset(@"\un")).HasUnknownMacro);
        Assert.True((await Typeset(@"\op")).HasUnknownMacro);
        // Had those redefinitions lasted, \frac or \R would lead to \casse and set
        // HasUnknownMacro.
        Assert.False((await Typeset(@"\frac12\R")).HasUnknownMacro);
    }

    /// <summary>
    /// The first loop keeps nothing and runs into its limit of 0.2 seconds. The second keeps
    /// 100,000 more numbers at each turn, which fills memory long before 600 seconds pass, so it
    /// needs another stop than the clock.
    /// </summary>
    [Theory]
    [InlineData("for (;;);", 0.2)]
    [InlineData("for (const kept = [];;) kept.push(new Array(100000).fill(0.5));", 600)]
    public async Task A_script_that_runs_away_is_stopped_and_replaced(string runaway, double timeLimit)
    {
        var path = Path.GetTempFileName();
        // Doubled braces are the holes of this string; single ones belong to the script. The
        // spoiled flag is set before the loop and lasts as long as its engine, so a formula sent
        // to that same engine afterwards would get 'spoiled'.
        await File.WriteAllTextAsync(path, $$"""
            var typesetter = {
              prepare() {},
              beginText() {},
              typeset(tex) {
                if (globalThis.spoiled) return 'spoiled';
                if (tex === 'runaway') { globalThis.spoiled = true; {{runaway}} }
                return '';
              },
              trace: () => '[]',
            };
            """);
        using var typesetter = new Typesetter(path, TimeSpan.FromSeconds(timeLimit));

        var stopped = await typesetter.Typeset([Inline("runaway")]);
        var next = await typesetter.Typeset([Inline("x")]);
        File.Delete(path);

        Assert.NotNull(stopped.Single().Error);
        Assert.Null(next.Single().Error);
    }

    [Fact]
    public async Task The_packaged_script_starts_from_what_the_build_compiled_of_it()
    {
        await TestMaths.Pages.Typesetter.Load();

        Assert.Equal(ScriptCache.Used, TestMaths.Pages.Typesetter.Cache);
    }

    public enum Damage
    {
        None,
        Missing,
        OtherScriptOfTheSameLength,
        Garbled,
        Cut,
        Folder,
        NamedPipe,
        LinkToDevice,
        Huge,
    }

    /// <summary>
    /// Refused is expected for bytes that aren't the script's own intact cache, Unreadable for
    /// things that can't be taken for a cache file at all. In each case the formula must still come
    /// out without error.
    /// </summary>
    [Theory]
    [InlineData(Damage.None, ScriptCache.Used)]
    [InlineData(Damage.Missing, ScriptCache.Absent)]
    [InlineData(Damage.OtherScriptOfTheSameLength, ScriptCache.Refused)]
    [InlineData(Damage.Garbled, ScriptCache.Refused)]
    [InlineData(Damage.Cut, ScriptCache.Refused)]
    [InlineData(Damage.Folder, ScriptCache.Unreadable)]
    [InlineData(Damage.NamedPipe, ScriptCache.Unreadable)]
    [InlineData(Damage.LinkToDevice, ScriptCache.Unreadable)]
    [InlineData(Damage.Huge, ScriptCache.Unreadable)]
    public async Task A_compiled_cache_that_is_not_the_scripts_own_is_left_aside_and_the_script_compiled_whole(
        Damage damage, ScriptCache expected)
    {
        var folder = Directory.CreateTempSubdirectory("script-");
        var path = Path.Combine(folder.FullName, "typesetter.js");
        var cachePath = CompiledScript.CachePath(path);
        await File.WriteAllTextAsync(path, Script("'x'"));
        // Made before the switch, since one case rewrites the script and must keep the cache of
        // the earlier edition.
        var cache = CompiledScript.MakeCache(CompiledScript.Read(path));
        switch (damage)
        {
            case Damage.None:
                await File.WriteAllBytesAsync(cachePath, cache);
                break;
            case Damage.OtherScriptOfTheSameLength:
                // Both editions have the same length, so comparing script lengths can't reveal
                // that the cache belongs to the other.
                await File.WriteAllTextAsync(path, Script("'y'"));
                await File.WriteAllBytesAsync(cachePath, cache);
                break;
            case Damage.Garbled:
                // Changes one byte a third of the way from the end: in 900 bytes, the one at index
                // 600. XOR with a value other than zero is sure to alter it.
                cache[^(cache.Length / 3)] ^= 0x5A;
                await File.WriteAllBytesAsync(cachePath, cache);
                break;
            case Damage.Cut:
                await File.WriteAllBytesAsync(cachePath, cache[..^1]);
                break;
            // Folder, NamedPipe, LinkToDevice and Huge end up here; Missing matches no case, so no
            // cache is written.
            case not Damage.Missing:
                await PutInPlaceOf(cachePath, damage);
                break;
        }

        using var typesetter = new Typesetter(path, TimeSpan.FromSeconds(5));
        // A read that waits on a pipe, or never reaches the end of a device, fails the test after
        // 30 seconds instead of hanging it.
        var typeset = await typesetter.Typeset([Inline("x")]).WaitAsync(TimeSpan.FromSeconds(30));
        folder.Delete(recursive: true);

        Assert.Null(typeset.Single().Error);
        Assert.Equal(expected, typesetter.Cache);

        static string Script(string edition) => $$"""
            var typesetter = {
              edition: {{edition}},
              prepare() {},
              beginText() {},
              typeset: () => '',
              trace: () => '[]',
            };
            """;
    }

    [Theory]
    [InlineData(Damage.Folder)]
    [InlineData(Damage.NamedPipe)]
    [InlineData(Damage.LinkToDevice)]
    [InlineData(Damage.Huge)]
    public async Task Something_else_in_place_of_the_script_fails_the_formulas_at_once_and_holds_up_no_quit(Damage damage)
    {
        var folder = Directory.CreateTempSubdirectory("script-");
        var path = Path.Combine(folder.FullName, "typesetter.js");
        await PutInPlaceOf(path, damage);

        // Not in a using: Dispose is part of the test and runs below on another thread, so that a
        // blocked one ends in a timeout.
        var typesetter = new Typesetter(path, TimeSpan.FromSeconds(5));
        var typesetting = typesetter.Typeset([Inline("x")]).WaitAsync(TimeSpan.FromSeconds(30));
        await Assert.ThrowsAsync<NotOrdinaryFileException>(() => typesetting);
        await Task.Run(typesetter.Dispose).WaitAsync(TimeSpan.FromSeconds(30));
        folder.Delete(recursive: true);
    }

    /// <summary>What a disk or a hand may leave where a file of the package should be.</summary>
    private static async Task PutInPlaceOf(string path, Damage damage)
    {
        switch (damage)
        {
            case Damage.Folder:
                Directory.CreateDirectory(path);
                break;
            case Damage.NamedPipe:
                // The pipe is sure to exist once mkfifo has ended, hence the wait. Opening it to
                // read normally blocks on Unix until a writer comes, and none does here.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    await mkfifo.WaitForExitAsync();
                break;
            case Damage.LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Damage.Huge:
                // 2L << 30 is 2,147,483,648, one more than an int can hold, so the long literal is
                // needed. SetLength gives the file that size without content being written.
                await using (var file = File.OpenWrite(path))
                    file.SetLength(2L << 30);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    private static Segment Inline(string tex) => new(SegmentKind.InlineMaths, tex);

    private static async Task<Formula> Typeset(string tex) =>
        (await TestMaths.Pages.Typesetter.Typeset([Inline(tex)])).Single();
}
