using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>In every save record, the fields' names and order are the file format.</summary>
public abstract class SaveBaseThemeData : IThemeIdentifiable
{
    public string Id = "";
    public ThemeLocalizedString Name = [];

    protected SaveBaseThemeData() { }

    protected SaveBaseThemeData(string id, ThemeLocalizedString name) => (Id, Name) = (id, name);

    public string GetId() => Id;

    public ThemeLocalizedString GetName() => Name;
}
