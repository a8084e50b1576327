using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Gift;
using DoorGuard.Level;
using DoorGuard.Sound;
using DoorGuard.Tests.Sound;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Gift;

public sealed class SurpriseTests
{
    private static readonly DateTime Start = MenuGift.Start;

    private static string Text(DateTime time) => WallClock.ToText(time);

    /// <summary>A menu whose save says the last gift was collected at <paramref name="collected"/> and the last visit was then.</summary>
    private static MenuGift After(DateTime collected, DateTime now)
    {
        var stores = SaveStores.InMemory();
        stores.Plain.SetString(PlainKeys.LastDateTime, Text(collected));
        stores.Plain.SetString(PlainKeys.SurpriseDateTime, Text(collected.AddHours(10)));
        stores.Plain.SetString(PlainKeys.SurpriseVideoDateTime, Text(collected));
        return new MenuGift(stores, now);
    }

    [Fact]
    public void A_new_save_stores_the_waits_it_shows_and_a_restart_a_minute_later_counts_on()
    {
        var menu = new MenuGift();
        Assert.Equal("10:00:00", menu.TimeText);
        Assert.False(menu.GiftReady);
        Assert.Equal(Text(Start.AddHours(10)), menu.Plain.GetString(PlainKeys.SurpriseDateTime));
        Assert.Equal(Text(Start.AddHours(0.33)), menu.Plain.GetString(PlainKeys.SurpriseVideoDateTime));
        Assert.Equal(Text(Start), menu.Plain.GetString(PlainKeys.LastDateTime));
        Assert.True(menu.Shown("Timer"));

        var restart = new MenuGift(menu.Stores, Start.AddMinutes(1));
        Assert.False(restart.GiftReady);
        // The menu's opening frames move the clock a second or so.
        Assert.Matches("^9:5[89]:", restart.TimeText);
        Assert.True(restart.Shown("Timer"));
        Assert.Equal(Text(Start.AddHours(10)), restart.Plain.GetString(PlainKeys.SurpriseDateTime));

        var due = new MenuGift(menu.Stores, Start.AddHours(10).AddSeconds(1));
        Assert.True(due.GiftReady);
        Assert.Equal(Strings.GiftReady.English, due.TimeText);
        Assert.True(due.Shown("GiftIcon"));
        Assert.False(due.Shown("Timer"));
    }

    [Fact]
    public void The_gift_becoming_ready_plays_the_present_once_and_swaps_the_icon_to_its_looping_ready_effect()
    {
        var menu = new MenuGift();
        var probe = new MixProbe();
        AudioSystem.Current.Mixdown.AddSink(probe);
        var effect = menu.Manager.ButtonEffect!;
        var waiting = ButtonEffectPresets.Get(SurpriseGiftBuilder.WaitingPreset).Record;
        var ready = ButtonEffectPresets.Get(SurpriseGiftBuilder.ReadyPreset).Record;
        Assert.Same(waiting, effect.Record);
        menu.Seconds(2f);
        Assert.DoesNotContain(probe.Started, s => s.Clip == SoundBank.Present.Name);

        menu.Clock.Advance(TimeSpan.FromHours(10));
        Assert.True(menu.Run.Host.RunUntil(() => menu.GiftReady, 70));
        Assert.Same(ready, effect.Record);
        var present = Assert.Single(AudioSystem.Current.Voices, v => v.Clip == SoundBank.Present);
        Assert.Equal(nameof(SoundGroup.UI), present.Source.Output!.Name);
        Assert.Equal(1f, present.VolumeScale);

        var icon = effect.GameObject;
        var glow = icon.GetComponent<Image>()!;
        var (scales, alphas, angles) = (new List<float>(), new List<float>(), new List<float>());
        for (var frame = 0; frame < 180; frame++)
        {
            menu.Run.Host.Step();
            scales.Add(icon.Transform.LocalScale.Y);
            alphas.Add(glow.Color.A);
            angles.Add(icon.Transform.LocalRotation);
        }
        // It comes with a wobble that dies down to upright.
        Assert.True(angles.Max() > ready.RotTo - 0.5f, $"wobble reached {angles.Max()}");
        Assert.Equal(ready.RotFrom, angles[^1]);
        Assert.True(scales.Max() > ready.ScaleTo.Y - 0.01f && scales.Min() < ready.ScaleFrom.Y + 0.01f, $"scale {scales.Min()}..{scales.Max()}");
        Assert.True(alphas.Max() > ready.ColorToImage.A - 0.02f && alphas.Min() < ready.ColorFromImage.A + 0.02f, $"alpha {alphas.Min()}..{alphas.Max()}");
        // The poll stopped with the gift ready, so the present is not heard again while it waits.
        Assert.Single(probe.Started, s => s.Clip == SoundBank.Present.Name);

        menu.Click(SurpriseGiftBuilder.GiftName);
        Assert.Same(waiting, effect.Record);
        Assert.False(icon.ActiveSelf);
        menu.Open();
        menu.Seconds(2f);
        Assert.Single(probe.Started, s => s.Clip == SoundBank.Present.Name);
    }

    [Theory]
    [InlineData(SurpriseGiftBuilder.WaitingPreset, false)]
    [InlineData(SurpriseGiftBuilder.ReadyPreset, true)]
    public void The_gift_presets_read_cleanly_and_only_the_ready_one_loops(string name, bool loops)
    {
        using var log = new ListLogSink();
        var data = ButtonEffectPresets.Get(name).Record;
        Assert.Empty(log.Errors);
        Assert.Equal(loops, data.Type != 0 && data.ScaleLoop == ButtonEffect.Looping.PingPongLoop && data.ColorLoop == ButtonEffect.Looping.PingPongLoop);
        // The present is played by the gift itself, so an effect sound would double it.
        Assert.False(PanelFade.Contains((int)data.Type, (int)ButtonEffect.EffectType.Sound));
    }

    [Fact]
    public void A_collected_gift_comes_back_after_ten_hours_in_the_same_run_and_across_runs()
    {
        var menu = After(Start.AddDays(-1), Start);
        Assert.True(menu.GiftReady);
        menu.Click(SurpriseGiftBuilder.GiftName);
        Assert.False(menu.GiftReady);
        var collected = menu.Manager.SurpriseDateTime - TimeSpan.FromHours(10);
        Assert.Equal(Text(menu.Manager.SurpriseDateTime), menu.Plain.GetString(PlainKeys.SurpriseDateTime));

        menu.Pass(TimeSpan.FromHours(9) + TimeSpan.FromMinutes(58));
        Assert.False(menu.GiftReady);
        Assert.StartsWith("0:0", menu.TimeText);
        menu.Pass(TimeSpan.FromMinutes(2));
        Assert.True(menu.GiftReady);

        var nextRun = new MenuGift(menu.Stores, collected.AddHours(10).AddSeconds(1));
        Assert.True(nextRun.GiftReady);
        var tooEarly = new MenuGift(menu.Stores, collected.AddHours(9));
        Assert.False(tooEarly.GiftReady);
        Assert.StartsWith("0:59:", tooEarly.TimeText);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(48.0)]
    public void A_stored_gift_further_ahead_than_ten_hours_waits_ten_hours_from_now_and_is_stored_so(double hoursAhead)
    {
        // Written on a clock that ran ahead of this one: a headless run's game time, or a clock set back since.
        var ahead = Start.AddHours(hoursAhead);
        var stores = SaveStores.InMemory();
        stores.Plain.SetString(PlainKeys.LastDateTime, Text(ahead));
        stores.Plain.SetString(PlainKeys.SurpriseDateTime, Text(ahead.AddHours(10)));
        stores.Plain.SetString(PlainKeys.SurpriseVideoDateTime, Text(ahead.AddHours(0.33)));
        var menu = new MenuGift(stores, Start);
        Assert.Equal("10:00:00", menu.TimeText);
        Assert.Equal(Text(Start.AddHours(10)), menu.Plain.GetString(PlainKeys.SurpriseDateTime));
        Assert.Equal(Text(Start.AddHours(0.33)), menu.Plain.GetString(PlainKeys.SurpriseVideoDateTime));

        var later = new MenuGift(menu.Stores, Start.AddHours(10).AddSeconds(1));
        Assert.True(later.GiftReady);
    }

    [Theory]
    [InlineData(8.0, false)]
    [InlineData(6.0, true)]
    public void Back_after_more_than_seven_days_the_gift_waits_ten_hours_for_this_visit_only(double daysAway, bool readyNow)
    {
        var last = Start.AddDays(-daysAway);
        var menu = After(last.AddHours(-10), Start);
        Assert.Equal(readyNow, menu.GiftReady);
        if (!readyNow) Assert.Equal("10:00:00", menu.TimeText);
        Assert.Equal(Text(last), menu.Plain.GetString(PlainKeys.SurpriseDateTime));
        Assert.Equal(Text(last.AddHours(-10)), menu.Plain.GetString(PlainKeys.SurpriseVideoDateTime));
        // The stored dates were kept, so the next visit reads them and finds the gift due.
        menu.Open();
        Assert.True(menu.GiftReady);
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(1.0, false)]
    [InlineData(1.001, true)]
    [InlineData(3.0, true)]
    [InlineData(5.999, true)]
    [InlineData(6.0, false)]
    [InlineData(9.0, false)]
    public void The_skip_offer_shows_only_while_strictly_between_one_and_six_hours_remain(double hoursLeft, bool offered)
    {
        var menu = new MenuGift();
        menu.Seconds(LocalRewardedVideoService.LoadSeconds + 0.2f);
        Assert.False(menu.Shown(SurpriseGiftBuilder.SkipOfferName));
        menu.Manager.SurpriseDateTime = menu.Clock.Now + TimeSpan.FromHours(hoursLeft);
        menu.Manager.RefreshSurpriseTime();
        Assert.Equal(offered, menu.Shown(SurpriseGiftBuilder.SkipOfferName));
    }

    [Fact]
    public void A_finished_skip_video_makes_the_gift_ready_a_few_seconds_later_without_storing_it()
    {
        var menu = After(Start.AddHours(-7), Start);
        menu.Seconds(LocalRewardedVideoService.LoadSeconds + 1.2f);
        Assert.True(menu.Shown(SurpriseGiftBuilder.SkipOfferName));
        var stored = menu.Plain.GetString(PlainKeys.SurpriseDateTime);
        menu.Click(SurpriseGiftBuilder.SkipOfferName);
        Assert.True(menu.Ads.Overlay!.IsPlaying);
        menu.Seconds(RewardedVideoOverlay.VideoSeconds + 0.5f);
        Assert.False(menu.GiftReady);
        Assert.False(menu.Shown(SurpriseGiftBuilder.SkipOfferName));
        menu.Seconds(4.5f);
        Assert.True(menu.GiftReady);
        Assert.Equal(stored, menu.Plain.GetString(PlainKeys.SurpriseDateTime));
        menu.Open();
        Assert.False(menu.GiftReady);
    }

    [Fact]
    public void The_gold_video_button_rests_exactly_0_33_hours_after_a_watched_video_even_across_menu_visits()
    {
        var menu = After(Start.AddHours(-2), Start);
        menu.Seconds(LocalRewardedVideoService.LoadSeconds + 1.2f);
        Assert.True(menu.Shown(SurpriseGiftBuilder.GoldVideoName));
        menu.Click(SurpriseGiftBuilder.GoldVideoName);
        Assert.True(menu.Run.Host.RunUntil(() => !menu.Ads.Overlay!.IsPlaying, 60 * 60), "the video never ended");
        var pressed = menu.Manager.SurpriseVideoDateTime - new TimeSpan(0, 19, 48);
        Assert.InRange(menu.Clock.Now - pressed, TimeSpan.Zero, TimeSpan.FromSeconds(0.1));
        Assert.Equal(Text(menu.Manager.SurpriseVideoDateTime), menu.Plain.GetString(PlainKeys.SurpriseVideoDateTime));
        menu.Seconds(1f);
        Assert.False(menu.Shown(SurpriseGiftBuilder.GoldVideoName));
        menu.Click(SurpriseGiftBuilder.CollectName);

        menu.Open();
        menu.Seconds(2f);
        Assert.False(menu.Shown(SurpriseGiftBuilder.GoldVideoName));
        menu.Clock.Set(pressed + new TimeSpan(0, 19, 45));
        menu.Seconds(1.1f);
        Assert.False(menu.Shown(SurpriseGiftBuilder.GoldVideoName));
        menu.Clock.Set(pressed + new TimeSpan(0, 19, 48));
        menu.Seconds(1.1f);
        Assert.True(menu.Shown(SurpriseGiftBuilder.GoldVideoName));
    }

    [Theory]
    [InlineData(ShowResult.Finished, SurpriseGift.VideoGold)]
    [InlineData(ShowResult.Skipped, 0)]
    public void A_gold_video_pays_twenty_once_on_the_reward_panel_when_watched_and_nothing_when_skipped_with_a_message_and_the_offer_kept(ShowResult ending, int paid)
    {
        var menu = After(Start.AddHours(-2), Start);
        menu.Seconds(LocalRewardedVideoService.LoadSeconds + 1.2f);
        var before = menu.Gold;
        menu.Click(SurpriseGiftBuilder.GoldVideoName);
        if (ending == ShowResult.Skipped)
        {
            menu.Seconds(RewardedVideoOverlay.SkipAfterSeconds + 0.2f);
            menu.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(menu.Ads.Overlay!.SkipButton)));
        }
        Assert.True(menu.Run.Host.RunUntil(() => !menu.Ads.Overlay!.IsPlaying, 60 * 60), "the video never ended");
        menu.Seconds(1f);
        var watched = ending == ShowResult.Finished;
        Assert.Equal((watched, !watched, !watched), (menu.Shown(SurpriseGiftBuilder.RewardName), menu.Shown(SurpriseGiftBuilder.VideoNoticeName), menu.Shown(SurpriseGiftBuilder.GoldVideoName)));
        if (watched)
        {
            Assert.Equal(SurpriseGift.VideoGold.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.Manager.ImageSlots[0]!.GameObject.GetComponentInChildren<Text>()!.Value);
            Assert.False(menu.Manager.ImageSlots[1]!.Enabled);
            menu.Click(SurpriseGiftBuilder.CollectName);
        }
        else
        {
            menu.Seconds(SurpriseGift.NoticeSeconds + 0.2f);
            Assert.False(menu.Shown(SurpriseGiftBuilder.VideoNoticeName));
        }
        Assert.Equal(before + paid, menu.Gold);
        Assert.Equal((before + paid).ToString(System.Globalization.CultureInfo.InvariantCulture), GameObject.Find("Gold")!.GetComponentInChildren<Text>()!.Value);
        // The service says the video finished once more: that show has paid already.
        var controller = AdsController.Find()!;
        controller.OnAdFinished("rewardedVideo", ShowResult.Finished);
        Assert.Equal(before + paid, menu.Gold);
    }

    [Fact]
    public void A_gold_video_that_fails_pays_nothing_says_so_and_the_button_keeps_its_turn()
    {
        using var log = new ListLogSink();
        var stores = SaveStores.InMemory();
        stores.Plain.SetString(PlainKeys.LastDateTime, Text(Start.AddHours(-2)));
        stores.Plain.SetString(PlainKeys.SurpriseDateTime, Text(Start.AddHours(8)));
        stores.Plain.SetString(PlainKeys.SurpriseVideoDateTime, Text(Start.AddHours(-2)));
        var menu = new MenuGift(stores, Start, new GameSettings { RewardedVideoFails = true });
        menu.Seconds(LocalRewardedVideoService.LoadSeconds + 1.2f);
        var before = menu.Gold;
        menu.Click(SurpriseGiftBuilder.GoldVideoName);
        menu.Seconds(RewardedVideoOverlay.FailAfterSeconds + 1f);
        Assert.Equal(before, menu.Gold);
        Assert.Contains("[warn] " + AdsController.FailedMessage, log.Lines);
        Assert.True(menu.Shown(SurpriseGiftBuilder.VideoNoticeName));
        Assert.True(menu.Shown(SurpriseGiftBuilder.GoldVideoName));
        Assert.Equal(Text(Start.AddHours(-2)), menu.Plain.GetString(PlainKeys.SurpriseVideoDateTime));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collecting_credits_exactly_the_amounts_the_panel_shows_and_a_second_press_does_nothing(bool closeWithEscape)
    {
        var menu = After(Start.AddDays(-1), Start);
        var (gold, silver) = (menu.Gold, menu.Silver);
        menu.Click(SurpriseGiftBuilder.GiftName);
        menu.Seconds(0.5f);
        Assert.True(menu.Shown(SurpriseGiftBuilder.RewardName));
        var shownGold = int.Parse(menu.Manager.ImageSlots[0]!.GameObject.GetComponentInChildren<Text>()!.Value);
        var shownSilver = int.Parse(menu.Manager.ImageSlots[1]!.GameObject.GetComponentInChildren<Text>()!.Value);
        Assert.InRange(shownGold, 20, 80);
        Assert.InRange(shownSilver, 200, 800);
        Assert.Equal(gold + shownGold, menu.Gold);
        Assert.Equal(silver + shownSilver, menu.Silver);
        Assert.Equal(Strings.Gold.English, menu.Manager.TextSlots[0]!.Value);
        Assert.Same(EffectTemplates.SilverCoin, menu.Manager.ImageSlots[1]!.Sprite);

        menu.Manager.GetSurprise();
        Assert.Equal(gold + shownGold, menu.Gold);
        if (closeWithEscape) menu.Run.Host.Step(InputFrame.Press(InputAction.Back));
        else menu.Click(SurpriseGiftBuilder.CollectName);
        menu.Seconds(0.5f);
        Assert.False(menu.Shown(SurpriseGiftBuilder.RewardName));
    }

    [Fact]
    public void Collecting_schedules_the_notification_for_the_next_gift()
    {
        var menu = After(Start.AddDays(-1), Start);
        menu.Click(SurpriseGiftBuilder.GiftName);
        var pending = menu.Run.Engine.Services.Notifications.Pending!;
        Assert.Equal(menu.Manager.SurpriseDateTime, pending.FireTime);
        Assert.Equal(Strings.GiftNoticeTitle.English, pending.Title);
        Assert.Equal(Strings.GiftNoticeText.English, pending.Text);
        Assert.Equal(SurpriseGift.NotificationColor, pending.IconColor);
        Assert.Equal(Text(pending.FireTime), menu.Plain.GetString(LocalNotificationScheduler.DueKey));
    }

    [Theory]
    [InlineData(Language.English, Language.Russian)]
    [InlineData(Language.Russian, Language.English)]
    [InlineData(Language.Russian, Language.Russian)]
    public void The_gift_notice_fires_in_the_language_in_force_not_the_one_it_was_scheduled_in(Language scheduled, Language shown)
    {
        var menu = After(Start.AddDays(-1), Start);
        Localization.Set(scheduled);
        menu.Click(SurpriseGiftBuilder.GiftName);
        Assert.Equal(Strings.GiftNoticeTitle.In(scheduled), menu.Run.Engine.Services.Notifications.Pending!.Title);
        Localization.Set(shown);
        menu.Pass(TimeSpan.FromHours(10));
        var notice = ((LocalNotificationScheduler)menu.Run.Engine.Services.Notifications).Notice!;
        Assert.True(notice.IsShowing);
        Assert.Equal((Strings.GiftNoticeTitle.In(shown), Strings.GiftNoticeText.In(shown)), (notice.Title, notice.Message));
    }

    [Theory]
    [InlineData("Подарок готов", Language.English, "Your gift is ready")]
    [InlineData("Your gift is ready", Language.Russian, "Подарок готов")]
    [InlineData("Возвращайся в DoorGuard и открой его!", Language.English, "Come back to DoorGuard and open it!")]
    [InlineData("A text of some older build", Language.Russian, "A text of some older build")]
    public void A_notice_caption_in_either_language_is_shown_in_the_current_one_and_other_text_as_it_is(string stored, Language current, string shown)
    {
        _ = new TestRun();
        Localization.Set(current);
        Assert.Equal(shown, NoticeWording.InForce(stored));
    }

    [Theory]
    [InlineData(PlainKeys.LastDateTime)]
    [InlineData(PlainKeys.SurpriseDateTime)]
    public void A_stored_date_that_does_not_read_is_logged_and_the_gift_is_due_once(string key)
    {
        using var log = new ListLogSink();
        var stores = SaveStores.InMemory();
        var early = After(Start.AddHours(-1), Start);
        foreach (var k in new[] { PlainKeys.LastDateTime, PlainKeys.SurpriseDateTime, PlainKeys.SurpriseVideoDateTime })
            stores.Plain.SetString(k, early.Plain.GetString(k));
        stores.Plain.SetString(key, "14/03/2025 9:30");

        var menu = new MenuGift(stores, Start);
        Assert.Contains(log.Errors, l => l.Contains(key, StringComparison.Ordinal) && l.Contains("14/03/2025 9:30", StringComparison.Ordinal));
        Assert.True(menu.GiftReady);
        Assert.Equal(Text(Start), menu.Plain.GetString(PlainKeys.LastDateTime));
        menu.Click(SurpriseGiftBuilder.GiftName);
        menu.Open();
        Assert.False(menu.GiftReady);
        Assert.StartsWith("9:59:", menu.TimeText);
    }

    [Theory]
    [InlineData("9999-12-31 23:59:59", "9999-12-31 23:59:59", "9999-12-31 23:59:59")]
    [InlineData("0001-01-01 00:00:00", "0001-01-01 00:00:00", "0001-01-01 00:00:00")]
    [InlineData("2025-03-14 09:00:00", "9999-12-31 23:59:59", "")]
    [InlineData("", "garbage", "\u0000")]
    [InlineData("2025-03-14 09:00:00", "-1", "2025-03-14 25:00:00")]
    public void Nothing_written_into_the_plain_store_stops_the_menu(string last, string gift, string button)
    {
        using var log = new ListLogSink();
        var stores = SaveStores.InMemory();
        stores.Plain.SetString(PlainKeys.LastDateTime, last);
        stores.Plain.SetString(PlainKeys.SurpriseDateTime, gift);
        stores.Plain.SetString(PlainKeys.SurpriseVideoDateTime, button);
        stores.Plain.SetString(LocalNotificationScheduler.DueKey, gift);
        var menu = new MenuGift(stores, Start);
        menu.Seconds(3f);
        Assert.Matches(@"^(\d+:\d\d:\d\d|" + Strings.GiftReady.English + ")$", menu.TimeText);
        if (menu.GiftReady) menu.Click(SurpriseGiftBuilder.GiftName);
        menu.Pass(TimeSpan.FromHours(10));
        Assert.DoesNotContain(log.Lines, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(10, 0, 0, "10:00:00")]
    [InlineData(9, 5, 3, "9:05:03")]
    [InlineData(0, 0, 0, "0:00:00")]
    [InlineData(34, 0, 1, "34:00:01")]
    public void The_countdown_shows_whole_hours_then_two_digit_minutes_and_seconds(int hours, int minutes, int seconds, string shown)
    {
        var label = new Text();
        SurpriseGift.ShowCountdown(label, new TimeSpan(hours, minutes, seconds));
        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void At_the_calendars_end_a_due_gift_comes_once_and_the_next_one_never_with_one_warning()
    {
        using var log = new ListLogSink();
        var end = SurpriseGift.CalendarEnd;
        var stores = SaveStores.InMemory();
        stores.Plain.SetString(PlainKeys.LastDateTime, Text(end.AddHours(-11)));
        stores.Plain.SetString(PlainKeys.SurpriseDateTime, Text(end.AddHours(-1)));
        stores.Plain.SetString(PlainKeys.SurpriseVideoDateTime, Text(end.AddHours(-1)));
        var menu = new MenuGift(stores, end);
        menu.Seconds(1.1f);
        Assert.True(menu.GiftReady);

        var gold = menu.Gold;
        menu.Manager.GetSurprise();
        Assert.True(menu.Gold > gold);
        for (var visit = 0; visit < 3; visit++)
        {
            menu.Seconds(5f);
            Assert.False(menu.GiftReady);
            menu.Open();
            menu.Seconds(1.1f);
        }

        Assert.False(menu.GiftReady);
        Assert.Equal(Text(end), menu.Plain.GetString(PlainKeys.SurpriseDateTime));
        Assert.Single(log.Lines, line => line.StartsWith("[warn]", StringComparison.Ordinal) && line.Contains("next gift", StringComparison.Ordinal));
    }
}
