using System.Numerics;
using Salon.Content.Scenes.Kit;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes.Panels;

/// <summary>
/// The album: 0 the header (0/1 the back button, 0/2 the grown-ups' button); 1 a scrolling list whose
/// content holds the cell template at child 0 (cell/0/0 the photo, cell/1/0 the likes, cell/2 the grown-ups'
/// tools: 2/0 save a copy, 2/1 delete, 2/2 the delete question with 2/2/1 yes and 2/2/2 no), laid out two to
/// a row; 2 the note that says where a copy went.
/// </summary>
internal static class PhotoAlbumTemplate
{
    public static Node Build()
    {
        var panel = Group(null, "PhotoAlbum", 0, 0, 750, 1334);
        var bg = panel.AddComponent<UiImage>();
        bg.Sprite = Picture("UI/Screen/Loading");

        var header = Image(panel, "Header", "UI/Frame/TopBar", 0, 592);
        // on any screen shape the bar keeps to the top edge
        header.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Top, 667 - 592);
        Label(header.Node, "Title", "My Album", 54, 0, 8, 500, Color.White).Shadow = true;
        Button(header.Node, "Back", "UI/Button/Back", -300, 0, new Vector2(110, 110));
        Button(header.Node, "Grownups", "UI/Button/Grownups", 300, 0, new Vector2(110, 110));

        var scroll = Image(panel, "Scroll", null, 0, -70, new Vector2(750, 1180), Color.Clear).Node;
        scroll.AddComponent<UiRectMask>();
        var content = Group(scroll, "Content", 0, 590, 700, 660);
        var contentRect = content.GetComponent<UiRect>()!;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<UiGridLayout>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(350, 730);
        grid.FitContent = true;
        scroll.AddComponent<UiScrollView>().Content = contentRect;
        // on every screen shape the list runs from under the bar to the bottom; where the screen shows less
        // height than the design the photos shrink to fit
        var fit = scroll.AddComponent<ListBelowBar>();
        fit.Bar = header.Rect;
        fit.Content = contentRect;

        var cell = Group(content, "Cell", 0, 0, 350, 730);
        var frame = Image(cell, "Frame", "UI/Frame/Photo", 0, 30, new Vector2(340, 640));
        frame.RaycastTarget = false;
        var photo = Image(frame.Node, "Photo", null, 0, 26, PhotoAlbum.PhotoBox, Color.White);
        photo.RaycastTarget = false;
        var likes = Group(cell, "Likes", 0, -322, 240, 56);
        Label(likes, "LikesText", "", 36, 34, 0, 170, Palette.Rose, TextAlignment.MiddleLeft);
        Image(likes, "Heart", "UI/Icon/Heart", -84, 0, new Vector2(48, 48)).RaycastTarget = false;
        GrownupTools(cell);
        cell.SetActive(false);

        var note = Image(panel, "Note", "UI/Frame/Note", 0, -548, new Vector2(660, 104));
        note.RaycastTarget = false;
        // it stays near the bottom edge whatever the screen's shape
        note.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Bottom, 667 - 548);
        var noteText = Label(note.Node, "NoteText", "", 26, 0, 2, 620, Palette.Ink);
        noteText.Rect.Size = new Vector2(620, 90);
        note.Node.SetActive(false);

        var album = panel.AddComponent<PhotoAlbum>();
        album.RoleContent = content;
        return panel;
    }

    /// <summary>Over the photo's foot, hidden until a grown-up opens them: keep a copy, delete (asked once more).</summary>
    private static void GrownupTools(Node cell)
    {
        var tools = Group(cell, "Tools", 0, -150, 330, 140);
        Button(tools, "Save", "UI/Button/SavePhoto", -80, 0, new Vector2(110, 110));
        Button(tools, "Delete", "UI/Button/DeletePhoto", 80, 0, new Vector2(110, 110));
        var ask = Image(tools, "Ask", "UI/Frame/Ask", 0, 70, new Vector2(320, 230));
        Label(ask.Node, "Question", "Delete this photo?", 30, 0, 52, 290, Palette.Ink);
        Button(ask.Node, "Yes", "UI/Button/DeletePhoto", -70, -36, new Vector2(110, 110));
        Button(ask.Node, "No", "UI/Button/Close", 70, -36, new Vector2(100, 100));
        ask.Node.SetActive(false);
        tools.SetActive(false);
    }
}
