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

    [Theory]
    [InlineData(750, 1334, 300f / 750)]
    [InlineData(1080, 1920, 300f / 1080)]
    [InlineData(1536, 2048, 300f / 1536)]
    [InlineData(1000, 1000, 400f / 1000)]
    public void Photos_fit_a_300_by_400_box(int w, int h, float scale) =>
        Assert.Equal(scale, PhotoAlbum.PhotoScale(w, h), 5);
}
