/*
 * Runs the steps of a makeover that need a choice. The message method takes a step, loads the
 * customer's pictures into the matching strip, shows it and hides the next button. WireStrips,
 * called once from Awake after the strips are found, ties each cell to the handler of its strip. A
 * handler applies the pick through WomenMakeUps or its static fields, and most then arm the next
 * button, whose press moves the sequence on and puts the strip away. ArmNext replaces earlier
 * listeners, so picking again does not stack actions.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>The steps that ask for a choice: which strip shows with which items, and what a picked item does.</summary>
public partial class GamePanel
{
    /// <summary>Earring icons of customers 4 and 7 are drawn large and shown at this scale.</summary>
    public const float BigEarringScale = 0.2072422f;

    /// <summary>
    /// Scales played in turn by CellBounce, 0.2 s each, 0.8 s in all. The last must stay (1, 1, 1),
    /// or a chosen cell would be left squashed.
    /// </summary>
    private static readonly Vector3[] Bounce = { new(1.01f, 0.9f, 1), new(0.9f, 1.05f, 1), new(1, 0.95f, 1), new(1, 1, 1) };

    public override void message(s_message m)
    {
        // An inactive panel ignores the step altogether, prefetching included.
        if (!Node.ActiveInHierarchy) return;
        int n = Customer;
        var pen = Live.Of<PenMove>();
        var makeup = Live.Of<WomenMakeUps>();
        // Runs for every step, before the switch, so that steps without a case here still get the
        // art of later ones queued. It does nothing unless this step heads the sequencer's list.
        PrefetchNextStepArt(m.m_messageStr);
        switch (m.m_messageStr)
        {
            // Only loads the shades; the strip itself is opened later by ShowChooseEyeSuit(true).
            case MessageStr.选择眼妆:
                Fill(ChooseEyeDrawSuit, $"Women/Game{n}/", EyeSuitName[n - 1]);
                break;
            case MessageStr.选择面妆:
                Event(n switch { 1 or 4 => 10, 2 => 9, 5 => 13, _ => -1 });
                pen?.HidePen();
                HideNext();
                // The blush table ends at customer 7, so without this check customers 8 and 9
                // would index past it.
                if (n <= FaceSuitName.Length) Fill(ChooseFaceSuit, $"Women/Game{n}/", FaceSuitName[n - 1]);
                ChooseFaceSuit?.SetActive(true);
                break;
            case MessageStr.选择唇妆:
                Event(n switch { 2 => 10, 5 => 14, 1 or 3 or 4 => 11, _ => -1 });
                pen?.HidePen();
                makeup?.CanShakeEye(true);
                HideNext();
                Fill(ChooseMouseSuitPanel, $"Women/Game{n}/", MouseSuitName[n - 1]);
                ChooseMouseSuitPanel?.SetActive(true);
                break;
            case MessageStr.换发型:
                Event(n switch { 2 => 11, 5 => 15, 1 or 3 or 4 => 12, _ => -1 });
                makeup?.ChangeWomenCameraPosition(CameraPosition.FacePos, false);
                pen?.HidePen();
                HideNext();
                // Hair pictures differ in size, so each cell's image is resized to its new picture
                // instead of keeping the old frame.
                Fill(ChooseHair, $"Women/Hair/Role{n}/", HairNames[n - 1], nativeSize: true);
                ChooseHair?.SetActive(true);
                break;
            case MessageStr.换服饰:
                Event(n switch { 2 => 12, 5 => 16, 3 or 4 => 13, _ => -1 });
                makeup?.ChangeWomenCameraPosition(CameraPosition.FullRolePos, false);
                pen?.HidePen();
                // IsMan means customer 8 or 9, so the test for 8 leaves just 9 for the other list.
                if (IsMan)
                {
                    Fill(ChooseManCloth, "Women/Cloth/", n == 8 ? Man8Cloth : Man9Cloth);
                    ChooseManCloth?.SetActive(true);
                }
                else
                {
                    // the strip shows icons: the outfits are drawn on the workers now, before a finger picks one
                    Host.Resources.Prefetch([.. WomenCloth.Select(code => ClothFolder + code)]);
                    ChooseClothPanel?.SetActive(true);
                }
                HideNext();
                break;
            case MessageStr.换配饰:
                Event(n switch { 3 or 4 => 14, 5 => 17, _ => -1 });
                makeup?.ChangeWomenCameraPosition(CameraPosition.FullRolePos, false);
                pen?.HidePen();
                if (IsMan)
                {
                    ChooseManNecklace?.SetActive(true);
                    Fill(ChooseManNecklace, "Women/Necklace/", n == 8 ? Man8Necklace : Man9Necklace);
                }
                else ChooseNecklacePanel?.SetActive(true);
                HideNext();
                break;
            case MessageStr.换美瞳:
                ChooseEyeBall?.SetActive(true);
                // Arming also shows the button, so HideNext has to come after it. The listener
                // stays on the hidden button until the next ArmNext replaces it.
                ArmNext(() =>
                {
                    TurnToNext();
                    HideNext();
                    Play(SoundName.下一步);
                });
                HideNext();
                break;
            case MessageStr.换耳饰:
                Event(n switch { 3 or 4 => 15, 5 => 18, _ => -1 });
                makeup?.ChangeWomenCameraPosition(CameraPosition.FacePos, false);
                pen?.HidePen();
                HideNext();
                FillEarrings(n);
                ChooseEarringPanel?.SetActive(true);
                break;
            case MessageStr.拍照:
                pen?.HidePen();
                HideNext();
                LastPickUpsShow();
                break;
        }
    }

    /// <summary>
    /// The switches above give -1 for a customer with no event at that step, and a negative id
    /// sends nothing. On the hair step customer 2 sends 11, customer 6 nothing.
    /// </summary>
    private static void Event(int id)
    {
        if (id >= 0) UiBridge.SendUmengEvent(id);
    }

    /// <summary>The cells of a strip: its child 0's child 0's children.</summary>
    public static IReadOnlyList<Node> Cells(Node? strip) => strip?.TryChild(0, 0)?.Children ?? Array.Empty<Node>();

    /// <summary>The picture of a cell: its button's child 2.</summary>
    public static UiImage? CellImage(Node cell) => cell.TryChild(0, 2)?.GetComponent<UiImage>();

    /// <summary>Puts entry i of the list into cell i's picture; cells past the list keep what they had.</summary>
    private static void Fill(Node? strip, string folder, IReadOnlyList<string> items, bool nativeSize = false)
    {
        // A missing strip gives no cells, so the loop does not run. Otherwise it stops at the
        // shorter of cells and items.
        var cells = Cells(strip);
        for (int i = 0; i < cells.Count && i < items.Count; i++)
        {
            // A cell without a picture still uses up its entry, so later items keep their own
            // cells.
            if (CellImage(cells[i]) is not { } image) continue;
            image.Sprite = UiBridge.ResouceLoad(folder, items[i]);
            if (nativeSize) image.SetNativeSize();
        }
    }

    /// <summary>
    /// Unlike Fill, this visits all cells and hides those past the list: customer 4 has six
    /// earrings, so a seventh cell goes. For customers 1 and 2 the list is empty and every cell is
    /// hidden.
    /// </summary>
    private void FillEarrings(int n)
    {
        var (names, folder) = Earrings[n - 1];
        var cells = Cells(ChooseEarringPanel);
        for (int i = 0; i < cells.Count; i++)
        {
            if (i >= names.Length)
            {
                cells[i].SetActive(false);
                continue;
            }
            if (CellImage(cells[i]) is not { } image) continue;
            image.Sprite = UiBridge.ResouceLoad("Women/Earring/" + folder + "/", names[i]);
            image.SetNativeSize();
            // Customers 4 and 7 share the Game4 pictures. The scale comes on top of the native
            // size: 400 wide shows at about 83.
            if (n is 4 or 7) image.Node.LocalScale = new Vector3(BigEarringScale, BigEarringScale, BigEarringScale);
        }
    }

    // ---- picking an item

    /// <summary>Each cell's press hands its picture to its strip's choice.</summary>
    private void WireStrips()
    {
        // Pairs with the strips array below by index, so a new strip needs an entry at the same
        // place in both. ChooseCloth and ChooseNeckLace appear twice because the women's and men's
        // strips share them.
        Action<UiImage>[] choices =
        {
            ChooseEyeSuit, ChangeEyeBall, ChangeFaceSuit, ChooseMouseSuit, ChangeHair,
            ChooseCloth, ChooseNeckLace, ChangeEarring, ChooseCloth, ChooseNeckLace,
        };
        var strips = new[]
        {
            ChooseEyeDrawSuit, ChooseEyeBall, ChooseFaceSuit, ChooseMouseSuitPanel, ChooseHair,
            ChooseClothPanel, ChooseNecklacePanel, ChooseEarringPanel, ChooseManCloth, ChooseManNecklace,
        };
        for (int s = 0; s < strips.Length; s++)
        {
            // Copied inside the loop because the listener runs later: reading choices[s] at the
            // press would see s already at 10, past the end.
            var choose = choices[s];
            foreach (var cell in Cells(strips[s]))
            {
                if (cell.GetComponent<UiToggle>() is not { } toggle || CellImage(cell) is not { } image) continue;
                // Hands over the image, not its sprite, so a strip filled after this wiring still
                // gives the picture shown at the press.
                toggle.OnClick.AddListener(() => choose(image));
            }
        }
    }

    /// <summary>
    /// Walks back up the path CellImage goes down, from child 2 to the button to the cell.
    /// </summary>
    private static Node CellOf(UiImage image) => image.Node.Parent?.Parent ?? image.Node;

    private static string ItemName(UiImage image) => ItemName(image.Sprite?.Name ?? "");

    /// <summary>Click, and a squash-and-stretch of the cell when it is now the chosen one. Returns whether it bounced.</summary>
    private bool CellBounce(UiImage image, Action? whenDone = null)
    {
        Click();
        var cell = CellOf(image);
        if (cell.GetComponent<UiToggle>() is not { IsOn: true }) return false;
        // Stops a bounce still running on this cell, so two sequences do not pull at the same
        // scale.
        cell.KillTweens();
        var seq = Tweens.Sequence(cell);
        foreach (var s in Bounce) seq.Append(cell.TweenScale(s, 0.2f));
        if (whenDone is not null) seq.AppendCallback(whenDone);
        return true;
    }

    /// <summary>Shows or hides the eye-shadow strip; shown, the next button is armed but waits for a shade.</summary>
    public void ShowChooseEyeSuit(bool NeedShow)
    {
        if (!NeedShow)
        {
            ChooseEyeDrawSuit?.SetActive(false);
            return;
        }
        ChooseEyeDrawSuit?.SetActive(true);
        // Shows the button as it arms it, so HideNext must follow; swapped, the step could be
        // passed with no shade picked.
        NextButtonAddAndShow();
        HideNext();
    }

    public void ChooseEyeSuit(UiImage image)
    {
        CellBounce(image);
        Click();
        // A static field, also written by ChooseMouseSuit, so it holds the latest pick of either
        // strip.
        WomenMakeUps.CurCreatNeedSprite = image.Sprite;
        NextButtonAddAndShow();
        // Must follow NextButtonAddAndShow, which clears the listeners first; added earlier, this
        // one would be lost and the strip would stay open.
        NextButton?.OnClick.AddListener(() => ChooseEyeDrawSuit?.SetActive(false));
    }

    /// <summary>
    /// Arms no next button. The strip closes by itself when the 0.8 s bounce ends, while the bare
    /// name goes to PenAnimationControl at once.
    /// </summary>
    public void ChangeEyeBall(UiImage image)
    {
        CellBounce(image, () => ChooseEyeBall?.SetActive(false));
        Click();
        HideNext();
        var makeup = Live.Of<WomenMakeUps>();
        makeup?.CanShakeEye(false);
        makeup?.ShowHideEye(EyeStyle.OpenEye);
        Live.Of<PenAnimationControl>()?.ChangeFristEyeBall(ItemName(image));
    }

    public void ChangeFaceSuit(UiImage image)
    {
        CellBounce(image);
        string name = ItemName(image);
        // Drops the four characters "腮红范围" and keeps the number: "腮红范围3$200" becomes "腮红范围3", then
        // "腮红3". A name of four characters or fewer gives plain "腮红".
        WomenMakeUps.CurCreatName = "腮红" + (name.Length > 4 ? name[4..] : "");
        ArmNext(() =>
        {
            TurnToNext();
            ChooseFaceSuit?.SetActive(false);
            HideNext();
            // The step that opened this strip called HidePen, so the pen's node is switched on
            // again for the work that follows.
            Live.Of<PenMove>()?.Pen?.Node.SetActive(true);
            Play(SoundName.下一步);
        });
    }

    public void ChooseMouseSuit(UiImage image)
    {
        CellBounce(image);
        WomenMakeUps.CurCreatNeedSprite = image.Sprite;
        ArmNext(() =>
        {
            TurnToNext();
            ChooseMouseSuitPanel?.SetActive(false);
            HideNext();
            Play(SoundName.下一步);
        });
    }

    public void ChangeHair(UiImage image)
    {
        CellBounce(image);
        Click();
        // Passes the bare name, not the cell's sprite, because the strip's picture differs from
        // the hair that is worn.
        Live.Of<WomenMakeUps>()?.ChangeHair(ItemName(image));
        ArmDressNext(ChooseHair);
    }

    public void ChooseCloth(UiImage image)
    {
        CellBounce(image);
        Click();
        // Worn looks the outfit up by the name of the cell's sprite, so icon and outfit must share
        // it; if nothing loads, the cell's own picture is worn.
        Live.Of<WomenMakeUps>()?.ChangeCloth(Worn(image.Sprite));
        ArmDressNext(ChooseClothPanel, ChooseManCloth);
    }

    /// <summary>The outfit a cell shows: a strip icon stands for the full picture of its name, loaded only when worn.</summary>
    private static Sprite? Worn(Sprite? cell) =>
        cell is null ? null : UiBridge.ResouceLoad(ClothFolder, cell.Name) ?? cell;

    public void ChooseNeckLace(UiImage image)
    {
        CellBounce(image);
        Live.Of<WomenMakeUps>()?.ChangeNecklace(image.Sprite);
        ArmDressNext(ChooseNecklacePanel, ChooseManNecklace);
    }

    public void ChangeEarring(UiImage image)
    {
        CellBounce(image);
        Click();
        // The worn earring is the cell's sprite itself. The reduced scale of customers 4 and 7
        // sits on the cell's node and does not travel with it.
        Live.Of<WomenMakeUps>()?.ChangeEarring(image.Sprite);
        ArmDressNext(ChooseEarringPanel);
    }

    /// <summary>After a dress item: the next button counts the step done, goes on and puts the strips away.</summary>
    private void ArmDressNext(params Node?[] strips) =>
        ArmNext(() =>
        {
            // Counted on the next press, not on the pick, so trying five items adds one. The count
            // is saved before the sequence moves on.
            FreshLevelText();
            TurnToNext();
            foreach (var strip in strips) strip?.SetActive(false);
            HideNext();
            Play(SoundName.下一步);
        });
}
