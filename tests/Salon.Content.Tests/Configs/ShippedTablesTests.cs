using FrameWork;
using Salon.Content.Configs;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Resources;
using Salon.Game.Data;

namespace Salon.Content.Tests.Configs;

[Collection("statics")]
public class ShippedTablesTests
{
    private static (GameHost host, GameDate gd) LoadShipped()
    {
        StaticState.ResetAll();
        var host = new GameHost();
        ContentPack.Register(host);
        var gd = GameDate.Instance;
        gd.LoadInfor();
        return (host, gd);
    }

    [Fact]
    public void Provider_serves_the_three_tables_as_text_and_nothing_else()
    {
        var p = new ConfigProvider();
        Assert.Equal(new[] { "Configs/CookBookExcel", "Configs/RoleLevel", "Configs/TinyGame" }, p.Paths.Order());
        Assert.True(p.TryLoad("Configs/RoleLevel", typeof(TextAsset), out var asset));
        Assert.StartsWith("{", ((TextAsset)asset!).Text.TrimStart());
        Assert.False(p.TryLoad("Configs/RoleLevel", typeof(Salon.Engine.Graphics.Sprite), out _));
        Assert.False(p.TryLoad("Configs/Missing", typeof(TextAsset), out _));
    }

    [Fact]
    public void Every_stage_of_every_customer_builds_from_the_shipped_tables()
    {
        var (host, gd) = LoadShipped();
        var roles = gd.roleLevelExcelArray;
        var tiny = gd.tinyWequenceExcelArray;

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
                Assert.Equal(last, steps[^1] == MessageStr.拍照);
                Assert.Equal(last ? 1 : 0, steps.Count(s => s == MessageStr.拍照));
                Assert.True(steps.Count > 1, $"customer {role + 1} stage {stage} is empty");
                if (stage == 0) Assert.Equal(MessageStr.生成眉毛, steps[0]);
                if (role >= 7)
                {
                    Assert.DoesNotContain(MessageStr.画面妆, steps);
                    Assert.DoesNotContain(MessageStr.换睫毛, steps);
                }
                bool glasses = role is 0 or 4;
                Assert.Equal(glasses && stage == 0, steps.Contains(MessageStr.去掉眼镜));
                Assert.Equal(role == 5 && stage == 0, steps.Contains(MessageStr.贴瘦脸带));
            }
            Assert.True(ConfigSteps.FindEyeBrow(roles, role, 3), $"customer {role + 1} lacks the eyebrows");
        }
    }

    [Fact]
    public void Sequencer_own_steps_never_appear_inside_a_mini_game_or_pedicure_part()
    {
        var (_, gd) = LoadShipped();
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
        Assert.Equal(new[] { MessageStr.选择美甲, MessageStr.画美甲, MessageStr.修脚结束 }, steps.TakeLast(3));
        Assert.Equal(7, gd.tinyWequenceExcelArray.PedicureGameExcels.Length);
    }

    [Fact]
    public void Mini_game_numbers_match_their_index()
    {
        var (_, gd) = LoadShipped();
        var games = gd.tinyWequenceExcelArray.TinyGameWequence;
        Assert.All(games.Select((g, i) => (g, i)), x => Assert.Equal(x.i, x.g.GameNumber));
    }
}

[CollectionDefinition("statics", DisableParallelization = true)]
public class StaticsCollection { }
