namespace LaneRush.Game.Race.Hud;

/// <summary>Slides a HUD box along x to its target at a steady pace on the real-time clock, so a box
/// also settles while the race is paused.</summary>
public sealed class HudSlide : Behaviour
{
    public float target;
    public float speed = InGameController.SlideSpeed;

    public void slideTo(float x)
    {
        target = x;
        enabled = true;
    }

    public override void Update()
    {
        var rt = (RectTransform)transform;
        var p = rt.anchoredPosition;
        if (p.x == target)
        {
            enabled = false;
            return;
        }
        rt.anchoredPosition = new Vector2(Mathf.MoveTowards(p.x, target, speed * Time.unscaledDeltaTime), p.y);
    }
}
