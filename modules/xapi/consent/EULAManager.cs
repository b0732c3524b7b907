using Orvane.SaveTools;

namespace Orvane.XAPI;

/// <summary>Keeps each user's answer on the collection of learning data, in a plain file of one word.</summary>
public abstract class EULAManager(EULAContainer eulaContainer) : Singleton<EULAManager>
{
    public const string EULA_PATH = "/EulaData/";
    public const string FILE_SUFFIX = ".fs";

    /// <summary>By user id. What the disk refused holds for this run, over any older answer that the file still has.</summary>
    private readonly Dictionary<string, bool> _unsavedAnswers = [];

    /// <param name="isWeeakAnonym">The answer: true when the data may be linked to the user.</param>
    public delegate void EULAChangeValue(bool isWeeakAnonym);

    /// <summary>Raised at each answer, and with the stored one at each connection.</summary>
    public event EULAChangeValue? OnEULAChangeValue;

    /// <summary>The current user's file.</summary>
    public string GetEulaPath => PathOf(GetUserId());

    protected EULAContainer Container { get; } = eulaContainer;

    /// <summary>
    /// The answer is announced even if it cannot be stored: the boot is waiting for it. It is written on the writer thread,
    /// and holds from memory until it is on the disk, or for the run if the disk refuses it.
    /// </summary>
    public void SetUserEULA(bool userEULA)
    {
        var userId = GetUserId();
        _unsavedAnswers[userId] = userEULA;
        Store(userId, userEULA, FileUtils.WriteAsync(userEULA.ToString(), PathOf(userId))).Forget();
        OnEULAChangeValue?.Invoke(userEULA);
    }

    private async Task Store(string userId, bool answer, Task write)
    {
        try
        {
            await write;

            // Unless a later answer is still on its way.
            if (_unsavedAnswers.TryGetValue(userId, out var held) && held == answer)
                _unsavedAnswers.Remove(userId);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"The consent file could not be written: {exception.Message}");
        }
    }

    public bool TryGetUserEULA(out bool userEULA) => TryGetUserEULA(GetUserId(), out userEULA);

    /// <summary>A file that is missing, unreadable or not a boolean word is no answer.</summary>
    public bool TryGetUserEULA(string userId, out bool userEULA)
    {
        if (_unsavedAnswers.TryGetValue(userId, out userEULA))
            return true;
        try
        {
            if (!SavePath.IsName(userId) || !FileUtils.Exists(PathOf(userId)))
                return false;
            if (bool.TryParse(FileUtils.ReadToString(PathOf(userId)), out userEULA))
                return true;
            Log.Error($"The consent file {PathOf(userId)} holds no answer: the question is asked again.");
            UnreadableFiles.Current.Note(PathOf(userId));
            return false;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"The consent file could not be read: {exception.Message}");
            UnreadableFiles.Current.Note(PathOf(userId));
            return false;
        }
    }

    public virtual void OpenEULA()
    {
        Container.AcceptButton.Object.SetActive(true);
        Container.DeclineButton.Object.SetActive(true);
        Container.Object.SetActive(true);
    }

    public void OnClickEULAAcceptBut() => Answer(true);

    public void OnClickEULADeclinedBut() => Answer(false);

    protected abstract string GetUserId();

    protected override void OnStarted()
    {
        Container.AcceptButton.Clicked += OnClickEULAAcceptBut;
        Container.DeclineButton.Clicked += OnClickEULADeclinedBut;
    }

    private static string PathOf(string userId) => EULA_PATH + SavePath.Name(userId) + FILE_SUFFIX;

    private void Answer(bool consent)
    {
        Container.Object.SetActive(false);
        SetUserEULA(consent);
    }
}
