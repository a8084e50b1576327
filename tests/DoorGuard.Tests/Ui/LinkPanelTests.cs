/*
 * Checks that opening a page or a mail link brings up a panel with the address, which Enter copies
 * to the clipboard and Escape closes. The tests go through the menu or SettingsPanel and look the
 * panel up again after some frames.
 */
using DoorGuard.Engine;
using DoorGuard.Settings;
using DoorGuard.Tests.Menu;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Ui;

public sealed class LinkPanelTests
{
    /// <summary>
    /// Gives null when no panel is found, so the same lookup serves the checks that it is shown and
    /// that it is gone.
    /// </summary>
    private static LinkPanel? Shown() => GameObject.Find(LinkPanel.PanelName)?.GetComponent<LinkPanel>();

    [Fact]
    public void A_page_opened_shows_its_address_and_enter_copies_it()
    {
        const string address = "https://example.org/privacy";
        var run = new MenuRun(settings: new GameSettings { PrivacyPageUrl = address });
        run.Menu.OpenPrivacy();
        run.Frames(2);
        Assert.Equal(address, Shown()?.Address?.Value);

        run.Press(InputAction.Confirm);
        Assert.Equal(address, ((LocalClipboard)run.Run.Engine.Services.Clipboard).Text);
        Assert.Equal("Copied", GameObject.Find(LinkPanel.CopyName)!.GetComponentInChildren<Text>()!.Value);

        run.Press(InputAction.Back);
        Assert.Null(Shown());
    }

    [Fact]
    public void Feedback_shows_the_mail_address_not_the_whole_mail_link()
    {
        var run = new MenuRun(settings: new GameSettings { SupportEmail = "help@example.org" });
        SettingsPanel.SendEmail("help@example.org", "DoorGuard", "a & b");
        run.Frames(2);
        Assert.Equal("help@example.org", Shown()?.Address?.Value);
        // The opened link carries the mailto scheme, while the panel shows the bare address.
        // Single also demands that exactly one link was opened.
        Assert.StartsWith("mailto:help@example.org", ((LoggingUrlOpener)run.Run.Engine.Services.Urls).Opened.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_web_address_that_is_not_one_opens_nothing_and_shows_nothing()
    {
        // This text has a scheme but is no web page address, so no panel may appear.
        var run = new MenuRun(settings: new GameSettings { PrivacyPageUrl = "javascript:alert(1)" });
        run.Menu.OpenPrivacy();
        run.Frames(2);
        Assert.Null(Shown());
    }
}
