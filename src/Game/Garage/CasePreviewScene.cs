namespace LaneRush.Game.Garage;

/// <summary>
/// A check scene with the case-opening screen alone: "--scene case-preview". LANERUSH_CASE names a
/// case to open for free at once (standard, premium); without it the screen shows and opens nothing.
/// </summary>
public static class CasePreviewScene
{
    public const string SceneName = "case-preview";
    public const string CaseVariable = "LANERUSH_CASE";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        // The bikes' models and their riders, for the picture on a bike prize's card.
        Data.RaceAssets.Register();
        var canvas = UiBuilder.Canvas("CaseCanvas");
        var game = MiniGameBuilder.Build(canvas.transform);
        MiniGameController.display();
        string? kind = Environment.GetEnvironmentVariable(CaseVariable)?.Trim();
        switch (kind)
        {
            case null or "": break;
            case "standard": game.openCase(premium: false, null); break;
            case "premium": game.openCase(premium: true, null); break;
            default:
                Debug.Log($"{CaseVariable}: '{(kind.Length > 16 ? kind[..16] + "…" : kind)}' is not standard or premium; no case is opened");
                break;
        }
    }
}
