/*
 * Tests scheduled notifications from storing the due time to showing the notice in the window and
 * sending it to the desktop. Engines built by NewRun share one set of in-memory stores, so making
 * a second engine with a later clock acts as closing and reopening the game. A HeadlessHost then
 * steps time forward, 60 steps to the second. The last test checks only the command prepared for
 * the desktop notifier.
 */
using DoorGuard.Bots;
using DoorGuard.Desktop;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Engine.Services;

public sealed class NotificationTests
{
    /// <summary>
    /// Records what would go to the desktop, so tests can check both the wording and that a notice
    /// is sent once.
    /// </summary>
    private sealed class Desktop : IDesktopNotifier
    {
        public List<LocalNotification> Sent { get; } = [];
        public void Send(LocalNotification notification) => Sent.Add(notification);
    }

    private static readonly DateTime Start = new(2025, 3, 14, 9, 0, 0);
    /// <summary>
    /// Shared by the engines of one test; this is what carries a pending notice from one run to the
    /// next.
    /// </summary>
    private readonly SaveStores _stores = SaveStores.InMemory();
    private readonly Desktop _desktop = new();

    private GameEngine NewRun(DateTime now) => new(new EngineOptions
    {
        Stores = _stores,
        Now = now,
        Services = new ServiceSet { Notifications = new LocalNotificationScheduler(_desktop) },
    });

    /// <summary>
    /// The cast holds because NewRun installs this scheduler type.
    /// </summary>
    private static LocalNotificationScheduler Scheduler(GameEngine engine) => (LocalNotificationScheduler)engine.Services.Notifications;

    private static LocalNotification Gift(DateTime at) => new("Gift", "Your gift is waiting", at, new Color(0f, 0.6f, 1f));

    [Fact]
    public void The_due_time_is_stored_and_a_running_game_shows_the_notice_when_it_comes()
    {
        var engine = NewRun(Start);
        var host = new HeadlessHost(engine);
        Scheduler(engine).Schedule(Gift(Start.AddSeconds(2)));
        Assert.Equal("2025-03-14 09:00:02", _stores.Plain.GetString(LocalNotificationScheduler.DueKey));
        // 60 steps make 1 second, short of the 2-second due time. The 70 that follow bring it to
        // about 2.17 seconds, just past it.
        host.Run(60);
        Assert.False(Scheduler(engine).Notice!.IsShowing);
        host.Run(70);
        Assert.True(Scheduler(engine).Notice!.IsShowing);
        Assert.Equal("Gift", Scheduler(engine).Notice!.Title);
        Assert.Equal("Your gift is waiting", Scheduler(engine).Notice!.Message);
        // The stored time is emptied once the notice shows, so the next start does not show it
        // again.
        Assert.Equal("", _stores.Plain.GetString(LocalNotificationScheduler.DueKey));
        Assert.Single(_desktop.Sent);
        // Runs five steps beyond the display time; the notice must be gone and the desktop must
        // not have been told a second time.
        host.Run((int)(NotificationNotice.ShowSeconds * 60f) + 5);
        Assert.False(Scheduler(engine).Notice!.IsShowing);
        Assert.Single(_desktop.Sent);
    }

    [Fact]
    public void One_that_fell_due_while_the_game_was_closed_shows_at_the_next_start()
    {
        // This first engine is never stepped, so the notice can reach the later one only through
        // the stores.
        Scheduler(NewRun(Start)).Schedule(Gift(Start.AddHours(10)));
        var later = NewRun(Start.AddHours(11));
        // Pending is already restored before the first step, with its original time and not the
        // time of the start. The step then shows it, an hour late.
        Assert.Equal(Start.AddHours(10), Scheduler(later).Pending!.FireTime);
        new HeadlessHost(later).Step();
        Assert.True(Scheduler(later).Notice!.IsShowing);
        Assert.Equal("Gift", Scheduler(later).Notice!.Title);
        Assert.Single(_desktop.Sent);
    }

    [Fact]
    public void One_not_yet_due_at_the_start_waits_for_its_time()
    {
        Scheduler(NewRun(Start)).Schedule(Gift(Start.AddHours(10)));
        // Starts one second early: a single step must not show the notice, while 61 more pass the
        // full second.
        var soon = NewRun(Start.AddHours(10).AddSeconds(-1));
        var host = new HeadlessHost(soon);
        host.Step();
        Assert.False(Scheduler(soon).Notice!.IsShowing);
        host.Run(61);
        Assert.True(Scheduler(soon).Notice!.IsShowing);
    }

    [Fact]
    public void A_notice_stored_by_an_earlier_run_is_worded_when_it_shows_in_the_window_and_on_the_desktop()
    {
        Scheduler(NewRun(Start)).Schedule(Gift(Start.AddHours(10)));
        var later = NewRun(Start.AddHours(11));
        // Set after the stored notice was loaded and before the first step, so the words are
        // chosen on showing, not on scheduling. Text the function does not know comes back
        // unchanged.
        Scheduler(later).Wording = text => text == "Gift" ? "Подарок" : text;
        new HeadlessHost(later).Step();
        Assert.Equal(("Подарок", "Your gift is waiting"), (Scheduler(later).Notice!.Title, Scheduler(later).Notice!.Message));
        Assert.Equal(("Подарок", "Your gift is waiting"), (_desktop.Sent.Single().Title, _desktop.Sent.Single().Text));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("2025-03-14T09:00:00")]
    [InlineData("9999-99-99 99:99:99")]
    public void A_stored_time_that_does_not_read_is_logged_and_dropped(string stored)
    {
        // The sink is opened before the engine is made, so an error logged while the stored time
        // is read at startup is caught too.
        using var log = new ListLogSink();
        // The cases are text that is no date, a valid date with a T where a space is stored, and
        // the right shape with impossible numbers.
        _stores.Plain.SetString(LocalNotificationScheduler.DueKey, stored);
        var engine = NewRun(Start);
        new HeadlessHost(engine).Run(5);
        Assert.Null(Scheduler(engine).Pending);
        Assert.False(Scheduler(engine).Notice!.IsShowing);
        Assert.Contains(log.Errors, l => l.Contains(stored, StringComparison.Ordinal));
        // Emptying the key keeps the bad value from being met again at the next start.
        Assert.Equal("", _stores.Plain.GetString(LocalNotificationScheduler.DueKey));
    }

    [Fact]
    public void The_desktop_gets_title_and_text_as_arguments_of_their_own_without_a_shell()
    {
        // The title begins like an option and the text holds shell syntax; both must arrive as
        // plain characters.
        var start = NotifySend.StartInfo("/usr/bin/notify-send", Gift(Start) with { Title = "-u critical; rm -rf ~", Text = "$(reboot) `x`" });
        Assert.False(start.UseShellExecute);
        Assert.Equal("/usr/bin/notify-send", start.FileName);
        Assert.Equal("", start.Arguments);
        // The "--" ends the options, so a title starting with a dash is read as text. Each
        // ArgumentList entry reaches the program as one argument, spaces included; Arguments stays
        // empty because a process cannot be started with both filled.
        Assert.Equal(["--app-name=DoorGuard", "--urgency=normal", "--", "-u critical; rm -rf ~", "$(reboot) `x`"], start.ArgumentList);
    }
}
