/*
 * Checks the shipped configuration tables by loading them through the real content pack and
 * building the step lists from them. LoadShipped prepares a clean host and the loaded game data;
 * WholeMakeover joins a customer's stages into one list for the tests on who plays a step and in
 * what order. Role indices run from 0 to 8 in the code, while messages and test rows number
 * customers from 1 to 9. The pedicure and mini-game tables are checked from the same loaded data.
 */
using FrameWork;
using Salon.Content.Configs;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Resources;
using Salon.Game.Data;

namespace Salon.Content.Tests.Configs;

/// <summary>
/// Loading replaces process-wide state, and xUnit does not run tests of one collection in parallel
/// with each other.
/// </summary>
[Collection(GameCollection.Name)]
public class ShippedTablesTests
{
    private static (GameHost host, GameDate gd) LoadShipped()
    {
        // The order matters: old static state goes first, then the new host becomes current, and
        // the pack must be registered before LoadInfor can read its tables.
        StaticState.ResetAll();
        var host = new GameHost().MakeCurrent();
        ContentPack.Register(host);
        var gd = GameDate.Instance;
        gd.LoadInfor();
        return (host, gd);
    }

    [Fact]
    public void Provider_serves_the_three_tables_as_text_and_nothing_else()
    {
        var p = new ConfigProvider();
        // The paths are sorted before comparing, so the provider may list them in any order, but
        // an extra or missing table fails.
        Assert.Equal(new[] { "Configs/CookBookExcel", "Configs/RoleLevel", "Configs/TinyGame" }, p.Paths.Order());
        Assert.True(p.TryLoad("Configs/RoleLevel", typeof(TextAsset), out var asset));
        Assert.StartsWith("{", ((TextAsset)asset!).Text.TrimStart());
        // The path exists but the type is wrong, so the provider must refuse it and not hand back
        // the text.
        Assert.False(p.TryLoad("Configs/RoleLevel", typeof(Salon.Engine.Graphics.Sprite), out _));
        Assert.False(p.TryLoad("Configs/Missing", typeof(TextAsset), out _));
    }

    [Fact]
    public void Every_stage_of_every_customer_builds_from_the_shipped_tables()
    {
        var (host, gd) = LoadShipped();
        var roles = gd.roleLevelExcelArray;
        var tiny = gd.tinyWequenceExcelArray;

        // A table problem may be logged without an exception, so the log is checked before any
        // list is built.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == Salon.Engine.Diagnostics.LogLevel.Error);
        for (int role = 0; role < 9; role++)
        {
            var stages = roles.NeedDoes(role);
            Assert.Equal(3, stages.Length);
            for (int stage = 0; stage < stages.Length; stage++)
            {
                bool ok = ConfigSteps.TryBuildMakeoverList(roles, tiny, role, stage, firstBuild: stage == 0, out var steps, out var error);
                Assert.True(ok, error);
                bool last = stage == stages.Length - 1;
                // Together with the count below, this puts 拍照 exactly once in a makeover, as the
                // closing step of the last stage.
                Assert.Equal(last, steps[^1] == MessageStr.拍照);
                Assert.Equal(last ? 1 : 0, steps.Count(s => s == MessageStr.拍照));
                Assert.True(steps.Count > 1, $"customer {role + 1} stage {stage} is empty");
                if (stage == 0) Assert.Equal(MessageStr.生成眉毛, steps[0]);
                // Roles 7 and 8 are customers 8 and 9.
                if (role >= 7)
                {
                    Assert.DoesNotContain(MessageStr.画面妆, steps);
                    Assert.DoesNotContain(MessageStr.换睫毛, steps);
                }
                bool glasses = role is 0 or 4;
                // Comparing two booleans checks both directions: customers 1 and 5 must have the
                // step in their first stage, and no other customer or stage may have it.
                Assert.Equal(glasses && stage == 0, steps.Contains(MessageStr.去掉眼镜));
                Assert.Equal(role == 5 && stage == 0, steps.Contains(MessageStr.贴瘦脸带));
            }
            Assert.True(ConfigSteps.FindEyeBrow(roles, role, 3), $"customer {role + 1} lacks the eyebrows");
        }
    }

    /// <summary>Every step a customer plays over the whole makeover, in order.</summary>
    private static List<MessageStr> WholeMakeover(GameDate gd, int role)
    {
        // Only stage 0 is built as a first build, as in real stage order, and a stage that fails
        // to build stops the test with its error.
        var all = new List<MessageStr>();
        for (int stage = 0; stage < gd.roleLevelExcelArray.NeedDoes(role).Length; stage++)
        {
            Assert.True(ConfigSteps.TryBuildMakeoverList(gd.roleLevelExcelArray, gd.tinyWequenceExcelArray, role, stage, stage == 0, out var steps, out var e), e);
            all.AddRange(steps);
        }
        return all;
    }

    // Which customers (1 to 9) play a step: art, analytics and per-customer tables exist only for these.
    [Theory]
    [InlineData(MessageStr.去掉眼镜, "1 5")]
    [InlineData(MessageStr.贴瘦脸带, "6")]
    [InlineData(MessageStr.选择面妆, "1 2 4 5 6 7")]
    [InlineData(MessageStr.换睫毛, "1 2 3 4 5 6 7")]
    [InlineData(MessageStr.换耳饰, "3 4 5 6 7 8 9")]
    [InlineData(MessageStr.涂鼻子阴影, "3 5 7 8")]
    [InlineData(MessageStr.面部阴影刷全脸, "5 9")]
    [InlineData(MessageStr.喷水, "2 5 7 8")]
    [InlineData(MessageStr.去眼屎, "5 8")]
    [InlineData(MessageStr.去鼻毛, "5 9")]
    [InlineData(MessageStr.刮胡子, "8 9")]
    [InlineData(MessageStr.唇部喷水, "4")]
    [InlineData(MessageStr.修补兔牙, "3 6 9")]
    [InlineData(MessageStr.生成斑点, "")]
    public void Step_belongs_to_exactly_its_customers(MessageStr step, string customers)
    {
        var (_, gd) = LoadShipped();
        // Removing empty entries turns the empty string into an empty list, which means that no
        // customer may play the step.
        var expected = customers.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        var actual = Enumerable.Range(1, 9).Where(c => WholeMakeover(gd, c - 1).Contains(step)).ToArray();
        // The match is exact, so an extra customer fails as well as a missing one. Row values must
        // be ascending because the actual list is.
        Assert.Equal(expected, actual);
    }

    // Steps that rely on an earlier one: (earlier, later) for every customer who plays both.
    [Theory]
    [InlineData(MessageStr.扎痘痘, MessageStr.涂抹面膜)]
    [InlineData(MessageStr.扎痘痘, MessageStr.滴上粉底液)]
    [InlineData(MessageStr.撕掉面膜, MessageStr.滴上粉底液)]
    [InlineData(MessageStr.揉脸, MessageStr.点遮瑕膏)]
    [InlineData(MessageStr.揉脸, MessageStr.定妆散粉动画)]
    [InlineData(MessageStr.撕掉面膜, MessageStr.换发型)]
    [InlineData(MessageStr.贴瘦脸带, MessageStr.换发型)]
    [InlineData(MessageStr.换发型, MessageStr.换耳饰)]
    [InlineData(MessageStr.结束修牙, MessageStr.选择唇妆)]
    [InlineData(MessageStr.展示双眼皮状态, MessageStr.选择眼妆)]
    [InlineData(MessageStr.睁眼, MessageStr.换睫毛)]
    [InlineData(MessageStr.睁眼, MessageStr.换美瞳)]
    [InlineData(MessageStr.涂鼻子阴影, MessageStr.涂刮胡膏)]
    [InlineData(MessageStr.面部阴影刷全脸, MessageStr.涂刮胡膏)]
    [InlineData(MessageStr.抹匀遮瑕, MessageStr.涂刮胡膏)]
    [InlineData(MessageStr.去掉眼镜, MessageStr.扎痘痘)]
    public void Dependent_steps_come_after_what_they_need(MessageStr earlier, MessageStr later)
    {
        var (_, gd) = LoadShipped();
        for (int role = 0; role < 9; role++)
        {
            var all = WholeMakeover(gd, role);
            // IndexOf gives -1 for a step the customer does not play, and such pairs are skipped.
            // Otherwise the first occurrences are compared: positions 4 and 9 pass, 9 and 4 fail.
            int a = all.IndexOf(earlier), b = all.IndexOf(later);
            if (a >= 0 && b >= 0) Assert.True(a < b, $"customer {role + 1}: {earlier} must come before {later}");
        }
    }

    [Fact]
    public void First_stage_opens_with_a_step_that_is_safe_before_the_tools_are_in_place()
    {
        var (_, gd) = LoadShipped();
        for (int role = 0; role < 9; role++)
        {
            Assert.True(ConfigSteps.TryBuildMakeoverList(gd.roleLevelExcelArray, gd.tinyWequenceExcelArray, role, 0, true, out var steps, out _));
            bool pimplesPlaced = steps.Contains(MessageStr.生成痘痘);
            // The two generating steps are passed over, so this is the first step after them.
            var first = steps.First(s => s is not (MessageStr.生成眉毛 or MessageStr.生成痘痘));
            // The && binds tighter than the ||, so only 扎痘痘 depends on the pimples having been
            // placed; the other two are accepted on their own.
            bool safe = first is MessageStr.喷水 or MessageStr.去掉眼镜 || first == MessageStr.扎痘痘 && pimplesPlaced;
            Assert.True(safe, $"customer {role + 1} opens with {first}");
        }
    }

    [Fact]
    public void Sequencer_own_steps_never_appear_inside_a_mini_game_or_pedicure_part()
    {
        var (_, gd) = LoadShipped();
        // Plain strings are used here because the tables hold their step names as text.
        var own = new[] { "生成眉毛", "生成痘痘", "拍照", "修脚结束" };
        foreach (var game in gd.tinyWequenceExcelArray.TinyGameWequence)
            Assert.Empty(game.TinyGameWequence.Intersect(own));
        foreach (var part in gd.tinyWequenceExcelArray.PedicureGameExcels)
            Assert.Empty(part.PedicureWequence.Intersect(own));
    }

    [Fact]
    public void Pedicure_runs_every_part_in_order_then_finishes()
    {
        var (_, gd) = LoadShipped();
        Assert.True(ConfigSteps.TryBuildPedicureSteps(gd.tinyWequenceExcelArray, out var steps, out var error), error);
        Assert.Equal(MessageStr.喷泡泡, steps[0]);
        // The finishing step must come last, directly after the nail choice and painting.
        Assert.Equal(new[] { MessageStr.选择美甲, MessageStr.画美甲, MessageStr.修脚结束 }, steps.TakeLast(3));
        Assert.Equal(7, gd.tinyWequenceExcelArray.PedicureGameExcels.Length);
    }

    [Fact]
    public void Mini_game_numbers_match_their_index()
    {
        var (_, gd) = LoadShipped();
        var games = gd.tinyWequenceExcelArray.TinyGameWequence;
        // Numbers start at 0 and leave no gaps: the game at index 3 must carry number 3, so
        // inserting a row means renumbering those after it.
        Assert.All(games.Select((g, i) => (g, i)), x => Assert.Equal(x.i, x.g.GameNumber));
    }
}

/// <summary>
/// Classes that name this collection do not run in parallel with other collections, which matters
/// for tests that reset static state. The name must match the string in their Collection attribute.
/// </summary>
[CollectionDefinition("statics", DisableParallelization = true)]
public class StaticsCollection { }
