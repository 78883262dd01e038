using System.Collections;
using System.Numerics;
using Salon.Engine;
using Salon.Engine.Capture;
using Salon.Engine.Core;
using Salon.Engine.Routines;
using FrameWork;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>Taking a photo of the screen: the shutter with its two flashes, and the capture as photo text.</summary>
public static class PhotoShot
{
    /// <summary>
    /// The shutter sound, then two quick flashes of <paramref name="flash"/> (a routine body, 0.6 s); at its end the
    /// touch feedback is cleared so the frame that follows can be kept as it is.
    /// </summary>
    public static IEnumerator Shutter(GameHost host, Node? flash)
    {
        AudioManager.Instance?.PlayMusic(SoundName.快门声);
        yield return new WaitSeconds(0.25f);
        flash?.SetActive(true);
        yield return new WaitSeconds(0.05f);
        flash?.SetActive(false);
        yield return new WaitSeconds(0.25f);
        flash?.SetActive(true);
        yield return new WaitSeconds(0.03f);
        flash?.SetActive(false);
        yield return new WaitSeconds(0.02f);
        // the photo is taken at the end of this frame: no sparkle or trail is kept in it
        Feedback.FeedbackLayer.Of(host).Clear();
    }

    /// <summary>
    /// Keeps <paramref name="nodes"/> out of the picture until the returned scope ends: each is shrunk to nothing,
    /// which leaves its state, lifecycle and running tweens alone, and gets its own scale back at the end.
    /// </summary>
    public static IDisposable OutOfShot(IEnumerable<Node?> nodes)
    {
        var aside = new ShotAside();
        foreach (var node in nodes)
            if (node is { IsDestroyed: false } && node.LocalScale != Vector3.Zero)
            {
                aside.Kept.Add((node, node.LocalScale));
                node.LocalScale = Vector3.Zero;
            }
        return aside;
    }

    private sealed class ShotAside : IDisposable
    {
        public readonly List<(Node Node, Vector3 Scale)> Kept = new();

        public void Dispose()
        {
            // a node someone rescaled meanwhile keeps the new scale
            foreach (var (node, scale) in Kept)
                if (!node.IsDestroyed && node.LocalScale == Vector3.Zero) node.LocalScale = scale;
            Kept.Clear();
        }
    }

    /// <summary>The whole screen now as photo text (JPEG, then Base64), or null, logged for <paramref name="who"/>.</summary>
    public static string? CaptureText(GameHost host, string who)
    {
        var shot = ScreenCapture.CaptureNow(host);
        if (shot is null)
        {
            host.Log.Warning($"{who}: the photo could not be taken");
            return null;
        }
        try { return Sys.Instance.Texture2DToBase64(shot); }
        finally { shot.Dispose(); }
    }
}
