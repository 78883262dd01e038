/*
 * Plays a makeover and then a feet spa in one game and reads the release counter before and after
 * each ending.
 */
using Salon.Engine.Resources;

namespace Salon.Content.Tests.Shell;

/// <summary>A visit's end hands its memory back once, when the program asks for that.</summary>
[Collection(GameCollection.Name)]
public class VisitMemoryTests
{
    [Fact]
    public void A_makeover_and_a_feet_spa_each_give_their_memory_back_once_when_they_end()
    {
        var release = new MemoryRelease();
        var game = new SalonFixture(r => r.FinishRole = 8, beforeContent: h => h.SetService(release));
        var visits = new (string What, Action Enter, Action Leave)[]
        {
            ("makeover", game.EnterVisit, game.GoHome),
            ("feet spa", game.OpenFeetSpa, game.GoHomeFromFeetSpa),
        };
        int count = 0;
        foreach (var (what, enter, leave) in visits)
        {
            enter();
            game.Seconds(2.5f);
            Assert.True(count == release.Count, $"memory given back during the {what}");
            leave();
            game.Seconds(2.5f);
            // The counter is cumulative, so the expected value rises by one per visit. In the
            // message count is already raised: a first visit that releases twice gives 2 - 1 + 1 =
            // 2 times.
            Assert.True(++count == release.Count, $"the {what}'s end gave memory back {release.Count - count + 1} times");
        }
    }
}
