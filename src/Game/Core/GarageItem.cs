using System.Text.Json.Serialization;
using LaneRush.Game.Data;

namespace LaneRush.Game.Core;

/// <summary>
/// A customisation item of one bike: a paint, a decal or a tyre set. Its <see cref="index"/> in the
/// owning bike's array and its <see cref="type"/> text together form the item's ownership key.
/// </summary>
public abstract class GarageItem
{
    /// <summary>Price in coins; 0 or less is free.</summary>
    public int price;

    /// <summary>Position in the owning bike's array, numbered by the start-up pass.</summary>
    [NotAuthored]
    public int index;

    /// <summary>The tile's selection marker, attached by the garage.</summary>
    [JsonIgnore]
    public GameObject? selected;

    /// <summary>The item's tile, attached by the garage.</summary>
    [JsonIgnore]
    public GameObject? relatedGameObject;

    /// <summary>The item kind's text: "color", "decal" or "tire".</summary>
    public abstract string type { get; }
}
