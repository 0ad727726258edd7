namespace LaneRush.Engine;

/// <summary>What every UI event carries; a handler may mark it used.</summary>
public class BaseEventData
{
    public EventSystem currentInputModule => EventSystem.current;
    public GameObject? selectedObject => EventSystem.current.currentSelectedGameObject;
    public bool used { get; private set; }
    public void Use() => used = true;
    public void Reset() => used = false;
}
