/*
 * Registers the sprites of the nine customer folders and finds the recipe that draws each name.
 * Register gives the art provider one delegate per name, and the delegate calls Draw. Draw tries
 * the flaw table, then exact names, then make-up markers inside the name, and finally strips the
 * "game" and number prefix and passes the rest to DrawOwn. A null result means that no rule
 * matched or the layout has no data, and the delegate turns it into an exception. Most FaceLayout
 * tables are indexed by customer number minus one, so numbers must start at 1.
 */
using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>"Women/Game" + n + "/": every customer's eyes, lashes, brows, make-up, flaws and mouths.</summary>
public sealed class GameFamily : IArtFamily
{
    public static string Folder(int customer) => $"Women/Game{customer}/";

    public void Register(ArtProvider art)
    {
        for (int n = 1; n <= 9; n++)
        {
            var look = CustomerLook.Of(n);
            foreach (var name in GameFolderNames.Of(n))
            {
                string captured = name;
                // Nothing is drawn at registration. A name without a recipe therefore registers
                // without complaint and throws only when the provider runs its delegate.
                art.Add(Folder(n) + name, () => Draw(look, captured) ?? throw new InvalidOperationException($"no recipe for {Folder(look.Number)}{captured}"));
            }
        }
    }

    /// <summary>The sprite of one name in a customer's folder, or null when the name has no recipe.</summary>
    public static Sprite? Draw(CustomerLook look, string name)
    {
        int n = look.Number;
        // The flaw table comes first, so a name listed there never reaches the rules below, even
        // if it would match one of them.
        if (FlawRecipes.Placements.TryGetValue(name, out var flaw)) return FlawRecipes.Draw(name, look, flaw);
        switch (name)
        {
            // The point shifts the lips within their canvas: customer 3's sit 4 lower, customer
            // 6's 3 to the right, and everyone else's in the centre.
            case "微张": return MouthRecipes.SlightlyOpen(name, look, n switch { 3 => new SKPoint(0, -4), 6 => new SKPoint(3, 0), _ => new SKPoint(0, 0) });
            case "龇牙": return MouthRecipes.BuckTeeth(name);
            case "龇牙牙齿": return MouthRecipes.SingleTooth(name);
            case "鼻毛": return MouthRecipes.NoseHair(name, look);
            case "眼镜": return ShaveRecipes.Glasses(name, n);
            case "鼻头-后": return SkinCareRecipes.CleanNoseTip(name);
            case "泥膜(脸上)": return SkinCareRecipes.MudMask(name);
            case "game6-瘦脸带": return SkinCareRecipes.SlimmingStrap(name);
            case "game4-张": return MouthRecipes.WideOpen(name, look);
            case "GAME4-眼珠": return EyeRecipes.Pupil(name, look);
        }
        // The longer marker must be tested before the shorter one below, because its names start
        // with 腮红 too. In the other order, 腮红范围2 would be drawn as blush, and with number 1, since
        // DigitAfter would stop at 范.
        if (name.StartsWith("腮红范围", StringComparison.Ordinal)) return FaceMakeupRecipes.BlushIcon(name, look, DigitAfter(name, "腮红范围"));
        if (name.StartsWith("腮红", StringComparison.Ordinal)) return FaceMakeupRecipes.Blush(name, n, DigitAfter(name, "腮红"));
        // These markers may stand after the customer prefix, as in game4-眼影-3$-1, so they are
        // searched for anywhere in the name. This has to happen before the prefix is stripped,
        // because DrawOwn has no case for them.
        if (name.Contains("眼影", StringComparison.Ordinal)) return EyeMakeupRecipes.Shadow(name, n, look.IsMan, DigitAfter(name, "眼影"));
        if (name.Contains("唇妆", StringComparison.Ordinal)) return FaceMakeupRecipes.Lips(name, look, DigitAfter(name, "唇妆"));
        string prefix = $"game{n}";
        // The comparison is case-sensitive, which is why GAME4-眼珠 needs its own case above.
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return null;
        return DrawOwn(look, name, name[prefix.Length..]);
    }

    /// <summary>
    /// Matches the rest of the name exactly, including whether it begins with a hyphen or an
    /// underscore: for customer 2, game2_睁眼 arrives as _睁眼. Anything unmatched returns null.
    /// </summary>
    private static Sprite? DrawOwn(CustomerLook look, string name, string rest)
    {
        int n = look.Number;
        switch (rest)
        {
            case "_睁眼": return EyeRecipes.Eye(name, look, SingleLid(n, true), EyeState.Open, false);
            case "_半睁眼": return EyeRecipes.Eye(name, look, SingleLid(n, false), EyeState.Half, false);
            case "-睁眼_眼白": return EyeRecipes.White(name, look, SingleLid(n, true), EyeState.Open);
            case "_半睁眼_眼白": return EyeRecipes.White(name, look, SingleLid(n, false), EyeState.Half);
            case "_睁双眼": return EyeRecipes.Eye(name, look, DoubleLid(n, true), EyeState.Open, true);
            case "_半睁双眼": return EyeRecipes.Eye(name, look, DoubleLid(n, false), EyeState.Half, true);
            case "-睁眼_眼白双": return EyeRecipes.White(name, look, DoubleLid(n, true), EyeState.Open);
            case "_半睁眼_眼白双": return EyeRecipes.White(name, look, DoubleLid(n, false), EyeState.Half);
            case "_闭眼睫毛": return LashRecipes.Lash(name, look, LashPoint(n, EyeState.Closed, false), EyeState.Closed, false);
            case "_半睁眼睫毛": return LashRecipes.Lash(name, look, LashPoint(n, EyeState.Half, false), EyeState.Half, false);
            case "_睁眼睫毛": return LashRecipes.Lash(name, look, LashPoint(n, EyeState.Open, false), EyeState.Open, false);
            case "_闭眼睫毛_换": return LashRecipes.Lash(name, look, LashPoint(n, EyeState.Closed, true), EyeState.Closed, true);
            case "_半睁眼睫毛-换": return LashRecipes.Lash(name, look, LashPoint(n, EyeState.Half, true), EyeState.Half, true);
            case "_睁眼睫毛-换": return LashRecipes.Lash(name, look, LashPoint(n, EyeState.Open, true), EyeState.Open, true);
            case "-眉毛": return BrowRecipes.Base(name, look, FaceLayout.BrowInCanvas[n - 1].Base);
            case "-杂毛": return BrowRecipes.Stray(name, look, FaceLayout.BrowInCanvas[n - 1].Stray);
            case "-眉毛-上色": return BrowRecipes.Coloured(name, look, FaceLayout.BrowInCanvas[n - 1].Colour);
            // Uses the same canvas point as the coloured brow, so the guide and the colour line
            // up.
            case "-眉毛-上色A": return BrowRecipes.Guide(name, look, FaceLayout.BrowInCanvas[n - 1].Colour);
            case "-眼线-闭": { var l = FaceLayout.Liner[n - 1]; return EyeMakeupRecipes.Liner(name, look, l.Closed, l.ClosedScale, EyeState.Closed); }
            case "-眼线-半睁眼": { var l = FaceLayout.Liner[n - 1]; return EyeMakeupRecipes.Liner(name, look, l.Half, l.HalfScale, EyeState.Half); }
            case "-眼线-睁": { var l = FaceLayout.Liner[n - 1]; return EyeMakeupRecipes.Liner(name, look, l.Open, l.OpenScale, EyeState.Open); }
            case "-痘印": return SkinCareRecipes.AcneMarks(name, look);
            // A customer without concealer data gives null here, which Register's delegate reports
            // as a missing recipe.
            case "-遮瑕": return FaceLayout.Concealer(n) is { } cc ? SkinCareRecipes.Concealer(name, look, cc) : null;
            case "-遮瑕-白底": return FaceLayout.Concealer(n) is { } gc ? SkinCareRecipes.ConcealerGuide(name, look, gc, n == 6 ? new SKPoint(5, -15) : new SKPoint(0, 0)) : null;
            case "-剃须泡沫": return ShaveRecipes.ShavingFoam(name, look);
            case "-泡沫胡子": return ShaveRecipes.FoamBeard(name, look);
            case "-胡子": return ShaveRecipes.Beard9(name, look);
        }
        return null;
    }

    // Customer 6's single-lid sprites are worn by her right eye only.
    private static EyePlacement SingleLid(int n, bool open) => n == 6
        ? (open ? FaceLayout.Customer6RightOpen : FaceLayout.Customer6RightHalf)
        : (open ? FaceLayout.OpenEye[n - 1] : FaceLayout.HalfEye[n - 1]);

    /// <summary>
    /// Customers without a double-lid placement fall back to their single-lid one.
    /// </summary>
    private static EyePlacement DoubleLid(int n, bool open) => FaceLayout.DoubleEye(n, open) ?? SingleLid(n, open);

    private static SKPoint LashPoint(int n, EyeState state, bool replacement)
    {
        // Customers 8 and 9 are answered here with shared points, before the table is read, so
        // LashLidPoint needs rows only up to customer 7.
        if (n >= 8) return state switch { EyeState.Open => new SKPoint(0, 40), EyeState.Half => new SKPoint(0, 0), _ => new SKPoint(0, -30) };
        // Only customer 5's new lashes have points of their own, and only for open and half-open
        // eyes; closed ones use the table row like the old lashes.
        if (n == 5 && replacement && state != EyeState.Closed)
            return state == EyeState.Half ? FaceLayout.Customer5NewLash.Half : FaceLayout.Customer5NewLash.Open;
        var row = FaceLayout.LashLidPoint[n - 1];
        return state switch { EyeState.Open => row.Open, EyeState.Half => row.Half, _ => row.Closed };
    }

    /// <summary>The first digit after a marker ("game4-眼影-3$-1" → 3); 1 when there is none.</summary>
    public static int DigitAfter(string name, string marker)
    {
        int i = name.IndexOf(marker, StringComparison.Ordinal);
        if (i < 0) return 1;
        // Only hyphens may stand between marker and digit; any other character ends the search
        // with 1. A single digit is read, so 12 after the marker gives 1.
        for (int j = i + marker.Length; j < name.Length; j++)
            if (char.IsAsciiDigit(name[j])) return name[j] - '0';
            else if (name[j] != '-') break;
        return 1;
    }
}
