/*
 * Sends the player to the game's store page on a phone, by a route of its own for each of the two
 * systems. On Android a view intent goes through the Java bridge, within the call; on iOS a web
 * lookup must first give the page's address, so the page opens only once the reply is in. Both
 * routes identify the game by the required application identifier.
 */
using System.Text.RegularExpressions;
using Orvane.Engine.Net;

namespace Orvane.Update;

/// <summary>Opens the game's page in a phone's store.</summary>
internal static partial class StorePages
{
    private static PlatformServices Platform => Runtime.Current.Platform;
    private static string AppIdentifier => Platform.Settings.Require(RequiredSetting.AppIdentifier);

    public static void OpenOnAndroid()
    {
        var android = Platform.Android ?? throw new PlatformNotSupportedException("This host has no bridge to Android.");
        using var uriClass = android.FindClass("android.net.Uri");
        using var uri = uriClass.Call<IAndroidObject>("parse", "market://details?id=" + AppIdentifier);
        using var intentClass = android.FindClass("android.content.Intent");
        using var intent = android.Create("android.content.Intent", intentClass.Get<string>("ACTION_VIEW"), uri);
        using var playerClass = android.FindClass(IAndroidBridge.PLAYER_CLASS);
        using var activity = playerClass.Get<IAndroidObject>(IAndroidBridge.ACTIVITY_FIELD);
        // Without a current activity nothing is started, and nothing is logged either.
        activity?.Call<object>("startActivity", intent);
    }

    public static async Task OpenOnIos()
    {
        using var request = HttpRequest.Get($"{Platform.Settings.Text("storeLookupUrl")}/lookup?bundleId={AppIdentifier}");
        var result = await request.SendAsync();
        // A failed request, or a reply without the address, is logged and opens nothing. In a
        // reply with trackViewUrl":"X", and a space after the comma, group 1 is X.
        if (result != RequestResult.Success)
            Log.Error((result == RequestResult.ProtocolError ? "HTTP Error: " : "Error: ") + request.Error);
        else if (PageAddress().Match(request.Text) is { Success: true } page)
            Platform.Opener.Open(page.Groups[1].Value);
        else
            Log.Error("No iOS store page url found");
    }

    // The store's reply is outside input: a run of unclosed values must not make the search quadratic.
    [GeneratedRegex("trackViewUrl\":\"(.*?)\", ", RegexOptions.NonBacktracking)]
    private static partial Regex PageAddress();
}
