/*
 * Holds the game's captions as shared, read-only Caption pairs, the English text first and the
 * Russian second. A caption carries both languages and no choice between them: Localization.Text
 * picks the words when a label is written. LocalizedText repeats that on a language change, so
 * code should hand on the Caption rather than a string taken from it, or the label stays in the
 * old language.
 */
namespace DoorGuard.Services;

/// <summary>
/// The string table: every caption the player reads, English and Russian side by side, so a caption
/// cannot lack a language. Log lines are not captions and stay where they are written.
/// </summary>
public static class Strings
{
    /// <summary>
    /// The same in both languages, so a language switch leaves the title as it is.
    /// </summary>
    public static readonly Caption GameTitle = new("DoorGuard", "DoorGuard");

    // Consent
    public static readonly Caption ConsentQuestion = new(
        "We look after your data. To show ads and make the game better, we need your consent to the processing of personal data.",
        "Мы бережём ваши данные. Чтобы показывать рекламу и улучшать игру, нам нужно ваше согласие на обработку персональных данных.");
    public static readonly Caption PrivacyPolicy = new("Privacy policy", "Политика конфиденциальности");
    /// <summary>
    /// Declining does not stop the game: GDPR stores 0 and goes on to loading. Only a stored 1
    /// skips the consent scene, so the question returns at the next start.
    /// </summary>
    public static readonly Caption Decline = new("Decline", "Отказаться");
    public static readonly Caption Accept = new("Accept", "Принять");

    // Loading
    public static readonly Caption Loading = new("Loading…", "Загрузка…");

    // Main menu
    public static readonly Caption MenuSubtitle = new("Let everyone pass — stop the wanted one", "Пропусти всех — останови нужного");
    /// <summary>
    /// TutorialNext quotes this word in both languages; change them together.
    /// </summary>
    public static readonly Caption Play = new("Play", "Играть");

    // Level
    public static readonly Caption Wanted = new("WANTED", "РОЗЫСК");
    public static readonly Caption WantedHint = new("stop this person", "останови его");
    public static readonly Caption Patience = new("patience", "терпение");
    /// <summary>
    /// The capitals are part of the text in both languages, here and in the captions for passing
    /// and for the wanted person.
    /// </summary>
    public static readonly Caption Stop = new("STOP", "СТОП");
    public static readonly Caption Pass = new("PASS", "ПУСТИТЬ");

    // Win and fail screens
    public static readonly Caption ThreeStars = new("Magnificent!", "Великолепно!");
    public static readonly Caption TwoStars = new("Great!", "Отлично!");
    public static readonly Caption LevelComplete = new("Level complete", "Уровень пройден");
    public static readonly Caption WrongPerson = new("Wrong person!", "Не тот человек!");
    public static readonly Caption Menu = new("Menu", "Меню");
    public static readonly Caption Retry = new("Retry", "Ещё раз");
    public static readonly Caption Next = new("Next", "Дальше");

    // Surprise gift
    public static readonly Caption NextGift = new("Next gift in", "Подарок через");
    /// <summary>
    /// Stands alone as a full message, unlike the caption before it, which needs a countdown after
    /// it to make sense.
    /// </summary>
    public static readonly Caption GiftReady = new("Ready!", "Готово!");
    public static readonly Caption TapToOpen = new("Tap to open", "Нажми, чтобы открыть");
    public static readonly Caption OpenNow = new("Open now", "Открыть сейчас");
    public static readonly Caption WatchVideo = new("Watch a video", "Смотреть видео");
    public static readonly Caption Surprise = new("Surprise!", "Сюрприз!");
    /// <summary>
    /// The bare currency name, without an amount. The reward panel writes name and number into
    /// separate labels, so the Russian word needs no ending to match the number.
    /// </summary>
    public static readonly Caption GoldWord = new("Gold", "Золото");
    public static readonly Caption SilverWord = new("Silver", "Серебро");
    public static readonly Caption Collect = new("Collect", "Забрать");
    public static readonly Caption GiftNoticeTitle = new("Your gift is ready", "Подарок готов");
    /// <summary>
    /// A notification is scheduled with the strings its labels hold at that moment, ten hours ahead
    /// after a gift is opened. A language switch in between does not change a notice already
    /// scheduled.
    /// </summary>
    public static readonly Caption GiftNoticeText = new("Come back to the game and open it!", "Возвращайся в игру и открой его!");

    // Main menu screens
    public static readonly Caption Shop = new("Shop", "Магазин");
    public static readonly Caption Leaderboard = new("Leaderboard", "Рекорды");
    public static readonly Caption Settings = new("Settings", "Настройки");
    public static readonly Caption Exit = new("Exit", "Выход");
    public static readonly Caption Back = new("Back", "Назад");
    /// <summary>
    /// Also the caption of a shop tab, as are Modules and Locations, so a longer text must still
    /// fit a tab 270 wide.
    /// </summary>
    public static readonly Caption Boosters = new("Boosters", "Бустеры");
    public static readonly Caption Modules = new("Modules", "Модули");
    public static readonly Caption ChooseLevel = new("Choose a level", "Выбери уровень");
    /// <summary>
    /// Names the keys in words, so it must follow any change to the level screen's controls, in
    /// both languages.
    /// </summary>
    public static readonly Caption LevelKeys = new("← → or the wheel: pages   ·   Enter: next level", "← → или колесо: страницы   ·   Ввод: следующий уровень");
    public static readonly Caption Page = new("Page", "Страница");
    public static readonly Caption Language = new("Language", "Язык");
    public static readonly Caption Authors = new("About", "Об игре");
    public static readonly Caption ReplayTutorial = new("Replay the tutorial", "Пройти обучение снова");
    /// <summary>
    /// Pairs with TutorialOff: one tells that the tutorial will run next, the other that this was
    /// taken back.
    /// </summary>
    public static readonly Caption TutorialNext = new("The tutorial comes next: press Play", "Следующим будет обучение: нажми «Играть»");
    public static readonly Caption TutorialOff = new("The tutorial is skipped again", "Обучение снова пропускается");
    public static readonly Caption Close = new("Close", "Закрыть");
    public static readonly Caption AuthorsAbout = new("A casual game about a door guard: let everyone pass, stop the wanted one.", "Казуальная игра о вахтёре: пропусти всех, останови нужного.");
    public static readonly Caption AuthorsMadeWith = new("Made with:", "Сделана с помощью:");
    public static readonly Caption ConfirmQuestion = new("Buy this?", "Купить?");
    /// <summary>
    /// The button names the act, not the field's name: it reads "Buy", in answer to the question
    /// above it.
    /// </summary>
    public static readonly Caption Confirm = new("Buy", "Купить");
    public static readonly Caption Cancel = new("Cancel", "Отмена");
    public static readonly Caption Locations = new("Locations", "Локации");

    // Leaderboard
    public static readonly Caption TopLeaders = new("Top", "Лучшие");
    public static readonly Caption MyPosition = new("Me", "Я");
    public static readonly Caption Global = new("All", "Все");
    public static readonly Caption Friends = new("Friends", "Друзья");
    public static readonly Caption LevelReached = new("Level", "Уровень");
    public static readonly Caption Score = new("Score", "Очки");
    /// <summary>
    /// True only of a board kept on this computer; LeaderBoardMenu asks the service's IsLocal
    /// before it shows its own note about a local friends list.
    /// </summary>
    public static readonly Caption LocalBoard = new("This board is local: it holds the results played on this computer.", "Таблица локальная: в ней результаты игр на этом компьютере.");
    /// <summary>
    /// Speaks of results in general. An empty friends list on a local board gets a different note,
    /// since winning a level would not fill it.
    /// </summary>
    public static readonly Caption NoResults = new("No results yet: win a level!", "Результатов пока нет: пройди уровень!");
    public static readonly Caption You = new("You", "Вы");
    /// <summary>
    /// Lower case for use inside a line, where LevelReached is capitalised to stand alone. In the
    /// row form of LeaderBoardMenu, a tag of 12 would read "You · level 12".
    /// </summary>
    public static readonly Caption LevelWord = new("level", "уровень");
    /// <summary>
    /// Same words as Loading, but a separate entry, so the list's indicator can be reworded without
    /// touching the loading scene.
    /// </summary>
    public static readonly Caption LoadingRows = new("Loading…", "Загрузка…");

    // Rating prompt
    public static readonly Caption RateTitle = new("Enjoying the game?", "Нравится игра?");
    public static readonly Caption RateText = new("Rate it in the store: it helps a lot!", "Оцени её в магазине: это очень поможет!");
    public static readonly Caption Rate = new("Rate", "Оценить");
    /// <summary>
    /// Puts the prompt off, while NoThanks refuses it; the two answers must stay clearly different
    /// in both languages.
    /// </summary>
    public static readonly Caption RemindLater = new("Later", "Позже");
    public static readonly Caption NoThanks = new("No, thanks", "Нет, спасибо");

    // Items and locations
    public static readonly Caption Tea = new("Tea", "Чай");
    public static readonly Caption Cacao = new("Cocoa", "Какао");
    public static readonly Caption Cognac = new("Cognac", "Коньяк");
    public static readonly Caption Wine = new("Mulled wine", "Глинтвейн");
    /// <summary>
    /// Not a word-for-word pair: the English is a noun, the Russian an adjective. Reactor is a
    /// different item despite the similar name.
    /// </summary>
    public static readonly Caption Reactive = new("Jet drive", "Реактивный");
    public static readonly Caption Azot = new("Nitrogen", "Азот");
    public static readonly Caption Scanner = new("Scanner", "Сканер");
    public static readonly Caption Reactor = new("Reactor", "Реактор");
    public static readonly Caption Univermag = new("Department store", "Универмаг");
    public static readonly Caption Biblioteka = new("Library", "Библиотека");
    public static readonly Caption Biznescentr = new("Business centre", "Бизнес-центр");
    public static readonly Caption Teatr = new("Theatre", "Театр");
    /// <summary>
    /// Reads the same as Shop in both languages but names a location, not the menu screen; keep
    /// them apart so that renaming one leaves the other alone.
    /// </summary>
    public static readonly Caption ShopLocation = new("Shop", "Магазин");
}
