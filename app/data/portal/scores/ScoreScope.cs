namespace Orvane.Tavrenic.Data.Portal;

/// <summary>Which rows of a ranking to ask for. The service knows each by its name in lower case.</summary>
public enum ScoreScope
{
    User,
    AroundUser,
    Global,
}
