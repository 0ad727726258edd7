using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds the second-chance card: a dark rounded card over the race (the race stays visible
/// around it) with a countdown ring, the offer's message, the advert button, the hidden ticket
/// button and a close control that declines.
/// </summary>
public static class ExtraLifeBuilder
{
    /// <summary>Above the race HUD, below the shared popup and the advert overlay.</summary>
    public const int SortingOrder = 60;

    private static readonly Vector2 CardSize = new(660f, 290f);

    public static ExtraLifeUIController Build()
    {
        var canvas = UiBuilder.Canvas("ExtraLifeCanvas", SortingOrder);
        var container = UiBuilder.Stretch(canvas.transform, "extraLife").gameObject;
        var dim = container.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.35f);
        var fade = container.AddComponent<CanvasGroup>();

        var card = UiBuilder.Panel(container.transform, "card", new Vector2(0f, 30f), CardSize, new Color(0.07f, 0.08f, 0.12f, 0.95f));
        var stripe = UiBuilder.Image(card.transform, "stripe", new Vector2(0f, CardSize.y / 2f - 3f), new Vector2(CardSize.x - 40f, 6f), UiTheme.PillSprite, UiTheme.Bad);
        stripe.raycastTarget = false;

        const float ringX = -220f;
        var ringBack = UiBuilder.Image(card.transform, "ringBack", new Vector2(ringX, 0f), new Vector2(150f, 150f), Sprite.Ring(0.13f), new Color(1f, 1f, 1f, 0.12f));
        ringBack.raycastTarget = false;
        var ring = UiBuilder.Image(card.transform, "timerRing", new Vector2(ringX, 0f), new Vector2(150f, 150f), Sprite.Ring(0.13f), UiTheme.Accent);
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.fillOrigin = (int)Image.Origin360.Top;
        ring.raycastTarget = false;
        var seconds = UiBuilder.Label(card.transform, "timerText", "6", new Vector2(ringX, 0f), new Vector2(120f, 90f), 64);
        seconds.fontStyle = FontStyle.Bold;

        var message = UiBuilder.Label(card.transform, "message", "", new Vector2(85f, 52f), new Vector2(400f, 120f), 26, TextAnchor.MiddleCenter, UiTheme.Text);
        message.lineSpacing = 1.15f;

        var go = new GameObject("ExtraLifeUIController");
        go.transform.SetParent(canvas.transform, false);
        var popup = go.AddComponent<ExtraLifeUIController>();

        var ad = UiBuilder.Button(card.transform, "continueWithAd", "▶  " + Localization.Get("secondchancevideo"), new Vector2(85f, -70f), new Vector2(320f, 76f), accent: true,
            onClick: popup.buttonContinueWithAdClicked);
        ad.transform.Find("Text")!.GetComponent<Text>()!.fontStyle = FontStyle.Bold;
        var ticket = UiBuilder.Button(card.transform, "continueWithTicket", Localization.Get("secondchanceticket"), new Vector2(85f, -70f), new Vector2(320f, 76f),
            onClick: popup.buttonContinueWithTicketClicked);
        var close = UiBuilder.Button(card.transform, "cancel", "×", new Vector2(CardSize.x / 2f - 34f, CardSize.y / 2f - 34f), new Vector2(44f, 44f),
            onClick: popup.buttonCancelClicked);
        close.GetComponent<Image>()!.sprite = UiTheme.CircleSprite;
        close.GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0.1f);

        popup.container = container;
        popup.boxCanvasGroup = fade;
        popup.messageLabel = message;
        popup.timerProgressFG = ring;
        popup.timerLabel = seconds;
        popup.skipWithAdButton = ad.gameObject;
        popup.skipWithTicketButton = ticket.gameObject;
        ticket.gameObject.SetActive(false);
        popup.animator = Animate(go, fade, card.rectTransform);
        // Closed until a crash offers it.
        popup.enabled = false;
        container.SetActive(false);
        return popup;
    }

    /// <summary>Seconds of the opening and the closing animation.</summary>
    public const float AppearSeconds = 0.3f, DisappearSeconds = 0.2f;

    // The card grows out of the race with a slight overshoot as it fades in, and shrinks a little
    // as it fades out; the end of the closing state takes the card away.
    private static Animator Animate(GameObject go, CanvasGroup fade, RectTransform card)
    {
        var animator = go.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState("closed", 0f);
        animator.AddState(ExtraLifeUIController.AppearState, AppearSeconds).OnSample((_, t) =>
        {
            fade.alpha = Mathf.Clamp01(t * 1.6f);
            card.localScale = Vector3.one * Mathf.LerpUnclamped(0.8f, 1f, Easing.Evaluate(Ease.OutBack, t));
        });
        animator.AddState(ExtraLifeUIController.DisappearState, DisappearSeconds).OnSample((_, t) =>
        {
            fade.alpha = 1f - t;
            card.localScale = Vector3.one * Mathf.Lerp(1f, 0.86f, t);
        }).AddEvent(DisappearSeconds, nameof(ExtraLifeUIController.extraLifeHidden));
        return animator;
    }
}
