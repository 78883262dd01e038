/*
 * Runs the album inside a whole game, once with forty photos to bound how many are decoded at a
 * time, and once with three to follow copy and delete behind the parental gate. Both tests fill
 * the record before the game starts, then work through the finger and read back the album's
 * counters, the record and the files on disk. Cells run newest first while the record runs oldest
 * first, so the cell index counts back from the end of the lists.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Services;
using Salon.Game.UI;

namespace Salon.Content.Tests.Shell;

/// <summary>The album on a long list of photos, and the grown-ups' copy and delete.</summary>
[Collection(GameCollection.Name)]
public class AlbumLimitsTests
{
    /// <summary>
    /// Returns base64 JPEG text, the form the record holds. Only red varies with the shade, which
    /// is enough to give each photo different bytes.
    /// </summary>
    private static string Photo(byte shade)
    {
        using var t = new Texture2D(75, 133);
        for (int i = 0; i < t.Pixels.Length; i++) t.Pixels[i] = new Rgba32(shade, 40, 90, 255);
        return Convert.ToBase64String(ImageCodec.EncodeJpeg(t));
    }

    private static PhotoAlbum Album(SalonFixture game) => game.Panel("PhotoAlbum").GetComponent<PhotoAlbum>()!;

    [Fact]
    public void A_long_album_decodes_only_what_is_near_the_screen_a_few_a_frame_and_frees_what_scrolls_away()
    {
        // The shades run from 0 to 39 * 6 = 234, so the cast to a byte never wraps.
        var game = new SalonFixture(r => r.RemberPersonImage.AddRange(Enumerable.Range(0, 40).Select(i => Photo((byte)(i * 6)))));
        game.OpenAlbum();
        // Stopping at the first frame with a decoded photo means the count can hold only one
        // frame's share, which the next line checks.
        game.Host.RunUntil(() => Album(game).DecodedCount > 0, "the first photo", maxFrames: 60, dt: SalonFixture.Dt);
        Assert.InRange(Album(game).DecodedCount, 1, PhotoAlbum.DecodesPerFrame);
        int before = Album(game).DecodedCount;
        game.Frames(1);
        Assert.InRange(Album(game).DecodedCount - before, 0, PhotoAlbum.DecodesPerFrame);
        game.Seconds(1f);
        int nearTop = Album(game).DecodedCount;
        Assert.InRange(nearTop, 4, 8);

        // a long upward swipe carries the list far down
        for (int i = 0; i < 6; i++)
        {
            game.Finger.Drag(new Vector2(375, 200), new Vector2(375, 1200), 0.15);
            game.Seconds(0.5f);
        }
        // The first child of the content is not a photo cell, so it is skipped here and in the
        // other test.
        var cells = Album(game).RoleContent!.Children.Skip(1).ToList();
        // The top cell is now far above the screen, and a null sprite shows that its picture was
        // let go.
        Assert.Null(cells[0].Child(0, 0).GetComponent<UiImage>()!.Sprite);
        // what is on screen, plus what stays decoded within a screen and a half either way (rows of two)
        Assert.InRange(Album(game).DecodedCount, 2, 16);

        // At least two photos are decoded at this point, so closing has to lower the live texture
        // count by two or more. The frames in between give queued destruction time to run.
        int live = Texture2D.LiveCount;
        game.CloseAlbum();
        game.Frames(2);
        Assert.True(Texture2D.LiveCount <= live - 2);
    }

    [Fact]
    public void Past_the_grown_up_check_a_photo_is_copied_as_its_own_jpeg_and_deleted_with_its_likes()
    {
        var pictures = Directory.CreateTempSubdirectory("salon-pictures-").FullName;
        try
        {
            string[] photos = { Photo(10), Photo(120), Photo(240) };
            var game = new SalonFixture(r =>
            {
                r.RemberPersonImage.AddRange(photos);
                r.RemeberLikes.AddRange(new[] { 100, 200, 300 });
            }, picturesDirectory: pictures);
            game.OpenAlbum();
            game.Seconds(0.5f);
            var album = Album(game);
            // Looks the cell up afresh on each call, because a delete changes which photo a given
            // index stands for.
            Node Cell(int k) => album.RoleContent!.Children.Skip(1).ElementAt(k);
            Assert.False(Cell(0).Child(2).ActiveSelf);

            game.Tap("PhotoAlbum", 0, 2);
            game.Seconds(0.2f);
            Assert.NotNull(ParentalGate.Showing);
            // The extra 0.2 seconds carries the hold past the gate's limit, so frame rounding
            // cannot leave it short.
            game.Hold(ParentalGate.Showing!.HoldButton!.Node, ParentalGate.HoldSeconds + 0.2f);
            Assert.True(album.GrownupsOpen);
            Assert.True(Cell(0).Child(2).ActiveSelf);

            game.Tap(Cell(0).Child(2, 0));
            game.Seconds(0.3f);
            var copy = Assert.Single(Directory.GetFiles(pictures));
            Assert.EndsWith(".jpg", copy);
            // Cell 0 is the newest photo, photos[2]. Equal bytes prove the stored JPEG was written
            // out as it was, not encoded again.
            Assert.Equal(Convert.FromBase64String(photos[2]), File.ReadAllBytes(copy));
            Assert.True(game.Panel("PhotoAlbum").Child(2).ActiveSelf);

            // the bin asks first; "no" keeps the photo
            game.Tap(Cell(0).Child(2, 1));
            game.Seconds(0.3f);
            // In the confirmation, child 2 answers no and child 1, tapped further down, answers
            // yes.
            game.Tap(Cell(0).Child(2, 2, 2));
            game.Seconds(0.3f);
            Assert.Equal(3, game.Record.RemberPersonImage.Count);

            game.Tap(Cell(0).Child(2, 1));
            game.Seconds(0.3f);
            game.Tap(Cell(0).Child(2, 2, 1));
            game.Seconds(0.3f);
            Assert.Equal(new[] { photos[0], photos[1] }, game.Record.RemberPersonImage);
            Assert.Equal(new[] { 100, 200 }, game.Record.RemeberLikes);

            // deleting the oldest of the rest shifts nothing it should not
            game.Tap(Cell(1).Child(2, 1));
            game.Seconds(0.3f);
            game.Tap(Cell(1).Child(2, 2, 1));
            game.Seconds(0.3f);
            // With two photos left, cell 1 maps to index 2 - 1 - 1 = 0, so photos[0] and its 100
            // likes go together.
            Assert.Equal(new[] { photos[1] }, game.Record.RemberPersonImage);
            Assert.Equal(new[] { 200 }, game.Record.RemeberLikes);

            // the last one closes the album and hides its button on the menu
            game.Tap(Cell(0).Child(2, 1));
            game.Seconds(0.3f);
            game.Tap(Cell(0).Child(2, 2, 1));
            game.Seconds(0.5f);
            Assert.Empty(game.Record.RemberPersonImage);
            Assert.Null(game.Find("PhotoAlbum"));
            Assert.False(game.Panel("IntroPanel").Child(1, 4).ActiveSelf);
        }
        finally { Directory.Delete(pictures, true); }
    }
}
