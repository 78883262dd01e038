using Salon.Engine;
using Salon.Engine.Core;
using Salon.Game.Data;
using Salon.Game.Sound;

namespace Salon.Game.Services;

/// <summary>
/// The game's one door to the device: rewarded videos, analytics, vibration, the legal pages, the splash
/// screen and store pages. Requests go to the platform bridge, <see cref="AndroidSDKManager"/> on Android
/// and <see cref="TevoIOSSDK"/> elsewhere. Analytics are written to a local file only; while the test
/// switch is on (it always is) they are also logged and never reach a bridge.
/// </summary>
public class SDKManager : Behaviour
{
    public const string NodeTag = "SDKManager";
    public const string EventLogPrefix = "TinyGame_UmengPoint:";

    /// <summary>Real time of the last accepted video request.</summary>
    public static float cdTime;

    /// <summary>While on, analytics stay local and the game leaves the splash screen alone.</summary>
    public static bool isTest = true;

    /// <summary>Requests closer together than this (real seconds) are dropped: a double tap shows one video.</summary>
    public const float VideoGuardSeconds = 2f;

    private static bool s_videoAccepted;

    static SDKManager()
    {
        StaticState.Register(() =>
        {
            cdTime = 0;
            isTest = true;
            s_videoAccepted = false;
        });
    }

    public static bool isAndroid() => DevicePlatform.Current == DeviceKind.Android;
    public static bool isiOS() => DevicePlatform.Current == DeviceKind.iOS;
    public static bool isEditor() => DevicePlatform.Current == DeviceKind.Editor;

    private static AndroidSDKManager? Android => isAndroid() ? AndroidSDKManager.getInstance() : null;

    protected override void Awake()
    {
        // Only the first facade survives a scene reload.
        foreach (var other in World.FindAll<SDKManager>(includeInactive: true))
        {
            if (ReferenceEquals(other, this) || other.Node.Tag != NodeTag) continue;
            Destroy(Node);
            return;
        }
        if (isAndroid()) Node.AddComponent<AndroidSDKManager>();
        else Node.AddComponent<TevoIOSSDK>();
    }

    /// <summary>
    /// Rewarded video. Watched to the end, the background tune starts again and <paramref name="onVideoOk"/>
    /// runs; closed early, nothing is called back. A second request within two seconds is dropped.
    /// </summary>
    public static void showVideo(Action onVideoOk, UmengPoint? point = null)
    {
        var host = GameHost.Current;
        if (host is null) return;
        float now = (float)host.Time.RealTime;
        if (s_videoAccepted && now - cdTime < VideoGuardSeconds) return;
        s_videoAccepted = true;
        cdTime = now;
        if (point is { } p) sendUmengEvent(p);

        void Result(bool rewarded)
        {
            if (!rewarded) return;
            AudioManager.Instance?.PlayBgMusic();
            onVideoOk();
        }

        if (isAndroid())
        {
            if (Android is { } bridge) bridge.showVideoAd(r => Result(r == 1));
            else host.Log.Warning("video: the Android bridge is missing");
        }
        else TevoIOSSDK.ShowVideoAd(Result);
    }

    public static void sendUmengEvent(UmengPoint point) => sendUmengEvent(point.ToString());

    public static void sendUmengEvent(string text)
    {
        if (GameHost.Current is not { } host) return;
        host.Log.Info(EventLogPrefix + text);
        LocalAnalytics.Of(host).Write("event", text);
        sendSDKUmengEvent(text);
    }

    public static void sendSDKUmengEvent(string text)
    {
        if (!isTest) Android?.sendUmengEvent(text);
    }

    /// <summary>A tracking point: kept in the local analytics file; reaches the bridge only with the test switch off.</summary>
    public static void BuryingPoint(string text)
    {
        if (GameHost.Current is { } host) LocalAnalytics.Of(host).Write("point", text);
        if (!isTest) Android?.BuryingPoint(text);
    }

    /// <summary>A short buzz, unless the player turned vibration off. Callers use 0.1 s at steps, 0.01 s while painting.</summary>
    public static void Virbate(float seconds)
    {
        if (GameHost.Current is null || GameDate.Instance.date.vibrator == 0) return;
        if (isAndroid()) Android?.Vibrate(seconds);
        else TevoIOSSDK.Vibrate(seconds);
    }

    public static void HideSplash()
    {
        if (isAndroid() && !isTest) Android?.HideSplash();
    }

    /// <summary>Opens a page of the content server (a path such as "/v1/index/otherGameContent/itemid/143").</summary>
    public static void ShowWebview(string url)
    {
        if (isAndroid()) Android?.showWebView(url);
        else TevoIOSSDK.showWebView(url);
    }

    public static void JumpAppStore(string id)
    {
        GameHost.Current?.Log.Info("===>jumpStore");
        if (!isAndroid()) TevoIOSSDK.JumpStore(id);
    }

    public static void SendCatNumUmengPoint() { }

    /// <summary>Whether the device can reach a network. The photo stays on this computer, so it always can.</summary>
    public static bool IsNetworkReachable() => true;
}
