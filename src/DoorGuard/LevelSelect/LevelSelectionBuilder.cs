using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.LevelSelect;

/// <summary>
/// The level selection: the locations as column heads with their pictures, and below them the strip
/// of pages, two rows of a level for each location, so every level sits under its location.
/// </summary>
public static class LevelSelectionBuilder
{
    public const string NextPageName = "NextPage";
    public const string PrevPageName = "PrevPage";
    /// <summary>The location column heads, "Location0" on.</summary>
    public const string HeadPrefix = "Location";
    public const string OwnedName = "Yours";
    public const string LockName = "HeadLock";
    public static readonly Vector2 ButtonSize = new(200f, 200f);
    /// <summary>Columns share the page's width, and stand no further apart than this.</summary>
    private const float WidestColumnPitch = 270f;
    private static float ColumnPitch => MathF.Min(WidestColumnPitch, (LevelSelection.PageWidth - 50f) / Locations.InPlayOrder.Count);
    private const float RowPitch = 270f;
    /// <summary>High enough that the neighbouring pages' bottom rows stay inside the covers.</summary>
    private const float StripY = 125f;
    /// <summary>Covers at both sides hide the neighbouring pages, which lie a page width away.</summary>
    private const float SideWidth = 250f;
    /// <summary>The part of the canvas between the covers, where level buttons can be pressed.</summary>
    public const float ViewLeft = SideWidth;
    public const float ViewRight = 1920f - SideWidth;

    public static LevelSelection Build(Transform canvas, MainMenu menu)
    {
        var screen = MenuKit.Screen(canvas, "LevelsSelect", menu, Strings.ChooseLevel);
        menu.LevelsSelect = screen;
        var strip = UiKit.Element(screen.Transform, "Strip", UiKit.Center, new Vector2(LevelSelection.FirstPageX, StripY), Vector2.Zero);
        var levels = screen.Add(new LevelSelection
        {
            Handler = strip,
            Menu = menu,
            Group10level = Group,
            ItemLevel = Item("ItemLevel", Palette.Dusk, locked: false),
            ItemLevelGold = Item("ItemLevelGold", Palette.GoldDark, locked: false),
            ItemLevelBlock = Item("ItemLevelBlock", Palette.Night, locked: true),
        });
        for (var i = 0; i < Locations.InPlayOrder.Count; i++) Column(screen.Transform, menu, Locations.InPlayOrder[i], i);
        foreach (var (side, name, sign, page) in new[] { (UiKit.TopLeft, PrevPageName, "‹", (Action)levels.Prev10Levels), (UiKit.TopRight, NextPageName, "›", levels.Next10Levels) })
        {
            var cover = UiKit.Panel(screen.Transform, name + "Side", side, new Vector2(0f, 320f), new Vector2(SideWidth, 600f), Palette.NightDeep, 0f, pivot: side);
            cover.RaycastTarget = true;
            var arrow = ButtonFactory.Create(cover.Transform, name, Caption.Same(sign), UiKit.Center, Vector2.Zero, new Vector2(150f, 150f), Palette.Neutral, page);
            if (name == PrevPageName) levels.PrevPage = arrow;
            else levels.NextPage = arrow;
        }
        // Across from Back, clear of the tiles.
        levels.PageLabel = UiKit.Label(screen.Transform, "Page", "", UiKit.BottomRight, new Vector2(-60f, -60f), new Vector2(300f, 90f), 52f, Palette.Paper, TextAlign.Right, pivot: UiKit.BottomRight);
        UiKit.Caption(screen.Transform, "Keys", Strings.LevelKeys, UiKit.Bottom, new Vector2(0f, -108f), new Vector2(1200f, 60f), 36f, Palette.Glow);
        return levels;
    }

    /// <summary>The head of a location's column: its picture and its name; a press opens its shop card, an owned one says so.</summary>
    private static void Column(Transform screen, MainMenu menu, Location location, int index)
    {
        var width = ColumnPitch - 30f;
        var panel = UiKit.Panel(screen, HeadPrefix + index, UiKit.Top, new Vector2((index - (Locations.InPlayOrder.Count - 1) / 2f) * ColumnPitch, 250f), new Vector2(width, 170f), Palette.NightDeep, 20f);
        var head = panel.Transform;
        panel.RaycastTarget = true;
        UiKit.Element(head, "Picture", UiKit.Top, new Vector2(0f, 62f), new Vector2(width - 16f, 112f)).Add(new Image { Sprite = location.Picture, RaycastTarget = false });
        UiKit.Caption(head, "Name", location.Name, UiKit.Bottom, new Vector2(0f, -28f), new Vector2(width - 4f, 44f), 28f, Palette.Paper);
        var owned = UiKit.Panel(head, OwnedName, UiKit.Top, new Vector2(0f, 100f), new Vector2(width - 60f, 44f), Palette.Go, 22f);
        owned.RaycastTarget = false;
        UiKit.Caption(owned.Transform, "Caption", Strings.Owned, UiKit.Center, Vector2.Zero, new Vector2(width - 70f, 40f), 30f, Palette.Paper);
        var locked = UiKit.Element(head, LockName, UiKit.TopRight, new Vector2(-26f, 30f), new Vector2(36f, 42f));
        locked.Add(new Image { Sprite = Icons.Lock, Color = Palette.NightDeep, RaycastTarget = false });
        var card = panel.GameObject.Add(new LocationHead { Location = location, Menu = menu, OwnedMark = owned.GameObject, LockMark = locked });
        panel.GameObject.AddComponent<Button>().OnClick.AddPersistentListener(card.Press);
    }

    private static readonly Template Group = new("Group10level", () =>
    {
        var page = new GameObject("Group10level");
        page.AddComponent<LayoutRect>().Place(UiKit.Center, Vector2.Zero, new Vector2(LevelSelection.PageWidth, 2f * RowPitch));
        page.Add(new GridLayout { Columns = Locations.InPlayOrder.Count, Pitch = new Vector2(ColumnPitch, RowPitch) });
        return page;
    });

    private static Template Item(string name, Color color, bool locked) => new(name, () =>
    {
        var button = new GameObject(name);
        button.AddComponent<LayoutRect>().Place(UiKit.Center, Vector2.Zero, ButtonSize);
        button.Add(new Image { Color = color, CornerRadius = 36f });
        var item = button.AddComponent<LevelButton>();
        item.Locked = locked;
        var press = button.AddComponent<Button>();
        press.OnClick.AddPersistentListener(item.LoadLevel);
        item.LevelText = UiKit.Label(button.Transform, "Number", "1", UiKit.Center, new Vector2(0f, -18f), new Vector2(180f, 100f), 84f,
            locked ? Palette.Steel : Color.White);
        if (locked)
        {
            UiKit.Element(button.Transform, "Lock", UiKit.TopRight, new Vector2(-30f, 30f), new Vector2(40f, 46f))
                .Add(new Image { Sprite = Icons.Lock, Color = Palette.Steel, RaycastTarget = false });
            // The shop's refusal: flushed over a clear shade, so the plate keeps its colour; the number flushes
            // from its own grey and back to it, not to the shop's white caption, so the tile still reads as locked.
            var shade = ButtonFactory.Shade(button.Transform, ButtonSize);
            ButtonFactory.SetCorner(press, 36f);
            var refusal = ButtonEffectPresets.Get(ButtonEffectPresets.Unavailable).Record.DeepCopy();
            refusal.ColorFromText = item.LevelText.Color;
            button.Add(new ButtonEffect { Record = refusal, Image = shade, Text = item.LevelText }).FillRefs();
        }
        item.DisableImage = Palette.Unlit;
        item.EnableImage = Palette.Gold;
        item.StarsObject = new GameObject[3];
        for (var s = 0; s < 3; s++)
        {
            var star = UiKit.Element(button.Transform, "Star" + s, UiKit.Bottom, new Vector2((s - 1) * 52f, s == 1 ? -38f : -30f), new Vector2(50f, 50f));
            star.Add(new Image { Sprite = Icons.Star, Color = Palette.Unlit, RaycastTarget = false });
            item.StarsObject[s] = star;
        }
        return button;
    });
}
