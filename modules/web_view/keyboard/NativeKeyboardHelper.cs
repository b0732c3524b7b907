/*
 * Measures and hides the soft keyboard by walking Java objects through the Android bridge: from
 * the player class to the current activity, its player and the player's view. A null link ends the
 * walk, so the height is then 0 and no hide call is made. The Java objects sit in using
 * declarations, which release them when the method ends, on early returns too.
 */
namespace Orvane.WebView;

/// <summary>What Android knows of its soft keyboard. Without an Android bridge there is no such keyboard.</summary>
public static class NativeKeyboardHelper
{
    /// <summary>
    /// These names must match the Java side to the letter: a wrong one shows up only at run time,
    /// not when compiling.
    /// </summary>
    public const string PLAYER_CLASS = IAndroidBridge.PLAYER_CLASS;
    public const string PLAYER_ACTIVITY = IAndroidBridge.ACTIVITY_FIELD;
    public const string PLAYER_OBJECT = "player";
    public const string PLAYER_VIEW = "getView";
    /// <summary>
    /// Called on the visible frame's rectangle, not on the view.
    /// </summary>
    public const string PLAYER_VIEW_HEIGHT = "height";
    public const string KEYBOARD_RECT = "android.graphics.Rect";
    public const string KEYBOARD_DISPLAY_FRAME = "getWindowVisibleDisplayFrame";
    public const string KEYBOARD_DIALOG = "keyboardDialog";
    public const string KEYBOARD_WINDOW = "getWindow";
    public const string KEYBOARD_DECOR_VIEW = "getDecorView";
    public const string KEYBOARD_DECOR_VIEW_HEIGHT = "getHeight";
    public const string GET_SYSTEM_SERVICE = "getSystemService";
    public const string INPUT_METHOD = "input_method";
    public const string GET_WINDOW_TOKEN = "getWindowToken";
    public const string HIDE_KEYBOARD = "hideSoftInputFromWindow";

    /// <summary>The pixels outside the safe area at the top of the screen, which the usable height loses at its bottom.</summary>
    public static float BottomDeadArea => Math.Abs(Stage.ScreenSize.Y - Stage.SafeArea.Max.Y);

    private static Stage Stage => Runtime.Current.Stage;

    /// <summary>In canvas units.</summary>
    public static float ScreenHeight(Canvas rootCanvas) => (Stage.ScreenSize.Y - BottomDeadArea) / rootCanvas.ScaleFactor;

    /// <summary>In canvas units; 0 when no keyboard is shown.</summary>
    public static float GetKeyboardHeight(Canvas rootCanvas)
    {
        if (Runtime.Current.Platform.Android is not { } android)
            return 0;
        using var activity = CurrentActivity(android);
        using var player = activity?.Get<IAndroidObject>(PLAYER_OBJECT);
        using var view = player?.Call<IAndroidObject>(PLAYER_VIEW);
        if (view == null)
            return 0;

        using var visible = android.Create(KEYBOARD_RECT);
        // Android returns nothing here but writes the visible frame into the rectangle passed in,
        // which must therefore exist before the call.
        view.Call<object>(KEYBOARD_DISPLAY_FRAME, visible);
        using var dialog = player?.Get<IAndroidObject>(KEYBOARD_DIALOG);
        using var window = dialog?.Call<IAndroidObject>(KEYBOARD_WINDOW);
        using var decor = window?.Call<IAndroidObject>(KEYBOARD_DECOR_VIEW);
        // What the visible frame leaves of the display counts as keyboard, plus the height of the
        // player's keyboard dialog if there is one. A display of 2400 with 1500 visible and a
        // dialog of 100 gives 1000 pixels, or 500 canvas units at a scale factor of 2.
        var pixels =
            android.DisplayHeight - visible.Call<int>(PLAYER_VIEW_HEIGHT) + (decor?.Call<int>(KEYBOARD_DECOR_VIEW_HEIGHT) ?? 0);
        return pixels / rootCanvas.ScaleFactor;
    }

    /// <summary>The keyboard belongs to the player's window, whichever web view raised it.</summary>
    public static void HideKeyboard(BrowserSurface canvasWebView)
    {
        if (Runtime.Current.Platform.Android is not { } android)
            return;
        using var activity = CurrentActivity(android);
        using var inputMethod = activity?.Call<IAndroidObject>(GET_SYSTEM_SERVICE, INPUT_METHOD);
        using var player = activity?.Get<IAndroidObject>(PLAYER_OBJECT);
        using var view = player?.Call<IAndroidObject>(PLAYER_VIEW);
        // Android hides the keyboard only for the window that this token identifies, hence the
        // walk to the player's view.
        using var token = view?.Call<IAndroidObject>(GET_WINDOW_TOKEN);
        inputMethod?.Call<bool>(HIDE_KEYBOARD, token, 0);
    }

    private static IAndroidObject? CurrentActivity(IAndroidBridge android)
    {
        using var playerClass = android.FindClass(PLAYER_CLASS);
        return playerClass.Get<IAndroidObject>(PLAYER_ACTIVITY);
    }
}
