using Salon.Engine.Core;

namespace Salon.Game.Sound;

/// <summary>Lets animation events in the art ask for an effect by name.</summary>
public class JustForSounds : Behaviour
{
    public void PlaySounds(SoundName name) => AudioManager.Instance?.PlayMusic(name, 1);
}
