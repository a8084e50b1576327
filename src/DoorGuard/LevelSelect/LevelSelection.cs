using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.LevelSelect;

/// <summary>
/// The level selection: a strip of pages of ten level buttons that glides a page at a time. The page
/// holding the next level opens first; the arrow keys and the mouse wheel page, Enter plays the next
/// open level.
/// </summary>
public sealed class LevelSelection : Component
{
    public const float PageWidth = 1400f;
    public const float FirstPageX = 700f;
    public const float GlideRate = 10f;
    public const float TileScale = 1.1f;

    public GameObject? Handler;
    public Vector3 TargetPosition;
    public int LevelsCount = 100;
    public Template? Group10level;
    public Template? ItemLevelBlock;
    public Template? ItemLevel;
    public Template? ItemLevelGold;
    public MainMenu? Menu;

    /// <summary>"3 / 10": the page the strip glides to.</summary>
    public Text? PageLabel;
    /// <summary>The page arrows, dimmed and idle at their end of the strip.</summary>
    public Button? PrevPage;
    public Button? NextPage;

    private readonly List<LevelButton> _items = [];
    private int _shownPage = -1;
    private LayoutRect? _strip;

    /// <summary>Every level button made, in level order.</summary>
    public IReadOnlyList<LevelButton> Items => _items;

    protected override void Start()
    {
        var plain = Engine.Stores.Plain;
        Log.Info("last_level " + plain.GetInt(PlainKeys.LastLevel, -1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        TargetPosition = StripPosition;
        if (LevelsCount >= PerPage && Handler is not null && Group10level is not null)
        {
            var count = 0;
            for (var page = 0; page < PageCount; page++)
            {
                var group = Engine.Objects.Instantiate(Group10level, Vector3.Zero, 0f, Handler.Transform);
                group.GetComponent<LayoutRect>()!.AnchoredPosition = new Vector2(page * PageWidth - FirstPageX, 0f);
                count = CreateLocationItems(CreateLocationItems(count, group), group);
            }
        }
        var last = plain.GetInt(PlainKeys.LastLevel, 0);
        // Keys start on the level Enter would play.
        if (Math.Min(last + 1, _items.Count) is >= 1 and var next) _items[next - 1].GameObject.Tag = UiPanel.DefaultFocusTag;
        if (last >= PerPage) TargetPosition = TargetPosition with { X = MathF.Max(LastPageX, StripPosition.X - PageWidth * (last / PerPage)) };
    }

    /// <summary>Levels on one page: two rows, a column for each location, so every level sits under its own.</summary>
    public static int PerPage => 2 * Locations.InPlayOrder.Count;

    /// <summary>Pages enough for every level; the last may be part full.</summary>
    public int PageCount => Math.Max(1, (LevelsCount + PerPage - 1) / PerPage);

    private float LastPageX => FirstPageX - PageWidth * (PageCount - 1);

    public void Next10Levels() => TargetPosition = StripPosition with { X = MathF.Max(LastPageX, StripPosition.X - PageWidth) };

    public void Prev10Levels() => TargetPosition = StripPosition with { X = MathF.Min(FirstPageX, StripPosition.X + PageWidth) };

    public void Exit() => Menu?.SetMainMenu();

    /// <summary>Our own: the level after the last one won, as Enter plays it.</summary>
    public void PlayNextOpen()
    {
        var next = Math.Min(Engine.Stores.Plain.GetInt(PlainKeys.LastLevel, 0) + 1, _items.Count);
        if (next >= 1) _items[next - 1].LoadLevel();
    }

    protected override void Update()
    {
        if (Strip is not { } strip) return;
        ReadKeys();
        ShowPage();
        var at = StripPosition;
        if (Vector3.Distance(at, TargetPosition) <= 0.05f) return;
        var moved = Vector3.Lerp(at, TargetPosition, MathF.Min(1f, Engine.Clock.DeltaTime * GlideRate));
        strip.AnchoredPosition = new Vector2(moved.X, moved.Y);
    }

    private void ReadKeys()
    {
        // An open panel over the screen takes the keys and the wheel.
        if (UiPanel.Topmost is not null || Menu is { Switching: true }) return;
        // ← → turn the pages; the focus moves with ↑ ↓ and Tab.
        Engine.Ui.Focus.Claim(InputAction.Left);
        Engine.Ui.Focus.Claim(InputAction.Right);
        var scroll = Engine.Input.Scroll;
        if (UiPanel.ActionFree(InputAction.Right) || scroll < 0f) Next10Levels();
        else if (UiPanel.ActionFree(InputAction.Left) || scroll > 0f) Prev10Levels();
        else if (UiPanel.ActionFree(InputAction.Confirm)) PlayNextOpen();
    }

    public int Page => (int)MathF.Round((FirstPageX - TargetPosition.X) / PageWidth);

    private void ShowPage()
    {
        var page = Page;
        if (page == _shownPage) return;
        _shownPage = page;
        PageLabel?.Write($"{page + 1} / {PageCount}");
        Arrow(PrevPage, page > 0);
        Arrow(NextPage, page < PageCount - 1);
    }

    private static void Arrow(Button? arrow, bool usable)
    {
        if (arrow is null) return;
        arrow.Interactable = usable;
        if (arrow.GetComponent<Image>() is { } plate) plate.Color = plate.Color.WithAlpha(usable ? 1f : 0.3f);
    }

    // Looked up once: the strip is read every frame while it glides.
    private LayoutRect? Strip => _strip ??= Handler?.GetComponent<LayoutRect>();

    private Vector3 StripPosition
    {
        get
        {
            var position = Strip?.AnchoredPosition ?? Vector2.Zero;
            return new Vector3(position, 0f);
        }
    }

    private int CreateLocationItems(int countCreate, GameObject group)
    {
        var plain = Engine.Stores.Plain;
        for (var i = 0; i < Locations.InPlayOrder.Count; i++)
        {
            var n = countCreate + i + 1;
            var locked = n >= 2 && n > plain.GetInt(PlainKeys.LastLevel, 0) + 1;
            var template = locked ? ItemLevelBlock : i == 4 ? ItemLevelGold : ItemLevel;
            if (template is not null)
            {
                var copy = Engine.Objects.Instantiate(template, Vector3.Zero, 0f, group.Transform);
                if (locked && copy.GetComponent<Button>() is { } button) button.Interactable = false;
                if (copy.GetComponent<LevelButton>() is { } item)
                {
                    item.SetParam(n, plain.GetInt(PlainKeys.LevelStars(n), 0));
                    _items.Add(item);
                }
                // One size for every tile: the gold plate alone marks the fifth column.
                copy.Transform.LocalScale = new Vector3(TileScale);
            }
            if (n > LevelsCount || i == Locations.InPlayOrder.Count - 1) return countCreate + i + 1;
        }
        return countCreate + Locations.InPlayOrder.Count;
    }
}
