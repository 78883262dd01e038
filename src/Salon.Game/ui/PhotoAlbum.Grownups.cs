/*
 * Adds copy and delete tools to the album's cells and shows short notes about copies. WireGrownups
 * needs the cells to exist already, so Awake calls it after building them, and Update drives
 * TickNote. Copy and delete work on the saved record through each cell's Index, which Delete must
 * keep in step with the photo list.
 */
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Services;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>
/// The grown-ups' corner of the album: past the grown-up check each photo offers a copy as a JPEG file in the
/// pictures folder and a delete (asked once more). Nothing leaves the computer.
/// </summary>
public partial class PhotoAlbum
{
    /// <summary>Seconds the note about a copy stays up.</summary>
    public const float NoteSeconds = 4f;

    private Node? _note;
    private float _noteLeft;

    /// <summary>Whether the grown-ups' tools are showing.</summary>
    public bool GrownupsOpen { get; private set; }

    private void WireGrownups()
    {
        _note = Node.TryChild(2);
        Node.TryChild(0, 2)?.GetComponent<UiButton>()?.OnClick.AddListener(() =>
        {
            Click();
            if (GrownupsOpen) ShowGrownups(false);
            else ParentalGate.Show(Host, () => ShowGrownups(true));
        });
        foreach (var cell in _cells)
        {
            var c = cell;
            // Child 2 of a cell holds its tools: 0 copies, 1 asks about deleting, and 2 is the
            // question itself, with its own children 1 to confirm and 2 to cancel.
            var ask = cell.Node.TryChild(2, 2);
            // The handler captures the cell, not its number, because Index can change after a
            // deletion.
            OnClick(cell.Node.TryChild(2, 0), () => { Click(); SaveCopy(c); });
            OnClick(cell.Node.TryChild(2, 1), () => { Click(); ask?.SetActive(true); });
            OnClick(cell.Node.TryChild(2, 2, 1), () => { Click(); Delete(c); });
            OnClick(cell.Node.TryChild(2, 2, 2), () => { Click(); ask?.SetActive(false); });
        }
    }

    private void ShowGrownups(bool open)
    {
        // This also runs as a callback after the grown-up check, by which time the album may be
        // gone.
        if (IsDestroyed) return;
        GrownupsOpen = open;
        foreach (var cell in _cells)
        {
            // An unanswered delete question is put away on each switch, so it is not still showing
            // when the tools return.
            cell.Node.TryChild(2, 2)?.SetActive(false);
            cell.Node.TryChild(2)?.SetActive(open);
        }
    }

    private void SaveCopy(PhotoCell cell)
    {
        // The copy is made from the stored photo, so it does not depend on the cell's texture
        // being decoded.
        var jpeg = AlbumPhoto.Jpeg(GameDate.Instance.date.RemberPersonImage, cell.Index, Host.Screen.Width, Host.Screen.Height, out var problem);
        if (jpeg is null)
        {
            Host.Log.Warning($"album photo {cell.Index + 1} was not copied ({problem})");
            ShowNote("This photo cannot be read, so it was not saved.");
            return;
        }
        var path = PhotoExport.Save(Host, jpeg, DateTime.Now, out problem);
        if (path is null)
        {
            Host.Log.Warning($"album photo {cell.Index + 1} could not be saved in the pictures folder ({problem})");
            ShowNote("The photo could not be saved.");
            return;
        }
        Host.Log.Info($"album photo {cell.Index + 1} saved as {path}");
        ShowNote("Saved in Pictures as\n" + Path.GetFileName(path));
    }

    private void Delete(PhotoCell cell)
    {
        var record = GameDate.Instance.date;
        int i = cell.Index;
        record.RemberPersonImage.RemoveAt(i);
        // The likes list can be shorter than the photo list: with 5 photos and 4 likes, deleting
        // index 4 removes no likes entry.
        if (i < record.RemeberLikes.Count) record.RemeberLikes.RemoveAt(i);
        GameDate.Instance.SaveInfor();
        Host.Log.Info($"album photo {i + 1} deleted");
        // Frees the decoded texture while the cell is still at hand; once off the list, Update no
        // longer visits it.
        Release(cell);
        _cells.Remove(cell);
        // Later photos moved down one place in the record: after deleting index 2 of 0 to 4, cells
        // 3 and 4 become 2 and 3.
        foreach (var other in _cells)
            if (other.Index > i) other.Index--;
        Destroy(cell.Node);
        if (_cells.Count == 0) Close();
    }

    private void ShowNote(string text)
    {
        if (_note is null) return;
        if (_note.TryChild(0)?.GetComponent<UiText>() is { } label) label.Text = text;
        _note.SetActive(true);
        // A new note replaces the old text and restarts the full time.
        _noteLeft = NoteSeconds;
    }

    private void TickNote()
    {
        // Zero or less means no note is running, so the note is hidden once, on the frame its time
        // runs out.
        if (_noteLeft <= 0) return;
        _noteLeft -= Host.Time.UnscaledDeltaTime;
        if (_noteLeft <= 0) _note?.SetActive(false);
    }

    private static void OnClick(Node? node, Action action) => node?.GetComponent<UiButton>()?.OnClick.AddListener(action);

    private static void Click() => AudioManager.Instance?.ClickButtonMusic();
}
