namespace LaneRush.Game.Platform.Ads;

/// <summary>The pool of an advert: a negative placement asks <see cref="Video"/>, zero or a positive one <see cref="AD"/>.</summary>
public enum AdType
{
    Null = -1,
    AD = 0,
    Video = 1,
    Banner = 2,
}
