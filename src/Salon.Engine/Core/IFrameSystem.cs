namespace Salon.Engine.Core;

/// <summary>Where in the frame a system runs.</summary>
public enum FramePhase
{
    /// <summary>Right after the pointer is sampled, before any update (UI event routing).</summary>
    Input,
    /// <summary>After updates and routines, before late update (tweens, animations, particles, audio).</summary>
    Animation,
}

/// <summary>A per-frame system hooked into the host's frame loop.</summary>
public interface IFrameSystem
{
    FramePhase Phase => FramePhase.Animation;

    /// <summary>Lower runs first within a phase.</summary>
    int Order { get; }

    void Tick(GameHost host);
}

/// <summary>Turns the scene into pixels once per frame (a CPU or GPU renderer).</summary>
public interface IFrameRenderer
{
    void Render(GameHost host);
}
