/*
 * Checks which font size a text is loaded at, that glyphs are drawn properly from the atlases, and
 * when those atlases are released. The size rule is plain arithmetic and runs anywhere; the other
 * tests need a display and are skipped without one. Those build labels on a canvas, draw some
 * frames so that atlases come into being, change the labels, then draw again. Results are judged
 * by counting bright pixels in screenshots or by reading the static counters of RaylibUiFonts, so
 * frames must be drawn between a change and its check.
 */
using LaneRush.Engine.Raylib;
using LaneRush.Tests.Shared;

namespace LaneRush.Engine.Tests.Rendering;

/// <summary>The UI's glyph atlases: a text scaled on top of its canvas draws from a few ladder sizes,
/// looks as it does at its size, and an atlas released while unused comes back when its text does.</summary>
public sealed class GlyphAtlasTests : IDisposable
{
    private readonly ScratchFolder _dir = new("glyph-atlas");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_text_at_its_canvas_scale_keeps_its_size_and_a_scaled_one_takes_a_few_sizes_never_smaller()
    {
        // An unscaled text is loaded at exactly its own size over the whole range from 6 to 256.
        for (int px = 6; px <= 256; px++) Assert.Equal(px, RaylibUiFonts.LoadSize(px, scaled: false));
        var ladder = new HashSet<int>();
        for (float px = 6f; px <= 300f; px += 0.25f)
        {
            // The smallest size allowed is the rounded request kept within 6 to 256, so a request
            // for 300 has to load at 256.
            int exact = Math.Clamp((int)MathF.Round(px), 6, 256), size = RaylibUiFonts.LoadSize(px, scaled: true);
            Assert.True(size >= exact && size <= 256, $"{px} px scaled loads at {size}");
            // Limits the waste of rounding up: a request for 100 may load at 121 at most. The
            // extra pixel gives small sizes room, where 20 percent is barely one pixel.
            Assert.True(size <= exact * 1.2f + 1f, $"{px} px scaled loads at {size}, too far above it");
            ladder.Add(size);
        }
        // A countdown number growing from 150 to 220 px passes through three or four atlases, not seventy.
        Assert.InRange(Enumerable.Range(150, 71).Select(p => RaylibUiFonts.LoadSize(p, scaled: true)).Distinct().Count(), 2, 4);
        // About 1,200 requested sizes must fall on fewer than 30 loaded ones, which bounds how
        // many atlases scaled texts can call for.
        Assert.True(ladder.Count < 30, $"{ladder.Count} sizes for every scaled text");
    }

    [SkippableFact]
    public void A_scaled_text_draws_the_same_ink_as_the_same_text_at_that_size_accents_included()
    {
        WindowTest.RequireDisplay();
        var px = WindowRenderTests.RenderToPixels(() =>
        {
            var root = UiBuilder.Canvas("Canvas").transform;
            UiBuilder.Label(root, "sized", "Hé8", new Vector2(-320f, 0f), new Vector2(600f, 300f), 137, TextAnchor.MiddleCenter, Color.white);
            // Size 100 scaled by 1.37 gives the same 137 pixels as the first label, and dividing
            // the box by 1.37 makes it cover the same area once scaled. The two labels sit at -320
            // and 320, so each falls in its own half of the 1280 wide picture.
            var scaled = UiBuilder.Label(root, "scaled", "Hé8", new Vector2(320f, 0f), new Vector2(600f / 1.37f, 300f / 1.37f), 100, TextAnchor.MiddleCenter, Color.white);
            scaled.rectTransform.localScale = new Vector3(1.37f, 1.37f, 1f);
        }, Path.Combine(_dir.ShotDir, "glyph-atlas-scaled.png"), frames: 3, width: 1280, height: 720);

        static bool Ink(Raylib_cs.Color c) => c.R > 128;
        int sized = px.CountPixels(0, 0, 640, 720, Ink), scaled = px.CountPixels(640, 0, 1280, 720, Ink);
        Assert.True(sized > 5000, $"the text at its size shows only {sized} pixels");
        // The scaled text may come from an atlas of another size and be resized, so its edges
        // differ a little; 6 percent is allowed for that. The minimum above keeps two blank halves
        // from counting as equal.
        Assert.True(Math.Abs(scaled - sized) < sized * 0.06, $"the scaled text has {scaled} ink pixels, the sized one {sized}");
    }

    // Sets Raylib packs tightly (a couple of wide glyphs, a digit, a title's letters), accents and symbols.
    [SkippableTheory]
    [InlineData("M@")]
    [InlineData("9")]
    [InlineData("LANERUSH")]
    [InlineData("Gé€W%q")]
    public void Characters_drawn_after_their_atlas_was_made_all_get_a_place_at_every_size(string later)
    {
        WindowTest.RequireDisplay();
        using var run = WindowRun.Open(1280, 720, seed: 7);
        var root = UiBuilder.Canvas("Canvas").transform;
        // One atlas a size, each made first for "1" (a digit every atlas holds), then the text grows.
        var labels = new List<LaneRush.Engine.Text>();
        for (int size = 12; size <= 200; size++)
            labels.Add(UiBuilder.Label(root, "s" + size, "1", Vector2.zero, new Vector2(1200f, 700f), size, TextAnchor.MiddleCenter, Color.white));
        // Drawn before the texts change, so the atlases already exist with "1" in them and the new
        // characters have to be added afterwards.
        run.Host.DrawFrames(2);
        // The counter is static and may already hold misses from earlier drawing, so only its
        // growth is compared.
        long before = RaylibUiFonts.GlyphsNotDrawn;
        foreach (var label in labels) label.text = "1" + later;
        run.Host.DrawFrames(2);
        Assert.Equal(0, RaylibUiFonts.GlyphsNotDrawn - before);
    }

    [SkippableFact]
    public void A_text_that_grows_draws_as_the_same_text_drawn_whole_from_the_start()
    {
        WindowTest.RequireDisplay();
        // Opens a window of its own for each picture, draws the first text for three frames,
        // switches to the second and counts the bright pixels of the result.
        int Shot(string name, string first, string then)
        {
            using var run = WindowRun.Open(1280, 720, seed: 7);
            var label = UiBuilder.Label(UiBuilder.Canvas("Canvas").transform, "text", first, Vector2.zero, new Vector2(1200f, 600f), 80, TextAnchor.MiddleCenter, Color.white);
            run.Host.DrawFrames(3);
            label.text = then;
            run.Shoot(_dir[name], 3);
            var p = Picture.Load(_dir[name]);
            return p.CountPixels(0, 0, p.Width, p.Height, static c => c.R > 128);
        }
        // Both main shots end on the same text, but only the first has to add characters to an
        // atlas begun with "1". The third is a control: the full text must show over four times
        // its ink, so a text stuck at "1" cannot pass.
        int grown = Shot("grown.png", "1", "1Gé€W%"), whole = Shot("whole.png", "1Gé€W%", "1Gé€W%"), one = Shot("one.png", "1", "1");
        Assert.True(whole > one * 4, $"the text shows {whole} ink pixels, \"1\" alone {one}");
        Assert.Equal(whole, grown);
    }

    [SkippableFact]
    public void An_atlas_released_while_its_text_is_hidden_is_made_again_when_the_text_shows()
    {
        WindowTest.RequireDisplay();
        using var run = WindowRun.Open(640, 360, seed: 7);
        var root = UiBuilder.Canvas("Canvas").transform;
        var always = UiBuilder.Label(root, "always", "A", new Vector2(-200f, 0f), new Vector2(100f, 100f), 30, TextAnchor.MiddleCenter, Color.white);
        var once = UiBuilder.Label(root, "once", "Big", new Vector2(150f, 0f), new Vector2(400f, 200f), 150, TextAnchor.MiddleCenter, Color.white);
        run.Host.DrawFrames(3);
        int shown = RaylibUiFonts.AtlasCount;

        once.gameObject.SetActive(false);
        // Draws 120 frames more than the idle limit, so the check does not depend on the exact
        // frame of release.
        run.Host.DrawFrames(RaylibUiFonts.IdleFrames + 120);
        Assert.True(RaylibUiFonts.AtlasCount < shown, $"{RaylibUiFonts.AtlasCount} atlases held after the big text went, {shown} with it");

        once.gameObject.SetActive(true);
        run.Shoot(_dir["back.png"], 3);
        var px = Picture.Load(_dir["back.png"]);
        // Counts only the right half, where the big text is centred; the small one at -200 stays
        // in the left half and cannot add to the count.
        Assert.True(px.CountPixels(px.Width / 2, 0, px.Width, px.Height, static c => c.R > 128) > 2000, "the big text did not come back");
        Assert.True(always.IsAlive());
    }

    [SkippableFact]
    public void Once_memory_is_handed_back_the_atlases_of_texts_gone_go_within_frames_and_the_shown_ones_stay()
    {
        WindowTest.RequireDisplay();
        using var run = WindowRun.Open(640, 360, seed: 7);
        var root = UiBuilder.Canvas("Canvas").transform;
        var always = UiBuilder.Label(root, "always", "A", new Vector2(-200f, 0f), new Vector2(100f, 100f), 30, TextAnchor.MiddleCenter, Color.white);
        var gone = UiBuilder.Label(root, "gone", "Big", new Vector2(150f, 0f), new Vector2(400f, 200f), 150, TextAnchor.MiddleCenter, Color.white);
        run.Host.DrawFrames(3);
        int shown = RaylibUiFonts.AtlasCount;

        // The text of the scene before goes; without a hand-back its atlas waits out the idle frames.
        gone.gameObject.SetActive(false);
        run.Shoot(_dir["before.png"], 5);
        // After five hidden frames the count is unchanged, so the drop that follows comes from the
        // hand-back and not from hiding the text.
        Assert.Equal(shown, RaylibUiFonts.AtlasCount);
        MemoryReturn.Now();
        run.Host.DrawFrames(5);
        Assert.Equal(shown - 1, RaylibUiFonts.AtlasCount);

        // The text still on screen draws as it did.
        run.Shoot(_dir["after.png"], 3);
        // Counts the left half only, where the text that stays on screen is drawn.
        static int Ink(Picture p) => p.CountPixels(0, 0, p.Width / 2, p.Height, static c => c.R > 128);
        int before = Ink(Picture.Load(_dir["before.png"])), after = Ink(Picture.Load(_dir["after.png"]));
        // The counts must match exactly, and the check for more than zero keeps two empty pictures
        // from passing.
        Assert.True(before > 0 && after == before, $"the text still shown has {after} ink pixels, {before} before");
        // Read again after more drawing, to show that the remaining text did not bring the
        // released atlas back.
        Assert.Equal(shown - 1, RaylibUiFonts.AtlasCount);
        Assert.True(always.IsAlive());
    }
}
