namespace LaneRush.Engine;

/// <summary>
/// A picture for an <see cref="Image"/>: a rectangle of a texture, or a procedural shape (rectangle,
/// rounded rectangle, circle, ring, triangle, two-colour gradient) that the renderer draws sharply at
/// any size. <see cref="rect"/> is the native size in canvas units.
/// </summary>
public sealed class Sprite : Object
{
    public SpriteShape shape { get; private init; }
    public Texture2D? texture { get; private init; }
    /// <summary>The native size; for a texture sprite the region of the texture in pixels.</summary>
    public Rect rect { get; private init; }
    public Rect textureRect => rect;
    public Vector2 pivot { get; private init; } = new(0.5f, 0.5f);
    public float pixelsPerUnit { get; private init; } = 100f;
    /// <summary>Nine-slice borders (left, bottom, right, top) in canvas units, for sliced images.</summary>
    public Vector4 border { get; private init; }
    /// <summary>Corner radius of a rounded rectangle in canvas units (clamped to half the smaller side).</summary>
    public float cornerRadius { get; private init; }
    /// <summary>Thickness of a ring as a fraction of its radius.</summary>
    public float ringThickness { get; private init; } = 0.2f;
    public SpriteDirection direction { get; private init; }
    /// <summary>Gradient colours: from the bottom (or left) to the top (or right); the image colour tints both.</summary>
    public Color gradientFrom { get; private init; } = Color.white;
    public Color gradientTo { get; private init; } = Color.white;
    public bool gradientHorizontal { get; private init; }
    public Vector2 bounds => rect.size;

    private Sprite() { }

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, uint extrude = 0, int meshType = 0, Vector4 border = default)
        => new() { shape = SpriteShape.Texture, texture = texture, rect = rect, pivot = pivot, pixelsPerUnit = pixelsPerUnit, border = border, name = texture.name };

    public static Sprite Create(Texture2D texture) => Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    public static Sprite Rectangle(float width = 100f, float height = 100f)
        => new() { shape = SpriteShape.Rectangle, rect = new Rect(0f, 0f, width, height), name = "Rectangle" };

    public static Sprite RoundedRectangle(float radius, float width = 100f, float height = 100f)
        => new()
        {
            shape = SpriteShape.RoundedRectangle,
            rect = new Rect(0f, 0f, width, height),
            cornerRadius = MathF.Max(0f, radius),
            border = new Vector4(radius, radius, radius, radius),
            name = "RoundedRectangle",
        };

    public static Sprite Circle(float diameter = 100f)
        => new() { shape = SpriteShape.Circle, rect = new Rect(0f, 0f, diameter, diameter), name = "Circle" };

    public static Sprite Ring(float thickness = 0.2f, float diameter = 100f)
        => new() { shape = SpriteShape.Ring, rect = new Rect(0f, 0f, diameter, diameter), ringThickness = Mathf.Clamp(thickness, 0.01f, 1f), name = "Ring" };

    public static Sprite Triangle(SpriteDirection direction = SpriteDirection.Up, float width = 100f, float height = 100f)
        => new() { shape = SpriteShape.Triangle, rect = new Rect(0f, 0f, width, height), direction = direction, name = "Triangle" };

    public static Sprite Gradient(Color from, Color to, bool horizontal = false, float width = 100f, float height = 100f)
        => new()
        {
            shape = SpriteShape.Gradient,
            rect = new Rect(0f, 0f, width, height),
            gradientFrom = from,
            gradientTo = to,
            gradientHorizontal = horizontal,
            name = "Gradient",
        };
}
