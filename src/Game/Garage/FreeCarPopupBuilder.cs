/*
 * Assembles the popup's objects once and hands the ones that change to FreeCarPopupController,
 * which fills in the name, message and portrait each time it opens. Build makes the frame first,
 * then the burst, then the portrait, so that the portrait is drawn over the light. After that only
 * the container is switched on and off, by the controller. LightBurst does not depend on the
 * popup, and the newspaper's panel uses it too; its rays turn by themselves through Turn.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds the free-bike popup in the shared popup's frame: the bike's portrait standing on a slowly
/// turning burst of warm light, its name, the loan's message and an OK button.
/// </summary>
public static class FreeCarPopupBuilder
{
    private static readonly Vector2 PanelSize = new(640f, 540f);
    /// <summary>
    /// Both sides are scaled by the same 0.72, so the camera's picture keeps its proportions in the
    /// RawImage.
    /// </summary>
    private static readonly Vector2 PortraitSize = new Vector2(Modes.MultiPlayerRenderCamera.SmallWidth, Modes.MultiPlayerRenderCamera.SmallHeight) * 0.72f;

    public static FreeCarPopupController Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "FreeCarPopup");
        var popup = root.gameObject.AddComponent<FreeCarPopupController>();
        var panel = PopupBuilder.Frame(root, PanelSize, out var container, out var title, out var close);
        title.text = Localization.Get("freebiketitle");
        close.onClick.AddListener(popup.buttonCloseClicked);

        LightBurst(panel.transform, new Vector2(0f, 8f), 300f);
        var portrait = UiBuilder.Rect(panel.transform, "carTexture", new Vector2(0f, 8f), PortraitSize).gameObject.AddComponent<RawImage>();
        portrait.raycastTarget = false;

        var name = UiBuilder.Label(panel.transform, "carName", "", new Vector2(0f, -130f), new Vector2(PanelSize.x - 80f, 40f), 28, TextAnchor.MiddleCenter, UiTheme.Accent);
        name.fontStyle = FontStyle.BoldAndItalic;
        var message = UiBuilder.Label(panel.transform, "message", "", new Vector2(0f, -168f), new Vector2(PanelSize.x - 80f, 40f), 22, TextAnchor.MiddleCenter, UiTheme.TextDim);
        var ok = UiBuilder.Button(panel.transform, "ok", Localization.Get("ok"), new Vector2(0f, -226f), new Vector2(230f, 60f), accent: true, onClick: popup.buttonCloseClicked);
        var okLabel = ok.transform.Find("Text")!.GetComponent<Text>()!;
        okLabel.fontSize = 26;
        okLabel.fontStyle = FontStyle.Bold;

        popup.container = container;
        popup.messageLabel = message;
        popup.carTexture = portrait;
        popup.carNameLabel = name;
        // Only the container is hidden. The root carries the controller and must stay active,
        // because show starts the opening coroutine only on an active popup and otherwise just
        // leaves the loan pending.
        container.SetActive(false);
        return popup;
    }

    /// <summary>A soft round glow with rays around it that turn slowly.</summary>
    public static RectTransform LightBurst(Transform parent, Vector2 position, float diameter)
    {
        var burst = UiBuilder.Rect(parent, "burst", position, new Vector2(diameter, diameter));
        var rays = UiBuilder.Rect(burst, "rays", Vector2.zero, new Vector2(diameter, diameter));
        const int count = 16;
        // Sixteen rays stand 22.5 degrees apart, strong and faint in turn. The count must stay
        // even, or two strong rays would meet where the circle closes.
        for (int i = 0; i < count; i++)
        {
            var ray = UiBuilder.Image(rays, "ray" + i, Vector2.zero, new Vector2(diameter * 0.13f, diameter * 0.5f), Sprite.Triangle(SpriteDirection.Down), new Color(1f, 0.84f, 0.4f, i % 2 == 0 ? 0.3f : 0.16f));
            ray.raycastTarget = false;
            // The pivot on the lower edge puts each ray's foot at the burst's centre, so the
            // rotation below fans the rays out instead of spinning each about its own middle.
            ray.rectTransform.pivot = new Vector2(0.5f, 0f);
            ray.rectTransform.localRotation = Quaternion.Euler(0f, 0f, i * 360f / count);
        }
        rays.gameObject.AddComponent<Turn>();
        // Many faint discs, each smaller one adding light: a glow brightening toward the middle.
        const int discs = 8;
        for (int i = 0; i < discs; i++)
        {
            // Diameters shrink from 0.8 to 0.275 of the full size, so 240 down to 82.5 for a burst
            // of 300. Where all eight overlap, their 0.06 alphas build up to about 0.39.
            float d = diameter * (0.8f - 0.6f * i / discs);
            UiBuilder.Image(burst, "glow" + i, Vector2.zero, new Vector2(d, d), UiTheme.CircleSprite, new Color(1f, 0.88f, 0.55f, 0.06f)).raycastTarget = false;
        }
        return burst;
    }

    /// <summary>Turns the rays, a full turn in 40 s.</summary>
    private sealed class Turn : Behaviour
    {
        /// <summary>
        /// Unscaled time keeps the rays turning when the game's time scale is zero.
        /// </summary>
        public override void Update() => transform.Rotate(0f, 0f, -9f * Time.unscaledDeltaTime);
    }
}
