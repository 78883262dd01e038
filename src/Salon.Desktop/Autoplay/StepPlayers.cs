using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Which player plays which makeover step. A step without a row stops the run, naming the step, so a
/// step whose game handler lands later is added here as one row.
/// </summary>
public static class StepPlayers
{
    public static IReadOnlyDictionary<MessageStr, StepPlayer> Table { get; } = new Dictionary<MessageStr, StepPlayer>
    {
        // the game plays these by itself
        [MessageStr.生成眉毛] = SimplePlayers.Wait,
        [MessageStr.生成痘痘] = SimplePlayers.Wait,
        // skin care
        [MessageStr.去掉眼镜] = SimplePlayers.TapGlasses,
        [MessageStr.扎痘痘] = PimplePlayer.Play,
        [MessageStr.涂抹面膜] = PaintSlotPlayer.Sweep,
        [MessageStr.撕掉面膜] = SkinCarePlayer.Tear,
        [MessageStr.滴上粉底液] = FoundationPlayer.Drops,
        [MessageStr.揉脸] = FoundationPlayer.Rub,
        [MessageStr.定妆散粉动画] = SimplePlayers.Wait,
        [MessageStr.定妆散粉刷全脸] = RubPlayer.Rub,
        // choices from the game panel's strips, confirmed with the next button
        [MessageStr.选择面妆] = ChoicePlayer.PickAndConfirm,
        [MessageStr.选择唇妆] = ChoicePlayer.PickAndConfirm,
        [MessageStr.换发型] = ChoicePlayer.PickAndConfirm,
        [MessageStr.换服饰] = ChoicePlayer.PickAndConfirm,
        [MessageStr.换配饰] = ChoicePlayer.PickAndConfirm,
        [MessageStr.换耳饰] = ChoicePlayer.PickAndConfirm,
        // the album photo
        [MessageStr.拍照] = ChoicePlayer.TakePhoto,
    };

    public static StepPlayer? For(MessageStr step) => Table.TryGetValue(step, out var p) ? p : null;
}
