/*
 * Holds who is playing and on what: device, build, account, linked sign-ins and the selected
 * server. The Init methods load the properties from the device or from StoredSettings, and the
 * setters write both sides. Changes of the two link states are also announced through
 * OnLinkSocialChange. ResetIdentity forgets the memory side only, so the stored ids come back when
 * the Init methods run again.
 */
namespace Quellfire.Game;

public static partial class Config
{
    public static string? DeviceID { get; set; }

    public static string? BuildID { get; set; }

    public static string? AccountID { get; set; }

    public static string? FacebookID { get; set; }

    public static string? GoogleID { get; set; }

    public static string? GoogleEmail { get; set; }

    public static string? GameCenterID { get; set; }

    public static string? GameCenterEmail { get; set; }

    public static string? ServerSelected { get; set; }

    public static int LinkedGG { get; set; }

    public static int LinkedGC { get; set; }

    public static bool ToggleLinkedFacebook { get; set; }

    /// <summary>
    /// Asks the device each time and refreshes the property; the id is not written to the settings.
    /// </summary>
    public static string GetDeviceID() => DeviceID = Device.Id;

    public static void InitDeviceID()
    {
        DeviceID = GetDeviceID();
        BuildID = App.BuildId;
        // Comes after the assignment above, since tracking is given the property's value.
        ZTracking.SetDeviceId(DeviceID);
    }

    /// <summary>
    /// The returned id is dropped on purpose: GetAccountID sets the property itself.
    /// </summary>
    public static void InitAccountID() => GetAccountID();

    public static string GetAccountID() => AccountID = TryGetString(PlayerPrefKey.AccountID, "");

    public static void SetAccountID(string? id) => StoredSettings.SetString(PlayerPrefKey.AccountID, AccountID = id);

    public static void InitServerSelected() => GetServerSelected();

    public static void InitSeverSelected() => InitServerSelected();

    public static string GetServerSelected() => ServerSelected = TryGetString(PlayerPrefKey.ServerSelected, "");

    /// <summary>
    /// Calls this class's SetString, which saves at once, whereas the id setters write to
    /// StoredSettings directly and wait for a later save.
    /// </summary>
    public static void SetServerSelected(string? name) => SetString(PlayerPrefKey.ServerSelected, ServerSelected = name);

    public static void InitFacebookID() => FacebookID = GetFacebookID();

    /// <summary>
    /// Does not set the property, unlike the account, Google and Game Center getters;
    /// InitFacebookID assigns the result.
    /// </summary>
    public static string GetFacebookID() => TryGetString(PlayerPrefKey.FacebookID, "");

    /// <summary>
    /// The email is not kept; the parameter only gives this the same shape as the other two sign-in
    /// setters.
    /// </summary>
    public static void SetFacebookID(string? id, string? email) => StoredSettings.SetString(PlayerPrefKey.FacebookID, FacebookID = id);

    public static int GetLinkedFB() => TryGetInt(PlayerPrefKey.LinkedFB, 0);

    /// <summary>The social network's link state is not kept on the device.</summary>
    public static void SetLinkedFB(int state)
    {
    }

    /// <summary>
    /// Without a stored value this yields true and stores it, while a reset leaves false, so the
    /// property depends on this call having run.
    /// </summary>
    public static void InitDeviceLinkFB() => ToggleLinkedFacebook = GetBool(PlayerPrefKey.ToggeLinkedFB, true);

    public static void SetDeviceLinkFB(bool on) => SetBool(PlayerPrefKey.ToggeLinkedFB, ToggleLinkedFacebook = on);

    public static void InitGoogleID()
    {
        GetGoogleID();
        GetLinkedGG();
    }

    public static string GetGoogleID() => GoogleID = TryGetString(PlayerPrefKey.GoogleID, "");

    public static void SetGoogleID(string? id, string? email)
    {
        // The email lives in memory only, so after a restart the id can be loaded while the email
        // is still null.
        GoogleEmail = email;
        StoredSettings.SetString(PlayerPrefKey.GoogleID, GoogleID = id);
    }

    public static int GetLinkedGG() => LinkedGG = TryGetInt(PlayerPrefKey.LinkedGG, 0);

    public static void SetLinkedGG(int state) => SetLink(PlayerPrefKey.LinkedGG, LinkedGG = state);

    public static void InitGameCenterID()
    {
        GetGameCenterID();
        GetLinkedGC();
    }

    public static string GetGameCenterID() => GameCenterID = TryGetString(PlayerPrefKey.GameCenterID, "");

    public static void SetGameCenterID(string? id, string? email)
    {
        GameCenterEmail = email;
        StoredSettings.SetString(PlayerPrefKey.GameCenterID, GameCenterID = id);
    }

    public static int GetLinkedGC() => LinkedGC = TryGetInt(PlayerPrefKey.LinkedGC, 0);

    public static void SetLinkedGC(int state) => SetLink(PlayerPrefKey.LinkedGC, LinkedGC = state);

    private static void SetLink(string key, int state)
    {
        // The caller has already set its property while passing the argument, so property and
        // store agree before listeners run. The file is not saved here.
        StoredSettings.SetInt(key, state);
        OnLinkSocialChange.Invoke(state);
    }

    private static void ResetIdentity()
    {
        DeviceID = BuildID = AccountID = FacebookID = GoogleID = GoogleEmail = GameCenterID = GameCenterEmail = ServerSelected = null;
        LinkedGG = LinkedGC = 0;
        ToggleLinkedFacebook = false;
    }
}
