using Salon.Engine;
using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// The device bridge everywhere but Android; in this desktop build it is the whole device. The rewarded
/// video is an in-game celebration with a close button (no outside content), store pages are only logged,
/// the web view is the system browser behind a parental gate, and vibration (no motor here) is recorded.
/// </summary>
public class TevoIOSSDK : Behaviour
{
    private const int VibrationsKept = 128;
    private static readonly List<float> s_vibrations = new();

    static TevoIOSSDK()
    {
        StaticState.Register(() =>
        {
            s_vibrations.Clear();
            VibrationCount = 0;
        });
    }

    /// <summary>The most recent vibration requests, in seconds (newest last).</summary>
    public static IReadOnlyList<float> Vibrations => s_vibrations;

    /// <summary>Every vibration requested this run.</summary>
    public static int VibrationCount { get; private set; }

    /// <summary>Shows the celebration; the callback gets true when it was watched to the end.</summary>
    public static void ShowVideoAd(Action<bool> callback)
    {
        var host = GameHost.Current;
        if (host is null)
        {
            callback(false);
            return;
        }
        CelebrationVideo.Play(host, callback);
    }

    public static void JumpStore(string id)
        => GameHost.Current?.Log.Info($"store page for app '{id}' requested; this build opens no store");

    public static void Vibrate(float seconds)
    {
        VibrationCount++;
        if (s_vibrations.Count >= VibrationsKept) s_vibrations.RemoveAt(0);
        s_vibrations.Add(seconds);
    }

    public static void showWebView(string url) => WebPage.Open(url);
}
