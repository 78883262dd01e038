using Salon.Game.Sound;

namespace Salon.Game.Makeover;

/// <summary>
/// The looping sound of a stroke, chosen by the slot's ancestor names: started when the finger goes down on a
/// slot, stopped when it lifts. The named steps come first (the first that holds wins); otherwise the make-up
/// rows for long or short names, every matching one.
/// </summary>
public static class DrawSlotSounds
{
    private static readonly (string G, SoundName Loop)[] Named =
    {
        ("EyebrowJealous", SoundName.剃眉毛),
        ("泥膜(脸上)", SoundName.涂抹面膜),
        ("鼻毛", SoundName.电钻),
        ("剔龅牙", SoundName.修牙),
        ("泡沫", SoundName.喷洒),
        ("泡沫清理", SoundName.擦泡沫),
        ("死皮", SoundName.铲死皮),
        ("脱毛", SoundName.涂脱毛膏),
        ("胡子", SoundName.刮毛),
    };

    /// <summary>The loops to start at pointer down.</summary>
    /// <param name="slotActive">the slot's node is active in the hierarchy</param>
    /// <param name="parentActive">the slot's parent is active in the hierarchy</param>
    /// <param name="grandparentActive">the slot's grandparent is active in the hierarchy</param>
    public static List<SoundName> AtDown(DrawSlotNames n, bool slotActive, bool parentActive, bool grandparentActive, bool timeimao, bool yanying)
    {
        var loops = new List<SoundName>();
        foreach (var (g, loop) in Named)
        {
            if (n.G != g) continue;
            bool condition = g switch { "EyebrowJealous" => timeimao, "泥膜(脸上)" => grandparentActive, _ => slotActive };
            if (!condition) continue;
            loops.Add(loop);
            return loops;
        }
        if (n.G.Length > 8)
        {
            if (n.K2 == "眉毛" && slotActive) loops.Add(SoundName.画眉毛);
            if (n.K2 == "眼影" && slotActive && yanying) loops.Add(SoundName.涂眼影);
            if (n.G == "OpenMouse" && slotActive) loops.Add(SoundName.口红);
            if (n.PartOfG('_', 1) == "polish" && slotActive) loops.Add(SoundName.电机打磨);
            if (n.PartOfG('_', 1) == "nail" && slotActive) loops.Add(SoundName.涂唇膏);
            if (n.PartOfG('-', 1) == "剃须泡沫" && slotActive) loops.Add(SoundName.喷洒);
        }
        else
        {
            if (n.G.StartsWith("腮红", StringComparison.Ordinal) && slotActive) loops.Add(SoundName.刷子);
            if (n.G.EndsWith("遮瑕", StringComparison.Ordinal))
            {
                if (slotActive) loops.Add(SoundName.遮瑕笔);
                else if (parentActive) loops.Add(SoundName.拍粉扑的音效);
            }
        }
        return loops;
    }

    /// <summary>The loops to stop at pointer up: the same rows by name alone, except the shaving foam's.</summary>
    public static List<SoundName> AtUp(DrawSlotNames n, bool slotActive)
    {
        var loops = new List<SoundName>();
        foreach (var (g, loop) in Named)
        {
            if (n.G != g) continue;
            loops.Add(loop);
            return loops;
        }
        if (n.G.Length > 8)
        {
            if (n.K2 == "眉毛") loops.Add(SoundName.画眉毛);
            if (n.K2 == "眼影") loops.Add(SoundName.涂眼影);
            if (n.G == "OpenMouse") loops.Add(SoundName.口红);
            if (n.PartOfG('_', 1) == "polish") loops.Add(SoundName.电机打磨);
            if (n.PartOfG('_', 1) == "nail") loops.Add(SoundName.涂唇膏);
            if (n.PartOfG('-', 1) == "剃须泡沫" && slotActive) loops.Add(SoundName.喷洒);
        }
        else
        {
            if (n.G.StartsWith("腮红", StringComparison.Ordinal)) loops.Add(SoundName.刷子);
            if (n.G.EndsWith("遮瑕", StringComparison.Ordinal))
            {
                loops.Add(SoundName.遮瑕笔);
                loops.Add(SoundName.拍粉扑的音效);
            }
        }
        return loops;
    }
}
