namespace LaneRush.Game.Menus;

/// <summary>
/// One clip of the story cinematic: its length and the controller calls it makes at their moments
/// ("openScreen", "hideScreen", "showLetterbox", "endScenario", "goToMenu"), in time order.
/// </summary>
public sealed class ScenarioClip
{
    public readonly record struct Call(float time, string method, float value = 0f);

    public string name = "";
    public float length;
    public List<Call> calls = new();

    public bool Calls(string method) => calls.Exists(c => c.method == method);

    /// <summary>The two clips of the cinematic.</summary>
    public static ScenarioClip[] Authored() =>
    [
        new()
        {
            name = ScenarioController.Clip1,
            length = 14f,
            calls =
            {
                new(4.1f, "hideScreen", 0.35f),
                new(4.45f, "openScreen", 0.35f),
                new(9.1f, "hideScreen", 0.35f),
                new(9.45f, "openScreen", 0.35f),
                new(13.6f, "hideScreen", 0.4f),
                new(14f, "endScenario"),
            },
        },
        new()
        {
            name = ScenarioController.Clip2,
            length = 6f,
            calls =
            {
                new(0.05f, "showLetterbox"),
                new(5.1f, "hideScreen", 0.8f),
                new(6f, "goToMenu"),
            },
        },
    ];
}
