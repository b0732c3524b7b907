/*
 * Checks that the tutorial unit, given as JSON, is written to disk with its picture, completely or
 * not at all. The same radio first fails for lack of the picture, then succeeds once it is
 * registered. A second radio stands for a later run and must leave the installed unit alone.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tests.App.Data;

public sealed class TutorialDataContextRadioTests
{
    /// <summary>
    /// The question names its image by asset id; installing turns that into a saved picture and
    /// stores its address in the question.
    /// </summary>
    private const string UNIT = """
        {"Id": "Tutorial", "Name": {"FR": "Tutoriel"}, "Chapters": [{"Id": "steps", "Name": {"FR": "Premiers pas"}, "Questions": [
            {"Id": "first", "Text": {"FR": "Prêt ?"}, "Image": "Owl", "Answers": [{"id": "yes", "isCorrect": true}]}]}]}
        """;

    [Fact]
    public void TheUnitIsInstalledWholeOrNotAtAllAndOnlyOnce()
    {
        using var host = new HeadlessHost();
        var radio = new TutorialDataContextRadio(UNIT);

        // "Owl" is not registered yet, so the installation fails and must leave no unit behind.
        Assert.Throws<KeyNotFoundException>(() => host.Run(radio.SaveTutorialUeData()));
        Assert.False(radio.IsTutorialSavedOnDisk || radio.CheckIfTutoIsSavedOnDisk());

        host.Runtime.Assets.Register("Owl", () => Texture.Render(3, 2, _ => { }));
        host.Run(radio.SaveTutorialUeData());
        var installed = host.Run(SaveUeData.LoadFromDisk(radio.TutorialId));
        var picture = new PictureAddress(installed.Children[0].Questions[0].InitialText.PictureAddress);
        // The width of 3 is that of the registered texture, so the picture itself was saved, not
        // just its address.
        Assert.Equal(3, host.Run(SavePictureData.LoadFromDisk(picture)).Width);

        // This mark would be lost if the next run wrote the unit again.
        installed.LastModification = "untouched";
        installed.SaveToDisk();
        var nextRun = new TutorialDataContextRadio(UNIT);
        host.Run(nextRun.SaveTutorialUeData());
        Assert.True(nextRun.IsTutorialSavedOnDisk);
        Assert.Equal("untouched", host.Run(SaveUeData.LoadFromDisk(radio.TutorialId)).LastModification);
    }
}
