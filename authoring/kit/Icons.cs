/*
 * Maps the roles that icons play in the interface to packaged SVG drawings. Each field goes
 * through Fill or Bold, which turn a bare drawing name into a path for one of two weights, so
 * fields are named after their use and not after the picture. The same drawing can therefore serve
 * several roles, and changing one role leaves the others alone. The names are plain strings: a
 * misspelt one compiles and yields a path to a drawing that may not exist.
 */
namespace Orvane.Tavrenic.Authoring.Kit;

/// <summary>Every icon in use, in alphabetical order. The build packages exactly those named here.</summary>
public static class Icons
{
    public static readonly Icon Add = Bold("plus");
    public static readonly Icon AddToList = Bold("list-plus");
    public static readonly Icon AnswerCount = Bold("list-checks");
    public static readonly Icon Back = Bold("caret-left");
    public static readonly Icon Biology = Fill("dna");
    public static readonly Icon Challenge = Fill("lightning");
    public static readonly Icon Check = Bold("check");
    public static readonly Icon Chemistry = Fill("flask");
    public static readonly Icon Close = Bold("x");
    public static readonly Icon Coins = Fill("coins");
    public static readonly Icon Combo = Fill("fire");
    public static readonly Icon Computing = Fill("code");
    /// <summary>
    /// Shares its drawing name with Missed, so only the weight tells the two apart: filled here,
    /// bold there.
    /// </summary>
    public static readonly Icon Correct = Fill("check-circle");
    public static readonly Icon Delete = Fill("trash");
    public static readonly Icon Disciplines = Fill("books");
    /// <summary>
    /// The bold twin of Disciplines. Home and Lists have such a pair too, and both members should
    /// keep the same drawing name if the picture changes.
    /// </summary>
    public static readonly Icon DisciplinesOutline = Bold("books");
    public static readonly Icon Download = Bold("download-simple");
    public static readonly Icon Economics = Fill("chart-line-up");
    public static readonly Icon Edit = Fill("pencil-simple");
    public static readonly Icon Expand = Bold("caret-down");
    public static readonly Icon Explanation = Fill("lightbulb");
    public static readonly Icon Favorite = Fill("star");
    public static readonly Icon Forward = Bold("caret-right");
    public static readonly Icon Geology = Fill("mountains");
    public static readonly Icon Heart = Fill("heart");
    public static readonly Icon Home = Fill("house");
    public static readonly Icon HomeOutline = Bold("house");
    public static readonly Icon Incorrect = Fill("x-circle");
    public static readonly Icon Jokers = Fill("magic-wand");
    public static readonly Icon Lists = Fill("playlist");
    public static readonly Icon ListsOutline = Bold("playlist");
    public static readonly Icon Locked = Fill("lock-simple");
    public static readonly Icon Maths = Fill("math-operations");
    public static readonly Icon Missed = Bold("check-circle");
    public static readonly Icon Muted = Fill("speaker-slash");
    public static readonly Icon Offline = Fill("wifi-slash");
    public static readonly Icon Options = Fill("gear-six");
    public static readonly Icon Physics = Fill("atom");
    public static readonly Icon Play = Fill("play");
    /// <summary>
    /// Must point up: the tutorial's arrow is drawn with it and is turned by 180 degrees where it
    /// has to point down.
    /// </summary>
    public static readonly Icon Pointer = Fill("arrow-fat-up");
    public static readonly Icon Privacy = Fill("shield-check");
    public static readonly Icon Refresh = Bold("arrows-clockwise");
    public static readonly Icon Search = Bold("magnifying-glass");
    public static readonly Icon SecondTry = Bold("arrow-counter-clockwise");
    /// <summary>
    /// Uses the same drawing as Ticked. The roles are separate, so a new picture for one has to be
    /// given to the other as well if they are to stay alike.
    /// </summary>
    public static readonly Icon Selected = Fill("check-square");
    public static readonly Icon Sound = Fill("speaker-high");
    public static readonly Icon Sources = Fill("book-open-text");
    public static readonly Icon Subtract = Bold("minus");
    public static readonly Icon Ticked = Fill("check-square");
    public static readonly Icon Timer = Fill("timer");
    public static readonly Icon Trophy = Fill("trophy");
    public static readonly Icon Tutorial = Fill("graduation-cap");
    /// <summary>
    /// Bold, where Ticked is filled, so the two states differ in weight as well as in the check
    /// mark.
    /// </summary>
    public static readonly Icon Unticked = Bold("square");
    public static readonly Icon User = Fill("user");
    public static readonly Icon Warning = Fill("warning-circle");
    public static readonly Icon Zoom = Bold("magnifying-glass-plus");

    /// <summary>
    /// Takes the name without weight or extension: "dna" gives icons/dna-fill.svg.
    /// </summary>
    private static Icon Fill(string name) => new($"icons/{name}-fill.svg");

    /// <summary>
    /// Works like Fill with the other suffix: "house" gives icons/house-bold.svg, next to the
    /// icons/house-fill.svg of Home.
    /// </summary>
    private static Icon Bold(string name) => new($"icons/{name}-bold.svg");
}
