using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Data;

/// <summary>Paints a racer's portrait, photo and bike side view in the racer's colour.</summary>
public static class RacerPainter
{
    public const int BikeWidth = 160;
    public const int BikeHeight = 80;

    /// <summary>The racer's face; the portrait is named "avatar" + the racer's id (the boss silhouette rule reads it).</summary>
    public static AvatarData Avatar(RacerData r)
    {
        var figure = new FigureData
        {
            riderModel = r.id,
            helmetColor = r.color,
            suitColor = Color.Lerp(r.color, new Color(0.08f, 0.08f, 0.1f, 1f), 0.7f),
        };
        var portrait = FigurePainter.Portrait(figure);
        portrait.name = "avatar" + r.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var head = FigurePainter.Head(figure);
        head.name = "photo" + r.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var country = Array.Find(GameCatalogue.Current.countries, c => c.code == r.country);
        return new AvatarData
        {
            name = r.name,
            avatar = Sprite.Create(portrait),
            photo = Sprite.Create(head),
            flag = country?.flag,
            color = r.color,
        };
    }

    /// <summary>A side view of a sport bike: two wheels, the fairing in the racer's colour and a dark seat.</summary>
    public static Texture2D Bike(RacerData r)
    {
        int w = BikeWidth, h = BikeHeight;
        var tex = new Texture2D(w, h) { name = "bike_" + r.vehicleName };
        var px = tex.RawPixels;
        var tyre = new Color(0.07f, 0.07f, 0.08f, 1f);
        var rim = new Color(0.72f, 0.74f, 0.78f, 1f);
        var seat = new Color(0.12f, 0.12f, 0.14f, 1f);
        var glass = new Color(0.55f, 0.75f, 0.9f, 0.85f);
        var body = r.color;
        var shade = Color.Lerp(body, Color.black, 0.35f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Unit coordinates, y up; the bike faces right.
                float u = (x + 0.5f) / w, v = (y + 0.5f) / h;
                Color? c = null;
                foreach (float cx in BikeWheels)
                {
                    float dx = (u - cx) * 2f, dy = v - 0.25f;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    if (d < 0.23f) c = d < 0.08f ? rim : d < 0.15f ? Color.Lerp(tyre, rim, 0.25f) : tyre;
                }
                // The fairing: a wedge rising to the front, its lower edge darker.
                float top = 0.48f + 0.2f * (u - 0.2f);
                if (u > 0.2f && u < 0.86f && v > 0.3f && v < top && v > 0.3f + 0.25f * MathF.Max(0f, u - 0.72f) * 4f)
                    c = v < 0.38f ? shade : body;
                // Seat and tail behind it, the screen in front.
                if (u > 0.14f && u < 0.46f && v > top - 0.02f && v < top + 0.07f) c = seat;
                if (u > 0.7f && u < 0.84f && v > top && v < top + 0.16f - (u - 0.7f) * 0.7f) c = glass;
                if (c is { } col) px[y * w + x] = col;
            }
        tex.Apply();
        return tex;
    }

    private static readonly float[] BikeWheels = [0.2f, 0.8f];
}
