/*
 * Builds the language, about and rating panels on top of MenuKit.Panel, which gives each its own
 * canvas, leaves it hidden and adds it to the menu's screens. The first two are stored in
 * MainMenu, whose methods show them and whose SetMainSettings closes them. The rating panel is
 * instead handed to a RatingPrompt, which also answers its buttons.
 */
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Menu;

/// <summary>The main menu's panels over its screens: language, about and the rating prompt.</summary>
public static class MenuPanelsBuilder
{
    public const string RatingName = "Rating";
    public const string RemindLaterName = "RemindLater";
    private static readonly Vector2 ButtonSize = new(340f, 100f);

    public static void BuildLanguage(MainMenu menu)
    {
        var (panel, card) = MenuKit.Panel("ChangeLanguage", new Vector2(760f, 560f), menu);
        menu.ChangeLanguage = panel;
        MenuKit.CardTitle(card, Strings.Language, 760f);
        var choice = panel.AddComponent<LanguageChoice>();
        (string Name, Caption Word, Language Language)[] languages = [("English", Strings.Untranslated.English, Language.English), ("Russian", Strings.Untranslated.Russian, Language.Russian)];
        // Sized before the loop because marks are stored by index, in the same order as the
        // languages array.
        choice.Marks = new GameObject?[languages.Length];
        for (var i = 0; i < languages.Length; i++)
        {
            // Copied to a local for the lambda below. A for loop's i is shared by its lambdas and
            // ends at 2, so reading languages[i] at press time would run past the array.
            var language = languages[i].Language;
            // Rows sit 130 apart, at 210 and 340, and are 104 high, leaving a gap of 26. A third
            // would land at 470 in a card 560 high and collide with Close, so a new language needs
            // a taller card.
            var button = ButtonFactory.Create(card, languages[i].Name, languages[i].Word, UiKit.Top, new Vector2(0f, 210f + i * 130f), new Vector2(480f, 104f),
                Palette.Dusk, () => choice.Choose(language));
            // A child of the button, so it moves with it; it ignores the pointer so that a press
            // on the tick is not caught by the picture.
            var mark = UiKit.Element(button.Transform, "Mark", new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(52f, 52f));
            mark.Add(new Image { Sprite = Icons.Check, Color = Palette.GoLight, RaycastTarget = false });
            choice.Marks[i] = mark;
        }
        // SetMainSettings hides both the language and the about panel, so the two Close buttons
        // can share it.
        ButtonFactory.Create(card, "Close", Strings.ClosePanel, UiKit.Bottom, new Vector2(0f, -60f), ButtonSize, Palette.Neutral, menu.SetMainSettings);
    }

    public static void BuildAuthors(MainMenu menu)
    {
        var (panel, card) = MenuKit.Panel("Autors", new Vector2(1240f, 760f), menu);
        menu.AuthorsPanel = panel;
        MenuKit.CardTitle(card, Strings.GameTitle, 1240f);
        UiKit.Caption(card, "About", Strings.AuthorsAbout, UiKit.Top, new Vector2(0f, 180f), new Vector2(1100f, 70f), 38f, Palette.InkSoft);
        UiKit.Caption(card, "MadeWith", Strings.AuthorsMadeWith, UiKit.Top, new Vector2(0f, 300f), new Vector2(1100f, 50f), 36f, Palette.Ink);
        // Names right-aligned against their uses, line for line, the pair about the middle of the card.
        UiKit.Caption(card, "Libraries", Strings.Untranslated.Libraries, UiKit.Top, new Vector2(-300f, 440f), new Vector2(690f, 220f), 34f, Palette.Ink, TextAlign.Right);
        // Shares its y, height and font size with the names column; change them in both, or the
        // uses slip out of line with their names.
        UiKit.Caption(card, "LibraryUses", Strings.AuthorsLibraryUses, UiKit.Top, new Vector2(250f, 440f), new Vector2(390f, 220f), 34f, Palette.InkSoft, TextAlign.Left);
        UiKit.Caption(card, "Version", Strings.VersionLabel(GameEngine.Current.Services.Application.Version), UiKit.Bottom, new Vector2(-420f, -60f), new Vector2(300f, 50f), 30f, Palette.Steel);
        ButtonFactory.Create(card, "Close", Strings.ClosePanel, UiKit.Bottom, new Vector2(0f, -60f), ButtonSize, Palette.Neutral, menu.SetMainSettings);
    }

    /// <summary>The rating prompt and its component; shown by the component when its time has come.</summary>
    public static RatingPrompt BuildRating(MainMenu menu)
    {
        var (panel, card) = MenuKit.Panel(RatingName, new Vector2(1000f, 620f), menu);
        // The component lives on an object of its own, not on the panel, which MenuKit.Panel has
        // already made inactive. It must exist before the buttons below, which bind to its
        // methods.
        var rating = new GameObject("Rating_System").Add(new RatingPrompt { RatingPanel = panel });
        MenuKit.CardTitle(card, Strings.RateTitle, 1000f);
        // A picture, not a choice: the answer is given in the store, so the stars must not read as five to pick from.
        (float X, float Y, float Size, float Turn)[] stars = [(-125f, 250f, 80f, -16f), (0f, 230f, 126f, 0f), (125f, 250f, 80f, 16f)];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = UiKit.Element(card, "Star" + i, UiKit.Top, new Vector2(stars[i].X, stars[i].Y), new Vector2(stars[i].Size, stars[i].Size));
            star.Add(new Image { Sprite = Icons.Star, Color = Palette.Gold, RaycastTarget = false });
            // The outer stars turn by equal and opposite amounts, -16 and 16, so the row stays
            // symmetrical about the larger middle one.
            star.Transform.LocalRotation = stars[i].Turn;
        }
        UiKit.Caption(card, "Text", Strings.RateText, UiKit.Top, new Vector2(0f, 350f), new Vector2(900f, 60f), 38f, Palette.InkSoft);
        // The three answers stand 310 apart and are 280 wide, which leaves 30 between neighbours;
        // a longer label has little room to widen its button.
        ButtonFactory.Create(card, "NoThanks", Strings.NoThanks, UiKit.Bottom, new Vector2(-310f, -70f), new Vector2(280f, 96f), Palette.Neutral, rating.OnClickNoThanks);
        ButtonFactory.Create(card, RemindLaterName, Strings.RemindLater, UiKit.Bottom, new Vector2(0f, -70f), new Vector2(280f, 96f), Palette.Dusk, rating.OnClickRemindLater);
        ButtonFactory.Create(card, "Estimate", Strings.Rate, UiKit.Bottom, new Vector2(310f, -70f), new Vector2(280f, 96f), Palette.Go, rating.OnClickEstimate);
        return rating;
    }
}
