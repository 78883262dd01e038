/*
 * Tests how the config tables become the ordered step lists of a makeover or pedicure. Tiny and
 * Roles build small valid tables, and the tests pass them to ConfigSteps, some after putting in
 * one bad entry. The Try methods are checked through their result and error text, while Validate
 * and BuildMakeoverList are checked through what they log. Those two report a given fault only
 * once, so their tests start from a fresh GameFixture, which resets static state.
 */
using FrameWork;
using Salon.Engine.Diagnostics;
using Salon.Game.Data;

namespace Salon.Game.Tests.data;

public class ConfigStepsTests
{
    /// <summary>
    /// Mini-games 0 to 3 exist here, so a reference such as TG4 or higher is outside the table. A
    /// new table is built per call, so a test may alter its own.
    /// </summary>
    private static TinyWequenceExcelArray Tiny() => new()
    {
        TinyGameWequence =
        [
            new TinyWequence { GameNumber = 0, TinyGameWequence = ["扎痘痘"] },
            new TinyWequence { GameNumber = 1, TinyGameWequence = ["涂抹面膜", "撕掉面膜"] },
            new TinyWequence { GameNumber = 2, TinyGameWequence = ["画唇妆"] },
            new TinyWequence { GameNumber = 3, TinyGameWequence = ["刮掉左杂毛"] },
        ],
        PedicureGameExcels = [new PedicureExcel { PedicureNumber = "1", PedicureWequence = ["喷泡泡", "海绵擦"] }],
    };

    /// <summary>
    /// Fills only the second customer's stages, one array of mini-game references per stage. Tests
    /// therefore pass customer index 1, which error texts call customer 2; stages count from 0 in
    /// both.
    /// </summary>
    private static RoleLevelExcelArray Roles(params string[][] stages) => new()
    {
        Role2NeedDoes = stages.Select(s => new GameNeedIcon { AllNeedLevel = s.ToList() }).ToArray(),
    };

    [Fact]
    public void Stage_list_adds_the_brows_on_first_build_pimples_for_game_0_and_the_photo_last()
    {
        var roles = Roles(["TG1", "TG0"], ["TG3", "TG2"]);
        var tiny = Tiny();

        Assert.True(ConfigSteps.TryBuildMakeoverList(roles, tiny, 1, 0, true, out var first, out _));
        // The pimples are created ahead of the whole stage although TG0 comes second in it, since
        // the later 扎痘痘 step needs them.
        Assert.Equal(new[] { MessageStr.生成眉毛, MessageStr.生成痘痘, MessageStr.涂抹面膜, MessageStr.撕掉面膜, MessageStr.扎痘痘 }, first);

        Assert.True(ConfigSteps.TryBuildMakeoverList(roles, tiny, 1, 1, false, out var last, out _));
        // Stage 1 is the last of two, so the photo step follows its mini-games; stage 0 got none.
        Assert.Equal(new[] { MessageStr.刮掉左杂毛, MessageStr.画唇妆, MessageStr.拍照 }, last);
    }

    /// <summary>
    /// The cases are a number past the table, a negative one, text shorter than the prefix and a
    /// non-number. The bad entry follows a valid TG1, so one good reference must not let the stage
    /// through.
    /// </summary>
    [Theory]
    [InlineData("TG9", "mini-game entry 'TG9'")]
    [InlineData("TG-1", "mini-game entry 'TG-1'")]
    [InlineData("T", "mini-game entry 'T'")]
    [InlineData("TGx2", "mini-game entry 'TGx2'")]
    public void Mini_game_reference_outside_the_table_stops_the_build_and_names_the_place(string entry, string fragment)
    {
        var roles = Roles(["TG0"], ["TG1", entry]);
        Assert.False(ConfigSteps.TryBuildStageSteps(roles, Tiny(), 1, 1, out _, out var error));
        Assert.Contains("Configs/RoleLevel: customer 2, stage 1", error);
        Assert.Contains(fragment, error);
    }

    /// <summary>
    /// A step name must match exactly: a trailing space, digits, an English word and an empty name
    /// are all refused.
    /// </summary>
    [Theory]
    [InlineData("喷水 ")]
    [InlineData("12")]
    [InlineData("Photo")]
    [InlineData("")]
    public void Unknown_step_name_stops_the_build(string name)
    {
        var tiny = Tiny();
        tiny.TinyGameWequence[1].TinyGameWequence = ["涂抹面膜", name];
        Assert.False(ConfigSteps.TryBuildStageSteps(Roles(["TG1"]), tiny, 1, 0, out _, out var error));
        Assert.Contains($"mini-game 1 in Configs/TinyGame has the unknown step '{name}'", error);
        Assert.Contains("customer 2, stage 0", error);
    }

    [Fact]
    public void Stage_or_customer_out_of_range_is_an_error_not_a_crash()
    {
        var roles = Roles(["TG0"]);
        Assert.False(ConfigSteps.TryBuildStageSteps(roles, Tiny(), 1, 1, out _, out var stageError));
        Assert.Contains("no stage 1", stageError);
        Assert.False(ConfigSteps.TryBuildStageSteps(roles, Tiny(), 9, 0, out _, out var roleError));
        Assert.Contains("no such customer", roleError);
    }

    [Fact]
    public void Validation_reports_each_bad_entry_once_per_run()
    {
        _ = new GameFixture();
        var log = new Log();
        var tiny = Tiny();
        tiny.PedicureGameExcels[0].PedicureWequence.Add("修脚");
        var roles = Roles(["TG7"], ["TG1"]);

        Assert.False(ConfigSteps.Validate(roles, tiny, log));
        // The second run still returns false but adds no lines, so a caller must go by the result
        // and not by the log.
        Assert.False(ConfigSteps.Validate(roles, tiny, log));

        Assert.Equal(2, log.Lines.Count());
        Assert.Single(log.Lines, l => l.Contains("'TG7'"));
        Assert.Single(log.Lines, l => l.Contains("pedicure part '1'") && l.Contains("'修脚'"));
    }

    [Fact]
    public void Building_from_the_loaded_tables_reports_a_bad_stage_once_and_gives_no_list()
    {
        var g = new GameFixture();
        var data = GameDate.Instance;
        data.roleLevelExcelArray = Roles(["TG1"], ["TG99"]);
        data.tinyWequenceExcelArray = Tiny();

        // The bad stage 1 doesn't stop stage 0 of the same customer from being built.
        Assert.NotNull(ConfigSteps.BuildMakeoverList(data, 1, 0, true, g.Host.Log));
        Assert.Null(ConfigSteps.BuildMakeoverList(data, 1, 1, false, g.Host.Log));
        Assert.Null(ConfigSteps.BuildMakeoverList(data, 1, 1, false, g.Host.Log));
        Assert.Single(g.LogLines, l => l.Contains("'TG99'"));
    }

    [Fact]
    public void Pedicure_list_ends_with_the_finish_step()
    {
        Assert.True(ConfigSteps.TryBuildPedicureSteps(Tiny(), out var steps, out _));
        Assert.Equal(new[] { MessageStr.喷泡泡, MessageStr.海绵擦, MessageStr.修脚结束 }, steps);
    }
}
