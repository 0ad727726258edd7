using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Race;

/// <summary>The results screen in a real window (skipped without a display), once its count-up and stamps
/// are done: every text stands clear of every other, a win is titled as one, XP is written as XP.</summary>
public sealed class ResultsWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("results");

    public void Dispose() => _dir.Dispose();

    // look-at scene, the weather, title, a race-bonus row, the high-score stamp
    [SkippableTheory]
    [InlineData("race-won", WeatherType.Day, "youwin", true, false)] // a won career race with its bonus paid
    [InlineData("race-results", WeatherType.Night, "gameover", false, true)] // a free ride at night (+20 %) with a new high score
    public void The_results_texts_stand_clear_of_each_other_under_their_title_with_XP_as_XP(string scene, WeatherType weather, string titleTerm, bool bonusRow, bool stamp)
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "results-" + scene + ".png");
        var labels = new List<(string name, Vector2[] corners)>();
        string title, xp, wantTitle;
        Color32 titleColour;
        using (var run = WindowRun.Open(dataDir: _dir[scene], seed: 7))
        {
            GameSetup.StartServices();
            run.Ticks(1);
            RaceScene.selectionOverride = new RaceSelectionOverride(null, weather, null);
            run.Context.LoadSceneNow(scene);
            Assert.True(run.Host.StepUntil(static () => GameOverController.isOpen), "the results never opened");
            // The count-up (1.8 s) and the stamps (0.65 s) are over.
            run.Ticks(60 * 3);
            run.Shoot(shot);

            var results = GameOverController.instance!;
            Assert.Equal(bonusRow, results.raceBonusGO!.activeInHierarchy);
            Assert.Equal(stamp, results.newHighScoreGO!.activeInHierarchy);
            Assert.Equal(weather == WeatherType.Night, results.gainMultiplierGO!.activeInHierarchy);
            title = results.title!.text;
            wantTitle = Localization.Get(titleTerm);
            titleColour = results.title.color;
            xp = results.levelXPLabel!.text;
            var corners = new Vector3[4];
            foreach (var text in results.container!.GetComponentsInChildren<Text>())
            {
                if (!text.enabled || !text.gameObject.activeInHierarchy || string.IsNullOrEmpty(text.text)) continue;
                text.rectTransform.GetWorldCorners(corners);
                labels.Add((text.transform.parent!.name + "/" + text.name + " \"" + text.text + "\"", corners.Select(static c => new Vector2(c.x, c.y)).ToArray()));
            }
            Assert.DoesNotContain(run.Context.LogEntries, static e => e.Type is LogType.Error or LogType.Exception);
        }

        Assert.True(labels.Count > 20, $"only {labels.Count} texts on the results");
        var overlaps = new List<string>();
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
                if (Overlap(labels[i].corners, labels[j].corners)) overlaps.Add(labels[i].name + " and " + labels[j].name);
        Assert.True(overlaps.Count == 0, "texts over each other: " + string.Join("; ", overlaps));

        Assert.Equal(wantTitle, title);
        Assert.Matches(@"^\+\d+ XP$", xp);
        // The title is drawn in its colour: green for a win, grey for an end.
        var p = Picture.Load(shot);
        var want = titleTerm == "youwin" ? new Color32(0, 255, 0, 255) : new Color32(186, 186, 186, 255);
        Assert.Equal(want, titleColour);
        int hits = p.Count(0.35f, 0.05f, 0.65f, 0.16f, Picture.Near(want.r, want.g, want.b, 30));
        Assert.True(hits > 400, $"the title is not drawn in its colour ({hits} pixels)");
    }

    // Two convex quadrilaterals overlap when no edge direction of either separates them; a shared edge
    // or a pixel's touch does not count.
    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        foreach (var quad in new[] { a, b })
            for (int i = 0; i < 4; i++)
            {
                var edge = quad[(i + 1) % 4] - quad[i];
                if (edge.sqrMagnitude < 1E-6f) continue;
                var axis = new Vector2(-edge.y, edge.x).normalized;
                (float minA, float maxA) = Project(a, axis);
                (float minB, float maxB) = Project(b, axis);
                if (maxA - minB <= 1f || maxB - minA <= 1f) return false;
            }
        return true;
    }

    private static (float min, float max) Project(Vector2[] quad, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var v in quad)
        {
            float d = Vector2.Dot(v, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }
}
