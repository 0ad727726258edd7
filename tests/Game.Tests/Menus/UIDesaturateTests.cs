/*
 * Checks that UIDesaturate greys a control by swapping Image materials and undoes it by setting
 * them back to null. A small tree of images is built, greyed and restored, and the materials are
 * compared after each pass.
 */
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

public sealed class UIDesaturateTests
{
    [Fact]
    public void Named_direct_children_with_an_image_turn_grey_and_back_and_nothing_else_changes()
    {
        // The calls need a running host for objects and resources; it also collects the errors
        // checked at the end.
        using var host = new GameHost();
        var canvas = UiBuilder.Canvas("C");
        var root = UiBuilder.Image(canvas.transform, "button", Vector2.zero, new Vector2(100f, 100f), null, Color.white);
        var bar = UiBuilder.Image(root.transform, "bottomBar", Vector2.zero, new Vector2(10f, 10f), null, Color.white);
        var other = UiBuilder.Image(root.transform, "other", Vector2.zero, new Vector2(10f, 10f), null, Color.white);
        // A grandchild of the same name is not visited, and a child without an image is skipped.
        var deep = UiBuilder.Image(other.transform, "titleBack", Vector2.zero, new Vector2(10f, 10f), null, Color.white);
        // Shares its name with the grandchild, so the lookup meets a match without an Image here,
        // while the one with an Image lies too deep.
        UiBuilder.Rect(root.transform, "titleBack", Vector2.zero, new Vector2(10f, 10f));
        string[] names = ["titleBack", "bottomBar"];

        UIDesaturate.Desaturate(root.gameObject);
        UIDesaturate.DesaturateChilds(root.gameObject, names);
        Assert.Same(Resources.Load<Material>("Materials/desaturated"), root.material);
        Assert.True(UIMaterials.IsDesaturate(bar.material));
        // A null material means untouched: this child is not in names, and the grandchild is not a
        // direct child of root.
        Assert.Null(other.material);
        Assert.Null(deep.material);

        UIDesaturate.Saturate(root.gameObject);
        UIDesaturate.SaturateChilds(root.gameObject, names);
        Assert.Null(root.material);
        Assert.Null(bar.material);
        // A null object is accepted by both calls and must log no error.
        UIDesaturate.Desaturate(null);
        UIDesaturate.DesaturateChilds(null, names);
        Assert.Empty(host.Errors);
    }
}
