using System.Numerics;
using Salon.Game.Makeover;

namespace Salon.Game.UI;

public partial class UiBridge
{
    /// <summary>Swaps the makeover tool for <paramref name="name"/> at the powder brush's scale, ending in hand.</summary>
    public static void ChangePen(string name, Vector3 pos) => Live.Of<PenMove>()?.ChangePenByName(name, pos, "", 0.3699623f, true);
}
