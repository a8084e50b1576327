/*
 * Holds the player-facing wording as static Caption values, grouped by the screen or feature they
 * belong to. A caller passes an entry to Localization.Text, which picks the half for the current
 * language, or to LocalizedText.Bind, which also rewrites the label when the language changes.
 * Entries with {0}, {1} or {2} are templates: the pick returns them unfilled, so formatting comes
 * after it. VersionLabel builds its caption from an argument, and the nested Untranslated class
 * keeps names that have one text for both languages. NoticeWording compares the gift notice
 * entries with stored text, so their exact wording matters beyond the screen.
 */
using DoorGuard.Economy;
using DoorGuard.Level;
using DoorGuard.Menu;

namespace DoorGuard.Captions;

/// <summary>
/// The string table: every caption the player reads, English and Russian side by side, so a caption
/// cannot lack a language. Log lines are not captions and stay where they are written.
/// </summary>
public static class Strings
{
    /// <summary>
    /// The name is written out again inside GiftNoticeText, MailSubject and the consent-free texts
    /// around them rather than read from here, so changing it here leaves those captions as they
    /// are.
    /// </summary>
    public static readonly Caption GameTitle = new("DoorGuard", "DoorGuard");

    // Consent
    public static readonly Caption ConsentQuestion = new(
        "We look after your data. To show ads and make the game better, we need your consent to the processing of personal data.",
        "Мы бережём ваши данные. Чтобы показывать рекламу и улучшать игру, нам нужно ваше согласие на обработку персональных данных.");
    public static readonly Caption PrivacyPolicy = new("Privacy policy", "Политика конфиденциальности");
    /// <summary>
    /// Words a state that holds, as ConsentDeclined does for the opposite one; Accept and Decline
    /// word the act of choosing. The pairs are not interchangeable.
    /// </summary>
    public static readonly Caption ConsentGiven = new("Data processing: allowed", "Обработка данных: разрешена");
    public static readonly Caption ConsentDeclined = new("Data processing: declined", "Обработка данных: запрещена");
    public static readonly Caption Decline = new("Decline", "Отказаться");
    public static readonly Caption Accept = new("Accept", "Принять");

    // Any screen, while the save takes no writes
    public static readonly Caption SaveFailing = new(
        "Your progress cannot be saved: the disk is full or the save is busy. Trying again…",
        "Прогресс не сохраняется: диск заполнен или сохранение занято. Пробуем снова…");

    // Loading
    public static readonly Caption Loading = new("Loading…", "Загрузка…");

    // Main menu
    public static readonly Caption MenuSubtitle = new("Let everyone pass — stop the wanted one", "Пропусти всех — останови нужного");
    /// <summary>
    /// TutorialNext quotes this word in both languages ("press Play", «Играть»), so a new wording
    /// has to be carried over there by hand.
    /// </summary>
    public static readonly Caption Play = new("Play", "Играть");

    // Level
    public static readonly Caption Wanted = new("WANTED", "РОЗЫСК");
    /// <summary>
    /// The halves match in meaning, not word for word: English says whom to stop, Russian says not
    /// to let them pass.
    /// </summary>
    public static readonly Caption WantedHint = new("stop this person", "не пропускать");
    public static readonly Caption Patience = new("patience", "терпение");
    /// <summary>
    /// TutorialVerdicts quotes STOP and PASS, and their Russian forms, in capitals. Reword either
    /// one and the tutorial would name a button the player cannot find.
    /// </summary>
    public static readonly Caption Stop = new("STOP", "СТОП");
    public static readonly Caption Pass = new("PASS", "ПУСТИТЬ");

    // Win and fail screens
    public static readonly Caption ThreeStars = new("Magnificent!", "Великолепно!");
    public static readonly Caption TwoStars = new("Great!", "Отлично!");
    public static readonly Caption LevelComplete = new("Level complete", "Уровень пройден");
    /// <summary>
    /// A headline for a lost level. WantedLetInWhy explains it in a sentence, as InnocentStoppedWhy
    /// does for InnocentStopped and PatienceWhy for TooSlow; keep the two halves of each pair
    /// telling the same story.
    /// </summary>
    public static readonly Caption WantedLetIn = new("Wanted person let in!", "Человек из розыска прошёл!");
    public static readonly Caption InnocentStopped = new("Innocent person stopped!", "Задержан не тот человек!");
    public static readonly Caption Menu = new("Menu", "Меню");
    public static readonly Caption Retry = new("Retry", "Ещё раз");
    public static readonly Caption Next = new("Next", "Дальше");

    // Surprise gift
    public static readonly Caption NextGift = new("Next gift in", "Подарок через");
    public static readonly Caption GiftReady = new("Ready!", "Готово!");
    public static readonly Caption TapToOpen = new("Tap to open", "Нажми, чтобы открыть");
    public static readonly Caption OpenNow = new("Open now", "Открыть сейчас");
    public static readonly Caption WatchVideo = new("Watch a video", "Смотреть видео");
    public static readonly Caption Surprise = new("Surprise!", "Сюрприз!");
    /// <summary>
    /// The currency's name standing alone, hence the capital and the Russian nominative "Золото".
    /// After an amount the grammar changes to "золота", which is what GoldUnits holds.
    /// </summary>
    public static readonly Caption Gold = new("Gold", "Золото");
    public static readonly Caption Silver = new("Silver", "Серебро");
    public static readonly Caption Collect = new("Collect", "Забрать");
    /// <summary>
    /// NoticeWording.InForce finds this entry by comparing whole strings with both halves: a stored
    /// "Подарок готов" comes back as "Your gift is ready" when English is in force. After a
    /// rewording, a notice stored with the old words no longer matches and is shown as stored. A
    /// placeholder would break the match too, since filled text differs from its template.
    /// </summary>
    public static readonly Caption GiftNoticeTitle = new("Your gift is ready", "Подарок готов");
    /// <summary>
    /// Has to differ from GiftNoticeTitle in both languages: InForce returns the first caption that
    /// matches, and the title is tested first.
    /// </summary>
    public static readonly Caption GiftNoticeText = new("Come back to DoorGuard and open it!", "Возвращайся в DoorGuard и открой его!");

    // Shop
    public static readonly Caption Shop = new("Shop", "Магазин");
    public static readonly Caption Back = new("Back", "Назад");
    public static readonly Caption Locations = new("Locations", "Локации");
    public static readonly Caption Boosters = new("Boosters", "Бустеры");
    public static readonly Caption Tea = new("Tea", "Чай");
    public static readonly Caption Cocoa = new("Cocoa", "Какао");
    public static readonly Caption Wine = new("Mulled wine", "Глинтвейн");
    public static readonly Caption Cognac = new("Cognac", "Коньяк");
    public static readonly Caption Univermag = new("Department store", "Универмаг");
    /// <summary>
    /// Fits ConfirmArticle unchanged because the Russian template puts the name in quotation marks:
    /// «Библиотека» may stay in the nominative there, while without the marks the sentence would
    /// need "Библиотеку".
    /// </summary>
    public static readonly Caption Biblioteka = new("Library", "Библиотека");
    public static readonly Caption Biznescentr = new("Business centre", "Бизнес-центр");
    public static readonly Caption Teatr = new("Theatre", "Театр");
    // Not "Shop": that is the screen where things are bought.
    public static readonly Caption ShopLocation = new("Boutique", "Бутик");
    /// <summary>
    /// The Russian form is feminine and agrees with "локация". It would read wrongly beside a
    /// masculine noun such as "бустер", so another kind of article needs its own caption.
    /// </summary>
    public static readonly Caption Owned = new("Yours", "Ваша");
    public static readonly Caption ConfirmPurchase = new("Buy it?", "Купить?");
    public static readonly Caption Buy = new("Buy", "Купить");
    public static readonly Caption Cancel = new("Cancel", "Отмена");
    public static readonly Caption Unavailable = new("unavailable", "недоступно");
    /// <summary>
    /// The factor is spelled out in words, 1.5 in both languages: a patience of 10 s reads as 15 s.
    /// With no placeholder, the text does not follow a changed value; both halves must be edited.
    /// </summary>
    public static readonly Caption TeaEffect = new("Patience lasts half as long again", "Терпения хватает в полтора раза дольше");
    /// <summary>
    /// An exception to what TutorialPatience tells the player, that a wrong verdict loses the
    /// level; only the first one is covered by this promise.
    /// </summary>
    public static readonly Caption CocoaEffect = new("The first wrong verdict is forgiven", "Первая ошибка прощается");
    /// <summary>
    /// A quarter slower means three quarters of the speed, not a quarter more time: a walk of 3 s
    /// would take 3 / 0.75 = 4 s.
    /// </summary>
    public static readonly Caption WineEffect = new("People walk a quarter slower", "Люди идут на четверть медленнее");
    public static readonly Caption CognacEffect = new("Coins count double", "Монеты считаются дважды");
    /// <summary>
    /// Speaks of the door opening and gives no factor, whereas the scanner, azot and reactor lines
    /// speak of it shutting and give one. The 12 s is literal text in each of these four captions,
    /// in both languages.
    /// </summary>
    public static readonly Caption EngineEffect = new("For 12 s the door opens faster", "12 с дверь открывается быстрее");
    /// <summary>
    /// Three times faster means a third of the time: shutting that took 0.6 s would take 0.2 s. The
    /// azot and reactor lines differ from this one only in the factor, 5 and 6.
    /// </summary>
    public static readonly Caption ScannerEffect = new("For 12 s the door shuts three times faster", "12 с дверь закрывается втрое быстрее");
    public static readonly Caption AzotEffect = new("For 12 s the door shuts five times faster", "12 с дверь закрывается в пять раз быстрее");
    public static readonly Caption ReactorEffect = new("For 12 s the door shuts six times faster", "12 с дверь закрывается в шесть раз быстрее");
    /// <summary>
    /// With 500, the halves become "Adds 500 gold" and "Добавляет 500 золота". LocalizedText writes
    /// a caption's text as it stands, so binding this template directly would show a bare {0}; a
    /// label that must follow the language needs a new Caption with both halves filled, the way
    /// VersionLabel builds one.
    /// </summary>
    public static readonly Caption GoldPack = new("Adds {0} gold", "Добавляет {0} золота");
    public static readonly Caption SilverPack = new("Adds {0} silver", "Добавляет {0} серебра");
    public static readonly Caption VideoNotFinished = new("No reward: the video was not finished", "Без награды: видео не досмотрено");
    /// <summary>
    /// The 25 is part of the text, while LocationOwnerBonus takes its share as an argument. That
    /// one expects 25, not 0.25, to print the same "+25%".
    /// </summary>
    public static readonly Caption LocationBonus = new("Your location: +25% coins", "Ваша локация: +25% монет");
    /// <summary>A location card's line: what owning it gives, the share as a percentage.</summary>
    public static readonly Caption LocationOwnerBonus = new("Owning it: +{0}% coins for levels here", "Своя: +{0}% монет за уровни здесь");
    public static readonly Caption PickBooster = new("A booster for this level?", "Бустер на этот уровень?");
    public static readonly Caption NoBooster = new("No booster", "Без бустера");
    /// <summary>The level's badge of the booster in use: its name, then what it does.</summary>
    public static readonly Caption BoosterInUse = new("{0}: {1}", "{0}: {1}");
    public static readonly Caption NotEnoughGold = new("Not enough gold", "Не хватает золота");
    public static readonly Caption NotEnoughSilver = new("Not enough silver", "Не хватает серебра");
    /// <summary>The confirmation: the article's name and its price, e.g. "Buy Tea for 2000 silver?".</summary>
    public static readonly Caption ConfirmArticle = new("Buy {0} for {1} {2}?", "Купить «{0}» за {1} {2}?");
    /// <summary>
    /// Goes into the third slot of ConfirmArticle, after name and price, so it is lower case and in
    /// the Russian genitive: "Купить «Чай» за 2000 золота?".
    /// </summary>
    public static readonly Caption GoldUnits = new("gold", "золота");
    public static readonly Caption SilverUnits = new("silver", "серебра");

    // Settings
    public static readonly Caption Settings = new("Settings", "Настройки");
    public static readonly Caption Music = new("Music", "Музыка");
    public static readonly Caption Sounds = new("Sounds", "Звуки");
    public static readonly Caption FrameRate = new("Frames per second", "Кадров в секунду");
    public static readonly Caption Feedback = new("Write to us", "Напишите нам");
    public static readonly Caption FeedbackHint = new("Click here and type your message", "Нажмите здесь и напишите отзыв");
    public static readonly Caption Send = new("Send", "Отправить");
    public static readonly Caption MailSubject = new("Feedback from 'DoorGuard'", "Фидбек из 'DoorGuard'");
    /// <summary>
    /// The multiplication sign, used as a cross. ClosePanel carries the same meaning as a
    /// translated word.
    /// </summary>
    public static readonly Caption Close = Caption.Same("\u00D7");
    /// <summary>Follows the version number: "1.2v".</summary>
    public static readonly Caption VersionMark = new("v", "в");
    /// <summary>A version as the panels show it: "1.2v", "1.2в".</summary>
    public static Caption VersionLabel(string version) => new(version + VersionMark.English, version + VersionMark.Russian);

    // In-level interface: progress, pause, side panels, modules, fail reasons
    public static readonly Caption LevelNumber = new("Level {0}", "Уровень {0}");
    /// <summary>
    /// Has no {0}, unlike LevelNumber: formatting it with a level number would drop the number
    /// without an error.
    /// </summary>
    public static readonly Caption TutorialLevel = new("Tutorial", "Обучение");
    /// <summary>
    /// TutorialWanted quotes this flash in both languages, NEW! and НОВЫЙ!, so the two have to
    /// change together.
    /// </summary>
    public static readonly Caption NewWanted = new("NEW!", "НОВЫЙ!");
    public static readonly Caption Paused = new("Paused", "Пауза");
    public static readonly Caption Continue = new("Continue", "Продолжить");
    public static readonly Caption MainMenu = new("Main menu", "Главное меню");
    public static readonly Caption Pace = new("Your pace", "Твой темп");
    /// <summary>
    /// Needs a number, not ready-made text: the 0.00 pattern has no effect on a string argument.
    /// 1.5 prints as 1.50, and its decimal separator comes from the culture used for formatting,
    /// which choosing a half of the caption does not set.
    /// </summary>
    public static readonly Caption PaceAverage = new("Average wait: {0:0.00} s", "Среднее ожидание: {0:0.00} с");
    /// <summary>
    /// Rounding can make the lines seem to disagree: an average of 1.996 s prints as 2.00 and is
    /// still below a limit of 2.00.
    /// </summary>
    public static readonly Caption PaceThreeStars = new("3 stars below {0:0.00} s", "3 звезды — меньше {0:0.00} с");
    /// <summary>
    /// A shorter wait is better, so this limit is the looser of the two. With limits of 2 s and 3
    /// s, an average of 2.5 s reads as two stars.
    /// </summary>
    public static readonly Caption PaceTwoStars = new("2 stars below {0:0.00} s", "2 звезды — меньше {0:0.00} с");
    public static readonly Caption Modules = new("Door modules", "Модули двери");
    public static readonly Caption NoModules = new("No modules yet. Buy them in the shop.", "Модулей пока нет. Купи их в магазине.");
    public static readonly Caption GetModules = new("Get modules", "Купить модули");
    /// <summary>
    /// The number has no pattern, so 7.25 would print with its decimals; pass whole seconds for a
    /// short label. Russian puts a space before the unit.
    /// </summary>
    public static readonly Caption ModuleSeconds = new("{0}s", "{0} с");
    /// <summary>
    /// The Russian half says "turbine", not a literal "engine". EngineEffect describes the same
    /// module.
    /// </summary>
    public static readonly Caption Engine = new("Engine", "Турбина");
    public static readonly Caption Scanner = new("Scanner", "Сканер");
    public static readonly Caption Azot = new("Nitrogen", "Азот");
    public static readonly Caption Reactor = new("Reactor", "Реактор");
    public static readonly Caption TooSlow = new("Too slow!", "Слишком долго!");
    public static readonly Caption WantedLetInWhy = new("You let through the one on the wanted board.", "Вы пропустили того, кто на плакате розыска.");
    public static readonly Caption InnocentStoppedWhy = new("They were not the one on the wanted board.", "На плакате розыска — кто-то другой.");
    public static readonly Caption PatienceWhy = new("The patience line ran full.", "Шкала терпения заполнилась.");

    // Tutorial
    public static readonly Caption TapToGoOn = new("Tap, Space or Enter to go on", "Нажми, пробел или ввод, чтобы продолжить");
    public static readonly Caption TutorialWantedTitle = new("The wanted person", "Разыскиваемый");
    public static readonly Caption TutorialWanted = new(
        "This display shows the one person to stop: the same figure with the same colours. It changes after every verdict, and NEW! flashes when it does.",
        "Этот экран показывает того, кого нужно остановить: та же фигура с теми же цветами. Он меняется после каждого вердикта, и тогда мигает НОВЫЙ!");
    /// <summary>
    /// The text under this title names the arrow keys as well as the buttons: → passes, ← stops. It
    /// has to follow any change to those keys.
    /// </summary>
    public static readonly Caption TutorialVerdictsTitle = new("Pass or stop", "Пропустить или остановить");
    public static readonly Caption TutorialVerdicts = new(
        "When someone stands in the scanner, judge them. Everyone else may pass: PASS or the → key. The wanted person: STOP or the ← key, and the laser takes them.",
        "Когда человек стоит в сканере, вынеси вердикт. Всех остальных пропускай: ПУСТИТЬ или клавиша →. Разыскиваемого останавливай: СТОП или клавиша ←, и его заберёт лазер.");
    public static readonly Caption TutorialPatienceTitle = new("The patience line", "Шкала терпения");
    public static readonly Caption TutorialPatience = new(
        "While someone waits in the scanner, the patience line fills. If it runs full, the level is lost. A wrong verdict loses it too.",
        "Пока человек ждёт в сканере, шкала терпения заполняется. Заполнится до конца — уровень проигран. Неверный вердикт тоже проигрывает уровень.");
    /// <summary>
    /// The text below fixes the tutorial's length at 10 persons and pays gold per wanted person
    /// stopped, silver per other person passed: with 2 wanted among the 10, a faultless run earns 2
    /// gold and 8 silver.
    /// </summary>
    public static readonly Caption TutorialCoinsTitle = new("Coins", "Монеты");
    public static readonly Caption TutorialCoins = new(
        "Stopping the wanted person pays a gold coin, letting anyone else pass pays a silver one. Judge quickly for up to three stars. Here, 10 persons finish the level.",
        "За остановленного разыскиваемого — золотая монета, за каждого пропущенного — серебряная. Решай быстро, чтобы получить до трёх звёзд. Здесь уровень пройден после 10 человек.");
    /// <summary>
    /// Same words as Modules in both languages, so the two records compare equal, yet they are
    /// separate entries and a change to one does not reach the other.
    /// </summary>
    public static readonly Caption TutorialModulesTitle = new("Door modules", "Модули двери");
    public static readonly Caption TutorialModules = new(
        "Modules from the shop retune the door for a few seconds. Open the energy panel on the right and press a module to fit it; it shows the seconds it has left.",
        "Модули из магазина на несколько секунд меняют работу двери. Открой панель энергии справа и нажми на модуль, чтобы установить его; на нём видно, сколько секунд осталось.");

    // Main menu screens
    public static readonly Caption Leaderboard = new("Leaderboard", "Рекорды");
    public static readonly Caption Exit = new("Exit", "Выход");
    /// <summary>
    /// Ends in a colon because the address is not part of the caption; whoever shows it has to put
    /// the address after it.
    /// </summary>
    public static readonly Caption LinkTitle = new("If no browser or mail program opened, here is the address:", "Если браузер или почта не открылись, вот адрес:");
    public static readonly Caption Copy = new("Copy", "Копировать");
    public static readonly Caption Copied = new("Copied", "Скопировано");
    public static readonly Caption ExitQuestion = new("Quit the game?", "Выйти из игры?");
    public static readonly Caption Quit = new("Quit", "Выйти");
    /// <summary>
    /// Leave and Stay are worded as the answers to this question, ToTheShop and Stay as those to
    /// ShopQuestion. Both questions warn that the level starts again.
    /// </summary>
    public static readonly Caption LeaveQuestion = new("Leave the level? You will have to start it again.", "Покинуть уровень? Начать его придётся заново.");
    public static readonly Caption Leave = new("Leave", "Покинуть");
    public static readonly Caption ShopQuestion = new("Go to the shop for modules? You will have to start the level again.", "Перейти в магазин за модулями? Уровень придётся начать заново.");
    public static readonly Caption ToTheShop = new("To the shop", "В магазин");
    public static readonly Caption Stay = new("Stay", "Остаться");
    public static readonly Caption ChooseLevel = new("Choose a level", "Выбери уровень");
    public static readonly Caption LevelKeys = new("← → or the wheel: pages   ·   Enter: next level", "← → или колесо: страницы   ·   Ввод: следующий уровень");
    public static readonly Caption Page = new("Page", "Страница");
    /// <summary>
    /// Inside this class the simple name Language in an expression means this caption, not the
    /// enum. Language.Russian written here would still compile, but give the string "Язык" instead
    /// of the enum member.
    /// </summary>
    public static readonly Caption Language = new("Language", "Язык");
    public static readonly Caption ClosePanel = new("Close", "Закрыть");
    public static readonly Caption SoundAndFeedback = new("Sound and feedback", "Звук и отзыв");
    public static readonly Caption Authors = new("About", "Об игре");
    public static readonly Caption ReplayTutorial = new("Replay the tutorial", "Пройти обучение снова");
    public static readonly Caption TutorialNext = new("The tutorial comes next: press Play", "Следующим будет обучение: нажми «Играть»");
    public static readonly Caption TutorialOff = new("The tutorial is skipped again", "Обучение снова пропускается");
    public static readonly Caption AuthorsAbout = new("A casual game about a door guard: let everyone pass, stop the wanted one.", "Казуальная игра о вахтёре: пропусти всех, останови нужного.");
    /// <summary>
    /// Introduces two parallel columns: line by line, AuthorsLibraryUses describes the names in
    /// Untranslated.Libraries. Each text has four lines, so adding, removing or moving a library
    /// means the same edit in the names and in both languages of the uses; otherwise the
    /// descriptions slide to the wrong name.
    /// </summary>
    public static readonly Caption AuthorsMadeWith = new("Made with:", "Сделана с помощью:");
    /// <summary>What each library of the about panel does, line by line beside its name.</summary>
    public static readonly Caption AuthorsLibraryUses = new(
        "— window, drawing, sound\n— the save\n— the options\n— settings and data",
        "— окно, графика, звук\n— сохранение\n— параметры запуска\n— настройки и данные");

    // Leaderboard
    public static readonly Caption TopLeaders = new("Top", "Лучшие");
    public static readonly Caption MyPosition = new("Me", "Я");
    public static readonly Caption Global = new("All", "Все");
    public static readonly Caption Friends = new("Friends", "Друзья");
    public static readonly Caption LevelReached = new("Level", "Уровень");
    public static readonly Caption Score = new("Score", "Очки");
    public static readonly Caption LocalBoard = new("This board is local: it holds the results played on this computer.", "Таблица локальная: в ней результаты игр на этом компьютере.");
    public static readonly Caption NoResults = new("No results yet: win a level!", "Результатов пока нет: пройди уровень!");
    public static readonly Caption MoreRows = new("↑ ↓ or the wheel: more rows", "↑ ↓ или колесо: ещё строки");
    public static readonly Caption NoFriendsLocal = new("Nobody here: a local board has no friends.", "Здесь никого: в локальной таблице нет друзей.");
    public static readonly Caption You = new("You", "Вы");
    public static readonly Caption OfflineBoard = new("offline: your results on this computer", "нет связи: ваши результаты на этом компьютере");
    public static readonly Caption OnlineBoardNote = new("The online board: players everywhere, your friends by their codes.", "Онлайн-таблица: игроки отовсюду, друзья по их кодам.");
    public static readonly Caption OnlineBoard = new("Online board", "Онлайн-таблица");
    public static readonly Caption YourName = new("Your name on the board", "Ваше имя в таблице");
    /// <summary>
    /// Only describes the rule; nothing here checks a name, so the text must be kept in step with
    /// whatever does. By this wording "Door_Guard-7", 12 characters, fits.
    /// </summary>
    public static readonly Caption NameHint = new("1–16 letters, digits, spaces, - or _", "1–16 букв, цифр, пробелов, - или _");
    public static readonly Caption Join = new("Join", "Войти");
    public static readonly Caption YourFriendCode = new("Your friend code", "Ваш код для друзей");
    public static readonly Caption FriendCodeHint = new("A friend's code", "Код друга");
    public static readonly Caption AddFriend = new("Add friend", "Добавить");
    /// <summary>
    /// Quotes the Friends caption as the tab's name in both languages, so renaming the tab means
    /// editing this line too.
    /// </summary>
    public static readonly Caption FriendAdded = new("Friend added: see the Friends tab", "Друг добавлен: смотрите вкладку «Друзья»");
    public static readonly Caption FriendNotFound = new("No player has this code", "Ни у кого нет такого кода");
    /// <summary>
    /// Names neither the player name nor the friend code, so it reads correctly for either. It asks
    /// for different input, while ServerAway asks to repeat the attempt later.
    /// </summary>
    public static readonly Caption RequestRefused = new("Not accepted: try another", "Не принято: попробуйте другое");
    public static readonly Caption ServerAway = new("The server cannot be reached: try later", "Сервер недоступен: попробуйте позже");
    public static readonly Caption Joined = new("You are on the board", "Вы в таблице");
    public static readonly Caption LevelWord = new("level", "уровень");

    // Rating prompt
    public static readonly Caption RateTitle = new("Enjoying the game?", "Нравится игра?");
    public static readonly Caption RateText = new("Rate it in the store: it helps a lot!", "Оцени её в магазине: это очень поможет!");
    public static readonly Caption Rate = new("Rate", "Оценить");
    /// <summary>
    /// Puts the question off, whereas NoThanks turns it down; the two answers must stay
    /// distinguishable in both languages.
    /// </summary>
    public static readonly Caption RemindLater = new("Later", "Позже");
    public static readonly Caption NoThanks = new("No, thanks", "Нет, спасибо");

    /// <summary>
    /// Names that are not translated and so read the same in every language. Kept apart from the table
    /// above, where each language is written in its own script.
    /// </summary>
    public static class Untranslated
    {
        // A language is named in its own language.
        public static readonly Caption English = Caption.Same("English");
        /// <summary>
        /// Stays in Cyrillic in the English half as well, so a Russian reader can find it while the
        /// game speaks English. A language change rewrites a bound label with the same text.
        /// </summary>
        public static readonly Caption Russian = Caption.Same("Русский");
        /// <summary>The libraries of the about panel, by their own names.</summary>
        public static readonly Caption Libraries = Caption.Same(
            "raylib · Raylib-cs\nSQLite · Microsoft.Data.Sqlite\nSystem.CommandLine\n.NET · System.Text.Json");
    }
}
