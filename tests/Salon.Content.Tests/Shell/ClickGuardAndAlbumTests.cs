using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Content.Tests.Shell;

[Collection(GameCollection.Name)]
public class ClickGuardAndAlbumTests
{
    [Theory]
    [InlineData(0.15f, 1)]
    [InlineData(0.25f, 2)]
    public void Two_game_buttons_tapped_close_together_act_once(float gap, int acted)
    {
        var game = new SalonFixture();
        var a = game.Panel("IntroPanel").Child(1, 1);
        var b = game.Panel("IntroPanel").Child(1, 6);
        int clicks = 0;
        a.GetComponent<UiButton>()!.OnClick.RemoveAllListeners();
        b.GetComponent<UiButton>()!.OnClick.RemoveAllListeners();
        a.GetComponent<UiButton>()!.OnClick.AddListener(() => clicks++);
        b.GetComponent<UiButton>()!.OnClick.AddListener(() => clicks++);
        game.Seconds(0.3f);
        game.Tap(a);
        game.Seconds(Math.Max(0, gap - 2 * SalonFixture.Dt));
        game.Tap(b);
        Assert.Equal(acted, clicks);
    }

    [Fact]
    public void A_held_button_keeps_its_pressed_scale_until_release()
    {
        var game = new SalonFixture();
        var album = game.Panel("IntroPanel").Child(1, 6);
        game.Finger.Press(game.Finger.CentreOf(album));
        game.Finger.Hold(0.5);
        Assert.Equal(0.9f, album.LocalScale.X, 3);
        game.Finger.Release();
        game.Seconds(0.1f);
        Assert.Equal(1f, album.LocalScale.X, 3);
    }

    [Fact]
    public void The_album_lists_photos_newest_first_with_their_likes_and_a_placeholder_for_a_bad_one()
    {
        string Photo(byte shade)
        {
            var t = new Texture2D(75, 133);
            for (int i = 0; i < t.Pixels.Length; i++) t.Pixels[i] = new Rgba32(shade, shade, shade, 255);
            return Convert.ToBase64String(ImageCodec.EncodeJpeg(t));
        }
        var game = new SalonFixture(r =>
        {
            r.RemberPersonImage.AddRange(new[] { Photo(30), Photo(120), "not a photo", Photo(220) });
            r.RemeberLikes.AddRange(new[] { 1000, 2000, 3000 });
        });
        Assert.True(game.Panel("IntroPanel").Child(1, 4).ActiveSelf);
        game.OpenAlbum();
        game.Seconds(0.5f);
        var content = game.Panel("PhotoAlbum").GetComponent<PhotoAlbum>()!.RoleContent!;
        var cells = content.Children.Skip(1).ToList();
        Assert.Equal(4, cells.Count);
        Assert.Equal(new[] { "", "3000", "2000", "1000" }, cells.Select(c => c.Child(1, 0).GetComponent<UiText>()!.Text));
        var shades = cells.Select(c => c.Child(0, 0).GetComponent<UiImage>()!.Sprite).ToList();
        Assert.True(shades[0]!.Texture.GetPixel(30, 60).R > 0.7f);
        Assert.Equal(PhotoAlbum.PlaceholderPath.Split('/').Last(), shades[1]?.Name ?? PhotoAlbum.PlaceholderPath.Split('/').Last());
        Assert.True(shades[3]!.Texture.GetPixel(30, 60).R < 0.25f);
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("placeholder"));

        int live = Texture2D.LiveCount;
        game.CloseAlbum();
        game.Frames(2);
        Assert.Null(game.Find("PhotoAlbum"));
        Assert.True(Texture2D.LiveCount <= live - 3);
    }

    /// <summary>
    /// On a tall phone the list grows into the height the screen adds: its first row sits as far under the bar,
    /// and the list ends as near the bottom edge, as on the design screen (it used to keep its design height in
    /// the middle, leaving a band under the bar).
    /// </summary>
    [Theory]
    [InlineData(750, 1624)]
    [InlineData(1080, 2400)]
    [InlineData(750, 2000)]
    public void On_a_tall_screen_the_album_fills_from_its_bar_to_the_bottom_as_on_the_design_screen(int width, int height)
    {
        (float UnderBar, float AboveBottom) Layout(int w, int h)
        {
            var game = new SalonFixture(r => r.RemberPersonImage.AddRange(new[] { "a", "b", "c" }), w, h);
            game.OpenAlbum();
            game.Seconds(0.3f);
            var album = game.Panel("PhotoAlbum");
            float unit = w / 750f; // screen points per canvas unit (the canvas matches the width)
            var bar = album.Child(0).GetComponent<UiRect>()!.ScreenRect();
            var firstRow = album.GetComponent<PhotoAlbum>()!.RoleContent!.Child(1).GetComponent<UiRect>()!.ScreenRect();
            var list = album.Child(1).GetComponent<UiRect>()!.ScreenRect();
            return ((bar.Y - firstRow.YMax) / unit, list.Y / unit);
        }
        var design = Layout(750, 1334);
        var tall = Layout(width, height);
        Assert.Equal(design.UnderBar, tall.UnderBar, 1f);
        Assert.Equal(design.AboveBottom, tall.AboveBottom, 1f);
    }

    /// <summary>
    /// At every screen shape the list stays under its bar (it draws over the bar, so a card reaching into it
    /// would cover it), starts right under it and ends on screen; each photo, whatever screen it was taken on,
    /// shows whole inside its frame, as large as the frame allows, keeping its shape.
    /// </summary>
    [Theory]
    [InlineData(750, 1334)]
    [InlineData(750, 1624)]
    [InlineData(1125, 2436)]
    [InlineData(1280, 1440)]
    [InlineData(1536, 2048)]
    [InlineData(2048, 1536)]
    public void At_every_screen_shape_the_album_keeps_under_its_bar_and_photos_fill_their_frames(int width, int height)
    {
        // photos as taken on the design screen, a tablet, a tall phone and a landscape window
        var shapes = new[] { (75, 133), (96, 128), (75, 162), (128, 96) };
        string Photo((int W, int H) size)
        {
            var t = new Texture2D(size.W, size.H);
            Array.Fill(t.Pixels, new Rgba32(200, 120, 160, 255));
            return Convert.ToBase64String(ImageCodec.EncodeJpeg(t));
        }
        var game = new SalonFixture(r => r.RemberPersonImage.AddRange(shapes.Select(Photo)), width, height);
        game.OpenAlbum();
        game.Seconds(0.5f);
        var album = game.Panel("PhotoAlbum");
        var bar = album.Child(0).GetComponent<UiRect>()!.ScreenRect();
        var list = album.Child(1).GetComponent<UiRect>()!.ScreenRect();
        var cells = album.GetComponent<PhotoAlbum>()!.RoleContent!.Children.Skip(1).ToList();
        float unit = game.Host.Screen.Width / 750f;
        Assert.True(list.YMax <= bar.Y + 0.5f, $"the list reaches {(list.YMax - bar.Y) / unit:0.#} units into the bar");
        Assert.True(list.Y >= 0 && list.X >= -0.5f && list.XMax <= width + 0.5f, $"the list {list} leaves the {width} x {height} screen");
        Assert.Equal(list.YMax, cells[0].GetComponent<UiRect>()!.ScreenRect().YMax, 1f);
        foreach (var (cell, shape) in cells.Zip(shapes.Reverse()))
        {
            var frame = cell.Child(0).GetComponent<UiRect>()!.ScreenRect();
            var photo = cell.Child(0, 0).GetComponent<UiRect>()!.ScreenRect();
            var box = PhotoAlbum.PhotoBox * (frame.Width / 340f); // the frame is 340 units wide
            Assert.True(photo.X >= frame.X && photo.XMax <= frame.XMax && photo.Y >= frame.Y && photo.YMax <= frame.YMax,
                $"a {shape} photo {photo} spills out of its frame {frame}");
            Assert.True(MathF.Abs(photo.Width - box.X) < 1f || MathF.Abs(photo.Height - box.Y) < 1f,
                $"a {shape} photo shows {photo.Width:0} x {photo.Height:0}, not filling its {box.X:0} x {box.Y:0} box");
            Assert.Equal((float)shape.Item1 / shape.Item2, photo.Width / photo.Height, 0.02f);
        }
    }

    [Theory]
    [InlineData(750, 1334, 300f / 750)]
    [InlineData(1080, 1920, 300f / 1080)]
    [InlineData(1536, 2048, 300f / 1536)]
    [InlineData(750, 1624, 533.6f / 1624)]
    [InlineData(1000, 1000, 300f / 1000)]
    [InlineData(2048, 1536, 300f / 2048)]
    public void A_photo_is_scaled_by_its_own_size_to_show_whole_in_its_box(int w, int h, float scale) =>
        Assert.Equal(scale, PhotoAlbum.PhotoScale(w, h), 5);
}
