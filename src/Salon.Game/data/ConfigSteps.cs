using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;

namespace Salon.Game.Data;

/// <summary>
/// Turns table entries into step lists. A step name must be a step identifier exactly as written, and a
/// mini-game reference ("xx" + number) must name an entry of the mini-game table; anything else stops the
/// build. Each fault is logged once per run, naming the file, customer, stage and entry.
/// </summary>
public static class ConfigSteps
{
    /// <summary>The mini-game steps of stage <paramref name="stage"/> of customer <paramref name="roleId"/> (0 to 8).</summary>
    public static bool TryBuildStageSteps(RoleLevelExcelArray roles, TinyWequenceExcelArray tiny, int roleId, int stage,
        out List<MessageStr> steps, out string? error)
    {
        steps = new List<MessageStr>();
        error = null;
        var stages = roles.NeedDoes(roleId);
        string where = $"{GameDate.RoleLevelPath}: customer {roleId + 1}";
        if (roleId < 0 || roleId >= RoleLevelExcelArray.RoleCount)
        {
            error = $"{where}: no such customer";
            return false;
        }
        if (stage < 0 || stage >= stages.Length || stages[stage] is null)
        {
            error = $"{where}: no stage {stage} (the customer has {stages.Length})";
            return false;
        }
        foreach (var entry in stages[stage].AllNeedLevel ?? [])
        {
            if (!TryParseGameNumber(entry, out int number) || number < 0 || number >= tiny.TinyGameWequence.Length
                || tiny.TinyGameWequence[number] is null)
            {
                error = $"{where}, stage {stage}: mini-game entry '{entry}' is not in {GameDate.TinyGamePath} (it has {tiny.TinyGameWequence.Length})";
                return false;
            }
            foreach (var name in tiny.TinyGameWequence[number].TinyGameWequence ?? [])
            {
                if (!TryParseStep(name, out var step))
                {
                    error = $"{where}, stage {stage}: mini-game {number} in {GameDate.TinyGamePath} has the unknown step '{name}'";
                    return false;
                }
                steps.Add(step);
            }
        }
        return true;
    }

    /// <summary>
    /// The whole list a makeover stage plays: the eyebrows first (first build only, when any stage has
    /// mini-game 3), the pimples when this stage has mini-game 0, the mini-game steps, and the photo on the
    /// last stage.
    /// </summary>
    public static bool TryBuildMakeoverList(RoleLevelExcelArray roles, TinyWequenceExcelArray tiny, int roleId, int stage,
        bool firstBuild, out List<MessageStr> steps, out string? error)
    {
        steps = new List<MessageStr>();
        if (!TryBuildStageSteps(roles, tiny, roleId, stage, out var gameSteps, out error)) return false;
        var stages = roles.NeedDoes(roleId);
        if (firstBuild && FindEyeBrow(roles, roleId, 3)) steps.Add(MessageStr.生成眉毛);
        if (StageGameNumbers(stages[stage]).Contains(0)) steps.Add(MessageStr.生成痘痘);
        steps.AddRange(gameSteps);
        if (stage == stages.Length - 1) steps.Add(MessageStr.拍照);
        return true;
    }

    /// <summary>
    /// The stage's list from <see cref="GameDate"/>'s tables, or null after reporting the fault (once per
    /// run) to <paramref name="log"/>; a bad table is never patched up.
    /// </summary>
    public static List<MessageStr>? BuildMakeoverList(GameDate data, int roleId, int stage, bool firstBuild, Log log)
    {
        if (TryBuildMakeoverList(data.roleLevelExcelArray, data.tinyWequenceExcelArray, roleId, stage, firstBuild, out var steps, out var error))
            return steps;
        ReportOnce(log, error!);
        return null;
    }

    /// <summary>True when any stage of the customer lists mini-game <paramref name="gameNumber"/>.</summary>
    public static bool FindEyeBrow(RoleLevelExcelArray roles, int roleId, int gameNumber)
    {
        foreach (var s in roles.NeedDoes(roleId))
            if (s is not null && StageGameNumbers(s).Contains(gameNumber)) return true;
        return false;
    }

    /// <summary>The mini-game numbers a stage lists, skipping entries that do not parse.</summary>
    public static List<int> StageGameNumbers(GameNeedIcon stage)
    {
        var list = new List<int>();
        foreach (var entry in stage.AllNeedLevel ?? [])
            if (TryParseGameNumber(entry, out int n)) list.Add(n);
        return list;
    }

    /// <summary>Every pedicure part's steps in table order, then the closing step.</summary>
    public static bool TryBuildPedicureSteps(TinyWequenceExcelArray tiny, out List<MessageStr> steps, out string? error)
    {
        steps = new List<MessageStr>();
        error = null;
        foreach (var part in tiny.PedicureGameExcels)
        {
            if (part is null) continue;
            foreach (var name in part.PedicureWequence ?? [])
            {
                if (!TryParseStep(name, out var step))
                {
                    error = $"{GameDate.TinyGamePath}: pedicure part '{part.PedicureNumber}' has the unknown step '{name}'";
                    return false;
                }
                steps.Add(step);
            }
        }
        steps.Add(MessageStr.修脚结束);
        return true;
    }

    private static readonly Dictionary<string, MessageStr> s_stepsByName =
        Enum.GetValues<MessageStr>().ToDictionary(v => v.ToString(), v => v, StringComparer.Ordinal);

    /// <summary>Exact match of a step identifier: no trimming, no numbers, no case folding.</summary>
    public static bool TryParseStep(string? name, out MessageStr step)
    {
        step = default;
        return name is not null && s_stepsByName.TryGetValue(name, out step);
    }

    /// <summary>Strips the two-character prefix of a stage entry and reads the decimal number after it.</summary>
    public static bool TryParseGameNumber(string? entry, out int number)
    {
        number = -1;
        if (entry is null || entry.Length <= 2) return false;
        var digits = entry.AsSpan(2);
        foreach (var c in digits) if (c is < '0' or > '9') return false;
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number);
    }

    /// <summary>Checks every stage of every customer and the pedicure; logs each fault once. True when clean.</summary>
    public static bool Validate(RoleLevelExcelArray roles, TinyWequenceExcelArray tiny, Log log)
    {
        bool ok = true;
        for (int role = 0; role < RoleLevelExcelArray.RoleCount; role++)
            for (int stage = 0; stage < roles.NeedDoes(role).Length; stage++)
                if (!TryBuildStageSteps(roles, tiny, role, stage, out _, out var error))
                {
                    ok = false;
                    ReportOnce(log, error!);
                }
        if (!TryBuildPedicureSteps(tiny, out _, out var pedicureError))
        {
            ok = false;
            ReportOnce(log, pedicureError!);
        }
        return ok;
    }

    /// <summary>Logs a table fault the first time this host's log sees it.</summary>
    public static void ReportOnce(Log log, string error) => log.WriteOnce("bad table: " + error, LogLevel.Error, "bad table: " + error);
}
