namespace Orvane.Tavrenic.StandIn.Portal;

/// <summary>An account of the portal. Its password is no secret: the sign-in page shows it.</summary>
public sealed record DemoAccount(string Id, string Login, string Password, string Name, string? UniversityId, string? University)
{
    /// <summary>Belongs to a university.</summary>
    public static readonly DemoAccount Camille =
        new("u-camille-0001", "camille", "hibou-2048", "Camille", "univ-valbrume", "Université de Valbrume");

    /// <summary>Belongs to none: the portal leaves the university's keys out.</summary>
    public static readonly DemoAccount Sacha = new("u-sacha-0002", "sacha", "chouette-512", "Sacha", null, null);

    public static readonly IReadOnlyList<DemoAccount> All = [Camille, Sacha];

    internal string AvatarPath => $"/avatars/{Login}.png";
}
