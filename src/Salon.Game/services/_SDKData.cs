namespace Salon.Game.Services;

/// <summary>The Android bridge's build settings: app identity and the ids of the video networks.</summary>
public class _SDKData
{
    public string appName = "";
    public string versionName = "";
    public string versionCode = "";

    public string tt_appId = "";
    public string tt_bannerId = "";
    public string tt_fullscreenId = "";
    public string tt_videoId = "";

    public string google_appId = "";
    public string google_bannerId = "";
    public string google_fullscreenId = "";
    public string google_videoId = "";

    public bool useTT;
    public bool useGoogle;
    public bool useAd;
}
