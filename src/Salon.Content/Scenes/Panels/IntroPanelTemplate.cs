/*
 * Builds the main menu as a fresh node tree and returns its root with an IntroPanel component
 * attached. Build lays down the backdrop, then the controls, then calls BuildChooser for the
 * customer chooser, and attaches the component once that tree is complete. Child order is part of
 * the contract, because the nodes are addressed by index, so a new node belongs after its siblings
 * or the indices shift. Positions are offsets from the centre of a 750 x 1334 design, with
 * DesignFit and EdgeAnchor components adapting them to other screens.
 */
using System.Numerics;
using Salon.Content.Scenes.Kit;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes.Panels;

/// <summary>
/// The main menu's layout: 0 the backdrop and title; 1 the controls (1/0 play, 1/1 choose customer, 1/2 settings
/// with its drop-down, 1/4 album, 1/5 coins, 1/6 pedicure); 2 the customer chooser.
/// </summary>
internal static class IntroPanelTemplate
{
    public static Node Build()
    {
        var panel = Group(null, "IntroPanel", 0, 0, 750, 1334);
        var backdrop = FullImage(panel, "Backdrop", "UI/Screen/Menu");
        backdrop.RaycastTarget = true;
        var ribbon = Image(backdrop.Node, "Title", "UI/Frame/Ribbon", 0, 430);
        Label(ribbon.Node, "TitleText", "Beauty Salon", 66, 0, 22, 520, Color.White, outline: false).Shadow = true;
        var subtitle = Label(backdrop.Node, "Subtitle", "Who is visiting today?", 34, 0, 290, 600, Palette.Ink, outline: true);
        // on a screen showing less height than the design the menu shrinks as a whole, over the full backdrop
        ribbon.Node.AddComponent<DesignFit>();
        subtitle.Node.AddComponent<DesignFit>();

        var controls = Group(panel, "Controls", 0, 0, 750, 1334);
        controls.AddComponent<DesignFit>();
        Button(controls, "Play", "UI/Button/Play", 0, -330, new Vector2(384, 168));

        var choose = Button(controls, "ChooseRole", "UI/Button/Customer", 0, 40, new Vector2(330, 330));
        // With no picture and a clear colour this node shows nothing itself; it is the holder that
        // puts the face at child 0/0 of the button.
        var frame = Image(choose.Node, "Portrait", null, 0, 0, new Vector2(240, 240), Color.Clear);
        frame.RaycastTarget = false;
        Image(frame.Node, "Face", "UI/Portrait/Role1").RaycastTarget = false;
        var swap = Image(choose.Node, "ChangeBadge", "UI/Button/Next", 128, -118, new Vector2(86, 86));
        swap.RaycastTarget = false;

        // the corner controls keep to the screen's top and bottom edges on a tall phone, as the play panels do
        var settings = Button(controls, "Settings", "UI/Button/Settings", 300, 590);
        // Half the design height is 667, so a control at y 590 sits 667 - 590 = 77 units below the
        // top edge, and that distance is what the anchor is given.
        settings.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Top, 667 - 590);
        PanelParts.SettingsDropDown(settings.Node);

        // An empty node that takes index 3, so that the album stays at 1/4, the coins at 1/5 and
        // the pedicure button at 1/6. Removing it would shift all three.
        Group(controls, "Spare", 0, 0, 10, 10);

        var album = Button(controls, "Album", "UI/Button/Album", -255, -520, new Vector2(150, 150));
        // The same sum for the bottom edge: y -520 lies 667 - 520 = 147 units above it.
        album.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Bottom, 667 - 520);
        Label(album.Node, "Label", "Album", 30, 0, -96, 200, Palette.Ink, outline: true);
        // The album button starts hidden but still holds its place among the children.
        album.Node.SetActive(false);

        var coins = Image(controls, "Coins", "UI/Frame/Counter", -215, 590);
        coins.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Top, 667 - 590);
        Image(coins.Node, "CoinIcon", "UI/Icon/Coin", -100, 4, new Vector2(84, 84)).RaycastTarget = false;
        Label(coins.Node, "CoinsText", "0", 40, 22, 2, 150, Palette.Gold, TextAlignment.MiddleCenter);

        var pedicure = Button(controls, "FeetSpa", "UI/Button/Pedicure", 255, -520, new Vector2(170, 170));
        pedicure.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Bottom, 667 - 520);
        Label(pedicure.Node, "Label", "Feet Spa", 30, 0, -104, 220, Palette.Ink, outline: true);

        BuildChooser(panel);

        var intro = panel.AddComponent<IntroPanel>();
        // Portraits go in by customer number, so Role1 lands at index 0. A picture that is not
        // found is skipped rather than added as null, which moves the later faces down one index.
        for (int n = 1; n <= 9; n++)
            if (Picture("UI/Portrait/Role" + n) is { } face) intro.FieldGuide.Add(face);
        intro.UnlockFootSprite = Picture("UI/Button/Pedicure");
        return panel;
    }

    /// <summary>2 the chooser: 2/0/0 close, 2/0/1 confirm, 2/0/2/0/0 the nine cells in customer order.</summary>
    private static void BuildChooser(Node panel)
    {
        // Added last, so it draws over the menu and dims it while open.
        var chooser = FullImage(panel, "ChooseRolePanel", null, Palette.Dim);
        var card = Image(chooser.Node, "Card", "UI/Frame/Panel", 0, 0);
        card.Node.AddComponent<DesignFit>();
        Button(card.Node, "Close", "UI/Button/Close", 290, 410);
        var confirm = Button(card.Node, "Confirm", "UI/Button/Confirm", 0, -372);
        var scroll = Group(card.Node, "Scroll", 0, 0, 600, 620);
        var view = Group(scroll, "View", 0, 0, 600, 620);
        var grid = Group(view, "Grid", 0, 0, 600, 620);
        // The heading comes after the scroll group so that the group keeps index 2 on the card.
        Label(card.Node, "Heading", "Choose a friend", 46, 0, 360, 560, Palette.Rose);
        for (int i = 0; i < 9; i++)
        {
            // Integer division gives the row and the remainder the column: i = 5 is row 1, column
            // 2, so x = (2 - 1) * 196 = 196 and y = 200 - 206 = -6.
            float x = (i % 3 - 1) * 196, y = 200 - i / 3 * 206;
            var cell = Button(grid, "Role" + (i + 1), "UI/Frame/Cell", x, y, new Vector2(180, 180), sound: false);
            var face = Image(cell.Node, "Face", "UI/Portrait/Role" + (i + 1), 0, 2, new Vector2(156, 156));
            face.RaycastTarget = false;
            var mark = Image(face.Node, "Selected", "UI/Frame/Mark", 58, -58);
            mark.RaycastTarget = false;
            // Each cell's mark starts hidden, so no customer looks chosen when the tree is built.
            mark.Node.SetActive(false);
            var badge = Image(cell.Node, "Badge", "UI/Icon/Heart", -64, 64, new Vector2(40, 40));
            badge.RaycastTarget = false;
        }
        _ = confirm;
        chooser.Node.SetActive(false);
    }
}
