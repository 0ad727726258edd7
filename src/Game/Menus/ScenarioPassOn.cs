namespace LaneRush.Game.Menus;

/// <summary>Loads the menu on the intro scene's first frame.</summary>
public sealed class ScenarioPassOn : Behaviour
{
    public override void Start() => SceneManager.LoadScene(MenuScene.Name);
}
