using FrameWork;
using Salon.Engine;

namespace Salon.Game.Services;

/// <summary>
/// The Android device bridge, placed in the scene and reached through <see cref="SingletonForBrige{T}.getInstance"/>.
/// The native services behind it are not part of this program: this stand-in keeps every request it is
/// given and answers with the same local services the desktop uses (the celebration for a video, the
/// gated browser for a page), so nothing leaves the device.
/// </summary>
public class AndroidSDKManager : SingletonForBrige<AndroidSDKManager>
{
    private const int Kept = 256;

    public _SDKData sdkData = new();

    private readonly List<string> _requests = new();

    /// <summary>Requests as "operation: argument", newest last.</summary>
    public IReadOnlyList<string> Requests => _requests;

    public bool SplashHidden { get; private set; }

    /// <summary>Shows a rewarded video; the callback later gets 1 when it was watched to the end.</summary>
    public void showVideoAd(Action<int> callback)
    {
        Keep("showVideoAd", "");
        CelebrationVideo.Play(Host, ok => callback(ok ? 1 : 0));
    }

    public void sendUmengEvent(string text) => Keep(nameof(sendUmengEvent), text);

    public void BuryingPoint(string text) => Keep(nameof(BuryingPoint), text);

    public void Vibrate(float seconds) => Keep(nameof(Vibrate), seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void showWebView(string url)
    {
        Keep(nameof(showWebView), url);
        WebPage.Open(url);
    }

    public void HideSplash()
    {
        Keep(nameof(HideSplash), "");
        SplashHidden = true;
    }

    private void Keep(string operation, string argument)
    {
        if (_requests.Count >= Kept) _requests.RemoveAt(0);
        _requests.Add($"{operation}: {argument}");
    }
}
