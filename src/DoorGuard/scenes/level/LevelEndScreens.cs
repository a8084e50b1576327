/*
 * Builds two overlays under the canvas root, each a full-screen shade with a card on it. Win and
 * Fail both get their shade and card from Screen, put the menu component on the shade's object,
 * fill in the fields that component works with, and hide the object as the last step. The buttons
 * are bound to methods of that same component. Fail also makes a camera under the level that draws
 * into a texture shown on its card. In the positions used here y grows downwards, so items fixed
 * to the bottom of the card have a negative y.
 */
using System.Numerics;
using DoorGuard.Level;
using DoorGuard.Platform;
using DoorGuard.Scenes.Kit;

namespace DoorGuard.Scenes.Level;

/// <summary>The win and fail screens of a level scene; both start hidden.</summary>
public static class LevelEndScreens
{
    /// <summary>Far from the level and the wanted display, so only the fail screen's camera sees the copy there.</summary>
    public static readonly Vector3 SelectCameraPosition = new(2000f, 0f, 0f);
    /// <summary>The copy stands on the camera's point; the view looks up to frame the whole figure.</summary>
    private static readonly Vector2 SelectViewOffset = new(0f, 1.75f);

    /// <summary>
    /// Both cards share this size, and the offsets in Win and Fail are chosen to fit it.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 720f);

    public static GameObject Win(Transform root)
    {
        var (screen, card) = Screen(root, "WinMenu");
        var menu = screen.AddComponent<WinMenu>();
        // Slot 3 gets no caption and stays null, so code that walks the array has to allow for
        // that.
        var captions = new GameObject?[5];
        captions[0] = Caption(card, "Великолепно!", Palette.Gold);
        captions[1] = Caption(card, "Отлично!", Palette.Go);
        captions[2] = Caption(card, "Уровень пройден", Palette.Glow);
        captions[4] = Caption(card, "Уровень пройден", Palette.Silver);
        menu.WinTexts = captions;
        menu.stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // A smaller y is higher up, so the middle star sits at 220 and its neighbours at 250.
            var lift = i == 1 ? -30f : 0f;
            var star = UiKit.Element(card, "Star" + (i + 1), UiKit.Top, new Vector2((i - 1) * 190f, 250f + lift), new Vector2(170f, 170f));
            menu.stars[i] = star.Add(new Image { Sprite = Icons.Star, Color = Palette.Unlit, RaycastTarget = false });
        }
        (menu.Gold, menu.Silver) = Rewards(card, 400f);
        // Centres 270 apart with a width of 240 leave 30 between the buttons.
        ButtonFactory.Create(card, "Menu", "Меню", UiKit.Bottom, new Vector2(-270f, -80f), new Vector2(240f, 100f), Palette.Neutral, menu.to_menu);
        ButtonFactory.Create(card, "Retry", "Ещё раз", UiKit.Bottom, new Vector2(0f, -80f), new Vector2(240f, 100f), Palette.Danger, menu.Retry);
        ButtonFactory.Create(card, "Next", "Дальше", UiKit.Bottom, new Vector2(270f, -80f), new Vector2(240f, 100f), Palette.Go, menu.Next);
        screen.SetActive(false);
        return screen;
    }

    public static GameObject Fail(Transform root, Transform level)
    {
        var (screen, card) = Screen(root, "FailMenu");
        var menu = screen.AddComponent<FailMenu>();
        // Caption returns its label hidden; this card has just one, so it is shown at once and
        // appears together with the screen.
        Caption(card, "Не тот человек!", Palette.Danger).SetActive(true);
        // The texture and its frame are both square, which keeps the figure's proportions.
        var view = new RenderTexture("judged", 300, 300);
        var frame = UiKit.Panel(card, "JudgedFrame", UiKit.Top, new Vector2(0f, 290f), new Vector2(280f, 280f), Palette.NightDeep, 20f).Transform;
        var picture = new GameObject("JudgedView", frame);
        picture.AddComponent<LayoutRect>().Stretch(10f);
        picture.Add(new Image { Texture = view, CornerRadius = 14f, RaycastTarget = false });
        (menu.Gold, menu.Silver) = Rewards(card, 500f);
        ButtonFactory.Create(card, "Menu", "Меню", UiKit.Bottom, new Vector2(-170f, -70f), new Vector2(300f, 100f), Palette.Neutral, menu.to_menu);
        ButtonFactory.Create(card, "Retry", "Ещё раз", UiKit.Bottom, new Vector2(170f, -70f), new Vector2(300f, 100f), Palette.Go, menu.Retry);

        // The camera hangs under the level and not under the screen, so hiding or showing the
        // screen does not switch it. It starts inactive, and the menu holds the reference for
        // turning it on.
        var cameraObject = new GameObject("SelectCamera", level);
        cameraObject.Transform.Position = SelectCameraPosition;
        menu.SelectCamera = cameraObject.Add(new Camera { OrthographicSize = 2f, ViewOffset = SelectViewOffset, Background = Palette.Dusk, Target = view, Depth = -1 });
        cameraObject.SetActive(false);
        screen.SetActive(false);
        return screen;
    }

    private static (GameObject Screen, Transform Card) Screen(Transform root, string name)
    {
        var screen = UiKit.Fill(root, name, Palette.NightDeep.WithAlpha(0.78f));
        // The shade has to catch the pointer, or presses beside the card would reach the level's
        // buttons behind it.
        screen.GetComponent<Image>()!.RaycastTarget = true;
        var card = UiKit.Panel(screen.Transform, "Card", UiKit.Center, Vector2.Zero, CardSize, Palette.Night, 40f).Transform;
        return (screen, card);
    }

    /// <summary>
    /// Every caption gets the same place on the card, so they start hidden and only one should be
    /// shown at a time.
    /// </summary>
    private static GameObject Caption(Transform card, string text, Color color)
    {
        var caption = UiKit.Label(card, "Caption", text, UiKit.Top, new Vector2(0f, 80f), new Vector2(820f, 100f), 76f, color).GameObject;
        caption.SetActive(false);
        return caption;
    }

    /// <summary>
    /// The top offset differs by screen because the fail card's picture needs more height than the
    /// stars: 400 on the win card, 500 on the fail card.
    /// </summary>
    private static (Text Gold, Text Silver) Rewards(Transform card, float top)
    {
        var gold = UiKit.CoinCounter(card, "Gold", UiKit.Top, new Vector2(-170f, top), Palette.Gold);
        var silver = UiKit.CoinCounter(card, "Silver", UiKit.Top, new Vector2(170f, top), Palette.Silver);
        return (gold, silver);
    }
}
