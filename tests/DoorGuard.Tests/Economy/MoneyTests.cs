/*
 * Checks the static MoneyManager, which reads a balance from the secure store once per run, keeps
 * it in memory and writes each change back. Changes made through the manager and through a money
 * object must end in the same stored number. A new TestRun moves the manager to that run's store,
 * so tests that need a prepared or reopened store make a second run, and Balance then answers for
 * that one.
 */
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Economy;

public sealed class MoneyTests : IDisposable
{
    private readonly ListLogSink _log = new();
    private readonly TestRun _run = new();

    public void Dispose() => _log.Dispose();

    private ISecureStore Secure => _run.Engine.Stores.Secure;

    private static int Balance(Currency currency) => MoneyManager.GetMoney(currency)!.GetValue();

    [Fact]
    public void AFreshInstallationReadsZeroUntilTheFirstStartValuesAreSet()
    {
        Assert.Equal(0, Balance(Currency.Gold));
        Assert.Equal(0, Balance(Currency.Silver));

        MoneyManager.Set(Currency.Silver, 200);
        MoneyManager.Set(Currency.Gold, 50);

        Assert.Equal(50, Balance(Currency.Gold));
        Assert.Equal(200, Balance(Currency.Silver));
        Assert.Equal(50, Secure.GetInt("Gold"));
        Assert.Equal(200, Secure.GetInt("Silver"));
    }

    [Fact]
    public void AGoldRewardIsReadFromTheSaveByTheNextRun()
    {
        using var folder = new TempFolder();
        // This save is disposed before the file is opened again, so the 70 must come from the file
        // and not from what the first run held in memory.
        using (var save = SaveFile.Open(folder.Path, null))
        {
            _ = new TestRun(stores: save.Stores);
            MoneyManager.Set(Currency.Gold, 50);
            MoneyManager.Add(Currency.Gold, 20);
        }

        using var reopened = SaveFile.Open(folder.Path, null);
        _ = new TestRun(stores: reopened.Stores);
        Assert.Equal(70, Balance(Currency.Gold));
        Assert.Equal(70, reopened.Stores.Secure.GetInt("Gold"));
    }

    [Fact]
    public void ANewRunStartsTheBalancesAfresh()
    {
        MoneyManager.Set(Currency.Gold, 50);

        // From here the manager works on the new run's store: the 9 goes there, and the 50 stays
        // in the store of the run before.
        var next = new TestRun();
        Assert.Equal(0, Balance(Currency.Gold));
        MoneyManager.Set(Currency.Gold, 9);
        Assert.Equal(9, next.Engine.Stores.Secure.GetInt("Gold"));
        Assert.Equal(50, Secure.GetInt("Gold"));
    }

    [Fact]
    public void TheBalanceIsReadFromTheStoreOnceAndThenFromMemory()
    {
        var stores = SaveStores.InMemory();
        stores.Secure.SetInt("Gold", 999);
        var counted = new CountingSecureStore(stores.Secure);
        // Only the manager reads through the counter. The assertion at the end asks the inner
        // store directly, so it does not add to the count.
        _ = new TestRun(stores: stores with { Secure = counted });

        Assert.Equal(999, Balance(Currency.Gold));
        // Taken after the first balance, so the reads that load it are left out. Ten more balances
        // and an Add must then cause no further read.
        var reads = counted.Reads;
        for (var i = 0; i < 10; i++) Assert.Equal(999, Balance(Currency.Gold));
        MoneyManager.Add(Currency.Gold, 1);

        Assert.Equal(reads, counted.Reads);
        Assert.Equal((1000, 1000), (Balance(Currency.Gold), stores.Secure.GetInt("Gold")));
    }

    private sealed class CountingSecureStore(ISecureStore inner) : ISecureStore
    {
        public int Reads { get; private set; }
        /// <summary>
        /// Goes through the overload below, so either way of reading is counted exactly once.
        /// </summary>
        public int GetInt(string key) => GetInt(key, 0);
        public int GetInt(string key, int defaultValue)
        {
            Reads++;
            return inner.GetInt(key, defaultValue);
        }
        public void SetInt(string key, int value) => inner.SetInt(key, value);
    }

    [Fact]
    public void RealMoneyHasNoBalance()
    {
        MoneyManager.Set(Currency.Gold, 50);
        MoneyManager.Set(Currency.Silver, 200);

        Assert.Null(MoneyManager.GetMoney(Currency.RealMoney));
        Assert.Equal(["[error] money type RealMoney not found"], _log.Lines);

        // Setting a currency that has no balance is ignored without a second log line; the one
        // line there comes from the lookup above.
        MoneyManager.Set(Currency.RealMoney, 5);
        Assert.Single(_log.Lines);
        Assert.Equal(50, Balance(Currency.Gold));
        Assert.Equal(200, Balance(Currency.Silver));
        Assert.Equal(0, Secure.GetInt("RealMoney", 0));
    }

    /// <summary>
    /// Neither the balance nor the sign of the amount is limited: 200 - 300 is stored as -100, and
    /// taking -5 from 0 leaves 5.
    /// </summary>
    [Theory]
    [InlineData(200, 300, -100)]
    [InlineData(200, 200, 0)]
    [InlineData(0, -5, 5)]
    public void SubstractDoesNotClamp(int balance, int amount, int expected)
    {
        MoneyManager.Set(Currency.Silver, balance);
        MoneyManager.Subtract(Currency.Silver, amount);

        Assert.Equal(expected, Balance(Currency.Silver));
        Assert.Equal(expected, Secure.GetInt("Silver"));
    }

    [Fact]
    public void MoneyObjectAddAndSubChangeTheStoredBalance()
    {
        var gold = MoneyManager.GetMoney(Currency.Gold)!;
        // The currency's name is also the key its balance is stored under.
        Assert.Equal("Gold", gold.GetCurrencyType());

        gold.Add(30);
        gold.Sub(12);

        Assert.Equal(18, Secure.GetInt("Gold"));
        Assert.Equal(0, Secure.GetInt("Silver", 0));
    }

    /// <summary>
    /// 50 + int.MaxValue would wrap to a negative number in plain int arithmetic, so the sum stops
    /// at int.MaxValue. The third case reaches that limit exactly, and the last shows that a debt
    /// is paid off as usual.
    /// </summary>
    [Theory]
    [InlineData(50, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 10, int.MaxValue)]
    [InlineData(-100, 30, -70)]
    public void AddingStopsAtTheLargestBalanceInsteadOfWrapping(int balance, int amount, int expected)
    {
        MoneyManager.Set(Currency.Gold, balance);
        MoneyManager.Add(Currency.Gold, amount);
        Assert.Equal(expected, Balance(Currency.Gold));
        Assert.Equal(expected, Secure.GetInt("Gold"));

        // The same limit has to hold when the money object is changed directly and not through the
        // manager.
        var silver = MoneyManager.GetMoney(Currency.Silver)!;
        silver.SetValue(balance);
        silver.Add(amount);
        Assert.Equal(expected, Secure.GetInt("Silver"));
    }

    [Fact]
    public void SubtractingFarBelowZeroNeverWrapsToARichBalance()
    {
        MoneyManager.Set(Currency.Silver, -10);
        // -10 - 2147483647 is nine below int.MinValue and would wrap to 2147483639, so the balance
        // stops at int.MinValue.
        MoneyManager.Subtract(Currency.Silver, int.MaxValue);

        Assert.Equal(int.MinValue, Balance(Currency.Silver));
    }
}
