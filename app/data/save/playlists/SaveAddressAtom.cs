using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>One level of a saved address. It keeps the name, so that a list can be shown without loading its units.</summary>
public sealed record SaveAddressAtom : IThemeIdentifiable
{
    public string Id = "";
    public ThemeLocalizedString LastKnownName = [];

    public SaveAddressAtom(IThemeIdentifiable themeIdentifiable) =>
        (Id, LastKnownName) = (themeIdentifiable.GetId(), themeIdentifiable.GetName());

    internal SaveAddressAtom() { }

    public string GetId() => Id;

    public ThemeLocalizedString GetName() => LastKnownName;

    public bool Equals(SaveAddressAtom? other) => other is not null && Id == other.Id;

    public override int GetHashCode() => Id.GetHashCode(StringComparison.Ordinal);
}
