/*
 * Gives each theme its id, name, parent and children, and the equality that comparisons of themes
 * use. The parent is fixed at construction, while derived classes fill the children separately, so
 * naming a parent does not list the node under it.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>A node of the tree discipline, year, course unit, chapter. Nodes of the same kind and id are equal.</summary>
public abstract class BaseThemeData(string id, ThemeLocalizedString name, BaseThemeData? parent)
    : IThemeIdentifiable, IEquatable<BaseThemeData>
{
    public const string CONCAT = "_";

    private protected readonly List<BaseThemeData> _children = [];

    public string Id { get; } = id;
    public BaseThemeData? Parent { get; } = parent;
    public IReadOnlyList<BaseThemeData> Children => _children;
    public ThemeLocalizedString Name { get; } = name;
    public abstract ThemeType Type { get; }
    public abstract List<QuestionData> Questions { get; }

    public static bool operator ==(BaseThemeData? left, BaseThemeData? right) => Equals(left, right);

    public static bool operator !=(BaseThemeData? left, BaseThemeData? right) => !Equals(left, right);

    public string GetId() => Id;

    public ThemeLocalizedString GetName() => Name;

    public Task<string> GetName(CancellationToken cancellation) => Name.GetStringAsync(cancellation);

    /// <summary>
    /// Prefixes the direct parent only: id 3 under parent 12 gives 12_3, and a root with id 3 gives
    /// _3.
    /// </summary>
    public string GetExtendedId() => Parent?.Id + CONCAT + Id;

    public BaseThemeData GetRootParent() => Parent?.GetRootParent() ?? this;

    /// <summary>
    /// The parent is not compared, so two years with the same id are equal even under different
    /// disciplines.
    /// </summary>
    public bool Equals(BaseThemeData? other) => other is not null && Id == other.Id && Type == other.Type;

    public override bool Equals(object? obj) => Equals(obj as BaseThemeData);

    public override int GetHashCode() => unchecked(Id.GetHashCode() * 397) ^ (int)Type;
}
