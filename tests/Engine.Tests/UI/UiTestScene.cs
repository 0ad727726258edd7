namespace LaneRush.Engine.Tests.UI;

/// <summary>Small helpers to build UI fixtures in tests.</summary>
internal static class UiTestScene
{
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size, Vector2? pivot = null)
        => UiBuilder.Rect(parent, name, anchorMin, anchorMax, pos, size, pivot);

    /// <summary>An image at a canvas position (relative to the parent's centre) that records clicks.</summary>
    public static Image Target(Transform parent, string name, Vector2 pos, Vector2 size, List<string> log)
    {
        var img = UiBuilder.Image(parent, name, pos, size, null, Color.white);
        img.gameObject.AddComponent<ClickLog>().log = log;
        return img;
    }

    /// <summary>Window pixel (top-left origin) of a canvas point given relative to the screen centre,
    /// for the default 1280×720 window (scale 1).</summary>
    public static Vector2 Pixel(float x, float y) => new(640f + x, 360f - y);

    internal sealed class ClickLog : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> log = new();
        public bool recordAll;
        public void OnPointerClick(PointerEventData e) => log.Add(name);
        public void OnPointerDown(PointerEventData e) { if (recordAll) log.Add(name + ".down"); }
        public void OnPointerUp(PointerEventData e) { if (recordAll) log.Add(name + ".up"); }
        public void OnPointerEnter(PointerEventData e) { if (recordAll) log.Add(name + ".enter"); }
        public void OnPointerExit(PointerEventData e) { if (recordAll) log.Add(name + ".exit"); }
    }
}
