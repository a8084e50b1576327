/*
 * Tests the settings panel the way a player reaches it, by clicking the centres of named objects
 * in the loaded main menu. The constructor registers the scenes, loads the menu and runs past its
 * cover; xUnit creates a new instance for each test, so each has its own run and save. OpenPanel
 * leads to the panel from either the main or the settings screen, and Click adds 30 frames after
 * the press so that the screen has reacted before the next lookup.
 */
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Settings;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Settings;

public sealed class SettingsPanelTests
{
    private readonly TestRun _run = new(settings: new GameSettings { SupportEmail = "support@doorguard.example" });

    public SettingsPanelTests()
    {
        GameScenes.Register(_run.Engine.Scenes);
        _run.Engine.Scenes.LoadScene(SceneIndex.MainMenu);
        // Past the black cover that uncovers a new scene.
        _run.Host.Run(60);
    }

    /// <summary>
    /// Fails with the name that was looked for, which says more than a null reference further on.
    /// </summary>
    private static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no {name} on screen");

    /// <summary>The main screen's settings button unless the settings screen is up, then its button for the panel.</summary>
    private void OpenPanel()
    {
        // After the panel has been closed the settings screen is still up and its button can be
        // found, so the first click is skipped. Otherwise this wait and the one in Click give
        // about 60 frames, more than the 45 allowed for a screen switch.
        if (GameObject.Find("SoundButton") is null)
        {
            Click("SettingsButton");
            _run.Host.Run(30);
        }
        Click("SoundButton");
    }

    private void Click(string name)
    {
        _run.Host.Step(InputFrame.Click(UiSystem.CenterOf(Named(name))));
        _run.Host.Run(30);
    }

    [Fact]
    public void The_menus_settings_button_opens_the_panel_whose_clicks_store_the_choices()
    {
        Assert.Null(GameObject.Find(SettingsPanelBuilder.PanelName));
        OpenPanel();
        Assert.True(Named(SettingsPanelBuilder.PanelName).ActiveInHierarchy);
        Click(SettingsPanelBuilder.Fps60Name);
        Click(SettingsPanelBuilder.MusicName);
        var plain = _run.Engine.Stores.Plain;
        // Sixty frames is stored as 1 and music off as 0. Sound was not clicked and keeps its 1.
        Assert.Equal((1, 0, 1), (plain.GetInt(PlainKeys.FpsCount), plain.GetInt(PlainKeys.MusicEnable), plain.GetInt(PlainKeys.SoundEnable)));
        Assert.Equal(60, _run.Engine.Clock.TargetFrameRate);
        Assert.Same(SettingsIcons.MusicOff, Named(SettingsPanelBuilder.MusicName).Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.Sprite);
        Click(SettingsPanelBuilder.CloseName);
        Assert.Null(GameObject.Find(SettingsPanelBuilder.PanelName));
    }

    [Fact]
    public void The_open_panel_leaves_the_settings_screens_title_in_sight_and_stays_on_screen()
    {
        OpenPanel();
        var title = Named("SettingsMenu").Transform.Find("Title")!.GameObject.GetComponent<LayoutRect>()!.Rect;
        var card = Named(SettingsPanelBuilder.PanelName).Transform.Find("Card")!.GameObject.GetComponent<LayoutRect>()!.Rect;
        // Y grows downwards: the card must start at or below the title's bottom edge and end
        // within the canvas height.
        Assert.True(card.Y >= title.Y + title.Height, $"the card's top {card.Y} covers the title, which reaches {title.Y + title.Height}");
        Assert.True(card.Y + card.Height <= CanvasRect.CanvasHeight, $"the card's bottom {card.Y + card.Height} is off the screen");
    }

    [Fact]
    public void Feedback_typed_after_a_click_on_the_field_is_sent_whole_and_closing_takes_the_keyboard()
    {
        OpenPanel();
        Click(SettingsPanelBuilder.FeedbackName);
        var entry = Named(SettingsPanelBuilder.FeedbackName).GetComponent<TextEntry>()!;
        Assert.Same(entry, SettingsPanel.Keyboard);
        // The text comes in two frames and must be joined in the field. Its "&", "=" and "?" have
        // to arrive escaped inside the body.
        _run.Host.Step(InputFrame.TypeText("Игра & "));
        _run.Host.Step(InputFrame.TypeText("музыка = класс?"));
        Click(SettingsPanelBuilder.SendName);
        var sent = Assert.Single(((LoggingUrlOpener)_run.Engine.Services.Urls).Opened);
        Assert.EndsWith("&body=" + Uri.EscapeDataString("Игра & музыка = класс?"), sent);
        // Sending brings up a link panel, which is closed first so that the next click can reach
        // the settings panel's own close button.
        Click(LinkPanel.CloseName);
        Click(SettingsPanelBuilder.CloseName);
        Assert.Null(SettingsPanel.Keyboard);
        Assert.False(entry.IsOpen);
        // Typed after the field gave up the keyboard, so the value must stay as it was.
        _run.Host.Step(InputFrame.TypeText("lost"));
        Assert.Equal("Игра & музыка = класс?", entry.Value);
    }

    [Fact]
    public void The_empty_feedback_fields_hint_is_in_the_language_chosen_after_the_panel_was_first_shown()
    {
        OpenPanel();
        // The same label is kept across closing and reopening, so the second check shows that the
        // existing hint is refreshed.
        var label = Named(SettingsPanelBuilder.FeedbackName).Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(Strings.FeedbackHint.English, label.Value);
        Click(SettingsPanelBuilder.CloseName);
        Localization.Set(Language.Russian);
        OpenPanel();
        Assert.Equal(Strings.FeedbackHint.Russian, label.Value);
    }

    [Fact]
    public void A_field_whose_panel_was_closed_by_escape_takes_the_keyboard_again_on_the_next_click()
    {
        OpenPanel();
        Click(SettingsPanelBuilder.FeedbackName);
        // Closes the panel by key while the field still holds the keyboard, a different way out
        // than the close button. The field must be able to take the keyboard again afterwards.
        _run.Host.Step(InputFrame.Press(InputAction.Back));
        _run.Host.Run(30);
        Assert.Null(GameObject.Find(SettingsPanelBuilder.PanelName));
        OpenPanel();
        Click(SettingsPanelBuilder.FeedbackName);
        _run.Host.Step(InputFrame.TypeText("ok"));
        Assert.Equal("ok", Named(SettingsPanelBuilder.FeedbackName).GetComponent<TextEntry>()!.Value);
    }

    [Fact]
    public void Every_button_of_the_menu_and_its_panel_carries_the_shared_press_effect()
    {
        OpenPanel();
        var buttons = new List<Button>();
        var roots = new List<GameObject>();
        _run.Engine.Objects.Roots(roots);
        foreach (var root in roots) root.GetComponentsInChildren(buttons);
        // The minimum keeps the check below from passing on an empty or nearly empty list.
        Assert.True(buttons.Count >= 8, $"only {buttons.Count} buttons");
        var preset = ButtonEffectPresets.Get(ButtonEffectPresets.Button);
        // Records are compared by reference, so a copy with equal values would fail, as does a
        // button without an effect, whose record reads as null.
        Assert.All(buttons, b => Assert.Same(preset.Record, b.GetComponent<ButtonEffect>()?.Record));
    }
}
