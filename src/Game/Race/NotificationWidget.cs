/*
 * Prepare sets the time at which the fade starts and switches the component on; Update then
 * compares the clock with that time each frame, fades the picture, and finally switches the
 * component off until the next Prepare. Both read Time.time, so a time scale of zero holds the
 * toast where it is.
 */
namespace LaneRush.Game.Race;

/// <summary>The in-race toast: a label on a background that stays for a while, then its picture fades.</summary>
public sealed class NotificationWidget : Behaviour
{
    public enum MessageType { NEAR_PASS = 0, OPPOSITE_DIRECTION = 1 }

    public MessageType notificationType;
    public Text? notificationLabel;
    public Image? notificationBG;
    /// <summary>The picture that fades.</summary>
    public Image? widget;
    public float dissappearTime;
    public float dissappearDuration = 0.5f;
    public float activeDuration = 2f;
    public bool isDissapearing;
    public Color transparentColor = new(1f, 1f, 1f, 0f);

    /// <summary>Shows the toast; a wrong-way message starts fading at once.</summary>
    public void Prepare(MessageType newType, string text)
    {
        notificationType = newType;
        if (notificationLabel is not null)
        {
            notificationLabel.text = text;
            notificationLabel.enabled = true;
        }
        if (notificationBG is not null) notificationBG.enabled = true;
        // With the defaults, a near pass prepared at 10 s stays white until 12 s, is half faded at
        // 12.25 s and closes after 12.5 s.
        dissappearTime = newType == MessageType.OPPOSITE_DIRECTION ? Time.time : Time.time + activeDuration;
        isDissapearing = false;
        enabled = true;
        // Undoes the transparency left by an earlier fade.
        if (widget is not null) widget.color = Color.white;
    }

    public override void Update()
    {
        float now = Time.time;
        if (dissappearTime < now)
        {
            isDissapearing = true;
            if (widget is not null) widget.color = Color.Lerp(Color.white, transparentColor, (now - dissappearTime) / dissappearDuration);
        }
        if (isDissapearing && now > dissappearTime + 0.5f)
        {
            InGameController.disableNotification(this);
            isDissapearing = false;
            enabled = false;
        }
    }
}
