using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>A reference that a question cites, shown as a link.</summary>
public sealed class SaveSourceData(PortalSourceData data)
{
    public readonly string Text = data.text ?? "";
    public readonly string Url = data.url ?? "";

    private SaveSourceData() : this(new PortalSourceData()) { }
}
