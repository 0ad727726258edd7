namespace LaneRush.Game.Core;

/// <summary>One entry of the coin log. Serialized as {"transactionType":n,"date":"…Z","coins":n}.</summary>
public sealed class StoredTransaction
{
    /// <summary>The <see cref="CoinChangeType"/> of the change, as its number.</summary>
    public int transactionType;

    /// <summary>When the change happened, UTC.</summary>
    public DateTime date;

    /// <summary>Signed amount: positive when coins were added.</summary>
    public int coins;
}
