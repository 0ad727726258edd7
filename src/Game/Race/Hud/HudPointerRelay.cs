namespace LaneRush.Game.Race.Hud;

/// <summary>Passes a HUD control's pointer going down and up to the controls, as a finger on a phone would.</summary>
public sealed class HudPointerRelay : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action? down;
    public Action? up;

    /// <summary>The pointer is held on this control.</summary>
    public bool held { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        down?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!held) return;
        held = false;
        up?.Invoke();
    }

    // A control hidden while held (a set switched, a button hidden) lets go, so nothing stays pressed.
    public override void OnDisable()
    {
        if (!held) return;
        held = false;
        up?.Invoke();
    }
}
