/*
 * Runs the two choosers behind a paint slot on tables of names, with no scene or frames.
 * DrawSlotFinish.Choose maps a DrawSlotNames and the makeover flag to completion actions, and
 * DrawSlotSounds maps names and states to the loops started at finger down and stopped at finger
 * up. A changed or new rule shows up as a row in one of the two tables, which the theories below
 * compare exactly.
 */
using Salon.Game.Makeover;
using Salon.Game.Sound;
using A = Salon.Game.Makeover.SlotFinishAction;

namespace Salon.Game.Tests.Makeover;

/// <summary>Which completion and which looping sound a slot gets from its ancestors' names.</summary>
public class DrawSlotDispatchTests
{
    /// <summary>
    /// An empty array means that no action may be chosen. Brow colour, eye shadow and eyeliner take
    /// their side from the third name, so game2-眼影-3-闭 gives EyeShadowLeft under 眉毛左 and
    /// EyeShadowRight under Right, while the teeth take it from the first name. The flag picks the
    /// rule set: 泡沫 gives nothing when it is true and FootFoam when it is false. Part of a name may
    /// not be enough: nail alone gives nothing, two_nail_3 gives NailPolish.
    /// </summary>
    public static TheoryData<string, string, string, string, bool, A[]> Completions() => new()
    {
        // P, G, GG, GGG, makeover, actions
        { "", "泥膜(脸上)", "", "", true, new[] { A.MudMask } },
        { "眉毛左杂毛", "EyebrowJealous", "眉毛左", "", true, new[] { A.StrayHairsLeft } },
        { "眉毛右杂毛", "EyebrowJealous", "眉毛右", "", true, new[] { A.StrayHairsRight } },
        { "LeftBuckTeeth", "剔龅牙", "", "", true, new[] { A.BuckToothLeft } },
        { "RightBuckTeeth", "剔龅牙", "", "", true, new[] { A.BuckToothRight } },
        { "", "game8-剃须泡沫", "", "", true, new[] { A.ShavingFoam } },
        { "", "game9-泡沫胡子-1", "", "", true, new[] { A.ShavingFoam } },
        { "", "game1-眉毛-上色", "眉毛左", "", true, new[] { A.BrowColourLeft } },
        { "", "game1-眉毛-上色", "眉毛右", "", true, new[] { A.BrowColourRight } },
        { "", "game1-眉毛-上色-2", "眉毛左", "", true, new A[0] }, // S longer than five: not a brow colour
        { "", "game2-眼影-3-闭", "眉毛左", "", true, new[] { A.EyeShadowLeft } },
        { "", "game2-眼影-3-闭", "Right", "", true, new[] { A.EyeShadowRight } },
        { "", "game3-眼线-半睁眼", "Left", "", true, new[] { A.EyelinerLeft } },
        { "", "game3-眼线-半睁眼", "Right", "", true, new[] { A.EyelinerRight } },
        { "", "OpenMouse", "", "", true, new[] { A.Lips } },
        { "", "123456789", "", "", true, new A[0] }, // nine characters, not the lips: only the guide goes
        { "", "鼻毛", "", "", true, new[] { A.NoseHair } },
        { "", "胡子", "", "", true, new[] { A.Beard } },
        { "", "腮红1", "", "", true, new[] { A.Blush } },
        { "", "game4-遮瑕", "", "", true, new[] { A.Concealer } },
        { "", "泡沫", "", "", true, new A[0] }, // a foot name means nothing on a face
        { "", "泡沫", "", "", false, new[] { A.FootFoam } },
        { "", "泡沫清理", "Callus", "", false, new[] { A.FootFoam } }, // the pedicure takes the first match only
        { "", "死皮", "Callus", "", false, new[] { A.Callus } },
        { "", "Area2", "N", "ToeFeathering", false, new[] { A.ToeHair } },
        { "", "Three_polish", "", "", false, new[] { A.NailFiling } },
        { "", "two_nail_3", "", "", false, new[] { A.NailPolish } },
        { "", "nail", "", "", false, new A[0] },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void The_completion_is_chosen_by_the_ancestor_names(string p, string g, string gg, string ggg, bool makeover, A[] actions)
    {
        // The arrays are compared element by element, so an extra, missing or reordered action
        // fails the row.
        Assert.Equal(actions, DrawSlotFinish.Choose(new DrawSlotNames(p, g, gg, ggg), makeover));
    }

    /// <summary>
    /// Starts and stops are listed apart because they need not match. 鼻毛 on an inactive slot starts
    /// nothing yet still stops 电钻, whereas game8-剃须泡沫 on an inactive slot does neither. For
    /// game7-遮瑕 the slot's state picks which of two loops starts, and the release stops both. The
    /// parent is active in each row, so differences come from the name, the flag and the slot's
    /// state.
    /// </summary>
    public static TheoryData<string, string, bool, bool, SoundName[], SoundName[]> Loops() => new()
    {
        // G, flag (timeimao / yanying), slot active, parent active, loops at down, loops stopped at up
        { "EyebrowJealous", "timeimao", true, true, new[] { SoundName.剃眉毛 }, new[] { SoundName.剃眉毛 } },
        { "EyebrowJealous", "", true, true, new SoundName[0], new[] { SoundName.剃眉毛 } },
        { "鼻毛", "", true, true, new[] { SoundName.电钻 }, new[] { SoundName.电钻 } },
        { "鼻毛", "", false, true, new SoundName[0], new[] { SoundName.电钻 } },
        { "game1-眉毛-上色", "", true, true, new[] { SoundName.画眉毛 }, new[] { SoundName.画眉毛 } },
        { "game2-眼影-3-闭", "yanying", true, true, new[] { SoundName.涂眼影 }, new[] { SoundName.涂眼影 } },
        { "game2-眼影-3-闭", "", true, true, new SoundName[0], new[] { SoundName.涂眼影 } },
        { "OpenMouse", "", true, true, new[] { SoundName.口红 }, new[] { SoundName.口红 } },
        { "Two_polish", "", true, true, new[] { SoundName.电机打磨 }, new[] { SoundName.电机打磨 } },
        { "four_nail_2", "", true, true, new[] { SoundName.涂唇膏 }, new[] { SoundName.涂唇膏 } },
        { "game8-剃须泡沫", "", true, true, new[] { SoundName.喷洒 }, new[] { SoundName.喷洒 } },
        { "game8-剃须泡沫", "", false, true, new SoundName[0], new SoundName[0] },
        { "腮红2", "", true, true, new[] { SoundName.刷子 }, new[] { SoundName.刷子 } },
        { "game7-遮瑕", "", true, true, new[] { SoundName.遮瑕笔 }, new[] { SoundName.遮瑕笔, SoundName.拍粉扑的音效 } },
        { "game7-遮瑕", "", false, true, new[] { SoundName.拍粉扑的音效 }, new[] { SoundName.遮瑕笔, SoundName.拍粉扑的音效 } },
        { "Other", "", true, true, new SoundName[0], new SoundName[0] },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void The_stroke_loop_is_chosen_by_the_grandparent_name(string g, string flag, bool slotActive, bool parentActive,
        SoundName[] down, SoundName[] up)
    {
        // Only the second name varies; the others are fixed, so the choice can be traced to g.
        var names = new DrawSlotNames("P", g, "GG", "GGG");
        // The flag text becomes two booleans of which at most one is true; an empty text makes
        // both false.
        Assert.Equal(down, DrawSlotSounds.AtDown(names, slotActive, parentActive, true, flag == "timeimao", flag == "yanying"));
        // AtUp is not given the flag, so EyebrowJealous stops 剃眉毛 even in the row where nothing
        // was started.
        Assert.Equal(up, DrawSlotSounds.AtUp(names, slotActive));
    }
}
