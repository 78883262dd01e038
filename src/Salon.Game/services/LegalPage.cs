using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Text;
using Salon.Engine.UI;

namespace Salon.Game.Services;

public enum LegalPageKind { Terms, Privacy }

/// <summary>
/// A legal page inside the game: a tall card with the title, the text in a list a finger scrolls, and a close
/// button. It leaves nothing behind when closed. Shown when the legal pages have no content server to come from.
/// </summary>
public sealed class LegalPage : Behaviour
{
    public const string NodeName = "LegalPage";
    public const int SortingOrder = 30005;
    public const float FontSize = 28f;
    public static readonly Vector2 CardSize = new(660, 1100);
    public static readonly Vector2 ViewSize = new(560, 860);

    private const float ParagraphGap = 26f;

    private OverlayArt? _art;

    public static LegalPage? Showing { get; private set; }

    static LegalPage()
    {
        StaticState.Register(() => Showing = null);
    }

    public LegalPageKind Kind { get; private set; }
    public UiButton? CloseButton { get; private set; }
    public UiScrollView? Scroll { get; private set; }

    /// <summary>The page that an address of the content server stands for ("…/itemid/144" terms, "…/itemid/143" privacy), if any.</summary>
    public static LegalPageKind? KindOf(string? page)
    {
        var path = (page ?? "").Trim().TrimEnd('/');
        if (path.EndsWith("itemid/144", StringComparison.Ordinal)) return LegalPageKind.Terms;
        if (path.EndsWith("itemid/143", StringComparison.Ordinal)) return LegalPageKind.Privacy;
        return null;
    }

    /// <summary>Shows the page; one already up is replaced.</summary>
    public static LegalPage Show(GameHost host, LegalPageKind kind)
    {
        if (Showing is { } old && !old.IsDestroyed) old.Close();
        var art = new OverlayArt(host);
        LegalPage? page = null;
        var (canvas, card, close) = OverlayFrame.Build(host, NodeName, SortingOrder, art, OverlayArt.PageCard, CardSize, () => page?.Close());
        page = canvas.Node.AddComponent<LegalPage>();
        page._art = art;
        page.Kind = kind;
        page.CloseButton = close;
        var ink = new Color(0.42f, 0.23f, 0.48f, 1f);
        UiFactory.CreateText(card.Node, "Title", LegalTexts.Title(kind), 46, new Vector2(480, 70), new Vector2(-20, CardSize.Y / 2 - 96), ink);

        var view = UiFactory.CreateImage(card.Node, "View", null, ViewSize, new Vector2(0, -40), Color.Clear);
        view.Node.AddComponent<UiRectMask>();
        var content = UiFactory.CreateRect(view.Node, "Content", new Vector2(ViewSize.X, 10), new Vector2(0, ViewSize.Y / 2));
        content.Pivot = new Vector2(0.5f, 1f);
        float y = 0;
        foreach (var paragraph in LegalTexts.Paragraphs(kind, host))
        {
            var lines = Wrap(paragraph, FontSize, ViewSize.X - 20);
            float h = StrokeFont.Default.Measure(lines, FontSize).Y + 8;
            var text = UiFactory.CreateText(content.Node, "Paragraph", lines, FontSize, new Vector2(ViewSize.X - 20, h), new Vector2(0, -y - h / 2), ink, TextAlignment.UpperLeft);
            text.RaycastTarget = false;
            y += h + ParagraphGap;
        }
        content.Size = new Vector2(ViewSize.X, Math.Max(ViewSize.Y, y));
        page.Scroll = view.Node.AddComponent<UiScrollView>();
        page.Scroll.Content = content;
        close.Node.SetAsLastSibling();
        Showing = page;
        host.Log.Info($"legal page shown in the game: {LegalTexts.Title(kind)}");
        return page;
    }

    /// <summary>Breaks a paragraph into lines no wider than <paramref name="width"/>, at spaces, or inside a word too long for a line.</summary>
    public static string Wrap(string paragraph, float size, float width)
    {
        var font = StrokeFont.Default;
        var lines = new List<string>();
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (font.Measure(tried, size).X <= width)
            {
                line = tried;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (font.Measure(line, size).X > width && line.Length > 1)
            {
                int fit = 1;
                while (fit < line.Length && font.Measure(line[..(fit + 1)], size).X <= width) fit++;
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        if (line.Length > 0) lines.Add(line);
        return string.Join('\n', lines);
    }

    public void Close()
    {
        if (IsDestroyed) return;
        Destroy(Node);
    }

    protected override void OnDestroy()
    {
        _art?.Dispose();
        if (ReferenceEquals(Showing, this)) Showing = null;
    }
}
