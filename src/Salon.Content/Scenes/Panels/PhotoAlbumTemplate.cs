using System.Numerics;
using Salon.Content.Scenes.Kit;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes.Panels;

/// <summary>
/// The album: 0 the header (0/1 the back button); 1 a scrolling list whose content holds the cell template
/// at child 0 (cell/0/0 the photo, cell/1/0 the likes), laid out two to a row.
/// </summary>
internal static class PhotoAlbumTemplate
{
    public static Node Build()
    {
        var panel = Group(null, "PhotoAlbum", 0, 0, 750, 1334);
        var bg = panel.AddComponent<UiImage>();
        bg.Sprite = Picture("UI/Screen/Loading");

        var header = Image(panel, "Header", "UI/Frame/TopBar", 0, 592);
        // on any screen shape the bar keeps to the top edge; on one showing less height the photos shrink to fit
        header.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Top, 667 - 592);
        Label(header.Node, "Title", "My Album", 54, 0, 8, 500, Color.White).Shadow = true;
        Button(header.Node, "Back", "UI/Button/Back", -300, 0, new Vector2(110, 110));

        var scroll = Image(panel, "Scroll", null, 0, -70, new Vector2(750, 1180), Color.Clear).Node;
        scroll.AddComponent<UiRectMask>();
        scroll.AddComponent<DesignFit>();
        var content = Group(scroll, "Content", 0, 590, 700, 660);
        var contentRect = content.GetComponent<UiRect>()!;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<UiGridLayout>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(350, 730);
        grid.FitContent = true;
        scroll.AddComponent<UiScrollView>().Content = contentRect;

        var cell = Group(content, "Cell", 0, 0, 350, 730);
        var frame = Image(cell, "Frame", "UI/Frame/Photo", 0, 30, new Vector2(340, 640));
        frame.RaycastTarget = false;
        var photo = Image(frame.Node, "Photo", null, 0, 26, new Vector2(300, 533), Color.White);
        photo.RaycastTarget = false;
        var likes = Group(cell, "Likes", 0, -322, 240, 56);
        Label(likes, "LikesText", "", 36, 34, 0, 170, Palette.Rose, TextAlignment.MiddleLeft);
        Image(likes, "Heart", "UI/Icon/Heart", -84, 0, new Vector2(48, 48)).RaycastTarget = false;
        cell.SetActive(false);

        var album = panel.AddComponent<PhotoAlbum>();
        album.RoleContent = content;
        return panel;
    }
}
