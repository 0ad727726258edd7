/*
 * Covers text from markup to placed glyphs: splitting rich text into runs, measuring and wrapping,
 * alignment and fitting, setting characters without a string, and reusing layout memory. Most
 * tests make a label with Label, change its text or rectangle, and read the result from GetLayout
 * or the preferred sizes, with no tick in between. The last two compare the thread's allocation
 * counter before and after, so all growth and setup has to happen before the first reading.
 */
namespace LaneRush.Engine.Tests.UI;

using Text = LaneRush.Engine.Text;

public sealed class TextTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    private static string Show(string rich)
        => string.Join("|", RichText.ParseRuns(rich).Select(r =>
            r.text + (r.color is { } c ? "@" + ((Color32)c).ToString() : "") + (r.bold ? "!b" : "") + (r.size > 0f ? "@s" + r.size : "")));

    /// <summary>
    /// Edge cases worth keeping: a "&gt;" right after a tag is text; eight hex digits carry alpha
    /// (80 is 128); a closing tag returns to the enclosing colour; an unclosed tag styles the rest.
    /// With an unreadable colour the opening tag stays as text, but its closing tag is still
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("80<color=#00cd00>>></color>82", "80|>>@RGBA(0, 205, 0, 255)|82")]
    [InlineData("<color=#FF0000>Recommended:120</color>", "Recommended:120@RGBA(255, 0, 0, 255)")]
    [InlineData("a<b>b</b>c", "a|b!b|c")]
    [InlineData("<color=red>x</color><color=#00FF0080>y</color>", "x@RGBA(255, 0, 0, 255)|y@RGBA(0, 255, 0, 128)")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<unknown>tag", "<unknown>tag")]
    [InlineData("<color=#nothex>x</color>", "<color=#nothex>x")]
    [InlineData("<size=30>big</size>", "big@s30")]
    [InlineData("open <color=#FFFFFF>never closed", "open |never closed@RGBA(255, 255, 255, 255)")]
    [InlineData("<color=#FF0000>a<color=#0000FF>b</color>c</color>", "a@RGBA(255, 0, 0, 255)|b@RGBA(0, 0, 255, 255)|c@RGBA(255, 0, 0, 255)")]
    public void Rich_text_tags_style_their_runs_and_anything_else_is_plain_text(string input, string expected)
        => Assert.Equal(expected, Show(input));

    /// <summary>
    /// Each call makes its own canvas, so two labels in a test do not affect each other. The width
    /// decides where lines wrap; upper-left alignment makes a line start at x = 0.
    /// </summary>
    private Text Label(string text, float width, int size = 20)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var t = UiBuilder.Label(canvas.transform, "Label", text, Vector2.zero, new Vector2(width, 200f), size, TextAnchor.UpperLeft);
        return t;
    }

    [Fact]
    public void Text_measures_with_the_shipped_fonts_and_wraps_at_spaces_and_between_cjk_characters()
    {
        var t = Label("Lane Rush", 1000f);
        float w = t.preferredWidth;
        Assert.InRange(w, 20 * 4f, 20 * 7f); // DejaVu at 20 units: about 100 wide
        var layout = t.GetLayout();
        Assert.Equal(1, layout.lineCount);
        Assert.Equal(8, layout.glyphs.Count); // the space draws nothing

        t.text = "Lane Rush";
        // At 70% of the measured width the two words no longer fit together but each fits alone,
        // so the break falls at the space.
        t.rectTransform.sizeDelta = new Vector2(w * 0.7f, 200f);
        Assert.Equal(2, t.GetLayout().lineCount);
        // Index 4 is the "R", as the space has no glyph; an x of exactly 0 shows that the space
        // does not indent the new line.
        Assert.Equal(0f, t.GetLayout().glyphs[4].x); // "Rush" starts the second line

        t.text = "比赛开始比赛开始";
        var cjk = t.GetLayout();
        Assert.All(cjk.glyphs, g => Assert.Equal(Font.FaceCjk, (int)g.face));
        float cjkWidth = t.preferredWidth;
        Assert.InRange(cjkWidth, 8 * 20f - 0.5f, 8 * 20f + 0.5f); // full-width characters are one em
        // Half of 160 plus 1 gives 81: four characters of 20 fit and a fifth does not, and the
        // spare unit keeps rounding from pushing out the fourth.
        t.rectTransform.sizeDelta = new Vector2(cjkWidth * 0.5f + 1f, 200f);
        Assert.Equal(2, t.GetLayout().lineCount);

        // The engine draws no character as a picture of its own; one registered is a picture one em wide.
        t.text = "© 100";
        Assert.NotEqual(TextLayout.FaceIcon, t.GetLayout().glyphs[0].face);
        TextIcons.Register(0xE000, new Texture2D(4, 4));
        t.text = "\uE000x";
        var icon = t.GetLayout();
        Assert.Equal(TextLayout.FaceIcon, icon.glyphs[0].face);
        // The carets before and after the first character are 20 apart, so the picture's width
        // follows the font size and not its 4-pixel texture.
        Assert.Equal(20f, icon.carets[1].x - icon.carets[0].x, 3);
        Assert.NotEqual(TextLayout.FaceIcon, icon.glyphs[1].face);
    }

    [Fact]
    public void Alignment_truncation_and_best_fit_place_the_lines_inside_the_rectangle()
    {
        var t = Label("one\ntwo\nthree", 300f, 20);
        t.rectTransform.sizeDelta = new Vector2(300f, 50f);
        var layout = t.GetLayout();
        Assert.Equal(3, layout.lineCount);
        // Distinct baselines count the lines that are drawn, whereas lineCount still includes the
        // one cut off.
        Assert.Equal(2, layout.glyphs.Select(g => g.baseline).Distinct().Count()); // the third line does not fit

        t.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, t.GetLayout().glyphs.Select(g => g.baseline).Distinct().Count());

        t.text = "mid";
        t.alignment = TextAnchor.MiddleRight;
        var g0 = t.GetLayout().glyphs;
        float right = g0[^1].x;
        // x is where the last letter starts, so it lies a little short of the right edge at 300.
        Assert.InRange(right, 250f, 300f);

        t.text = "a fairly long caption for a small box";
        t.rectTransform.sizeDelta = new Vector2(120f, 30f);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 6;
        t.resizeTextMaxSize = 40;
        var fit = t.GetLayout();
        // The caption is too long for the box at the label's own size of 20, so the fitted size
        // must drop below that but not under the minimum of 6.
        Assert.InRange(fit.usedFontSize, 6f, 19f);
        Assert.True(fit.contentHeight <= 30.01f);
    }

    [Fact]
    public void Preferred_height_wraps_at_the_current_width()
    {
        var t = Label("word word word word word word", 1000f);
        float oneLine = t.preferredHeight;
        t.rectTransform.sizeDelta = new Vector2(60f, 200f);
        // More than 2.5 times the height takes at least three lines, so a single break would not
        // pass.
        Assert.True(t.preferredHeight > oneLine * 2.5f);
    }

    [Fact]
    public void Characters_set_into_a_label_show_and_read_as_the_same_string_would_and_a_copy_keeps_its_own()
    {
        var t = Label("0", 1000f);
        var asString = Label("12345 km/h", 1000f);
        t.SetNumber(12345);
        Assert.Equal("12345", t.text);
        t.SetChars("12345 km/h");
        Assert.Equal(asString.GetLayout().glyphs.Select(static g => (g.cp, g.x)), t.GetLayout().glyphs.Select(static g => (g.cp, g.x)));
        Assert.Equal(asString.preferredWidth, t.preferredWidth);

        // The same characters again are no change; new ones lay out anew, however the text was set.
        int version = t.dirtyVersion;
        // An unchanged dirtyVersion means that setting equal characters asks for no new layout.
        t.SetChars("12345 km/h");
        Assert.Equal(version, t.dirtyVersion);
        t.SetNumber(-7);
        Assert.Equal("-7", t.text);
        Assert.Equal(2, t.GetLayout().glyphs.Count);
        t.text = "go";
        // Same number as the last SetNumber, but the text was changed in between, so it must not
        // be skipped as a repeat.
        t.SetNumber(-7);
        Assert.Equal("-7", t.text);

        var copy = Object.Instantiate(t.gameObject).GetComponent<Text>()!;
        // Changing the original first and then the copy would expose characters shared in either
        // direction.
        t.SetNumber(99);
        Assert.Equal("-7", copy.text);
        copy.SetNumber(1);
        Assert.Equal("99", t.text);
        Assert.Equal("1", copy.text);

        var gauge = new GameObject("gauge").AddComponent<TextMesh>();
        gauge.SetChars("88");
        Assert.Equal("88", gauge.text);
        var gaugeCopy = Object.Instantiate(gauge.gameObject).GetComponent<TextMesh>()!;
        gauge.SetChars("12");
        Assert.Equal("88", gaugeCopy.text);
        Assert.Equal("12", gauge.text);
    }

    [Fact]
    public void A_label_that_changes_its_number_every_frame_allocates_nothing_once_laid_out()
    {
        // Warmed with numbers as long as the measured ones, so the layout's lists have their room.
        var t = Label("0", 1000f);
        for (int i = 0; i < 64; i++)
        {
            // Warm-up runs from 10000 to 12331 and the measured loop from 20000 to 56963: five
            // digits throughout, so no list has to grow while measured.
            t.SetNumber(10_000 + i * 37);
            t.GetLayout();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            t.SetNumber(20_000 + i * 37);
            t.GetLayout();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A popup shown for the first time mid-race: the layout a hidden label handed back, and
    /// the characters, advances and lines every layout shares, already have the room, so laying it
    /// out allocates nothing; the first label, shown again, lays out as before.</summary>
    [Fact]
    public void A_label_shown_for_the_first_time_lays_out_in_what_a_hidden_label_grew()
    {
        const string tip = "Keep <color=#ffcc00>clear</color> of the oncoming lane\nand mind the trucks";
        var first = Label(tip, 400f);
        // Copied out before hiding, because the hidden label gives its layout up for the popup to
        // use.
        var glyphs = first.GetLayout().glyphs.Select(g => (g.cp, g.x, g.baseline)).ToArray();
        first.gameObject.SetActive(false);
        var popup = Label("", 400f);
        popup.gameObject.SetActive(false);
        // Shorter than the first label's tip, with as many lines and colour tags, so it fits the
        // room already grown. It is set while hidden, which leaves only showing and laying out to
        // be measured.
        popup.text = "Mind the <color=#ff0000>trucks</color>\nin the oncoming lane";
        long before = GC.GetAllocatedBytesForCurrentThread();
        popup.gameObject.SetActive(true);
        var layout = popup.GetLayout();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, layout.lineCount);
        first.gameObject.SetActive(true);
        Assert.Equal(glyphs, first.GetLayout().glyphs.Select(g => (g.cp, g.x, g.baseline)));
    }
}
