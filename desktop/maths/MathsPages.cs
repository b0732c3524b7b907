using Orvane.Engine.Text;
using Orvane.Tavrenic.Authoring;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>Makes maths pages that share one script engine. One is enough for a process, however many games it runs.</summary>
public sealed class MathsPages : IWebViewFactory, IDisposable
{
    private readonly PageRenderer _renderer;

    public MathsPages(PackagedFiles files)
    {
        Typesetter = new Typesetter(files);
        Fonts = PackagedFonts.Load(files);
        _renderer = new PageRenderer(Typesetter, new MathsPageLook(Fonts));
    }

    public Typesetter Typesetter { get; }

    /// <summary>Those of the prose and of whatever the maths font lacks.</summary>
    public FontSet Fonts { get; }

    public MathsPage Create() => new(_renderer);

    public Task<IWebView> CreateAsync(CancellationToken cancellation) => Task.FromResult<IWebView>(Create());

    public void Dispose() => Typesetter.Dispose();
}
