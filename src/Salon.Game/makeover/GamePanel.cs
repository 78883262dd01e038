using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>The panel over a makeover. For now it carries the way home, which also stops the effects.</summary>
public class GamePanel : PlayPanel<GamePanel>
{
    protected override void PrepareReturn()
    {
        LoadingPanel.TurnToGaming = false;
        AudioManager.Instance?.StopAllEffectMusic();
    }
}
