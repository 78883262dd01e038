using System.Collections;
using Salon.Engine.Routines;

namespace FrameWork;

public static class Utils
{
    /// <summary>A routine that waits <paramref name="seconds"/> of game time once and ends.</summary>
    public static IEnumerator Delay(float seconds)
    {
        yield return new WaitSeconds(seconds);
    }
}
