namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The packaged course unit of the tutorial, and the pictures that it names by asset address.</summary>
public static class TutorialUnit
{
    public const string JSON = "tutorial/unit.json";
    private const int PICTURE_WIDTH = 1200;

    public static string ReadJson() => Runtime.Current.Platform.PackagedFiles.ReadText(JSON);

    public static void Register(AssetLibrary assets) =>
        assets.Register("Tutorial/Triangle", () => Drawing.Packaged("tutorial/triangle.svg").ToTexture(PICTURE_WIDTH));
}
