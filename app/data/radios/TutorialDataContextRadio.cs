using Newtonsoft.Json;
using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>The course unit that ships with the game, in the server's format, and its installation per user.</summary>
public sealed class TutorialDataContextRadio(string tutoPortalUeDataJson, string tutorialId = "Tutorial")
{
    private readonly string _tutoPortalUeDataJson = tutoPortalUeDataJson;
    private readonly string _tutorialId = tutorialId;

    /// <summary>The id that the launcher loads; the packaged unit must bear it.</summary>
    public string TutorialId => _tutorialId;

    /// <summary>True from the first installation or check of this run. A change of user does not clear it.</summary>
    public bool IsTutorialSavedOnDisk { get; set; }

    public PortalUeFullData ConvertTextToPortal() =>
        JsonTools.Deserialize<PortalUeFullData>(_tutoPortalUeDataJson)
        ?? throw new JsonSerializationException("The tutorial's course unit is empty.");

    public bool CheckIfTutoIsSavedOnDisk() => SaveUeData.Exists(ConvertTextToPortal().Id);

    /// <summary>Saves the unit and its pictures for the current user, unless that is already done.</summary>
    public Task SaveTutorialUeData() => SaveTutorialUeData(replace: false);

    /// <param name="replace">Saves the unit even over a copy that is there, which may have become unreadable.</param>
    public async Task SaveTutorialUeData(bool replace)
    {
        if (replace || !CheckIfTutoIsSavedOnDisk())
        {
            var unit = await DataConverter.ConvertToSaveData(ConvertTextToPortal(), TutorialPicturesLoader.LoadAndSavePicture);
            await FileUtils.WriteAsync(unit.ToFile());
        }
        IsTutorialSavedOnDisk = true;
    }
}
