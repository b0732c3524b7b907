namespace Orvane.Tavrenic.Data.Web;

public interface IDomainSource
{
    /// <summary>The server's base address. Ask before every request.</summary>
    Task<string> GetDomain();
}
