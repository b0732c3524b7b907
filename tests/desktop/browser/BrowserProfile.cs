namespace Orvane.Tests.Desktop;

internal static class BrowserProfile
{
    /// <summary>The files of that data folder's browser profile, once the browser has ended, that hold the text.</summary>
    public static List<string> FilesHolding(DataFolders folders, string text)
    {
        var files = Directory.GetFiles(Path.Combine(folders.Root, "browser"), "*", SearchOption.AllDirectories);
        Assert.Contains(files, file => Path.GetFileName(file) == "Preferences");
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        return [.. files.Where(file => File.ReadAllBytes(file).AsSpan().IndexOf(bytes) >= 0)];
    }
}
