using LaneRush.Game.Ride;

namespace LaneRush.Game.Race.Hud;

/// <summary>
/// The on-screen steering wheel: holding it stops the spring back to the middle, dragging it sideways
/// turns it, and its picture turns with the steering value.
/// </summary>
public sealed class SteeringWheelPad : Behaviour, IPointerDownHandler, IPointerUpHandler, IInitializePotentialDragHandler, IDragHandler
{
    /// <summary>Degrees the picture turns at full steering.</summary>
    public const float TurnDegrees = 90f;

    public RectTransform? rim;
    private bool _held;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        InputController.instance?.steerPressed(true);
    }

    public void OnPointerUp(PointerEventData eventData) => release();

    // Every pixel of the drag counts, from the first one.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData) => InputController.instance?.steerDragged(eventData);

    public override void Update()
    {
        if (rim is not null) rim.localEulerAngles = new Vector3(0f, 0f, -TurnDegrees * InputController.steeringAngle);
    }

    public override void OnDisable() => release();

    private void release()
    {
        if (!_held) return;
        _held = false;
        InputController.instance?.steerPressed(false);
    }
}
