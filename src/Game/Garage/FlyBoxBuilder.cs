using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds a newspaper gift: its flying icon on a screen (it shows and waits with that screen) and
/// its panel over the whole menu, with the plain and the fivefold offer.
/// </summary>
public static class FlyBoxBuilder
{
    private static readonly Vector2 PanelSize = new(640f, 480f);

    /// <summary>
    /// The box on <paramref name="screen"/> (its icon anchored at <paramref name="anchor"/>) and its
    /// panel under <paramref name="panelParent"/>, which draws over the screens.
    /// </summary>
    public static FlyBox Build(Transform screen, Transform panelParent, string name, Vector2 anchor, Vector2 position)
    {
        var host = UiBuilder.Rect(screen, name, anchor, anchor, position, new Vector2(104f, 112f), anchor);
        host.gameObject.SetActive(false);
        var box = host.gameObject.AddComponent<FlyBox>();
        var paper = Sprite.Create(RewardPainter.Newspaper());

        var tile = MenuLayout.IconTile(host, "icon", new Vector2(0.5f, 0.5f), Vector2.zero, "", Localization.Get("flybox"), MenuLayout.Coin, box.OpenTk);
        var disc = tile.transform.Find("icon")!;
        UiBuilder.Image(disc, "paper", Vector2.zero, new Vector2(64f, 64f), paper, Color.white).raycastTarget = false;
        tile.gameObject.AddComponent<Flight>();
        tile.gameObject.SetActive(false);
        box.icon = tile.gameObject;

        var root = UiBuilder.Stretch(panelParent, name + "Panel");
        var panel = PopupBuilder.Frame(root, PanelSize, out var container, out var title, out var close);
        title.text = Localization.Get("flybox_title");
        close.onClick.AddListener(box.CloseTk);
        FreeCarPopupBuilder.LightBurst(panel.transform, new Vector2(0f, 66f), 220f);
        UiBuilder.Image(panel.transform, "paper", new Vector2(0f, 66f), new Vector2(120f, 120f), paper, Color.white).raycastTarget = false;
        var hint = UiBuilder.Label(panel.transform, "hint", Localization.Get("flybox_hint"), new Vector2(0f, -46f), new Vector2(PanelSize.x - 80f, 56f), 19, TextAnchor.MiddleCenter, UiTheme.TextDim);
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;

        var collect = UiBuilder.Button(panel.transform, "collect", "", new Vector2(-150f, -150f), new Vector2(270f, 84f), onClick: box.CommonReward);
        box.numText = Amount(collect, Localization.Get("flybox_collect"));
        var advert = UiBuilder.Button(panel.transform, "adBtn", "", new Vector2(150f, -150f), new Vector2(270f, 84f), accent: true, onClick: box.AdBtn);
        box.numText5 = Amount(advert, "▶  " + Localization.Get("flybox_five"));
        box.adBtn = advert.gameObject;
        box.TK = container;
        container.SetActive(false);
        host.gameObject.SetActive(true);
        return box;
    }

    // A button's caption on its upper half and the amount, in bold, on its lower half.
    private static Text Amount(Button b, string caption)
    {
        var label = b.transform.Find("Text")!.GetComponent<Text>()!;
        label.text = caption;
        label.fontSize = 18;
        label.rectTransform.offsetMin = new Vector2(0f, 38f);
        var amount = UiBuilder.Label(b.transform, "num", "", new Vector2(0f, -14f), new Vector2(250f, 40f), 30, TextAnchor.MiddleCenter, label.color);
        amount.fontStyle = FontStyle.Bold;
        return amount;
    }

    /// <summary>The icon's flight: it glides in from the side when it shows, then floats gently.</summary>
    private sealed class Flight : Behaviour
    {
        private const float InSeconds = 0.8f, From = 260f;
        private float _t;
        private Vector2 _home;
        private bool _placed;

        public override void OnEnable()
        {
            var rt = (RectTransform)transform;
            if (!_placed)
            {
                _home = rt.anchoredPosition;
                _placed = true;
            }
            _t = 0f;
            rt.anchoredPosition = _home + new Vector2(From, 40f);
        }

        public override void Update()
        {
            _t += Time.unscaledDeltaTime;
            float k = Mathf.Clamp01(_t / InSeconds);
            float ease = MathF.Sin(k * MathF.PI / 2f);
            float bob = k >= 1f ? 5f * MathF.Sin((_t - InSeconds) * 2.4f) : 0f;
            ((RectTransform)transform).anchoredPosition = _home + new Vector2(From * (1f - ease), 40f * (1f - ease) + bob);
            transform.localRotation = Quaternion.Euler(0f, 0f, 8f * (1f - ease) + 3f * MathF.Sin(_t * 1.7f) * (k >= 1f ? 1f : 0f));
        }
    }
}
