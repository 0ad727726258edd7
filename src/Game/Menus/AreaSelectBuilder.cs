using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the area select: the seven career maps as cards in two rows, each with its leader's
/// portrait, its progress, its crew and police button while open, its padlock and level while locked.
/// </summary>
public static class AreaSelectBuilder
{
    public static readonly Vector2 CardSize = new(280f, 240f);
    private const float ColumnStep = 304f;
    private const float FirstRowY = -226f;
    private const float RowStep = 262f;
    /// <summary>The leader portrait is drawn larger than its painted size.</summary>
    public const float LeaderScale = 1.4f;

    public static GangsController Build(Transform parent, GameObject? mask)
    {
        var (screen, container, title, back) = AreaCards.Screen<GangsController>(parent, "Gangs", "areaselect", GangsController.OnButtonBackClicked);
        screen.container = container.gameObject;
        screen.titleLabel = title;
        screen.backLabel = back;
        screen.mask = mask;
        var grid = MenuLayout.At(container, "areas", new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
        var chain = RaceTable.Chain;
        var buttons = new GameObject[chain.Length];
        for (int i = 0; i < chain.Length; i++)
        {
            int row = i < 4 ? 0 : 1;
            int inRow = row == 0 ? 4 : chain.Length - 4;
            int column = row == 0 ? i : i - 4;
            var pos = new Vector2((column - (inRow - 1) / 2f) * ColumnStep, FirstRowY - row * RowStep);
            buttons[i] = card(grid, chain[i], pos, screen);
        }
        screen.mapButtons = buttons;
        screen.updateText();
        return screen;
    }

    private static GameObject card(Transform grid, LevelType map, Vector2 pos, GangsController screen)
    {
        var size = CardSize;
        var button = AreaCards.Card(grid, map, pos, size, screen.OnButtonMapClicked);
        var t = button.transform;
        AreaCards.Overlay(t, "half_transparent", size, AreaCards.Shade());
        AreaCards.Overlay(t, "half_transparent_bw", size, AreaCards.Veil()).gameObject.SetActive(false);

        var glow = UiBuilder.Image(t, "leaderBg", new Vector2(0f, 4f), new Vector2(128f, 128f), UiTheme.CircleSprite, new Color(1f, 1f, 1f, 0.14f));
        glow.raycastTarget = false;
        var leader = UiBuilder.Image(t, "leader", new Vector2(0f, 4f), new Vector2(96f, 96f), null, Color.white);
        leader.raycastTarget = false;
        leader.enabled = false;
        leader.rectTransform.localScale = new Vector3(LeaderScale, LeaderScale, 1f);

        var titleBack = UiBuilder.Image(t, "titleBack", new Vector2(-size.x / 2f + 92f, size.y / 2f - 26f), new Vector2(168f, 36f), UiTheme.PillSprite, new Color(0.03f, 0.04f, 0.06f, 0.82f));
        titleBack.type = Image.Type.Sliced;
        titleBack.raycastTarget = false;
        AreaCards.Caption(titleBack.transform, "name", "", Vector2.zero, new Vector2(156f, 32f), 19, TextAnchor.MiddleCenter, UiTheme.Text);

        var percentBack = UiBuilder.Image(t, "percentBack", new Vector2(size.x / 2f - 48f, size.y / 2f - 26f), new Vector2(78f, 36f), UiTheme.PillSprite, UiTheme.Accent);
        percentBack.type = Image.Type.Sliced;
        percentBack.raycastTarget = false;
        var percent = AreaCards.Caption(percentBack.transform, "percent", "%0", Vector2.zero, new Vector2(74f, 32f), 19, TextAnchor.MiddleCenter, UiTheme.TextOnAccent);
        percent.GetComponent<Shadow>()!.effectColor = new Color(1f, 1f, 1f, 0.25f);

        var bar = UiBuilder.Image(t, "bottomBar", new Vector2(0f, -size.y / 2f + 27f), new Vector2(size.x, 54f), null, new Color(0.03f, 0.04f, 0.06f, 0.86f));
        bar.raycastTarget = false;
        var open = UiBuilder.Rect(bar.transform, "title", Vector2.zero, new Vector2(size.x, 54f));
        AreaCards.Caption(open, "crew", "", new Vector2(-58f, 0f), new Vector2(150f, 40f), 17, TextAnchor.MiddleLeft, UiTheme.TextDim);
        var police = UiBuilder.Button(open, map.ToString(), "", new Vector2(74f, 0f), new Vector2(116f, 38f), onClick: null);
        police.GetComponent<Image>()!.color = new Color(0.22f, 0.42f, 0.95f, 1f);
        var policeGo = police.gameObject;
        police.onClick.AddListener(() => screen.OnButtonStartRace(policeGo));
        var policeLabel = police.transform.Find("Text")!.GetComponent<Text>()!;
        policeLabel.fontSize = 16;
        policeLabel.fontStyle = FontStyle.Bold;
        AreaCards.Padlock(bar.transform, "lock", new Vector2(-74f, 0f), 34f).SetActive(false);
        AreaCards.Caption(bar.transform, "lockTitle", "", new Vector2(22f, 0f), new Vector2(140f, 40f), 21, TextAnchor.MiddleLeft, UiTheme.Text).gameObject.SetActive(false);
        return button.gameObject;
    }
}
