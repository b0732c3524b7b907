using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Orvane.SaveTools;

namespace Orvane.Portal;

public sealed partial class PortalManager
{
    private const string NO_SAVED_INFORMATION_ERROR = "Pas d'information sauvegardée sur la machine.";

    /// <summary>Signs in the user that the data describes. Data without a usable id is a failed connection.</summary>
    public void ReceiveUserData(Dictionary<string, object> data, bool saveData)
    {
        // The id names the user's save folder and consent file.
        var userId = Convert.ToString(data.GetValueOrDefault(_model.UserId.Id), CultureInfo.InvariantCulture);
        if (!SavePath.IsName(userId))
        {
            PortalLog.Error(PortalLog.AUTHENTIFICATION, "No usable user id received");
            CallOnFailConnection(NO_INFORMATION_ERROR);
            return;
        }

        // An absent key leaves its slot as it was, which must not hand one user's university to the next.
        if (_model.UserId.TryGet(out var previousId) && previousId != userId)
            ForgetUser();

        _currentUserStatus = UserStatusUtility.Connected;
        SetInformation(data, _model.UserId);
        SetInformation(data, _accessToken);
        SetInformation(data, _refreshToken);
        SetInformation(data, _model.Username);
        SetInformation(data, _model.UniversityId);
        SetInformation(data, _model.UniversityName);
        SetInformation(data, _model.Avatar);
        SetInformation(data, _model.Status);
        SetInformation(data, _model.UEList);
        SetInformation(data, _model.FriendList);

        if (saveData && IsOnline)
            Saving(_model.SaveFileAsync(AccountModel.LAST_USER_FILE, data)).Forget();
        CallOnConnectAsUser(data);
    }

    /// <summary>Forgets the user, in memory and on disk.</summary>
    public void ClearUserData()
    {
        ForgetUser();
        // On the writer thread, after the login files asked before it, so that none of them comes back once it is gone.
        Saving(_model.EraseFilesAsync()).Forget();
    }

    /// <summary>An enabled slot takes its key's value; without a readable one, it stays as it was.</summary>
    public static void SetInformation<T>(Dictionary<string, object> received, LoginInformation<T> slot) where T : class
    {
        if (!slot.Enabled)
            return;
        if (!received.TryGetValue(slot.Id, out var value) || PortalJson.ReadValue<T>(value) is not { } information)
        {
            PortalLog.Warning(slot.Id, "Not received");
            return;
        }
        slot.Set(information);
        PortalLog.Info(slot.Id, slot is LoginToken ? "Stored" : slot.ToString());
    }

    /// <summary>While offline, signs the last user in from the saved data, and tells whether it did.</summary>
    private bool GetLocalInfo()
    {
        if (IsOnline)
            return false;
        PortalLog.Info("Offline: trying to load saved information...");
        if (!TryLoadLastUser(out var data))
        {
            PortalLog.Error("Loading error: no information saved on device");
            CallOnFailConnection(NO_SAVED_INFORMATION_ERROR);
            return false;
        }
        PortalLog.Info("Done: information loaded!");
        ReceiveUserData(data, saveData: false);
        return true;
    }

    private bool TryLoadLastUser([NotNullWhen(true)] out Dictionary<string, object>? data) =>
        _model.TryLoadFile(AccountModel.LAST_USER_FILE, out data);

    private void ForgetUser()
    {
        _model.Clear();
        _accessToken.Clear();
        _refreshToken.Clear();
        _hasSearchedAvatar = false;
    }

    /// <summary>A disk that refuses stops neither a sign-in nor a logout.</summary>
    private static async Task Saving(Task write)
    {
        try
        {
            await write;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            PortalLog.Error($"The login data could not be updated: {exception.Message}");
        }
    }
}
