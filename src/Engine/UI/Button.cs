namespace LaneRush.Engine;

/// <summary>A clickable control: <see cref="onClick"/> runs on a click while interactable (the
/// pressed object is <see cref="PointerEventData.pointerPress"/>), and can be run from code with Invoke.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public sealed class ButtonClickedEvent : UIEvent { }

    public ButtonClickedEvent onClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    private void Press()
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        var copy = new ButtonClickedEvent();
        copy.CopyListenersFrom(((Button)original).onClick);
        onClick = copy;
    }
}
