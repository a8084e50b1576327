/*
 * Builds the pause button, the resume countdown, the pause menu and the two toggles with their
 * side panels under the HUD's root, all tied to one LevelInterface. Build makes that object first,
 * because the buttons and Back handlers call its methods, then stores each finished piece in its
 * fields. The side panels, the pause menu and the countdown are left inactive, so they appear only
 * once something activates them. Build's order is also the stacking order, with later pieces lying
 * over earlier ones, so moving a line there changes what covers what.
 */
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>
/// The level's controls besides the verdicts: the pause button with its countdown, the pause menu,
/// the temperature toggle on the left and the energy toggle on the right with their panels.
/// </summary>
public static class LevelControls
{
    /// <summary>
    /// These constants become the names of the created objects, so a lookup by name should go
    /// through them and not through a copied string.
    /// </summary>
    public const string PauseButtonName = "PauseButton";
    public const string PauseMenuName = "PauseMenu";
    public const string CountdownName = "Countdown";
    public const string LeaveQuestionName = "LeaveQuestion";
    public const string ShopQuestionName = "ShopQuestion";
    public const string ContinueName = "Continue";
    public const string MainMenuName = "MainMenu";
    public const string TempToggleName = "TempToggle";
    public const string EnergyToggleName = "EnergyToggle";
    public const string EnergyPanelName = "EnergyPanel";
    public const string GetModulesName = "GetModules";
    /// <summary>
    /// Shared by both toggles and the pause button, so a change resizes all three. The 90-unit
    /// icons leave 15 units free on each side.
    /// </summary>
    private static readonly Vector2 ToggleSize = new(120f, 120f);
    /// <summary>
    /// Fits the grid in EnergyPanel: plates centred at -110 and 110 leave 20 units between columns,
    /// and rows 145 apart leave 15 between plates. Change the size and those steps together.
    /// </summary>
    private static readonly Vector2 ModuleSize = new(200f, 130f);

    /// <summary>Builds the controls on the HUD's canvas, wires them to a new controller, and returns it with the buttons a tutorial hides.</summary>
    public static (LevelInterface Gui, GameObject[] Buttons) Build(Transform root, LevelController gc, DoorModules modules)
    {
        // Has to exist before any control, since the callbacks below are bound to this instance.
        // Its panel fields are filled further down, so they are not yet set while the toggles are
        // being made.
        var guiObject = new GameObject("Game_UI_Controller", root);
        var gui = guiObject.Add(new LevelInterface { Modules = modules, Controller = gc });

        // The wanted panel ends 462 units down, 32 + 430, so a top of 490 leaves a gap of 28 under
        // it.
        var temp = Toggle(root, TempToggleName, LevelIcons.Thermometer, UiKit.TopLeft, new Vector2(32f, 490f), gui.ClickPanelTemp);
        var energy = EnergyToggle(root, gui.ClickPanelEnergy);
        // The panel gets the same callback as its toggle button, so Back and the button go through
        // one path and cannot disagree about whether the panel is open.
        gui.TempPanel = SidePanel(PacePanel(root, gc), gui.ClickPanelTemp);
        gui.EnergyPanel = SidePanel(EnergyPanel(root, gui, modules), gui.ClickPanelEnergy);
        // The pause menu's shade covers the rest; the pause button and its countdown stay on top of it.
        gui.PauseMenu = PauseMenu(root, gui);
        // The money panel reaches 332 units in from the right edge, 32 + 300, so -356 leaves 24
        // units between it and this button.
        var pause = ButtonFactory.Create(root, PauseButtonName, Caption.Same(""), UiKit.TopRight, new Vector2(-356f, 32f), ToggleSize, Palette.Dusk, gui.PauseController, pivot: UiKit.TopRight);
        var icon = UiKit.Element(pause.Transform, "Icon", UiKit.Center, Vector2.Zero, new Vector2(90f, 90f));
        gui.PauseButton = pause.GameObject;
        // The icon lets the pointer through, so a press on the picture reaches the button beneath
        // it.
        icon.Add(new Image { Sprite = LevelIcons.Pause, RaycastTarget = false });
        (gui.Countdown, gui.CountdownText) = Countdown(root, gui);
        // Only the buttons are listed, not the panels they open; LevelHud.Build appends them to
        // the verdict buttons to form PlayButtons.
        return (gui, [pause.GameObject, temp, energy]);
    }

    // The verdicts go on beside a side panel; Back folds it as its toggle would.
    private static GameObject SidePanel(GameObject panel, Action toggle)
    {
        panel.Add(new UiPanel { Fades = false, Modal = false, OnBack = toggle });
        return panel;
    }

    /// <summary>The energy toggle's look and place on a full-canvas parent; the tutorial shows a still copy.</summary>
    public static GameObject EnergyToggle(Transform root, Action press) =>
        Toggle(root, EnergyToggleName, LevelIcons.Bolt, UiKit.TopRight, new Vector2(-32f, 230f), press);

    /// <summary>
    /// The anchor doubles as the pivot, so the position is the gap between the toggle's own corner
    /// and the same corner of the canvas. Y grows downwards: (-32, 230) at the top right puts the
    /// right edge 32 units in and the top edge 230 down.
    /// </summary>
    private static GameObject Toggle(Transform root, string name, Sprite icon, Vector2 anchor, Vector2 position, Action press)
    {
        var toggle = ButtonFactory.Create(root, name, Caption.Same(""), anchor, position, ToggleSize, Palette.Dusk, press, pivot: anchor);
        UiKit.Element(toggle.Transform, "Icon", UiKit.Center, Vector2.Zero, new Vector2(90f, 90f)).Add(new Image { Sprite = icon, RaycastTarget = false });
        return toggle.GameObject;
    }

    /// <summary>
    /// Opens beside its toggle: the toggle ends at 32 + 120 = 152 and the panel starts at 170,
    /// level with it at 490. The labels start empty and go to a PaceReadout together with the
    /// controller.
    /// </summary>
    private static GameObject PacePanel(Transform root, LevelController gc)
    {
        var panel = UiKit.Panel(root, "TempPanel", UiKit.TopLeft, new Vector2(170f, 490f), new Vector2(520f, 250f), Palette.HudPanel, pivot: UiKit.TopLeft).GameObject;
        UiKit.Caption(panel.Transform, "Title", Strings.Pace, UiKit.Top, new Vector2(0f, 20f), new Vector2(480f, 50f), 40f, Palette.Gold, pivot: UiKit.Top);
        var report = new Text?[3];
        // The lines start at 84, 134 and 184, and the last ends at 230 inside the 250-unit panel.
        // A fourth line would need a taller panel. The first line alone is in the paper colour.
        for (var i = 0; i < report.Length; i++)
            report[i] = UiKit.Label(panel.Transform, "Report" + i, "", UiKit.Top, new Vector2(0f, 84f + i * 50f), new Vector2(470f, 46f), 32f, i == 0 ? Palette.Paper : Palette.Glow, TextAlign.Left, pivot: UiKit.Top);
        panel.Add(new PaceReadout { Controller = gc, Report = report });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Besides returning the panel, this sets gui.ShopQuestion, the question that belongs to the
    /// shop button in the empty note.
    /// </summary>
    private static GameObject EnergyPanel(Transform root, LevelInterface gui, DoorModules door)
    {
        // Two plates a row under the title; the panel grows by a row for every two modules.
        var rows = (DoorModuleTable.All.Length + 1) / 2;
        // Five modules give (5 + 1) / 2 = 3 rows and a height of 535. The last row then starts at
        // 380 and ends at 510, and the 25 units left below it are the same for any number of rows.
        var panel = UiKit.Panel(root, EnergyPanelName, UiKit.TopRight, new Vector2(-170f, 230f), new Vector2(460f, 100f + rows * 145f), Palette.HudPanel, pivot: UiKit.TopRight).GameObject;
        UiKit.Caption(panel.Transform, "Title", Strings.Modules, UiKit.Top, new Vector2(0f, 20f), new Vector2(420f, 50f), 40f, Palette.Gold, pivot: UiKit.Top);
        // The shelf knows only the door at this point; its arrays and note are assigned after the
        // loop, once they are complete.
        var shelf = panel.Add(new ModuleShelf { Door = door });
        var modules = DoorModuleTable.All;
        // The four arrays run parallel to DoorModuleTable.All: index i means the same module in
        // each, so they must keep the table's order and length.
        var buttons = new ModuleButton[modules.Length];
        var counts = new Text?[modules.Length];
        var timers = new Text?[modules.Length];
        var slots = new Vector2[modules.Length];
        for (var i = 0; i < modules.Length; i++)
        {
            var module = modules[i];
            // Even indexes go left and odd ones right, and i / 2 is a whole-number division that
            // gives the row. Index 3 lands at (110, 235), the right column of the second row. The
            // spot is also kept in slots for the shelf.
            var at = slots[i] = new Vector2(i % 2 == 0 ? -110f : 110f, 90f + i / 2 * 145f);
            var plate = UiKit.Panel(panel.Transform, module.Id, UiKit.Top, at, ModuleSize, Palette.Night, 24f, pivot: UiKit.Top);
            // A fill of 0.06 draws about 8 of the plate's 130 units, a thin strip in the module's
            // colour rather than a second background.
            plate.GameObject.Add(new Image { Color = module.Color, CornerRadius = 24f, RaycastTarget = false, FillMethod = FillMethod.Vertical, FillAmount = 0.06f });
            UiKit.Element(plate.Transform, "Badge", new Vector2(0f, 0.5f), new Vector2(55f, -12f), new Vector2(80f, 80f)).Add(new Image { Sprite = module.Icon, RaycastTarget = false });
            UiKit.Caption(plate.Transform, "Name", module.Name, UiKit.Bottom, new Vector2(0f, -22f), new Vector2(190f, 36f), 28f, Palette.Paper);
            counts[i] = UiKit.Label(plate.Transform, "Count", "×0", UiKit.TopRight, new Vector2(-14f, 12f), new Vector2(90f, 40f), 32f, Palette.Paper, TextAlign.Right, pivot: UiKit.TopRight);
            // The count takes 12 to 52 units from the top of the plate and the timer starts at 52,
            // so both can show at once without overlapping.
            var timer = UiKit.Label(plate.Transform, "Timer", "", UiKit.TopRight, new Vector2(-14f, 52f), new Vector2(90f, 40f), 34f, Palette.Gold, TextAlign.Right, pivot: UiKit.TopRight);
            timer.GameObject.SetActive(false);
            timers[i] = timer;
            // The id is what ties a press to its module, so the button does not depend on its
            // place in the grid.
            buttons[i] = plate.GameObject.Add(new ModuleButton { Gui = gui, Id = module.Id });
        }
        // Stretched over the whole panel, so its children are placed in the panel's own
        // coordinates and the text and shop button can be shown or hidden as one object.
        var note = new GameObject("NoModules", panel.Transform);
        note.AddComponent<LayoutRect>().Stretch();
        UiKit.Caption(note.Transform, "Text", Strings.NoModules, UiKit.Top, new Vector2(0f, 110f), new Vector2(400f, 120f), 34f, Palette.Paper);
        ButtonFactory.Create(note.Transform, GetModulesName, Strings.GetModules, UiKit.Bottom, new Vector2(0f, -40f), new Vector2(340f, 100f), Palette.Go, gui.AskShop, pivot: UiKit.Bottom);
        // The shop button calls gui.AskShop, while gui.GoToModules is given only to this question,
        // so leaving for the shop takes a second step.
        gui.ShopQuestion = QuestionPanelBuilder.Build(ShopQuestionName, Strings.ShopQuestion, Strings.ToTheShop, Strings.Stay, gui.GoToModules);
        shelf.Buttons = buttons;
        shelf.Counts = counts;
        shelf.Timers = timers;
        shelf.EmptyNote = note;
        shelf.Slots = slots;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The resume countdown over the whole screen: big digits in the middle, the game visible and still behind them.</summary>
    private static (UiPanel Panel, Text Digit) Countdown(Transform root, LevelInterface gui)
    {
        var shade = UiKit.Fill(root, CountdownName, Palette.NightDeep.WithAlpha(0.3f));
        // The shade takes the pointer too: nothing under it is pressed while the count runs.
        shade.GetComponent<Image>()!.RaycastTarget = true;
        var panel = shade.Add(new UiPanel { Fades = false, OnBack = gui.CancelCountdown });
        // A corner radius of 230 is half the side of 460, which turns the square into a circle.
        UiKit.Panel(shade.Transform, "Disc", UiKit.Center, Vector2.Zero, new Vector2(460f, 460f), Palette.NightDeep.WithAlpha(0.75f), 230f).RaycastTarget = false;
        var digit = UiKit.Label(shade.Transform, "Digit", "3", UiKit.Center, Vector2.Zero, new Vector2(600f, 500f), 380f, Palette.Gold);
        // The text is disabled separately from its inactive shade, so the digit shows only when
        // the object is active and the text enabled.
        digit.Enabled = false;
        shade.SetActive(false);
        return (panel, digit);
    }

    private static GameObject PauseMenu(Transform root, LevelInterface gui)
    {
        var menu = UiKit.Fill(root, PauseMenuName, Palette.NightDeep.WithAlpha(0.72f));
        // Keeps presses from reaching the toggles and verdict buttons under the menu.
        menu.GetComponent<Image>()!.RaycastTarget = true;
        var shown = menu.Add(new PauseMenu { Gui = gui, Fades = false });
        var card = UiKit.Panel(menu.Transform, "Card", UiKit.Center, Vector2.Zero, new Vector2(640f, 520f), Palette.Night, 40f).Transform;
        UiKit.Caption(card, "Title", Strings.Paused, UiKit.Top, new Vector2(0f, 90f), new Vector2(560f, 100f), 80f, Palette.Gold);
        // Continue is also the menu's main button. It calls StartAfterPause, while the main menu
        // button only asks, and gui.LoadMainMenu is handed to the question built below.
        shown.MainButton = ButtonFactory.Create(card, ContinueName, Strings.Continue, UiKit.Top, new Vector2(0f, 250f), new Vector2(440f, 110f), Palette.Go, gui.StartAfterPause);
        ButtonFactory.Create(card, MainMenuName, Strings.MainMenu, UiKit.Top, new Vector2(0f, 390f), new Vector2(440f, 110f), Palette.Neutral, gui.AskLeave);
        gui.LeaveQuestion = QuestionPanelBuilder.Build(LeaveQuestionName, Strings.LeaveQuestion, Strings.Leave, Strings.Stay, gui.LoadMainMenu);
        menu.SetActive(false);
        return menu;
    }
}
