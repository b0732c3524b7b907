/*
 * Switches the opened playlist between its default, rename and delete modes, and carries out the
 * edits made in them. SetMode alone brings the buttons, name field, background and rows in line
 * with the mode. A new name is saved by OnDoneRenaming, chapters are removed one request at a
 * time, and deleting the whole playlist also leaves the tab. The awaited edits run as tasks of
 * LockedLoadingContext, and look at _targetInfo when they start, since it may be null by then.
 */
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Menu;

public sealed partial class OpenedPlaylistView
{
    /// <summary>In UTF-16 code units.</summary>
    public const int PLAYLIST_NAME_LENGTH_LIMIT = 30;

    private PlaylistOpenMode _mode;

    public required TextField NameInputField { private get; init; }
    public required Button StartRenamingButton { private get; init; }
    public required Button NameFieldButton { private get; init; }
    public required Button StartDeletingButton { private get; init; }
    public required Button DeleteAllButton { private get; init; }
    public required Button DoneDeletingButton { private get; init; }
    public required Button DoneRenamingButton { private get; init; }
    public required SceneObject RenamingFocusBackground { private get; init; }
    public required Visual BackgroundImage { private get; init; }
    public Color DefaultBackgroundColor { private get; init; } = Color.White;
    public Color DeleteBackgroundColor { private get; init; } = Color.White;

    public void SetModeToDefault() => SetMode(PlaylistOpenMode.DEFAULT);

    public void SetModeToRename() => SetMode(PlaylistOpenMode.RENAME);

    public void SetModeToDelete() => SetMode(PlaylistOpenMode.DELETE);

    public void SetMode(PlaylistOpenMode mode)
    {
        _mode = mode;
        var isRenaming = mode == PlaylistOpenMode.RENAME;
        var isDeleting = mode == PlaylistOpenMode.DELETE;
        var isDefault = mode == PlaylistOpenMode.DEFAULT;
        if (isRenaming)
            DelayedEnableInputField().Forget();
        else
            NameInputField.Unfocus();

        NameInputField.Interactable = !isDeleting;
        BackgroundImage.Color = isDeleting ? DeleteBackgroundColor : DefaultBackgroundColor;
        // Alpha hides the group during renaming without touching its active state, which follows
        // from whether the playlist has chapters.
        NoChapterGroup.Alpha = isRenaming ? 0 : 1;
        PlayButtonCanvasGroup.BlocksPointer = isDefault;
        Show(isDefault, NameFieldButton, StartRenamingButton, StartDeletingButton);
        Show(isDeleting, DeleteAllButton, DoneDeletingButton);
        Show(isRenaming, RenamingFocusBackground, DoneRenamingButton);
        _rows.DeleteMode = isDeleting;
    }

    private static void Show(bool isShown, params ReadOnlySpan<ISceneNode> parts)
    {
        foreach (var part in parts)
            part.Object.SetActive(isShown);
    }

    private void BindEditingControls()
    {
        NameFieldButton.Clicked += SetModeToRename;
        StartRenamingButton.Clicked += SetModeToRename;
        StartDeletingButton.Clicked += SetModeToDelete;
        DoneRenamingButton.Clicked += OnDoneRenaming;
        DoneDeletingButton.Clicked += OnDoneDeleting;
        DeleteAllButton.Clicked += DeleteWholePlaylist;
        NameInputField.ValueChanged += OnEditNameValueChanged;
    }

    private async Task DelayedEnableInputField()
    {
        await Wait.NextFrame(Lifetime);
        // The mode may have changed during the frame's wait; without this test, focus would go
        // back to a field that SetMode had just unfocused.
        if (_mode != PlaylistOpenMode.RENAME)
            return;
        NameInputField.Focus();
        await Wait.NextFrame(Lifetime);
        if (NameInputField.HasFocus)
            NameInputField.SelectAll();
    }

    private void OnEditNameValueChanged(string name)
    {
        if (name.Length <= PLAYLIST_NAME_LENGTH_LIMIT)
            return;
        var kept = name[..PLAYLIST_NAME_LENGTH_LIMIT];
        // A longer text is cut to 30 units, or to 29 when the 30th is the first half of a
        // surrogate pair: an emoji at indices 29 and 30 is dropped whole rather than split. The
        // text is set silently so that the correction does not come back here as another edit.
        NameInputField.SetTextSilently(char.IsHighSurrogate(kept[^1]) ? kept[..^1] : kept);
    }

    private void OnDoneRenaming() => LockedLoadingContext.AddTask(async () =>
    {
        if (_targetInfo is not { } info)
            return;

        await DataFailure.Tolerate(async () =>
        {
            Remember(info = await PlaylistCatalogHandler.RenamePlaylist(info, NameInputField.Text));
            // The loaded data carries the name as well, and playing uses it, so it is read again
            // after the rename.
            _targetPlaylist = await PlaylistCatalogHandler.LoadPlaylist(info);
        });
        // After a failed rename, info still holds the old name and the field falls back to it;
        // after a successful one, it holds the saved name.
        NameInputField.SetTextSilently(await info.Name.GetStringAsync());
        SetModeToDefault();
    });

    private void OnDoneDeleting()
    {
        // Removing chapters changes the file and the rows but not _targetPlaylist, so the reload
        // is what brings the list to be played up to date.
        Reload();
        SetModeToDefault();
    }

    private void DeleteWholePlaylist()
    {
        if (_targetInfo is { } info)
            PlaylistCatalogHandler.DeletePlaylist(info);
        // Clears the remembered playlist too, so that the menu has no deleted one to reopen after
        // a game.
        Remember(null);
        TabHandler.OpenPreviousTab();
    }

    private void OnAskDeleteChapter(ChapterAddress address) => LockedLoadingContext.AddTask(async () =>
    {
        if (_targetInfo is not { } info)
            return;
        await PlaylistCatalogHandler.RemoveChaptersFromPlaylist(info, [address]);
        // The row goes only once the removal has been awaited, so an exception there leaves it in
        // view.
        _rows.Remove(address);
        NoChapterGroup.Object.SetActive(_rows.IsEmpty);
    });
}
