/*
 * Checks how door modules are fitted, timed and taken off, and how the energy panel and the debug
 * buttons lead to the same fitting. Most tests call ActivateID on a Quiet level, let game time
 * pass with Seconds, and read FittedId, Remaining, the module's parts and the door's tuning. The
 * panel tests set inventory counts, open the panel and click its buttons by position. A fitted
 * module lasts twelve seconds of game time, unless it was fitted without expiry.
 */
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Level;

public sealed class DoorModuleTests
{
    /// <summary>
    /// Counts 60 frames to the second and rounds, so 11.8 becomes 708 frames despite float error.
    /// The result is game time only while TimeScale is 1.
    /// </summary>
    private static void Seconds(LevelRun level, float seconds) => level.Host.Run((int)MathF.Round(seconds * 60f));

    /// <summary>A level whose run controller is off, so no full patience line freezes the game under the test.</summary>
    private static LevelRun Quiet()
    {
        var level = new LevelRun();
        level.Gc.Enabled = false;
        return level;
    }

    /// <summary>
    /// At least one part is required, since All on an empty list would be true and a module without
    /// parts would count as shown.
    /// </summary>
    private static bool Shown(DoorModules modules, string id) =>
        modules.PartsOf(id) is { Length: > 0 } parts && parts.All(part => part.GameObject.ActiveSelf);

    /// <summary>
    /// Also true for an id without parts, so it says something only about modules that have them.
    /// </summary>
    private static bool Hidden(DoorModules modules, string id) => !modules.PartsOf(id).Any(part => part.GameObject.ActiveSelf);

    private static (float Close, float Open, float Additional, float Time) Tuning(Door door) =>
        (door.CloseSpeed, door.OpenSpeed, door.CloseAdditional, door.OpenTime);

    [Fact]
    public void A_second_module_replaces_the_first_and_runs_its_own_full_time()
    {
        var level = Quiet();
        var modules = level.Scene.Modules;
        var door = level.Scene.Door;

        modules.ActivateID("module_4");
        Assert.True(Shown(modules, "module_4"));
        Assert.Equal((3f, 10f, 4f, 0.3f), Tuning(door));
        // Five of the twelve seconds pass, so the first module would have seven left when it is
        // replaced.
        Seconds(level, 5f);
        modules.ActivateID("module_2");

        Assert.True(Hidden(modules, "module_4"));
        Assert.True(Shown(modules, "module_2"));
        Assert.Equal((1.6f, 11f, 5f, 0.12f), Tuning(door));
        // This is 16.8 s after the first fitting but 11.8 s after the second, so a module still
        // here runs on its own time. The next 0.4 s carries it past twelve.
        Seconds(level, 11.8f);
        Assert.Equal("module_2", modules.FittedId);
        Seconds(level, 0.4f);
        Assert.Null(modules.FittedId);
        Assert.True(Hidden(modules, "module_2"));
        // These are the door's plain values, which must come back once no module is fitted.
        Assert.Equal((0.5f, 10f, 2f, 0.1f), Tuning(door));
    }

    [Fact]
    public void An_unknown_id_fits_nothing_but_restarts_the_time()
    {
        var level = Quiet();
        var modules = level.Scene.Modules;
        modules.ActivateID("module_1");
        using var log = new ListLogSink();

        modules.ActivateID("module_9");

        Assert.Equal("module_1", modules.FittedId);
        Assert.True(Shown(modules, "module_1"));
        // The rejected id must appear in the log, while the module already fitted keeps its place
        // and its parts.
        Assert.Contains(log.Lines, line => line.Contains("module_9", StringComparison.Ordinal));
        Seconds(level, 12.2f);
        Assert.Null(modules.FittedId);
        Assert.True(Hidden(modules, "module_1"));
    }

    [Fact]
    public void The_time_runs_in_game_time_and_stands_while_the_game_is_frozen()
    {
        var level = Quiet();
        var modules = level.Scene.Modules;
        modules.ActivateID("module_3");
        Seconds(level, 4f);
        // 12 - 4 = 8, compared to one decimal to allow for a frame either way.
        Assert.Equal(8f, modules.Remaining!.Value, 1);

        level.Run.Engine.Clock.TimeScale = 0f;
        // Thirty seconds of frames is far more than the eight left, so a timer running on frames
        // or real time would have ended.
        Seconds(level, 30f);

        Assert.Equal("module_3", modules.FittedId);
        Assert.Equal(8f, modules.Remaining!.Value, 1);
    }

    [Fact]
    public void God_mode_keeps_a_module_until_another_is_fitted()
    {
        var level = Quiet();
        var modules = level.Scene.Modules;
        // Set before fitting, so the module starts without a countdown; Remaining is then null and
        // not a large number.
        modules.GodMode = true;
        modules.ActivateID("module_1");
        Seconds(level, 30f);
        Assert.Equal("module_1", modules.FittedId);
        Assert.Null(modules.Remaining);

        modules.ActivateID("module_3");
        Assert.Equal("module_3", modules.FittedId);
        Assert.True(Hidden(modules, "module_1"));
    }

    [Fact]
    public void A_press_on_an_owned_module_fits_it_uses_one_up_and_shows_its_time()
    {
        var level = Quiet();
        InventoryManager.GetItem("module_2")!.SetCount(2);
        var gui = level.Scene.Hud.Gui;
        gui.ClickPanelEnergy();
        // Past the opening fade of the black cover, which takes the pointer while it shows.
        level.Host.Run(60);
        // A module with a count of zero has no button that can be found by name.
        Assert.Null(GameObject.Find("module_1"));
        var button = GameObject.Find("module_2")!;
        Assert.Equal("×2", button.Transform.Find("Count")!.GameObject.GetComponent<Text>()!.Value);

        // Makes sure the button itself takes the pointer, so a failure here means it is covered
        // and not that fitting went wrong.
        Assert.Equal(button, level.Run.Engine.Ui.HitTest(UiSystem.CenterOf(button)));
        level.Host.Step(InputFrame.Click(UiSystem.CenterOf(button)));
        level.Host.Step();

        Assert.Equal("module_2", level.Scene.Modules.FittedId);
        Assert.Equal(1, InventoryManager.GetItem("module_2")!.GetCount());
        Assert.Equal("×1", button.Transform.Find("Count")!.GameObject.GetComponent<Text>()!.Value);
        var timer = button.Transform.Find("Timer")!.GameObject;
        Assert.True(timer.ActiveSelf);
        Assert.Equal("12s", timer.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(Language.English, "12s")]
    [InlineData(Language.Russian, "12 с")]
    public void A_lone_module_takes_the_first_place_on_the_panel_and_its_time_reads_in_the_language(Language language, string time)
    {
        var level = Quiet();
        // The language is set before the panel opens. The Russian text differs in its letter and
        // in the space before it.
        Localization.Set(language);
        InventoryManager.GetItem("module_4")!.SetCount(1);
        level.Scene.Hud.Gui.ClickPanelEnergy();
        level.Host.Run(60);
        var panel = GameObject.Find(LevelControls.EnergyPanelName)!;
        var button = GameObject.Find("module_4")!;

        // The reactor is the last of four, yet alone it stands in the top left place, not the bottom right.
        var at = UiSystem.CenterOf(button);
        // Y grows downwards on the screen, so the smaller Y is the upper half.
        var middle = UiSystem.CenterOf(panel);
        Assert.True(at.X < middle.X && at.Y < middle.Y, $"lone module at {at}, panel centre {middle}");
        level.Host.Step(InputFrame.Click(at));
        level.Host.Step();
        Assert.Equal(time, button.Transform.Find("Timer")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void With_no_module_owned_the_panel_says_so()
    {
        var level = Quiet();
        level.Scene.Hud.Gui.ClickPanelEnergy();
        level.Host.Step();
        Assert.NotNull(GameObject.Find(LevelControls.GetModulesName));
        // The count changes while the panel is open, and a single frame must be enough to swap the
        // hint for the button.
        InventoryManager.GetItem("module_4")!.SetCount(1);
        level.Host.Step();
        Assert.Null(GameObject.Find(LevelControls.GetModulesName));
        Assert.NotNull(GameObject.Find("module_4"));
    }

    [Fact]
    public void The_last_module_stays_on_the_panel_while_it_runs_then_the_panel_offers_the_shop()
    {
        var level = Quiet();
        InventoryManager.GetItem("module_1")!.SetCount(1);
        var gui = level.Scene.Hud.Gui;
        gui.ClickPanelEnergy();
        level.Host.Run(60);
        var button = GameObject.Find("module_1")!;
        level.Host.Step(InputFrame.Click(UiSystem.CenterOf(button)));
        level.Host.Step();

        // The count is already zero here, yet the button stays because its module is still fitted
        // and has time to show.
        Assert.Equal(0, InventoryManager.GetItem("module_1")!.GetCount());
        Assert.True(button.ActiveSelf);
        Assert.Null(GameObject.Find(LevelControls.GetModulesName));
        // The open panel slows the game down; closed, the module runs out in its twelve seconds.
        gui.ClickPanelEnergy();
        // Thirteen seconds leaves one to spare over the module's twelve.
        Seconds(level, 13f);
        gui.ClickPanelEnergy();
        level.Host.Step();
        Assert.False(button.ActiveSelf);
        Assert.NotNull(GameObject.Find(LevelControls.GetModulesName));

        // Calls the press handler directly, since the button is hidden; with none owned it must
        // fit nothing.
        gui.OnPointerDownDelegate(default, "module_1");
        Assert.Null(level.Scene.Modules.FittedId);
        gui.GoToModules();
        Assert.Equal(DoorGuard.Shop.ShopItemCategory.Module, DoorGuard.Shop.ShopRequest.Take());
        // Take clears the request as it hands it over, so a second call gives null and the shop is
        // not sent to the category twice.
        Assert.Null(DoorGuard.Shop.ShopRequest.Take());
    }

    [Fact]
    public void The_test_buttons_show_in_debug_mode_and_fit_without_expiry()
    {
        var level = Quiet();
        var modules = level.Scene.Modules;
        level.Host.Step();
        Assert.Empty(level.Run.Engine.Gui.Buttons);
        modules.DebugMode = true;
        level.Host.Step();
        var buttons = level.Run.Engine.Gui.Buttons;
        // The order of the labels matters as well, because the click below picks the second button
        // by index and expects module_2.
        Assert.Equal(DoorModules.TestLabels, buttons.Select(b => b.Label));

        level.Host.Step(InputFrame.Click(buttons[1].Rect.Center));

        Assert.Equal("module_2", modules.FittedId);
        // No countdown was started, so the twenty seconds that follow cannot take the module off.
        Assert.Null(modules.Remaining);
        Seconds(level, 20f);
        Assert.Equal("module_2", modules.FittedId);
    }

    [Theory]
    [InlineData("module_1", "ModuleEngine")]
    [InlineData("module_2", "ModuleScanner")]
    [InlineData("module_3", "ModuleAzot")]
    [InlineData("module_4", "ModuleReactor")]
    public void The_door_buttons_press_follows_the_fitted_modules_preset_and_returns_to_the_plain_press(string id, string preset)
    {
        var level = Quiet();
        var modules = level.Scene.Modules;
        var pass = GameObject.Find(LevelHud.PassButtonName)!.GetComponent<ButtonEffect>()!;
        // Proves that the modules hold the very button found by name, so the records read below
        // are those they change.
        Assert.Same(modules.DoorButton, pass);

        modules.ActivateID(id);
        // Compares the instance, not its values: the button must use the preset's own record.
        Assert.Same(ButtonEffectPresets.Get(preset).Record, pass.Record);
        modules.DisableAllBonus();

        Assert.Same(ButtonEffectPresets.Get(ButtonEffectPresets.Button).Record, pass.Record);
    }
}
