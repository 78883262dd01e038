namespace Salon.Content.Tests;

/// <summary>
/// The tests that run the game share its statics and the current host, so they run one at a time; the art,
/// table and sound tests beside them run in parallel.
/// </summary>
[CollectionDefinition(GameCollection.Name)]
public sealed class GameCollectionDefinition
{
    [Fact]
    public void Every_test_that_runs_the_game_is_in_the_game_collection()
    {
        var stray = GameCollection.StrayUsers(typeof(GameCollectionDefinition).Assembly);
        Assert.True(stray.Count == 0, "add [Collection(GameCollection.Name)] to: " + string.Join(", ", stray));
    }
}
