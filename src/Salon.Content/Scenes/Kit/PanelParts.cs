using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Services;
using Salon.Game.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes.Kit;

/// <summary>Pieces several panels share: the settings drop-down, the item strip, the photo flash.</summary>
internal static class PanelParts
{
    /// <summary>
    /// A settings button's drop-down at child 0 (shut: y 47.676, height 0); its child 0's child 2 holds the
    /// effects, music and vibration toggles and the terms and privacy buttons. Under the opened drop-down, the
    /// button's last child says in one line that the game keeps everything on the computer.
    /// </summary>
    public static Node SettingsDropDown(Node settingsButton)
    {
        var drop = Image(settingsButton, "DropDown", "UI/Frame/Dropdown", 0, 47.676f, new Vector2(120, 0));
        // hangs from its top edge, so opening slides it down from under the button
        drop.Rect.Pivot = new Vector2(0.5f, 1f);
        drop.Node.SetAsFirstSibling();
        var holder = Group(drop.Node, "Holder", 0, -312, 120, 624);
        Group(holder, "Spare0", 0, 0, 10, 10);
        Group(holder, "Spare1", 0, 0, 10, 10);
        var content = Group(holder, "Content", 0, 0, 120, 624);
        string[] icons = { "Effects", "Music", "Vibration" };
        for (int i = 0; i < 3; i++)
        {
            var t = Toggle(content, icons[i], "UI/Icon/" + icons[i], 0, 200 - i * 108, new Vector2(96, 96));
            var off = Image(t.Node, "Off", "UI/Button/Close", 30, -30, new Vector2(46, 46));
            off.RaycastTarget = false;
            t.Graphic = off.Node;
            t.SetIsOnWithoutNotify(false);
        }
        Button(content, "Terms", "UI/Icon/Terms", 0, 200 - 3 * 108, new Vector2(96, 96));
        Button(content, "Privacy", "UI/Icon/Privacy", 0, 200 - 4 * 108, new Vector2(96, 96));
        drop.Node.AddComponent<UiRectMask>();
        // every settings button sits 300 right of the centre: the note comes out centred on the screen
        var note = Image(settingsButton, SettingsMenu.OfflineNoteName, "UI/Frame/Note", -300, -818, new Vector2(600, 60));
        note.RaycastTarget = false;
        Label(note.Node, "Text", LegalTexts.OfflineLine, 24, 0, 2, 570);
        note.Node.SetActive(false);
        return drop.Node;
    }

    /// <summary>A strip cell's side: five cells fit across the strip, and each is a big target for a small finger.</summary>
    public const float Cell = 136f;

    public const float ItemBox = 108f;

    /// <summary>
    /// An item strip along the bottom: strip/0/0 holds the cells; each cell is a toggle with an item-cell
    /// behaviour, child 0 its button with 0/0 the lock overlay, 0/1 the frame, 0/2 the item picture.
    /// </summary>
    public static Node Strip(Node parent, string name, int cells, ItemsType type, IReadOnlyList<string>? items = null, string? folder = null)
    {
        var strip = Image(parent, name, "UI/Frame/Strip", 0, -552);
        var view = Image(strip.Node, "View", null, 0, 0, new Vector2(730, 200), Color.Clear);
        view.Node.AddComponent<UiRectMask>();
        var content = Group(view.Node, "Content", -365, 0, 730, 180);
        var contentRect = content.GetComponent<UiRect>()!;
        contentRect.Pivot = new Vector2(0, 0.5f);
        var grid = content.AddComponent<UiGridLayout>();
        grid.Columns = cells;
        grid.CellSize = new Vector2(Cell, Cell);
        grid.Spacing = new Vector2(8, 0);
        grid.Padding = new UiInsets { Left = 8, Right = 8, Top = 5, Bottom = 5 };
        grid.FitContent = true;
        var scroll = view.Node.AddComponent<UiScrollView>();
        scroll.Content = contentRect;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // one chosen item per strip: the chosen cell shows its frame, a second tap keeps it chosen
        var group = content.AddComponent<UiToggleGroup>();
        group.AllowSwitchOff = false;
        for (int i = 0; i < cells; i++)
        {
            var cellImage = Image(content, "Cell" + i, null, 0, 0, new Vector2(Cell, Cell), Color.Clear);
            var toggle = cellImage.Node.AddComponent<UiToggle>();
            toggle.Group = group;
            cellImage.Node.AddComponent<PressSquash>();
            var buy = Image(cellImage.Node, "Buy", null, 0, 0, new Vector2(Cell, Cell), Color.Clear);
            buy.Node.AddComponent<UiButton>();
            var locked = Image(buy.Node, "Lock", "UI/Frame/Lock", 0, 0);
            locked.RaycastTarget = false;
            var frame = Image(buy.Node, "Frame", "UI/Frame/Cell", 0, 0, new Vector2(Cell - 10, Cell - 10));
            frame.RaycastTarget = false;
            toggle.TargetGraphic = frame;
            string? art = items is not null && folder is not null && i < items.Count ? folder + items[i] : null;
            var item = Image(buy.Node, "Item", art, 0, 0, new Vector2(ItemBox, ItemBox), Color.White);
            item.RaycastTarget = false;
            item.PreserveAspect = true;
            item.Node.AddComponent<FitToBox>().Box = ItemBox;
            // the chosen frame lies over the cell's frame and under its picture
            var selected = Image(frame.Node, "Selected", "UI/Frame/CellSelected", 0, 0, new Vector2(Cell - 2, Cell - 2));
            selected.RaycastTarget = false;
            toggle.Graphic = selected.Node;
            selected.Node.SetActive(false);
            cellImage.Node.AddComponent<RemberGet>().type = type;
        }
        strip.Node.SetActive(false);
        return strip.Node;
    }

    /// <summary>A white flash over the whole screen, hidden until a photo is taken.</summary>
    public static Node Flash(Node parent)
    {
        // larger than any screen shape the width-matched canvas can show
        var flash = Image(parent, "Flash", "UI/White", 0, 0, new Vector2(4000, 4000), Color.White);
        flash.RaycastTarget = false;
        flash.Node.SetActive(false);
        return flash.Node;
    }
}
