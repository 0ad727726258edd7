namespace LaneRush.Game.Menus.Widgets;

/// <summary>The rows' parent of a list: when its height changes, the box fits the list to it.</summary>
public sealed class SelectBoxContents : Behaviour
{
    private float _height = -1f;

    public SelectBoxBase? parentSelectBox { get; set; }

    public override void LateUpdate()
    {
        if (transform is not RectTransform rt) return;
        float h = rt.rect.height;
        if (h.Equals(_height)) return;
        _height = h;
        parentSelectBox?.resizeContents();
    }
}
