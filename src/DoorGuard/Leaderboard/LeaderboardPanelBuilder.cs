using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.Leaderboard;

/// <summary>The leaderboard screen: the player's own values on the left, the tabs and the list on the right.</summary>
public static class LeaderboardPanelBuilder
{
    public const float RowHeight = 66f;
    /// <summary>Rows that fit the list panel under the tabs; the rest are scrolled to.</summary>
    public const int VisibleRows = 6;
    private static readonly Vector2 RowSize = new(1000f, 58f);
    private const float RowCorner = 18f;

    /// <param name="account">The online board's account panel, opened to ask for a name on first use.</param>
    public static LeaderboardPanel Build(Transform canvas, MainMenu menu, UiPanel? account = null)
    {
        var screen = MenuKit.Screen(canvas, "LeaderboardMenu", menu, Strings.Leaderboard).Transform;
        menu.LeaderboardMenu = screen.GameObject;
        var board = screen.GameObject.Add(new LeaderboardPanel
        {
            RowTemplate = Row, LocalUserName = Strings.You, TagCaption = Strings.LevelWord, TabColor = Palette.Dusk, ChosenTabColor = Palette.Go,
        });

        var own = UiKit.Panel(screen, "Own", UiKit.Center, new Vector2(-610f, 10f), new Vector2(520f, 620f), Palette.PanelDark, 30f).Transform;
        (Caption Caption, Color Color)[] values = [(Strings.LevelReached, Palette.Paper), (Strings.Score, Palette.Glow), (Strings.Silver, Palette.Silver), (Strings.Gold, Palette.Gold)];
        var labels = new Text[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            UiKit.Caption(own, "Caption" + i, values[i].Caption, UiKit.Top, new Vector2(0f, 70f + i * 140f), new Vector2(460f, 50f), 36f, Palette.Steel);
            labels[i] = UiKit.Label(own, "Value" + i, "0", UiKit.Top, new Vector2(0f, 125f + i * 140f), new Vector2(460f, 70f), 60f, values[i].Color);
        }
        (board.LevelText, board.PointsText, board.SilverText, board.GoldText) = (labels[0], labels[1], labels[2], labels[3]);

        var list = UiKit.Panel(screen, "List", UiKit.Center, new Vector2(270f, 10f), new Vector2(1080f, 620f), Palette.PanelDark, 30f).Transform;
        (string Name, Caption Caption, Action? Bound)[] tabs =
        [
            ("TopLeaders", Strings.TopLeaders, null),
            ("MyPos", Strings.MyPosition, board.OnClickMyPosButton),
            ("Global", Strings.Global, null),
            ("Friends", Strings.Friends, null),
        ];
        // Two pairs, set apart: where the list starts, and whose scores it holds.
        float[] tabX = [-390f, -160f, 160f, 390f];
        var buttons = new Button[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
            buttons[i] = ButtonFactory.Create(list, tabs[i].Name, tabs[i].Caption, UiKit.Top, new Vector2(tabX[i], 60f), new Vector2(220f, 80f),
                Palette.Dusk, tabs[i].Bound ?? Nothing);
        (board.TopLeadersButton, board.MyPosButton, board.GlobalButton, board.FriendsButton) = (buttons[0], buttons[1], buttons[2], buttons[3]);

        var rows = UiKit.Element(list, "Rows", UiKit.Top, new Vector2(0f, 120f), new Vector2(1000f, VisibleRows * RowHeight), UiKit.Top);
        board.Container = rows.Transform;
        (board.VisibleRows, board.RowPitch) = (VisibleRows, RowHeight);
        board.RangeText = UiKit.Label(list, "Range", "", UiKit.BottomRight, new Vector2(-40f, -30f), new Vector2(300f, 40f), 28f, Palette.Steel, TextAlign.Right,
            pivot: UiKit.BottomRight);
        board.ScrollHint = UiKit.Caption(list, "ScrollHint", Strings.MoreRows, UiKit.BottomLeft, new Vector2(40f, -30f), new Vector2(600f, 40f), 28f, Palette.Glow,
            TextAlign.Left, pivot: UiKit.BottomLeft).GameObject;
        board.ScrollHint.SetActive(false);
        board.Loading = UiKit.Caption(list, "Loading", Strings.Loading, UiKit.Center, new Vector2(0f, 40f), new Vector2(600f, 60f), 44f, Palette.Glow).GameObject;
        board.EmptyNote = UiKit.Caption(list, "Empty", Strings.NoResults, UiKit.Center, new Vector2(0f, 40f), new Vector2(900f, 60f), 40f, Palette.Steel).GameObject;
        board.EmptyNote.SetActive(false);
        board.NoFriendsNote = UiKit.Caption(list, "NoFriends", Strings.NoFriendsLocal, UiKit.Center, new Vector2(0f, 40f), new Vector2(900f, 60f), 40f, Palette.Steel).GameObject;
        board.NoFriendsNote.SetActive(false);
        // The board's note line: local, online, or online but out of reach.
        board.OfflineNote = UiKit.Caption(screen, "Offline", Strings.OfflineBoard, UiKit.Bottom, new Vector2(120f, -105f), new Vector2(1300f, 50f), 36f, Palette.Glow).GameObject;
        board.OfflineNote.SetActive(false);
        board.LocalNote = UiKit.Caption(screen, "LocalNote", Strings.LocalBoard, UiKit.Bottom, new Vector2(120f, -105f), new Vector2(1300f, 50f), 32f, Palette.Steel).GameObject;
        board.OnlineNote = UiKit.Caption(screen, "OnlineNote", Strings.OnlineBoardNote, UiKit.Bottom, new Vector2(120f, -105f), new Vector2(1300f, 50f), 32f, Palette.Steel).GameObject;
        board.OnlineNote.SetActive(false);
        if (account is not null) board.AskName = account.Show;
        return board;
    }

    // The panel adds the run-time actions of these tabs itself when it is enabled.
    private static void Nothing()
    {
    }

    private static readonly Template Row = new("LeaderBoardItem", () =>
    {
        var row = new GameObject("LeaderBoardItem");
        row.AddComponent<LayoutRect>().Place(UiKit.Center, Vector2.Zero, RowSize);
        row.Add(new Image { Color = Palette.Dusk, CornerRadius = RowCorner, RaycastTarget = false });
        var item = row.Add(new LeaderboardRow { LocalUserSprite = LocalRow });
        item.Rank = UiKit.Label(row.Transform, "Rank", "", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(110f, 50f), 36f, Palette.Gold);
        item.Name = UiKit.Label(row.Transform, "Name", "", new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(560f, 50f), 36f, Palette.Paper, TextAlign.Left,
            pivot: new Vector2(0f, 0.5f));
        item.Points = UiKit.Label(row.Transform, "Points", "", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(260f, 50f), 36f, Color.White, TextAlign.Right,
            pivot: new Vector2(1f, 0.5f));
        return row;
    });

    /// <summary>This player's rows stand out with a lighter plate and a gold mark, in the row's own colours.</summary>
    private static readonly Sprite LocalRow = new("LocalRow", [
        .. RoundedPlate(RowSize, RowCorner, Palette.Unlit),
        Shape.Rect(new Vector2(-0.5f + 22f / RowSize.X, 0f), new Vector2(8f / RowSize.X, 34f / RowSize.Y), Palette.Gold),
    ]);

    /// <summary>
    /// A plate with round corners in the unit box a sprite is stretched from: the corners are ellipses in the
    /// box so they come out round on a <paramref name="size"/> row.
    /// </summary>
    private static Shape[] RoundedPlate(Vector2 size, float radius, Color color)
    {
        var r = new Vector2(radius / size.X, radius / size.Y);
        var corner = new Vector2(0.5f) - r;
        return
        [
            Shape.Rect(Vector2.Zero, new Vector2(1f - 2f * r.X, 1f), color),
            Shape.Rect(Vector2.Zero, new Vector2(1f, 1f - 2f * r.Y), color),
            Shape.Ellipse(corner, 2f * r, color),
            Shape.Ellipse(corner * new Vector2(-1f, 1f), 2f * r, color),
            Shape.Ellipse(-corner, 2f * r, color),
            Shape.Ellipse(corner * new Vector2(1f, -1f), 2f * r, color),
        ];
    }
}
