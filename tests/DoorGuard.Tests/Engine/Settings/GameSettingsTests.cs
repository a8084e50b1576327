/*
 * Checks how GameSettings.Load combines a JSON file in a given folder with environment variables,
 * which win over the file. Problems in the file are logged as errors while Load still returns
 * usable settings. Each test prepares a temporary folder, loads from it, then reads both the
 * settings and the captured log. Environment variables belong to the whole process, so the fixture
 * saves and clears the two it uses and puts them back afterwards.
 */
using System.Diagnostics;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine.Settings;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// The variable names are the prefix DOORGUARD_ followed by the name of the setting.
    /// </summary>
    private const string KeyVariable = "DOORGUARD_SaveKey";
    private const string EmailVariable = "DOORGUARD_SupportEmail";

    private readonly TempFolder _folder = new();
    private readonly ListLogSink _log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so the old values are captured before
    /// they are cleared there.
    /// </summary>
    private readonly string? _savedKey = Environment.GetEnvironmentVariable(KeyVariable);
    private readonly string? _savedEmail = Environment.GetEnvironmentVariable(EmailVariable);

    public GameSettingsTests()
    {
        // Setting null removes the variable. Without this, a value from the machine running the
        // tests would override the file under test.
        Environment.SetEnvironmentVariable(KeyVariable, null);
        Environment.SetEnvironmentVariable(EmailVariable, null);
    }

    public void Dispose()
    {
        // A variable that was not set before was saved as null, so restoring it removes it again.
        Environment.SetEnvironmentVariable(KeyVariable, _savedKey);
        Environment.SetEnvironmentVariable(EmailVariable, _savedEmail);
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TheFileIsReadAndTheEnvironmentOverridesIt()
    {
        File.WriteAllText(_folder.File(GameSettings.FileName), """
            {
              "SupportEmail": "file@doorguard.example",
              "LeaderboardId": "ABCDEFGHIJKLMNOPQR",
              "SaveKey": "from-the-file",
              "PurchaseProducts": [
                { "Id": "gold.small", "Title": "Handful", "Price": "$0.99" },
                { "Title": "no id" },
                { "Id": "gold.large" }
              ]
            }
            """);
        // SaveKey now stands in both places, which shows who wins, while the other settings have
        // the file alone as their source.
        Environment.SetEnvironmentVariable(KeyVariable, "from-the-environment");

        var settings = GameSettings.Load(_folder.Path);

        Assert.Equal("file@doorguard.example", settings.SupportEmail);
        Assert.Equal("ABCDEFGHIJKLMNOPQR", settings.LeaderboardId);
        Assert.Equal("from-the-environment", settings.SaveKey);
        Assert.Equal("", settings.StorePageUrl);
        // The entry without an id is left out, the others keep their order, and a missing title or
        // price becomes an empty string.
        Assert.Equal([new PurchaseProduct("gold.small", "Handful", "$0.99"), new PurchaseProduct("gold.large", "", "")], settings.PurchaseProducts);
        Assert.Contains("no id", Assert.Single(_log.Errors));
    }

    [Fact]
    public void WithoutAFileEverySettingIsEmpty()
    {
        // The folder itself does not exist here, not just the file in it.
        var settings = GameSettings.Load(Path.Combine(_folder.Path, "missing"));

        Assert.Equal(["", "", "", "", ""], [settings.SupportEmail, settings.StorePageUrl, settings.PrivacyPageUrl, settings.AdvertisingGameId, settings.LeaderboardId]);
        Assert.Empty(settings.PurchaseProducts);
        // An unset save key is null, unlike the text settings above, which become empty strings.
        Assert.Null(settings.SaveKey);
        // A missing file is a normal case, so nothing is logged at any level.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ABrokenFileIsLoggedAndTheEnvironmentStillApplies()
    {
        // The JSON breaks off after the first name, as a half-written file would.
        File.WriteAllText(_folder.File(GameSettings.FileName), "{ \"SupportEmail\": ");
        Environment.SetEnvironmentVariable(EmailVariable, "env@doorguard.example");

        var settings = GameSettings.Load(_folder.Path);

        Assert.Equal("env@doorguard.example", settings.SupportEmail);
        Assert.Contains(GameSettings.FileName, Assert.Single(_log.Errors));
    }

    [Fact]
    public void TheShippedSettingsHoldEveryAddressAndNoSaveKey()
    {
        // Reads the settings file from the test's output folder, so the build has to put it there.
        // If it were missing, the settings would be empty and the checks below would fail.
        var settings = GameSettings.Load(AppContext.BaseDirectory);

        Assert.Equal("support@doorguard.example", settings.SupportEmail);
        Assert.StartsWith("https://", settings.StorePageUrl);
        Assert.StartsWith("https://", settings.PrivacyPageUrl);
        Assert.Matches("^[0-9]{7}$", settings.AdvertisingGameId);
        Assert.Equal(18, settings.LeaderboardId.Length);
        Assert.NotEmpty(settings.PurchaseProducts);
        // The constructor cleared the variable, so null here means that the file itself carries no
        // key.
        Assert.Null(settings.SaveKey);
    }

    [Fact]
    public void AByteOrderMarkIsNoPartOfTheSettings()
    {
        // The first three bytes are the UTF-8 byte order mark, written by hand in front of
        // otherwise valid JSON.
        File.WriteAllBytes(_folder.File(GameSettings.FileName), [0xEF, 0xBB, 0xBF, .. "{ \"SupportEmail\": \"bom@doorguard.example\" }"u8]);

        Assert.Equal("bom@doorguard.example", GameSettings.Load(_folder.Path).SupportEmail);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData(HostileFile.InvalidUtf8, "not UTF-8")]
    [InlineData(HostileFile.Pipe, "not a regular file")]
    [InlineData(HostileFile.EndlessDevice, "not a regular file")]
    [InlineData(HostileFile.TooLarge, "larger than 1 MB")]
    [InlineData(HostileFile.Folder, "could not be read")]
    public void AHostileFileIsRefusedInOneLineAtOnceAndTheDefaultsApply(HostileFile kind, string said)
    {
        HostileFiles.Make(kind, _folder.File(GameSettings.FileName));
        Environment.SetEnvironmentVariable(EmailVariable, "env@doorguard.example");

        // Waiting for a writer on a pipe, or for the end of an endless device, could hold up the
        // start of the game, so the time is part of what is checked.
        var clock = Stopwatch.StartNew();
        var settings = GameSettings.Load(_folder.Path);

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"reading took {clock.Elapsed}");
        // Refusing the file must not end the loading: the environment is still applied.
        Assert.Equal("env@doorguard.example", settings.SupportEmail);
        Assert.Empty(settings.PurchaseProducts);
        Assert.Contains(said, Assert.Single(_log.Errors));
    }
}
