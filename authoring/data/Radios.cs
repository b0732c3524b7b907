using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Authoring;

/// <summary>The run's radios. They outlive scenes, and components that are given the same one meet through it.</summary>
public sealed class Radios
{
    /// <summary>The length of a game, in the modes that set a limit.</summary>
    private const int TURN_LIMIT = 10;

    private static readonly LocalizedString LevelContraction = new("Niv.", "Lv.");

    public static Radios Current => Runtime.Current.Shared<Radios>();

    public LoopEventsRadio LoopEvents { get; } = new();
    public QuestionEventsRadio QuestionEvents { get; } = new();
    public PlayerEventsRadio PlayerEvents { get; } = new();
    public JokerEventsRadio JokerEvents { get; } = new();
    public MenuEventsRadio MenuEvents { get; } = new();

    public ActivePlaylistRadio ActivePlaylist { get; } = new();
    public GameplayDataRadio GameplayData { get; } = new();

    public InitDataRadio InitData { get; } = new()
    {
        Players = new() { LocalPlayerId = 0, List = [new PlayerData { Username = "Toi", Avatar = Icons.User }] },
        Loop = new() { Count = TURN_LIMIT },
    };

    /// <summary>The catalog's refresh, the update check and the pages of disciplines.</summary>
    public LoadingContextRadio MenuLoading { get; } = new();

    /// <summary>Quick work with no network, which the menu's start-up and the selection's buttons wait for.</summary>
    public LoadingContextRadio PlaylistLoading { get; } = new();

    /// <summary>Work during which the screen is blocked: updating everything, starting to play, changing playlists.</summary>
    public LoadingContextRadio LockedLoading { get; } = new();

    /// <summary>The downloads and chapter lists of course-unit rows.</summary>
    public LoadingContextRadio UeLoading { get; } = new();

    public HistoryContextRadio History { get; } = new();
    public OpenedTabRadio OpenedTab { get; } = new();
    public ChapterAddressListRadio ChapterSelection { get; } = new();

    /// <summary>The saved course units of which the server has a newer version.</summary>
    public ThemeListRadio UpdatableUes { get; } = new();

    public ContestDataRadio OpenedContest { get; } = new();
    public PlaylistInfoRadio OpenedPlaylist { get; } = new();
    public ExperienceRadio Experience { get; } = new(LevelContraction);

    public TutorialDataContextRadio Tutorial => field ??= new(TutorialUnit.ReadJson());

    public MathjaxRadio Mathjax { get; } = new(MathsTemplates.MainPool());

    /// <summary>A pool apart, so that a zoom never waits behind the preloading of the next questions.</summary>
    public MathjaxRadio ZoomMathjax { get; } = new(MathsTemplates.ZoomPool());
}
