/*
 * Follows the globe of the room search from hidden to turning, to stopped and to shown again, and
 * checks the texture painted for it. The map is opened in a host with a duel service whose search
 * never finishes, so only the cancel button ends a search. Markers live on the surface of a 3D
 * world, while their flags are images laid over the picture, so both places are checked. The
 * painting test needs no host and simply counts pixels by colour.
 */
using System.Collections;
using LaneRush.Game.Data;
using LaneRush.Game.Menus.Widgets;
using LaneRush.Game.Modes;
using static LaneRush.Game.Tests.Menus.Map.MapSceneHost;

namespace LaneRush.Game.Tests.Menus.Map;

/// <summary>The globe of the map's room search view: it turns only while the search shows, with a
/// flag marker for each of its twelve points over its picture.</summary>
public sealed class GlobeSearchViewTests
{
    [Fact]
    public void The_search_view_turns_a_globe_of_twelve_flags_that_stops_when_it_hides_and_starts_hidden_when_it_shows_again()
    {
        var (host, map) = Open(static s => s.level = 7f);
        using var _ = host;
        // A search that never ends: the view stays up however long the globe is watched.
        MultiplayerConnection.Service = new SearchForever();
        Tap(map.onlineToggle!);
        var picture = map.searchingGO!.transform.Find("globe")!;
        var view = picture.GetComponent<GlobeView>()!;
        var world = view.world!;
        var stand = view.stand!;
        Assert.Null(map.searchingGO.transform.Find("spinner"));
        Assert.IsType<RenderTexture>(picture.GetComponent<RawImage>()!.texture);
        // Opening the online side must not start the globe: its stand stays inactive and nothing
        // is logged until a search begins.
        Assert.DoesNotContain(host.Log, static e => e.Message.StartsWith("globe:", StringComparison.Ordinal));
        Assert.False(stand.activeSelf);

        map.buttonFindClicked();
        Assert.Single(host.Log, static e => e.Message == "globe: 12 markers");
        Assert.True(stand.activeSelf);
        Assert.Equal(GlobeBuilder.Markers, world.points.Length);
        // Twelve countries' flags, each on the globe's surface.
        var flags = GameCatalogue.Current.countries.Select(static c => c.flag).ToHashSet();
        // Counting distinct sprites catches a flag used twice, which the check against the
        // catalogue alone would let through.
        Assert.Equal(12, world.points.Select(static p => p.image!.sprite).Distinct().Count());
        Assert.All(world.points, p =>
        {
            Assert.Contains(p.image!.sprite!, flags);
            Assert.Equal(World.Radius, p.tranform!.localPosition.magnitude, 3);
            Assert.Equal(0f, p.image.color.a);
        });

        // Marker positions are measured from the picture's centre, so half its width is the
        // furthest a flag may lie from it on either axis.
        float half = ((RectTransform)picture).rect.width / 2f;
        host.StepSeconds(3f);
        // As it turns, markers come into view over the globe's picture and no further out.
        Assert.Contains(world.points, static p => p.isVisible);
        Assert.All(world.points.Where(static p => p.isVisible), p =>
        {
            var at = p.image!.rectTransform.anchoredPosition;
            Assert.InRange(MathF.Abs(at.x), 0f, half);
            Assert.InRange(MathF.Abs(at.y), 0f, half);
        });

        map.buttonCancelSearchClicked();
        Assert.False(map.searchingGO.activeSelf);
        Assert.False(stand.activeSelf);
        // The angle is read after the view hides and compared exactly a second later, so any
        // turning while hidden fails.
        var turned = world.transform.eulerAngles.y;
        host.StepSeconds(1f);
        Assert.Equal(turned, world.transform.eulerAngles.y);

        map.buttonFindClicked();
        Assert.Equal(2, host.Log.Count(static e => e.Message == "globe: 12 markers"));
        // No step is taken after the second search starts, so these checks see the markers'
        // starting state: hidden, not animating and fully transparent, whatever was showing when
        // the search was cancelled.
        Assert.All(world.points, static p => Assert.False(p.isVisible || p.isAnimating));
        Assert.All(world.points, static p => Assert.Equal(0f, p.image!.color.a));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_painted_globe_has_sea_land_and_a_grid()
    {
        var tex = GlobeBuilder.Paint();
        int sea = 0, land = 0, grid = 0;
        for (int y = 0; y < tex.height; y++)
            for (int x = 0; x < tex.width; x++)
            {
                var c = tex.GetPixel(x, y);
                // A pixel belongs to the sea or the land by its strictly strongest channel, so one
                // with a tie counts as neither. Grid pixels over the sea are counted as sea too.
                if (c.b > c.g && c.b > c.r) sea++;
                if (c.g > c.b && c.g > c.r) land++;
                // The grid lightens the sea beyond any plain sea.
                if (c.b > 0.76f) grid++;
            }
        int all = tex.width * tex.height;
        // The bounds are shares of the whole texture: of 1000 pixels, 333 to 900 would have to be
        // sea, 100 to 500 land and more than 25 grid.
        Assert.InRange(sea, all / 3, all * 9 / 10);
        Assert.InRange(land, all / 10, all / 2);
        Assert.True(grid > all / 40, $"grid pixels: {grid}");
    }

    private sealed class SearchForever : IDuelService
    {
        /// <summary>
        /// Yields once per frame without ever calling found or notFound, so the search stays
        /// pending while the host keeps running.
        /// </summary>
        public IEnumerator Search(MultiPlayerGameType room, Action<GameData> found, Action notFound)
        {
            while (true) yield return null;
        }

        public GameData? PickNow(MultiPlayerGameType room) => null;

        public void Save(GameData? game, byte[]? carPositions, byte[]? ingameData, bool didWin, bool didFinish) { }

        public GameData? Rematch(GameData game) => null;
    }
}
