namespace Salon.Content.Sounds;

/// <summary>A clip's family; each family is mastered to its own loudness so families sit together in the mix.</summary>
public enum SoundKind
{
    /// <summary>Buttons, chimes, jingles.</summary>
    Ui,
    /// <summary>One-shot tool and face sounds.</summary>
    Effect,
    /// <summary>Tool sounds held while the finger works; they loop without a seam.</summary>
    Loop,
    /// <summary>The background tune; loops without a seam.</summary>
    Music,
}
