/*
 * Assembles the reward box's interface and wires it to its two components. BuildPanel makes the
 * AdboxPanle that BuildButton needs for its click, so the panel is built first. Card clicks go to
 * the panel component, and the turn itself is driven from the animator: its one state reads a bool
 * for each card on every sample and passes it to that card's CardParts, which holds the progress
 * of the turn and sets the scale and the visible side.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds the menu's reward box: the gift button with its countdown on the home screen, and the
/// panel of two cards in the shared popup's frame. A turned card flips over (it narrows to an
/// edge and opens again showing its face) on a burst of light.
/// </summary>
public static class RewardBoxBuilder
{
    /// <summary>
    /// The name of the only state Animate adds; code that plays the cards has to use the same
    /// string.
    /// </summary>
    public const string CardsState = "cards";
    /// <summary>Seconds a card takes to turn over.</summary>
    public const float FlipSeconds = 0.45f;

    private static readonly Vector2 PanelSize = new(720f, 540f);
    private static readonly Vector2 CardSize = new(190f, 250f);

    /// <summary>The gift button, anchored at a corner of the home screen.</summary>
    public static ADBoxcontroller BuildButton(Transform home, Vector2 anchor, Vector2 position, AdboxPanle panel)
    {
        var tile = MenuLayout.IconTile(home, "RewardBox", anchor, position, "", Localization.Get("rewardboxicon"), UiTheme.Bad, panel.OpenBox);
        // Looked up by name: the gift and the countdown hang on the tile's "icon" child, so that
        // child must exist under this name.
        var disc = tile.transform.Find("icon")!;
        Gift(disc, Vector2.zero, 1f);
        var pill = UiBuilder.Image(disc, "cdBadge", new Vector2(0f, -30f), new Vector2(92f, 26f), UiTheme.PillSprite, new Color(0.05f, 0.06f, 0.09f, 0.94f));
        pill.type = Image.Type.Sliced;
        // Lets a click on the badge reach the tile underneath.
        pill.raycastTarget = false;
        var cd = UiBuilder.FillLabel(pill.transform, "cd", "", 15, UiTheme.Accent);
        cd.fontStyle = FontStyle.Bold;
        var box = tile.gameObject.AddComponent<ADBoxcontroller>();
        box.boxBtn = tile;
        box.cd = cd;
        // The whole pill is handed over, so switching it off hides the countdown text inside it as
        // well.
        box.cdBadge = pill.gameObject;
        return box;
    }

    /// <summary>A small wrapped present: a red box with a lid, a gold ribbon and a bow.</summary>
    private static void Gift(Transform parent, Vector2 at, float scale)
    {
        var ribbon = new Color(1f, 0.82f, 0.25f, 1f);
        // Offsets and sizes are scaled but the anchor point is not, so the present grows around
        // "at".
        void part(string name, Vector2 p, Vector2 s, Sprite sprite, Color c)
            => UiBuilder.Image(parent, name, at + p * scale, s * scale, sprite, c).raycastTarget = false;
        // Later parts are drawn over earlier ones: the lid covers the foot of the bow, and the
        // ribbon comes last to cross both body and lid. It runs from -21 to 21, a little past the
        // box at both ends.
        part("bowL", new Vector2(-8f, 19f), new Vector2(16f, 13f), UiTheme.CircleSprite, ribbon);
        part("bowR", new Vector2(8f, 19f), new Vector2(16f, 13f), UiTheme.CircleSprite, ribbon);
        part("body", new Vector2(0f, -5f), new Vector2(38f, 28f), UiTheme.ButtonSprite, new Color(0.86f, 0.22f, 0.24f, 1f));
        part("lid", new Vector2(0f, 11f), new Vector2(46f, 12f), UiTheme.ButtonSprite, new Color(0.98f, 0.33f, 0.32f, 1f));
        part("ribbon", new Vector2(0f, 0f), new Vector2(8f, 42f), UiTheme.ButtonSprite, ribbon);
    }

    /// <summary>
    /// Builds the panel and returns its component with the root switched off, so nothing shows
    /// until it is activated.
    /// </summary>
    public static AdboxPanle BuildPanel(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "RewardBoxPanel");
        var panel = PopupBuilder.Frame(root, PanelSize, out _, out var title, out var close);
        title.text = Localization.Get("rewardbox");
        var box = root.gameObject.AddComponent<AdboxPanle>();
        close.onClick.AddListener(box.CloseBox);
        UiBuilder.Label(panel.transform, "hint", Localization.Get("rewardboxhint"), new Vector2(0f, 146f), new Vector2(PanelSize.x - 80f, 34f), 21, TextAnchor.MiddleCenter, UiTheme.TextDim);

        var coin = Sprite.Create(CoinPainter.Paint());
        // Index 0 is the coin and index 1 the triangle; code that picks a reward picture by index
        // relies on this order.
        box.icon = [coin, Sprite.Triangle(SpriteDirection.Up)];
        // Each card's centre lies 190 / 2 + 30 = 125 units from the middle, which leaves 60 units
        // between the two. The out arguments fill the component's icon and text fields directly.
        var left = Card(panel.transform, "leftCard", new Vector2(-CardSize.x / 2f - 30f, -14f), box.PlayLCardAnimation, out box.Licon, out box.Ltext);
        box.Licon.sprite = coin;
        var right = Card(panel.transform, "rightCard", new Vector2(CardSize.x / 2f + 30f, -14f), box.PlayRCardAnimation, out box.Ricon, out box.Rtext);

        var both = UiBuilder.Button(panel.transform, "takeBoth", Localization.Get("takeboth"), new Vector2(0f, -184f), new Vector2(280f, 64f), accent: true, onClick: () =>
        {
            box.allGetAD();
            box.ALLget();
        });
        // Relies on the button naming its caption child "Text"; the collect button below does too.
        var bothLabel = both.transform.Find("Text")!.GetComponent<Text>()!;
        bothLabel.fontSize = 26;
        bothLabel.fontStyle = FontStyle.Bold;
        box.buttons = both.gameObject;
        var collect = UiBuilder.Button(panel.transform, "collect", Localization.Get("collectcoins"), new Vector2(0f, -238f), new Vector2(280f, 38f), onClick: box.Commonget);
        // With alpha 0 the button's face disappears and only its caption shows, while the image
        // stays in place to take the click.
        collect.GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var collectLabel = collect.transform.Find("Text")!.GetComponent<Text>()!;
        collectLabel.fontSize = 18;
        collectLabel.color = UiTheme.TextDim;
        box.normalBtn = collect.gameObject;

        // Needs the parts of both cards, so it follows the two Card calls.
        box.AdBoxPanle = Animate(root.gameObject, left, right);
        root.gameObject.SetActive(false);
        return box;
    }

    // A card: a face-down back with a pattern and a question mark, a face with the reward; the
    // "face" part is what narrows and widens as the card turns.
    /// <summary>A card layer: a sliced panel picture that lets clicks through to the card.</summary>
    private static Image Panel(Transform parent, string name, Vector2 size, Color color)
    {
        var image = UiBuilder.Image(parent, name, Vector2.zero, size, UiTheme.PanelSprite, color);
        image.type = Image.Type.Sliced;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Builds one card as a fixed, invisible click area holding the glow and the "face", with back
    /// and front inside the face. Only the face is scaled during a turn, so the clickable area
    /// keeps its full size even when the card is edge on.
    /// </summary>
    private static CardParts Card(Transform parent, string name, Vector2 position, Action turn, out Image icon, out Text amount)
    {
        var hit = UiBuilder.Rect(parent, name, position, CardSize);
        var hitImage = hit.gameObject.AddComponent<Image>();
        // Invisible, but still a graphic, which the Button needs to receive clicks.
        hitImage.color = new Color(1f, 1f, 1f, 0f);
        hit.gameObject.AddComponent<Button>().onClick.AddListener(turn);
        // Made before the face so that the light is drawn behind the card; at 1.25 times the
        // card's height it shows around the edges.
        var glow = FreeCarPopupBuilder.LightBurst(hit, Vector2.zero, CardSize.y * 1.25f);
        glow.gameObject.SetActive(false);
        var face = UiBuilder.Rect(hit, "face", Vector2.zero, CardSize);

        var back = Panel(face, "back", CardSize, new Color(0.93f, 0.34f, 0.31f, 1f));
        Panel(back.transform, "frame", CardSize - new Vector2(18f, 18f), new Color(1f, 1f, 1f, 0.14f));
        Panel(back.transform, "inner", CardSize - new Vector2(26f, 26f), new Color(0.70f, 0.16f, 0.25f, 1f));
        // Dots at y = -78, 0 and 78: small ones at the ends and a large faint disc of 92 in the
        // middle, behind the question mark.
        for (int i = 0; i < 3; i++)
            UiBuilder.Image(back.transform, "dot" + i, new Vector2(0f, (i - 1) * 78f), new Vector2(i == 1 ? 92f : 26f, i == 1 ? 92f : 26f), UiTheme.CircleSprite, new Color(1f, 0.82f, 0.25f, i == 1 ? 0.22f : 0.5f)).raycastTarget = false;
        var mark = UiBuilder.Label(back.transform, "mark", "?", Vector2.zero, new Vector2(90f, 90f), 64, TextAnchor.MiddleCenter, new Color(1f, 0.9f, 0.55f, 1f));
        mark.fontStyle = FontStyle.Bold;

        var front = Panel(face, "front", CardSize, new Color(0.96f, 0.95f, 0.90f, 1f));
        Panel(front.transform, "rim", CardSize - new Vector2(16f, 16f), new Color(1f, 0.76f, 0.18f, 0.35f));
        Panel(front.transform, "paper", CardSize - new Vector2(22f, 22f), new Color(0.99f, 0.98f, 0.94f, 1f));
        // Has no sprite yet: BuildPanel sets the left card's, while the right card's is left for
        // later.
        icon = UiBuilder.Image(front.transform, "icon", new Vector2(0f, 30f), new Vector2(96f, 96f), null, Color.white);
        icon.raycastTarget = false;
        amount = UiBuilder.Label(front.transform, "amount", "", new Vector2(0f, -62f), new Vector2(CardSize.x - 20f, 50f), 38, TextAnchor.MiddleCenter, new Color(0.16f, 0.13f, 0.08f, 1f));
        amount.fontStyle = FontStyle.Bold;
        // Expects the label to carry a Shadow. A light one suits the dark figures on pale paper.
        amount.GetComponent<Shadow>()!.effectColor = new Color(1f, 1f, 1f, 0.5f);
        // Matches a turn of 0, so the card is face down before the first Step.
        front.gameObject.SetActive(false);
        return new CardParts(face, back.gameObject, front.gameObject, glow.gameObject);
    }

    /// <summary>
    /// The moving parts of one card and how far it has turned. Each card has its own instance, so
    /// the two turn independently.
    /// </summary>
    private sealed class CardParts(RectTransform face, GameObject back, GameObject front, GameObject glow)
    {
        /// <summary>
        /// Progress of the turn, from 0 (face down) to 1 (face up).
        /// </summary>
        private float _turned;

        /// <summary>Moves the card's turn on by a frame: face down until half way, then face up.</summary>
        public void Step(bool turnedOver, float seconds)
        {
            // A fresh deal shows the card face down at once, without turning it back.
            _turned = turnedOver ? MathF.Min(1f, _turned + seconds / FlipSeconds) : 0f;
            // Width follows |cos|: 1 at the start, 0 half way and 1 at the end, so the sides swap
            // at 0.5, when the card is edge on and the change can't be seen. Lift peaks at 1.1 at
            // the same moment. At a quarter turn the width is 0.71 and the lift 1.07, which gives
            // an x scale of about 0.76.
            float width = MathF.Abs(MathF.Cos(_turned * MathF.PI));
            float lift = 1f + 0.1f * MathF.Sin(_turned * MathF.PI);
            face.localScale = new Vector3(width * lift, lift, 1f);
            back.SetActive(_turned < 0.5f);
            front.SetActive(_turned >= 0.5f);
            glow.SetActive(_turned >= 0.5f);
        }
    }

    private static Animator Animate(GameObject go, CardParts left, CardParts right)
    {
        var animator = go.AddComponent<Animator>();
        // Unscaled here and in the delta time below, so the cards still turn while the game's time
        // scale is 0.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        // The sample's second argument is ignored, as each card counts its own progress. The state
        // loops so that sampling goes on for as long as the panel is in use.
        animator.AddState(CardsState, 1f, loop: true).OnSample((a, _) =>
        {
            float dt = Time.unscaledDeltaTime;
            // While a bool is true its card turns up and then stays; once it is false the card is
            // face down at the next sample.
            left.Step(a.GetBool(AdboxPanle.LeftParameter), dt);
            right.Step(a.GetBool(AdboxPanle.RightParameter), dt);
        });
        return animator;
    }
}
