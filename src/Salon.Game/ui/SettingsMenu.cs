using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Services;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>
/// The settings drop-down the menu and the play panels share: effects, music and vibration switches (on means
/// switched off, saved at once) and the two legal pages, which the services open only past the grown-up check.
/// </summary>
public static class SettingsMenu
{
    public const float OpenY = -145.6f, ShutY = 47.676f;
    public const float OpenHeight = 624.3721f, ShutHeight = -0.03710759f, Width = 120f;

    /// <summary>The line under the opened drop-down: "This game works offline and sends nothing."</summary>
    public const string OfflineNoteName = "OfflineNote";

    private static Date Record => GameDate.Instance.date;

    /// <summary>Sets the switches of <paramref name="content"/> (children 0..2) from the record and wires all five controls.</summary>
    public static void Wire(Node content, string userWebStr, string privacyStr)
    {
        var r = Record;
        if (Toggle(content, 0) is { } effects)
        {
            if (r.musicNum == 0) effects.IsOn = true;
            effects.OnValueChanged.AddListener(on => { Click(); Record.musicNum = on ? 0 : 1; Save(); });
        }
        if (Toggle(content, 1) is { } music)
        {
            if (r.music == 0) music.IsOn = true;
            music.OnValueChanged.AddListener(on =>
            {
                Click();
                Record.music = on ? 0 : 1;
                if (on) AudioManager.Instance?.StopBgMusic();
                else AudioManager.Instance?.PlayBgMusic();
                Save();
            });
        }
        if (Toggle(content, 2) is { } vibration)
        {
            if (r.vibrator == 0) vibration.IsOn = true;
            vibration.OnValueChanged.AddListener(on => { Click(); Record.vibrator = on ? 0 : 1; Save(); });
        }
        content.TryChild(3)?.GetComponent<UiButton>()?.OnClick.AddListener(() => { Click(); SDKManager.ShowWebview(userWebStr); });
        content.TryChild(4)?.GetComponent<UiButton>()?.OnClick.AddListener(() => { Click(); SDKManager.ShowWebview(privacyStr); });
    }

    /// <summary>Opens or shuts the drop-down: it slides and unrolls in 0.3 s. Returns the new "shut" state.</summary>
    public static bool Flip(Node dropDown, bool shut)
    {
        var rect = dropDown.GetComponent<UiRect>();
        dropDown.KillTweens();
        rect?.KillTweens();
        float y = shut ? OpenY : ShutY, from = shut ? ShutHeight : OpenHeight, to = shut ? OpenHeight : ShutHeight;
        var note = dropDown.Parent?.Children.FirstOrDefault(n => n.Name == OfflineNoteName);
        note?.SetActive(false);
        var slide = dropDown.TweenLocalMoveY(y, 0.3f).OnStart(() =>
        {
            if (rect is null) return;
            rect.Size = new Vector2(Width, from);
            rect.TweenSize(new Vector2(Width, to), 0.3f);
        });
        // the line appears once the drop-down has unrolled above it
        if (shut && note is not null) slide.OnComplete(() => note.SetActive(true));
        return !shut;
    }

    private static UiToggle? Toggle(Node content, int i) => content.TryChild(i)?.GetComponent<UiToggle>();

    private static void Click() => AudioManager.Instance?.ClickButtonMusic();

    private static void Save() => GameDate.Instance.SaveInfor();
}
