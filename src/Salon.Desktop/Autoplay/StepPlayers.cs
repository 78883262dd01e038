/*
 * Pairs makeover steps with the delegates that act on them, so the choice of player is a table
 * lookup rather than a branch per step. For takes a MessageStr and hands back the StepPlayer that
 * Table holds for it, and the caller runs that delegate with its own PlayContext. Table keeps no
 * progress: a player such as RubPlayer.Rub looks at the scene afresh on each call, makes one short
 * attempt and reports headway through PlayContext.MadeProgress. The same delegate can therefore be
 * called repeatedly for one step and shared by several steps.
 */
using FrameWork;

namespace Salon.Desktop.Autoplay;

/// <summary>
/// Which player plays which makeover step. A step without a row stops the run, naming the step, so a
/// step whose game handler lands later is added here as one row.
/// </summary>
public static class StepPlayers
{
    /// <summary>
    /// Built once, when the class is first used, so CarePlayer.ThenNext runs then and its row keeps
    /// the delegate it returned. Row order doesn't set the order of play; rows are only found by
    /// key. The index form of the initializer lets a second row for the same step silently replace
    /// the first, where Add would throw. SimplePlayers.Wait waits 0.2 s and never calls
    /// MadeProgress, so give it only to steps that end without the finger.
    /// </summary>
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
        [MessageStr.去眼屎] = CarePlayer.EyeGunk,
        [MessageStr.去鼻毛] = CarePlayer.ThenNext(PaintSlotPlayer.Sweep),
        [MessageStr.涂鼻子阴影] = RubPlayer.Rub,
        [MessageStr.面部阴影刷全脸] = RubPlayer.Rub,
        [MessageStr.点遮瑕膏] = CarePlayer.ThenNext(PaintSlotPlayer.Sweep),
        [MessageStr.抹匀遮瑕] = RubPlayer.Rub,
        [MessageStr.贴瘦脸带] = CarePlayer.Strap,
        [MessageStr.涂刮胡膏] = CarePlayer.ThenNext(PaintSlotPlayer.Sweep),
        [MessageStr.刮胡子] = CarePlayer.ThenNext(PaintSlotPlayer.Sweep),
        // the nose and lip care
        [MessageStr.喷水] = CarePlayer.NoseCare,
        [MessageStr.滴导出液] = CarePlayer.NoseCare,
        [MessageStr.贴上黑头贴] = CarePlayer.NoseCare,
        [MessageStr.撕掉黑头贴] = SkinCarePlayer.Tear,
        [MessageStr.喷收缩液体] = CarePlayer.NoseCare,
        [MessageStr.黑头渐渐消失] = CarePlayer.NoseCare,
        [MessageStr.唇部喷水] = CarePlayer.LipCare,
        [MessageStr.棉签擦脏] = CarePlayer.LipCare,
        [MessageStr.涂去死皮膏] = CarePlayer.LipCare,
        [MessageStr.涂润唇膏] = CarePlayer.LipCare,
        // eye make-up
        [MessageStr.刮掉左杂毛] = PaintSlotPlayer.Sweep,
        [MessageStr.刮掉右杂毛] = PaintSlotPlayer.Sweep,
        [MessageStr.左眉毛涂色] = PaintSlotPlayer.Sweep,
        [MessageStr.右眉毛涂色] = PaintAndConfirmPlayer.Play,
        [MessageStr.选择眼妆] = ChoicePlayer.PickAndConfirm,
        [MessageStr.画左眼妆] = PaintSlotPlayer.Sweep,
        [MessageStr.画右眼妆] = PaintSlotPlayer.Sweep,
        [MessageStr.半眯眼] = SimplePlayers.Wait,
        [MessageStr.画左眼线] = PaintSlotPlayer.Sweep,
        [MessageStr.画右眼线] = PaintSlotPlayer.Sweep,
        [MessageStr.睁眼] = ChoicePlayer.Confirm,
        [MessageStr.显示双眼皮贴] = SimplePlayers.Wait,
        [MessageStr.半眯眼贴上] = EyeToolPlayers.Stickers,
        [MessageStr.展示双眼皮状态] = SimplePlayers.Wait,
        [MessageStr.换睫毛] = EyeToolPlayers.Lashes,
        [MessageStr.换美瞳] = EyeToolPlayers.Lenses,
        // lower face
        [MessageStr.画面妆] = PaintAndConfirmPlayer.Play,
        [MessageStr.半张嘴巴] = SimplePlayers.Wait,
        [MessageStr.画唇妆] = PaintAndConfirmPlayer.Play,
        [MessageStr.嘴巴合上] = SimplePlayers.Wait,
        [MessageStr.展示张嘴兔牙] = ChoicePlayer.Confirm,
        [MessageStr.修补兔牙] = PaintSlotPlayer.Sweep,
        [MessageStr.结束修牙] = ChoicePlayer.Confirm,
        [MessageStr.抹匀死皮膏] = MouthPlayers.DeadSkin,
        [MessageStr.擦死皮] = MouthPlayers.DeadSkin,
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

    /// <summary>
    /// TryGetValue turns a missing row into null, where the indexer would throw
    /// KeyNotFoundException, so the caller must check before invoking. For example, 撕掉面膜 and 撕掉黑头贴
    /// both give SkinCarePlayer.Tear.
    /// </summary>
    public static StepPlayer? For(MessageStr step) => Table.TryGetValue(step, out var p) ? p : null;
}
