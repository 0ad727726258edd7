/*
 * Builds the garage's small message boxes and wires them to the GarageController. Box makes the
 * common part, a dark full-size shade with a titled panel on it, and returns it switched off.
 * BuildBoxes then adds each box's texts and buttons and stores the box in the controller's fields,
 * through which it can be shown later. BuildFreeModePanel uses the same frame for a panel placed
 * directly on the canvas.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

public static partial class GarageBuilder
{
    /// <summary>
    /// Returns the shade, not the panel, so that switching this one object shows or hides the whole
    /// box. Callers reach the panel through its name, "panel", which must therefore stay as it is.
    /// The title hangs 36 below the panel's top edge, at y = 94 for a height of 260.
    /// </summary>
    private static Image Box(Transform root, string name, string title, Vector2 size)
    {
        var shade = UiBuilder.Stretch(root, name).gameObject.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.6f);
        Menus.MenuLayout.AsBox(shade.gameObject);
        var panel = UiBuilder.Panel(shade.transform, "panel", Vector2.zero, size, new Color(0.09f, 0.1f, 0.14f, 0.97f));
        UiBuilder.Label(panel.transform, "title", title, new Vector2(0f, size.y * 0.5f - 36f), new Vector2(size.x - 40f, 44f), 30, TextAnchor.MiddleCenter, UiTheme.Accent);
        // Hidden before the caller adds its content, so a component put on the shade afterwards is
        // not enabled until the box is first shown.
        shade.gameObject.SetActive(false);
        return shade;
    }

    private static void BuildBoxes(Transform root, GarageController g)
    {
        var discount = Box(root, "disCountBox", T("garage_discount_title"), new Vector2(520f, 260f));
        var dp = discount.transform.Find("panel")!;
        UiBuilder.Label(dp, "text", T("garage_discount_offer"), new Vector2(0f, 10f), new Vector2(460f, 70f), 22);
        UiBuilder.Button(dp, "close", T("garage_close"), new Vector2(-110f, -80f), new Vector2(180f, 56f), false, g.closeBox);
        UiBuilder.Button(dp, "watch", "\u25B6 " + T("garage_watch"), new Vector2(110f, -80f), new Vector2(180f, 56f), true, g.disCountAD);
        g.disCountBox = discount.gameObject;

        // The key box: the bike's name and grade straight under it, where the garage writes them.
        var key = Box(root, "GetBox", T("garage_keybox_title"), new Vector2(460f, 300f));
        // These children hang on the shade rather than the panel. The panel is centred on the
        // shade, so the offsets mean the same, and being added later they draw over it.
        UiBuilder.Label(key.transform, "name", "", new Vector2(0f, 40f), new Vector2(420f, 50f), 34);
        var grade = UiBuilder.Image(key.transform, "CarLv", new Vector2(0f, -30f), new Vector2(72f, 72f), null, Color.white);
        grade.raycastTarget = false;
        var ok = UiBuilder.Button(key.transform, "OKbtn", T("garage_keybox_ok"), new Vector2(0f, -105f), new Vector2(200f, 58f), true, g.hideCarKey);
        g.OKbtn = ok.gameObject;
        g.GetBox = key.gameObject;

        var casual = Box(root, "xxBox", T("garage_casual_title"), new Vector2(480f, 320f));
        var cp = casual.transform.Find("panel")!;
        UiBuilder.Label(cp, "text", T("garage_casual_text"), new Vector2(0f, 40f), new Vector2(420f, 60f), 20);
        g.xxTimesLable = UiBuilder.Label(cp, "times", "", new Vector2(0f, -10f), new Vector2(420f, 34f), 22, TextAnchor.MiddleCenter, UiTheme.Accent);
        var countdown = UiBuilder.Label(cp, "timeLable", "", new Vector2(0f, -46f), new Vector2(420f, 30f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
        UiBuilder.Button(cp, "close", T("garage_close"), new Vector2(-105f, -115f), new Vector2(180f, 54f), false, g.closexxBOX);
        var go = UiBuilder.Button(cp, "gotoBtn", T("garage_casual_go"), new Vector2(105f, -115f), new Vector2(180f, 54f), true, g.casualGo);
        var box = casual.gameObject.AddComponent<Menus.xxModBox>();
        // The box is still inactive here, so both references are set before the component first
        // runs.
        box.gotoBtn = go.gameObject;
        box.timeLable = countdown;
        g.xxBox = casual.gameObject;
    }

    // Stands in for a scene without its own free-mode panel: a title and a way back.
    private static GameObject BuildFreeModePanel(Transform canvas, GarageController g)
    {
        var box = Box(canvas, "FreeMod", T("garage_modes_title"), new Vector2(520f, 240f));
        UiBuilder.Button(box.transform.Find("panel")!, "back", T("garage_close"), new Vector2(0f, -60f), new Vector2(180f, 54f), false, g.FreeModBack);
        return box.gameObject;
    }
}
