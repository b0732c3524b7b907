namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The packaged course unit of the tutorial, and the pictures that it names by asset address.</summary>
public static class TutorialUnit
{
    private const int PICTURE_WIDTH = 1200;

    public static string ReadJson() => Runtime.Current.Platform.PackagedFiles.ReadText("tutorial/unit.json");

    public static void Register(AssetLibrary assets) =>
        assets.Register("Tutorial/Triangle", () => Drawing.Packaged("tutorial/triangle.svg").ToTexture(PICTURE_WIDTH));
}
