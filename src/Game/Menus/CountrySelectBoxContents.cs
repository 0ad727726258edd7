namespace LaneRush.Game.Menus;

/// <summary>The country rows' parent: when its height changes, the box fits its list to it.</summary>
public sealed class CountrySelectBoxContents : Behaviour
{
    private float _height = -1f;

    public CountrySelectBox? parentSelectBox { get; set; }

    public override void LateUpdate()
    {
        if (transform is not RectTransform rt) return;
        float h = rt.rect.height;
        if (h.Equals(_height)) return;
        _height = h;
        parentSelectBox?.resizeContents();
    }
}
