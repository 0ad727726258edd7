/*
 * Tests the small helpers used across the game: hashing, device scoring, dates, shuffling, JSON
 * reading and lookups in the object tree. The pure helpers are called directly with tables of
 * inputs and results. Those that touch game objects, the log or the shared random state run inside
 * a GameHost, made first and disposed of at the end. Several tests fix the quiet outcome too, such
 * as a null or an empty result with nothing logged.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

public sealed class UtilitiesTests
{
    /// <summary>
    /// The last row pins the encoding: "ß" is two bytes in UTF-8 but one in Latin-1, so another
    /// encoding would give a different digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("Straße", "a763ca073cfda1fce8a14f2f0cc84591")]
    public void Md5_is_the_lower_case_hex_digest_of_the_utf8_bytes(string text, string digest)
    {
        Assert.Equal(digest, Utilities.md5(text));
    }

    /// <summary>
    /// The first and fourth rows share 4 processors and 256 MB of graphics memory, yet score 3 and
    /// 1: the higher shader level, system memory and screen width make the difference. The third
    /// row shows that many processors and much memory alone reach only 2 on a 1280-wide screen.
    /// </summary>
    [Theory]
    [InlineData(4, 35, 256, 2048L, 1920, 3)]
    [InlineData(2, 30, 128, 1024L, 1280, 0)]
    [InlineData(8, 50, 2048, 16384L, 1280, 2)]
    [InlineData(4, 30, 256, 1024L, 1280, 1)]
    [InlineData(1, 20, 64, 512L, 800, 0)]
    public void Device_quality_is_scored_from_processors_graphics_memory_and_screen(
        int processors, int shader, int graphicsMB, long systemMB, int width, int level)
    {
        Assert.Equal(level, Utilities.deviceQualityLevel(processors, shader, graphicsMB, systemMB, width));
    }

    [Fact]
    public void The_default_controls_are_the_keyboard_and_game_pad()
    {
        // The helper returns an int, hence the cast of the enum.
        Assert.Equal((int)ControlMode.JOYSTICK, Utilities.defaultControlMode);
    }

    /// <summary>
    /// 14 March 2026 is a Saturday. Asking for Saturday from that day gives the 21st, a full week
    /// on and never the same day; from Thursday the 12th it gives the 14th, and from Sunday the
    /// 15th the 21st.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 14, DayOfWeek.Saturday, 2026, 3, 21)]
    [InlineData(2026, 3, 12, DayOfWeek.Saturday, 2026, 3, 14)]
    [InlineData(2026, 3, 15, DayOfWeek.Saturday, 2026, 3, 21)]
    [InlineData(2026, 3, 14, DayOfWeek.Sunday, 2026, 3, 15)]
    public void Next_weekday_is_always_after_the_start_and_keeps_the_time(int y, int m, int d, DayOfWeek day, int ny, int nm, int nd)
    {
        var from = new DateTime(y, m, d, 19, 30, 0);
        Assert.Equal(new DateTime(ny, nm, nd, 19, 30, 0), from.Next(day));
    }

    [Fact]
    public void Shuffling_keeps_the_entries_and_leaves_the_shared_random_sequence_alone()
    {
        using var host = new GameHost();
        // A snapshot of the shared generator. Had Shuffle drawn from it, the state would differ at
        // the end, and code relying on a repeatable sequence would see other numbers.
        var before = Random.state;
        var one = new List<int> { 7 };
        // Lists of one entry and of none must pass through without an exception or a change.
        one.Shuffle();
        var empty = new List<int>();
        empty.Shuffle();
        var list = Enumerable.Range(0, 20).ToList();

        list.Shuffle();

        // Sorting the result back to 0..19 shows that no entry was lost or doubled. The next line
        // shows that the order did change; with 20 entries an even shuffle leaves it as it was
        // only once in 20! tries.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);
        Assert.Equal(new[] { 7 }, one);
        Assert.Empty(empty);
        Assert.Equal(before, Random.state);
    }

    [Fact]
    public void A_json_object_reads_into_plain_values_and_bad_text_into_nothing()
    {
        using var host = new GameHost();

        var values = Extensions.dictionaryFromJson("{\"freeCoin\":500,\"freeCar\":\"honda_pcx_125\",\"rate\":1.5,\"ok\":true,\"none\":null,\"list\":[1,2]}");

        // Whole numbers arrive as boxed long and fractions as double, also inside lists. A caller
        // that unboxes one straight to int gets an InvalidCastException.
        Assert.Equal(500L, values["freeCoin"]);
        Assert.Equal("honda_pcx_125", values["freeCar"]);
        Assert.Equal(1.5, values["rate"]);
        Assert.Equal(true, values["ok"]);
        Assert.Null(values["none"]);
        Assert.Equal(new List<object?> { 1L, 2L }, values["list"]);
        // Text that breaks off, and valid JSON whose root is not an object, both give an empty
        // dictionary and log no error, so callers cannot tell them from an empty object.
        Assert.Empty(Extensions.dictionaryFromJson("{\"freeCoin\":"));
        Assert.Empty(Extensions.dictionaryFromJson("[1,2]"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AddChild_places_a_copy_under_the_parent_with_unit_scale_zero_position_and_the_parents_layer()
    {
        using var host = new GameHost();
        var parent = new GameObject("list") { layer = 5 };
        var template = new GameObject("tile");
        // Scale 2 and an offset position differ from the expected one and zero, so the assertions
        // fail if the child simply keeps the template's values.
        template.transform.localScale = new Vector3(2f, 2f, 2f);
        template.transform.localPosition = new Vector3(1f, 2f, 3f);

        var child = Utilities.AddChild(parent, template);

        Assert.NotNull(child);
        Assert.Same(parent.transform, child!.transform.parent);
        Assert.Equal(Vector3.one, child.transform.localScale);
        Assert.Equal(Vector3.zero, child.transform.localPosition);
        Assert.Equal(5, child.layer);
        // A missing template gives null and not an exception.
        Assert.Null(Utilities.AddChild(parent, null));
    }

    [Fact]
    public void GetChild_finds_by_name_or_path_and_a_miss_names_the_object_the_first_name_and_the_kind()
    {
        using var host = new GameHost();
        var panel = new GameObject("panel");
        var row = new GameObject("row");
        row.transform.SetParent(panel.transform, false);
        var coins = new GameObject("coins");
        coins.transform.SetParent(row.transform, false);

        // A slash path and separate names are two ways to reach the same object.
        Assert.Same(coins, GetChild.Object(panel, "row/coins"));
        Assert.Same(coins, GetChild.Object(panel, "row", "coins"));
        Assert.Same(coins.transform, GetChild.Get<Transform>(panel, "row", "coins"));
        var label = coins.AddComponent<Text>();
        Assert.Same(label, GetChild.Text(panel, "row/coins"));
        // The object exists but has no Image. That gives null without an error, unlike a typed
        // lookup whose object is missing.
        Assert.Null(GetChild.Image(panel, "row/coins"));
        Assert.Empty(host.Errors);

        // Looking for the plain object is a quiet probe: a miss returns null and logs nothing.
        Assert.Null(GetChild.Object(panel, "bg"));
        Assert.Empty(host.Errors);

        // Typed lookups log each miss. With several names the message gives only the first, so the
        // search for "row", "missing" reports 'row' although that object exists.
        Assert.Null(GetChild.Image(panel, "bg"));
        Assert.Null(GetChild.Text(panel, "row", "missing"));
        Assert.Null(GetChild.RectTransform(panel, "bg"));
        Assert.Null(GetChild.Widget(panel, "row", "bg"));
        // The texts are Turkish for "not found under 'panel'" and are compared letter by letter,
        // in call order. The kind shown is not always the type asked for: RectTransform is
        // reported as GameObject and Widget as Canvas.
        Assert.Equal(new[]
        {
            "'panel' altında 'bg' <Image> bulunamadı !",
            "'panel' altında 'row' <Text> bulunamadı !",
            "'panel' altında 'bg' <GameObject> bulunamadı !",
            "'panel' altında 'row' <Canvas> bulunamadı !",
        }, host.Errors.Select(e => e.Message));
    }
}
