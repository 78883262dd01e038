/*
 * Checks the album list that keeps photo texts as decoded bytes where it can, and that must still
 * read, serialise and save exactly as a plain list of strings would. The Entries table feeds both
 * the per-entry test and the record comparison, while Jpeg, one encoded gradient picture, fills
 * albums past the size limit. The two file tests write a store in a temporary directory and start
 * the game on it through GameFixture. GameDate.Instance is read after the fixture is built,
 * because each new fixture brings its own record loaded from the store it was given.
 */
using System.Text.Json;
using Salon.Engine.Graphics;
using Salon.Engine.Storage;
using Salon.Game.Data;

namespace Salon.Game.Tests.data;

public class PhotoTextListTests
{
    /// <summary>
    /// Encoded once and shared, so repeated entries in the big albums are the same text and
    /// comparisons do not depend on encoding the picture twice.
    /// </summary>
    private static readonly string Jpeg = Convert.ToBase64String(ImageCodec.EncodeJpeg(Picture()));

    // Entries of every kind a save may hold, and whether each is held as bytes.
    public static TheoryData<string, bool> Entries => new()
    {
        { Jpeg, true },
        { "/9j/4AAQSkZJRg+/", true },      // '+' and '/' of the standard alphabet
        { "QQ==", true },
        { "", true },
        { "QR==", false },                // unused bits set: decodes, but would come back as "QQ=="
        { "QUJD\nREVG", false },           // a line break the decoder skips
        { "QUJDREVG ", false },
        { "not a photo", false },
        { "AAA", false },
        { "-_-_", false },                // the URL alphabet
        { "照片", false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Every_entry_reads_back_as_the_text_put_in(string text, bool heldAsBytes)
    {
        // The collection initializer goes through Add, which is where the list has to decide
        // between bytes and text.
        var album = new PhotoTextList { text };

        Assert.Equal(text, album[0]);
        // Bytes gives null for an entry kept as text. That is the signal that decoding and
        // encoding again would not return the same characters.
        Assert.Equal(heldAsBytes, album.Bytes(0) is not null);
        // The length is that of the text, not of the bytes held: "QQ==" counts 4 although it
        // decodes to a single byte.
        Assert.Equal(text.Length, album.TextLength(0));
        if (heldAsBytes) Assert.Equal(Convert.FromBase64String(text), album.Bytes(0));
    }

    [Fact]
    public void The_record_is_written_exactly_as_with_the_album_as_a_list_of_strings()
    {
        var texts = Entries.Select(e => (string)e[0]).ToList();
        var date = new Date { goldNum = 7 };
        date.RemberPersonImage.AddRange(texts);
        // One number per photo, 0 to 10 for the eleven entries, so a shifted or dropped item would
        // show up.
        date.RemeberLikes.AddRange(texts.Select((_, i) => i));

        string written = RecordJson.Write(date);

        // the same record with the album as plain strings, as older builds held and wrote it
        var old = JsonSerializer.SerializeToNode(new Date { goldNum = 7 }, RecordJson.Options)!.AsObject();
        old["RemberPersonImage"] = JsonSerializer.SerializeToNode(texts, RecordJson.Options);
        old["RemeberLikes"] = JsonSerializer.SerializeToNode(date.RemeberLikes, RecordJson.Options);
        Assert.Equal(old.ToJsonString(RecordJson.Options), written);

        // and it reads back the same both ways the game reads a record, to write the same text again
        Assert.Equal(written, RecordJson.Write(RecordJson.Read<Date>(written)));
        var faults = new List<string>();
        // The lenient reader reports what it could not take in the faults list, so an empty list
        // shows that the odd entries passed as ordinary text.
        Assert.Equal(written, RecordJson.Write(LenientRecord.Read<Date>(written, faults)));
        Assert.Empty(faults);
        Assert.Equal(texts, JsonSerializer.Deserialize<Date>(written, RecordJson.Options)!.RemberPersonImage);
    }

    [Fact]
    public void An_album_saved_through_the_store_file_loads_byte_for_byte()
    {
        var dir = Directory.CreateTempSubdirectory("salon-album-").FullName;
        try
        {
            var path = Path.Combine(dir, "store.json");
            var store = new FileKeyValueStore(path, new Salon.Engine.Diagnostics.Log());
            _ = new GameFixture(store, dir);
            var gd = GameDate.Instance;
            // past the size that saves from a snapshot off the frame
            while (gd.date.RemberPersonImage.TextChars <= GameDate.LargeAlbumChars) gd.date.RemberPersonImage.Add(Jpeg);
            // Added after the photos, so the saved album mixes entries held as bytes with one held
            // as text.
            gd.date.RemberPersonImage.Add("not a photo");
            gd.SaveInfor();
            store.Save();
            var first = File.ReadAllBytes(path);

            // A second store on the same path reads from disk, so the comparison with gd, which
            // still holds the first record, is not answered from the first store's memory.
            var reopened = new FileKeyValueStore(path, new Salon.Engine.Diagnostics.Log());
            _ = new GameFixture(reopened, dir);
            Assert.Equal(gd.date.RemberPersonImage, GameDate.Instance.date.RemberPersonImage);
            GameDate.Instance.SaveInfor();
            reopened.Save();
            Assert.Equal(first, File.ReadAllBytes(path));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // written by another build (a key this one does not know): its text is kept as it is
    public void A_big_album_read_at_start_is_not_held_again_as_text_and_nothing_is_written(bool foreign)
    {
        var dir = Directory.CreateTempSubdirectory("salon-album-").FullName;
        try
        {
            var date = new Date();
            while (date.RemberPersonImage.TextChars <= GameDate.LargeAlbumChars) date.RemberPersonImage.Add(Jpeg);
            string text = RecordJson.Write(date);
            // Position 1 is just behind the opening brace, so the text stays valid JSON with the
            // extra key in front of the first member.
            if (foreign) text = text.Insert(1, "\"unknownKey\":5,");
            var path = Path.Combine(dir, "store.json");
            var writer = new FileKeyValueStore(path, new Salon.Engine.Diagnostics.Log());
            writer.SetString(KeepString.keepStr, text);
            writer.Save();
            var file = File.ReadAllBytes(path);

            var store = new FileKeyValueStore(path, new Salon.Engine.Diagnostics.Log());
            // Taken before the game starts. It tracks the string object inside this store; the
            // local text is a separate object with equal content, so keeping that alive does not
            // affect the result.
            var read = StoredText(store);
            _ = new GameFixture(store, dir);
            Assert.Equal(date.RemberPersonImage, GameDate.Instance.date.RemberPersonImage);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            // The string must be gone for a record the game can write again itself, and still be
            // there for a foreign one. The next check uses the store, which keeps it reachable
            // during the collection and shows that the same text comes back either way.
            Assert.Equal(foreign, read.IsAlive);
            Assert.Equal(text, store.GetString(KeepString.keepStr));
            Assert.Equal(file, File.ReadAllBytes(path));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Without inlining, the strong reference lives only in this method's frame. Inlined, a
    /// leftover temporary in the test could keep the string alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference StoredText(IKeyValueStore store) => new(store.GetString(KeepString.keepStr));

    private static Texture2D Picture()
    {
        var t = new Texture2D(48, 32);
        // Red grows with x and green with y, both staying below 1; pixel (24, 16) is (0.5, 0.5,
        // 0.8).
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                t.SetPixel(x, y, new Color(x / 48f, y / 32f, 0.8f));
        return t;
    }
}
