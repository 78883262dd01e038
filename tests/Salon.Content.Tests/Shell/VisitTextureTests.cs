/*
 * Compares the number of live textures after twenty more visits with the number after one.
 */
using Salon.Engine.Graphics;
using Salon.Game.UI;

namespace Salon.Content.Tests.Shell;

[Collection(GameCollection.Name)]
public class VisitTextureTests
{
    [Fact]
    public void Twenty_visits_leave_no_texture_behind()
    {
        var game = new SalonFixture(r => r.FinishRole = 8);
        void Visit(int customer)
        {
            game.Record.chooseRoleId = customer;
            game.TapPlay();
            game.Seconds(2.5f);
            Assert.NotNull(game.Find("Women"));
            game.GoHome();
            game.Seconds(2.5f);
            Assert.Null(game.Find("Women"));
        }
        // The first visit loads what the game keeps afterwards, so those textures belong to the
        // baseline and do not count as left behind.
        Visit(0);
        int baseline = Texture2D.LiveCount;
        var counts = new List<int>();
        // The remainder cycles the customers: 1 to 8, then 0, and so on, ending with customer 2 at
        // i = 20.
        for (int i = 1; i <= 20; i++) { Visit(i % 9); counts.Add(Texture2D.LiveCount - baseline); }
        Assert.True(Texture2D.LiveCount <= baseline, $"textures kept per visit: {string.Join(",", counts)}");
        Assert.True(game.Panel("IntroPanel").ActiveSelf);
    }
}
