namespace LaneRush.Game.Race.Hud;

/// <summary>The tutorial's invisible press area over the spotlighted control: its press and release
/// are the tutorial's.</summary>
public sealed class TutorialEventButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) => GetComponentInParent<TutorialController>()?.OnDown();

    public void OnPointerUp(PointerEventData eventData) => GetComponentInParent<TutorialController>()?.OnUp();
}
