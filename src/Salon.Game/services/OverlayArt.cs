using Salon.Engine;
using Salon.Engine.Graphics;
using Salon.Game.UI;

namespace Salon.Game.Services;

/// <summary>
/// The pictures of the celebration, the parental gate and the legal pages, loaded by name like every other sprite. An overlay
/// keeps the ones it asked for and frees them when it closes, unless another live overlay still shows them.
/// </summary>
public sealed class OverlayArt : IDisposable
{
    public const string Folder = "UI/Overlay/";

    public const string GateCard = "GateCard", CelebrationCard = "CelebrationCard", Close = "Close", Star = "Star",
        HeartPink = "HeartPink", HeartBlue = "HeartBlue", SparkleGold = "SparkleGold", SparklePink = "SparklePink",
        SparkleBlue = "SparkleBlue", Bar = "Bar", BarFill = "BarFill", Ring = "Ring", RingTrack = "RingTrack", Lock = "Lock", PageCard = "PageCard";

    /// <summary>Every picture of the folder, for the catalogue.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        GateCard, CelebrationCard, Close, Star, HeartPink, HeartBlue, SparkleGold, SparklePink, SparkleBlue,
        Bar, BarFill, Ring, RingTrack, Lock, PageCard,
    };

    private readonly GameHost _host;
    private readonly Dictionary<string, Sprite> _loaded = new(StringComparer.Ordinal);

    public OverlayArt(GameHost host) => _host = host;

    /// <summary>The picture of that name, or null (the overlay then shows an empty rectangle) when the art lacks it.</summary>
    public Sprite? Get(string name)
    {
        var path = Folder + name;
        if (_loaded.TryGetValue(path, out var known)) return known;
        var sprite = _host.Resources.Load<Sprite>(path);
        if (sprite is not null) _loaded[path] = sprite;
        return sprite;
    }

    public void Dispose()
    {
        if (_loaded.Count == 0) return;
        var shown = VisitAssets.InUse(_host);
        foreach (var (path, sprite) in _loaded)
            if (!shown.Contains(sprite.Texture)) _host.Resources.Unload(path);
        _loaded.Clear();
    }
}
