namespace LaneRush.Game.Data;

/// <summary>A fixed list of pictures, each painted the first time it is asked for: start-up paints none.</summary>
public sealed class PaintedSprites : IReadOnlyList<Sprite>
{
    private readonly Sprite?[] _sprites;
    private readonly Func<int, Texture2D> _paint;

    public PaintedSprites(int count, Func<int, Texture2D> paint)
    {
        _sprites = new Sprite?[count];
        _paint = paint;
    }

    public int Count => _sprites.Length;

    public Sprite this[int index] => _sprites[index] ??= Sprite.Create(_paint(index));

    public IEnumerator<Sprite> GetEnumerator()
    {
        for (int i = 0; i < _sprites.Length; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
