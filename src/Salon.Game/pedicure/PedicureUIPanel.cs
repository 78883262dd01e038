using Salon.Game.UI;

namespace Salon.Game.Pedicure;

/// <summary>The panel over a pedicure. For now it carries the way home, in pedicure mode.</summary>
public class PedicureUIPanel : PlayPanel<PedicureUIPanel>
{
    protected override void PrepareReturn()
    {
        LoadingPanel.PedicureTurnToGaming = false;
        IntroPanel.IsPedicure = true;
    }
}
