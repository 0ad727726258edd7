/*
 * Checks how the menu painters share their kept pixels between textures. Picture turns a name into
 * one painter call with fixed inputs, and the theory repeats that call to compare the textures and
 * the arrays behind them. The second test pairs calls that differ in some input and wants
 * different pixels. The third follows map and weather pictures, whose painting waits until
 * RawPixels is read. Kept pixels outlive a test, so a test that needs an unpainted picture must
 * use inputs of its own.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Race.Hud;

namespace LaneRush.Game.Tests.Menus;

/// <summary>
/// The menus' painted pictures are kept as pixels for the process and copied when the menus are built
/// again: a picture asked for again must be its own texture showing the same pixels, and a picture
/// painted from other inputs must never be served from another's pixels.
/// </summary>
public class PaintedPixelsTests
{
    /// <summary>
    /// A name added here needs its own arm in Picture: a name without one falls to the default arm
    /// and tests the pin again, as "pin" itself does.
    /// </summary>
    public static TheoryData<string> Pictures => new()
    {
        "map", "road", "chest", "lid", "coins", "tickets", "bike", "pin",
        "globe", "race icon", "free ride icon", "coin", "portrait", "head", "day card", "ticket", "bike plan", "case", "newspaper",
        "glass crack", "bonus icon",
    };

    /// <summary>
    /// Shared by the portrait and head cases, and the base from which the riders in other colours
    /// are made.
    /// </summary>
    private static readonly FigureData Rider = new() { riderModel = 3, helmetColor = Color.red, suitColor = Color.blue };

    /// <summary>
    /// Every arm passes constant inputs, so two calls with one name ask for the same picture and
    /// the second can be served from the first one's pixels.
    /// </summary>
    private static Texture2D Picture(string what) => what switch
    {
        "map" => MapPainter.Paint(GameCatalogue.Current.mapLevels.levels[0]),
        "road" => RoadPainter.Paint(),
        "chest" => CasePainter.Chest("silverChest", Color.white, Color.gray, Color.black).texture!,
        "lid" => CasePainter.Lid("silverLid", Color.white, Color.gray, Color.black).texture!,
        "coins" => CasePainter.CoinPiles()[3].texture!,
        "tickets" => CasePainter.TicketIcons()[2].texture!,
        "bike" => CasePainter.Bike().texture!,
        "globe" => LaneRush.Game.Menus.Widgets.GlobeBuilder.Paint(),
        "race icon" => RaceIcons.Icon(RaceType.Elimination).texture!,
        "free ride icon" => RaceIcons.FreeRideIcon().texture!,
        "coin" => CoinPainter.Paint(),
        "portrait" => FigurePainter.Portrait(Rider),
        "head" => FigurePainter.Head(Rider),
        "day card" => RewardPainter.DayCard(RewardPainter.Card.Today),
        "ticket" => RewardPainter.Ticket(),
        "bike plan" => RewardPainter.BikePlan(),
        "case" => RewardPainter.Case(gold: true),
        "newspaper" => RewardPainter.Newspaper(),
        "glass crack" => CrackPainter.Paint(256, 288, left: true),
        "bonus icon" => BonusIcons.NoCrash().texture!,
        _ => CasePainter.Pin().texture!,
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_asked_for_again_is_a_fresh_texture_showing_the_same_pixels(string what)
    {
        var first = Picture(what);
        var again = Picture(what);
        // The texture objects must differ, so that a menu which changes or destroys its own copy
        // does not touch another's.
        Assert.NotSame(first, again);
        Assert.Equal((first.width, first.height, first.name, first.filterMode, first.wrapMode), (again.width, again.height, again.name, again.filterMode, again.wrapMode));
        // This compares the pixels by value; the Same check after it is stricter and wants one
        // array object behind both textures.
        Assert.Equal(first.RawPixels, again.RawPixels);
        // One set of pixels for the process, so building the menus again holds no more than once.
        Assert.Same(Picture(what).RawPixels, again.RawPixels);
        Assert.True(again.version > 0, "the texture is applied, so the renderer uploads it");
    }

    [Fact]
    public void Pictures_painted_from_other_inputs_are_painted_again()
    {
        var shipped = GameCatalogue.Current.mapLevels.levels[0];
        // Only the points differ from the shipped level, each 40 higher in y, so a lookup that
        // left the points out would serve the shipped map and fail here.
        var moved = new LevelData { type = shipped.type, mapBackgroundLength = shipped.mapBackgroundLength, ground = shipped.ground, road = shipped.road, points = shipped.points.Select(static p => new Vector2(p.x, p.y + 40f)).ToArray() };
        Assert.NotEqual(MapPainter.Paint(shipped).RawPixels, MapPainter.Paint(moved).RawPixels);
        // The same idea for colour: the points array is even the same object, and the ground alone
        // is changed.
        var recoloured = new LevelData { type = shipped.type, mapBackgroundLength = shipped.mapBackgroundLength, ground = Color.red, road = shipped.road, points = shipped.points };
        Assert.NotEqual(MapPainter.Paint(shipped).RawPixels, MapPainter.Paint(recoloured).RawPixels);

        // Both chests carry the name "caseChest", so the colours must tell them apart; a lookup by
        // name alone would return the first chest twice.
        var silver = CasePainter.Chest("caseChest", Color.white, Color.gray, Color.black).texture;
        var gold = CasePainter.Chest("caseChest", Color.yellow, Color.red, Color.black).texture;
        Assert.NotEqual(silver!.RawPixels, gold!.RawPixels);
        // Name and size (70 by 56) agree here too, which leaves the two middle arguments to make
        // the difference.
        var small = CasePainter.CoinPile("pile", 1, 0, 70, 56).texture;
        var big = CasePainter.CoinPile("pile", 3, 1, 70, 56).texture;
        Assert.NotEqual(small!.RawPixels, big!.RawPixels);

        Assert.NotEqual(RaceIcons.Icon(RaceType.Timed).texture!.RawPixels, RaceIcons.Icon(RaceType.Boss).texture!.RawPixels);
        Assert.NotEqual(RewardPainter.DayCard(RewardPainter.Card.ToCome).RawPixels, RewardPainter.DayCard(RewardPainter.Card.Claimed).RawPixels);
        Assert.NotEqual(RewardPainter.Case(gold: false).RawPixels, RewardPainter.Case(gold: true).RawPixels);
        Assert.NotEqual(CrackPainter.Paint(256, 288, left: true).RawPixels, CrackPainter.Paint(256, 288, left: false).RawPixels);
        Assert.NotEqual(BonusIcons.Success().texture!.RawPixels, BonusIcons.Failed().texture!.RawPixels);
        // Riders of the same model in other colours, and a portrait beside the head of the same rider.
        var green = new FigureData { riderModel = Rider.riderModel, helmetColor = Color.green, suitColor = Rider.suitColor };
        // The suit alone changes here, as the helmet alone does in the rider above, so each colour
        // is proved to count by itself.
        var suited = new FigureData { riderModel = Rider.riderModel, helmetColor = Rider.helmetColor, suitColor = Color.yellow };
        Assert.NotEqual(FigurePainter.Portrait(Rider).RawPixels, FigurePainter.Portrait(green).RawPixels);
        Assert.NotEqual(FigurePainter.Portrait(Rider).RawPixels, FigurePainter.Portrait(suited).RawPixels);
        // The lengths are compared because the two pictures differ in size; a head served from the
        // portrait's pixels would have the same length.
        Assert.NotEqual(FigurePainter.Portrait(Rider).RawPixels.Length, FigurePainter.Head(Rider).RawPixels.Length);
    }

    [Fact]
    public void A_map_picture_is_painted_when_first_drawn_and_its_screen_holds_none_before()
    {
        // A level of its own, so no earlier test has painted its picture in this process.
        var shipped = GameCatalogue.Current.mapLevels.levels[1];
        var level = new LevelData { type = shipped.type, mapBackgroundLength = shipped.mapBackgroundLength + 2, ground = shipped.ground, road = shipped.road, points = shipped.points };
        // Both textures are asked for before any pixels are read, so neither can find a finished
        // picture.
        var first = MapPainter.Paint(level);
        var again = MapPainter.Paint(level);
        Assert.False(first.isPainted);
        Assert.False(again.isPainted);
        // Size and name are known before painting, so a screen can be laid out without the pixels.
        // The width is the level's background length divided by the painter's scale.
        Assert.Equal((level.mapBackgroundLength / MapPainter.Scale, (int)(MapPainter.Height / MapPainter.Scale), "map_" + level.type), (first.width, first.height, first.name));

        // The first texture drawn paints the picture; the other shows the same pixels without painting again.
        var pixels = again.RawPixels;
        // Reading the second texture did the painting, and the first then gets that very array,
        // whichever of the two is read first.
        Assert.Same(pixels, first.RawPixels);
        // Finding the road's colour shows that a real map was painted, since a blank array of the
        // right size would pass the checks above.
        Assert.Contains(pixels, p => p.Equals((Color32)level.road));

        var weather = WeatherPainter.Paint(level, WeatherType.Night);
        // This must come before the RawPixels comparison below, because reading the pixels paints
        // the picture.
        Assert.False(weather.isPainted);
        Assert.Equal((WeatherPainter.Width, WeatherPainter.Height, FilterMode.Trilinear), (weather.width, weather.height, weather.filterMode));
        // Day and night of one level share every input but the weather, so the weather must be
        // part of what tells the pictures apart.
        Assert.NotEqual(WeatherPainter.Paint(level, WeatherType.Day).RawPixels, weather.RawPixels);
    }
}
