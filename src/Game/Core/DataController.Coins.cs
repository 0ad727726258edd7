namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    /// <summary>The coin log keeps this many of the newest changes.</summary>
    public const int CoinLogLength = 30;

    // A negative purse cannot pay for anything and would never fill up from a prize as the player expects.
    private readonly CachedInt _coins = new(Keys.coins, min: 0);
    private readonly CachedInt _tickets = new(Keys.ticketCount, min: 0);

    /// <summary>The coin balance; it changes only through <see cref="addCoins"/> and <see cref="removeCoins"/>.</summary>
    public int coins => _coins.Get();

    /// <summary>Adds coins (a balance that would pass the int range stops at its end), announces
    /// the change and logs it; returns the new balance.</summary>
    public int addCoins(int coin, CoinChangeType coinType)
    {
        _coins.Set(Saturate((long)coins + coin));
        coinsChanged?.Invoke();
        storeCoinTransaction(coin, coinType);
        return coins;
    }

    /// <summary>Takes coins without a lower bound (callers check the balance first), announces the
    /// change and logs the negated amount; returns the new balance.</summary>
    public int removeCoins(int coin, CoinChangeType coinType)
    {
        _coins.Set(Saturate((long)coins - coin));
        coinsChanged?.Invoke();
        storeCoinTransaction(Saturate(-(long)coin), coinType);
        return coins;
    }

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public int tickets
    {
        get => _tickets.Get();
        set
        {
            _tickets.Set(value);
            ticketsChanged?.Invoke();
        }
    }

    /// <summary>The stored coin log text, "" when none was written.</summary>
    public string latestCointransactions => Keys.cointransactions.Get();

    /// <summary>Appends one entry to the coin log, dropping the oldest beyond the last 30. A log that
    /// cannot be read is started again, so the new entry is never lost.</summary>
    public void storeCoinTransaction(int coin, CoinChangeType coinType)
    {
        string text = Keys.cointransactions.Get();
        List<StoredTransaction>? log = null;
        if (text.Length > 0 && !Json.TryDeserialize(text, out log))
            Debug.LogWarning("The coin log could not be read; it starts again");
        if (log is null)
        {
            Keys.cointransactions.Set("[]");
            log = new List<StoredTransaction>();
        }
        log.RemoveAll(static e => e is null);
        log.Add(new StoredTransaction
        {
            coins = coin,
            date = DateTime.SpecifyKind(Clock.UtcNow, DateTimeKind.Utc),
            transactionType = (int)coinType,
        });
        if (log.Count > CoinLogLength) log.RemoveRange(0, log.Count - CoinLogLength);
        Keys.cointransactions.Set(Json.Serialize(log));
    }

    // Advert and store counters

    public bool adFree
    {
        get => playerVipLevel > 0 || Keys.adFree.Get();
        set => Keys.adFree.Set(value);
    }

    public int miniGameSpinCount { get => Keys.miniGameSpinCount.Get(); set => Keys.miniGameSpinCount.Set(value); }
    public bool guaranteedCarWon { get => Keys.guaranteedCarWon.Get(); set => Keys.guaranteedCarWon.Set(value); }
    public int adImpressions { get => Keys.interstitialImpressions.Get(); set => Keys.interstitialImpressions.Set(value); }
    public int adClicks { get => Keys.interstitialClicks.Get(); set => Keys.interstitialClicks.Set(value); }
    public int lastFreeStoreVisitTime { get => Keys.lastFreeStoreVisitTime.Get(); set => Keys.lastFreeStoreVisitTime.Set(value); }

    private readonly CachedInt _lastInterstitialDisplayTime = new(Keys.lastInterstitialDisplayTime);

    /// <summary>Local-clock time stamp of the last interstitial advert.</summary>
    public int lastInterstitialDisplayTime
    {
        get => _lastInterstitialDisplayTime.Get();
        set => _lastInterstitialDisplayTime.Set(value);
    }

    /// <summary>Interstitials are never shown outside the online duel.</summary>
    public bool shouldDisplayInterstitials => false;

    /// <summary>Whether the online duel may show an interstitial, by the remote settings' spacing
    /// and play count (see <see cref="interstitialsAllowedForMulti"/>).</summary>
    public bool shouldDisplayInterstitialsForMulti
    {
        get
        {
            var settings = ApplicationController.instance?.syncedData;
            return settings is null
                ? interstitialsAllowedForMulti(0, 0)
                : interstitialsAllowedForMulti(settings.interstitialsMinIntervalMulti, settings.interstitialsMinPlay);
        }
    }

    /// <summary>
    /// Whether the online duel may show an interstitial: always when the last one lies in the future
    /// (the clock was set back); never within <paramref name="minIntervalSeconds"/> after the last one;
    /// otherwise once more than <paramref name="minPlay"/> races were played.
    /// </summary>
    public bool interstitialsAllowedForMulti(int minIntervalSeconds, int minPlay)
    {
        int now = Utilities.currentTimestamp;
        int last = lastInterstitialDisplayTime;
        if (last > now) return true;
        if ((long)now - last < minIntervalSeconds) return false;
        return playCount > minPlay;
    }

    public void recordInterstitialDisplay()
    {
        adImpressions = adImpressions + 1;
        lastInterstitialDisplayTime = Utilities.currentTimestamp;
    }
}
