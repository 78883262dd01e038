using Salon.Engine.Animation;

namespace FrameWork;

public static partial class ExtendTools
{
    public static float GetFrameNum(AnimationClipData clip) => clip.FrameCount;

    /// <summary>The normalized time of a frame of the clip.</summary>
    public static float GetClipNormalize(AnimationClipData clip, int frameIndex) =>
        clip.FrameCount <= 0 ? 0 : frameIndex / clip.FrameCount;

    public static void AddAnimationEvent(AnimationClipData clip, string functionName, float normalize) =>
        clip.AddEvent(normalize, functionName);

    public static void AddAnimationEvent(AnimationClipData clip, string functionName, int intParameter, float normalize) =>
        clip.AddEvent(normalize, functionName, intParameter);

    /// <summary>Adds the event to the animator's first clip named <paramref name="clipName"/>; nothing when there is none.</summary>
    public static void AddAnimationEvent(Animator animator, string clipName, string functionName, float normalize) =>
        animator.FindClip(clipName)?.AddEvent(normalize, functionName);

    public static void CleanAllEvent(AnimationClipData clip) => clip.ClearEvents();

    /// <summary>Removes the events of every clip the animator plays.</summary>
    public static void CleanAllEvent(Animator animator)
    {
        foreach (var clip in animator.Clips) clip.ClearEvents();
        animator.ClearEvents();
    }
}
