namespace Salon.Game.UI;

/// <summary>The panels by name and number; the name is the panel's node name and its path after "UIPanel/".</summary>
public enum PanelName
{
    IntroPanel = 0,
    LoadingPanel = 1,
    GamingPanel = 2,
    SettingPanel = 3,
    RewardPanel = 4,
    PhotoAlbum = 6,
    PedicureUIPanel = 7,
    PedicureRewardPanel = 8,
}

/// <summary>The bridge's scene phase; set to the menu at start and otherwise unused.</summary>
public enum DontCloseScenePanelType
{
    主界面 = 0,
    准备化妆 = 1,
    开始化妆 = 2,
    结束化妆 = 3,
    返回主界面 = 4,
    准备DIY化妆 = 5,
    开始DIY化妆 = 6,
    结束DIY化妆 = 7,
    从每日到DIY = 8,
}

/// <summary>Marks the object that anchors the UI (the bridge).</summary>
public interface UIFrameInterface
{
}
