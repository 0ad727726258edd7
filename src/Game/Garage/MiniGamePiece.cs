using System.Collections;
using System.Globalization;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// A prize tile of a case strip. It takes its sound, effect and time on show from its prize when it
/// is created, and presents itself when it is the prize: it flies to the middle of the screen and
/// grows, then flies back by itself (coins, tickets) or turns over into a winner's card with the won
/// bike and its close and view buttons.
/// </summary>
public sealed class MiniGamePiece : Behaviour
{
    public MiniGamePieceData data = new();
    public Text? text;
    public Image? bg;
    public Image? pon1, pon2;
    public Image? iconImage;
    public RawImage? carTexture;
    public Image? iconCar;
    public Image? iconClose;
    public Vector3 originalPosition;
    public Color originalColor;
    public Image? button;
    public Text? youwinLabel;
    public RectTransform? pon1Transform, pon2Transform;

    /// <summary>The tile's left edge on its strip, in strip units.</summary>
    public float slotX;

    /// <summary>Flown out of its strip to be shown.</summary>
    public bool presented { get; private set; }

    /// <summary>The label the tile shows on its strip, given back after a presentation under another.</summary>
    private string? _stripText;

    private static MiniGameController? Game => MiniGameController.instance;

    private static readonly Color CardBack = new(0.14f, 0.18f, 0.32f, 1f);

    public override void Start() => complete();

    /// <summary>Completes the record by its type and sound: the effect and the seconds on show.</summary>
    public void complete()
    {
        var game = Game;
        switch (data.type)
        {
            case MiniGamePieceType.COIN:
                switch (data.audioType)
                {
                    case AudioType.UI_BIG_WIN: data.particleGO = game?.coinRain7Seconds; data.waitDuration = 6f; break;
                    case AudioType.UI_MEDIUM_WIN: data.particleGO = game?.coinRain3Seconds; data.waitDuration = 3f; break;
                    case AudioType.UI_SMALL_WIN: data.particleGO = null; data.waitDuration = 1.5f; break;
                }
                break;
            case MiniGamePieceType.TICKET:
                if (data.audioType == AudioType.UI_BIG_WIN)
                {
                    data.particleGO = game?.confettiRain2Seconds;
                    data.waitDuration = 3f;
                }
                else
                {
                    data.particleGO = null;
                    data.waitDuration = 1.5f;
                }
                break;
            case MiniGamePieceType.CAR:
                data.audioType = AudioType.UI_CAR_WIN;
                data.particleGO = null;
                data.waitDuration = 2.5f;
                text?.text = Localization.Get("freecar");
                break;
        }
    }

    /// <summary>Dresses the tile from its record: the bike's picture, or the icon by amount and the amount.</summary>
    public void prepare(MiniGameController game)
    {
        if (data.type == MiniGamePieceType.CAR)
        {
            iconCar?.gameObject.SetActive(true);
            text?.text = Localization.Get("freecar");
            if (iconImage is not null) Object.Destroy(iconImage.gameObject);
            iconImage = null;
            return;
        }
        iconImage?.sprite = iconFor(game, data);
        if (iconImage?.sprite is { } s) iconImage.rectTransform.sizeDelta = new Vector2(s.rect.width, s.rect.height);
        iconImage?.gameObject.SetActive(true);
        text?.text = data.amount.ToString("N0", CultureInfo.InvariantCulture);
        foreach (var part in new Component?[] { iconCar, iconClose, carTexture, youwinLabel, button })
            if (part is not null) Object.Destroy(part.gameObject);
        iconCar = null;
        iconClose = null;
        carTexture = null;
        youwinLabel = null;
        button = null;
    }

    /// <summary>The tile's icon: coin piles by amount bands, tickets by count.</summary>
    public static Sprite? iconFor(MiniGameController game, MiniGamePieceData d) => d.type switch
    {
        MiniGamePieceType.TICKET => d.amount <= 1 ? game.ticketIcon1 : d.amount == 2 ? game.ticketIcon2 : game.ticketIcon3,
        MiniGamePieceType.COIN => d.amount switch
        {
            <= 1000 => game.coinIcon1,
            <= 5000 => game.coinIcon2,
            <= 20000 => game.coinIcon3,
            <= 50000 => game.coinIcon4,
            <= 100000 => game.coinIcon5,
            _ => game.coinIcon6,
        },
        _ => null,
    };

    /// <summary>
    /// Presents the prize. <paramref name="coinsInstead"/>: a bike prize that paid coins (every bike
    /// owned) shows those coins and flies back as a coin prize does.
    /// </summary>
    public void scaleAndDisplay(int? coinsInstead = null)
    {
        MenuSoundController.Play(coinsInstead is null ? data.audioType : AudioType.UI_BIG_WIN);
        if (Game?.container is { } c) transform.SetParent(c.transform, true);
        transform.localScale = Vector3.one;
        presented = true;
        if (bg is not null) originalColor = bg.color;
        if (coinsInstead is { } coins && text is not null)
        {
            _stripText = text.text;
            text.text = coins.ToString("N0", CultureInfo.InvariantCulture) + " ©";
        }
        StartCoroutine(scaleAnimation(coinsInstead is not null));
    }

    private IEnumerator scaleAnimation(bool asCoins)
    {
        originalPosition = transform.localPosition;
        var centre = Game?.container is { } c ? c.transform.position : transform.position;
        Tween.Position(transform, centre, 2f, Ease.OutElastic);
        Tween.Scale(transform, new Vector3(2f, 2f, 2f), 2f, Ease.OutElastic);
        yield return new WaitForSeconds(asCoins ? 3f : data.waitDuration);
        if (data.type != MiniGamePieceType.CAR || asCoins)
        {
            StartCoroutine(scaleBackAnimation());
            yield break;
        }
        Tween.LocalRotation(transform, new Vector3(0f, 90f, 0f), 1f, Ease.InCirc);
        yield return new WaitForSeconds(1f);
        iconCar?.gameObject.SetActive(false);
        text?.gameObject.SetActive(false);
        // The card's back is dark, so that the bike of any colour stands out on it.
        bg?.color = CardBack;
        button?.gameObject.SetActive(true);
        youwinLabel?.gameObject.SetActive(true);
        iconClose?.gameObject.SetActive(true);
        if (carTexture is not null && MiniGameController.unlockedCarModel is { } car)
        {
            (carTexture.texture as RenderTexture)?.Release();
            carTexture.texture = (MultiPlayerRenderCamera.instance ?? MultiPlayerRenderCamera.Create()).getCarTexture(car.model);
            carTexture.gameObject.SetActive(true);
        }
        Tween.LocalRotation(transform, new Vector3(0f, 180f, 0f), 1f, Ease.OutCirc);
    }

    public IEnumerator scaleBackAnimation()
    {
        Tween.LocalPosition(transform, originalPosition, 1f, Ease.InOutCirc);
        Tween.Scale(transform, Vector3.one, 1f, Ease.InOutCirc);
        yield return new WaitForSeconds(1f);
        MiniGameController.fadeOutBG(true);
        backToStrip();
    }

    public IEnumerator turnBackAnimation()
    {
        Tween.LocalRotation(transform, new Vector3(0f, 90f, 0f), 0.5f, Ease.InCirc);
        yield return new WaitForSeconds(0.5f);
        Tween.LocalRotation(transform, Vector3.zero, 0.5f, Ease.OutCirc);
        restoreFace();
    }

    /// <summary>The card's close icon: turns back and returns together.</summary>
    public void closeClicked()
    {
        if (!presented) return;
        StartCoroutine(turnBackAnimation());
        StartCoroutine(scaleBackAnimation());
    }

    /// <summary>Back on the strip at once, no animation, and the screen closes without its music.</summary>
    public void scaleBackAndTurnInstantly()
    {
        StopAllCoroutines();
        Tween.Kill(transform);
        transform.localRotation = Quaternion.identity;
        transform.localPosition = originalPosition;
        transform.localScale = Vector3.one;
        backToStrip();
        restoreFace();
        MiniGameController.fadeOutBG(false);
    }

    /// <summary>The card's view button: the won bike in the garage.</summary>
    public void buttonViewITEMClicked()
    {
        if (!presented) return;
        scaleBackAndTurnInstantly();
        Game?.buttonViewCarClicked();
    }

    /// <summary>Back into the current strip where it was, drawn below the other tiles.</summary>
    private void backToStrip()
    {
        if (Game?.currentPieces is { } strip)
        {
            transform.SetParent(strip, true);
            transform.SetAsFirstSibling();
        }
        presented = false;
        if (_stripText is not null && text is not null) text.text = _stripText;
        _stripText = null;
    }

    private void restoreFace()
    {
        if (bg is not null) bg.color = originalColor;
        if (data.type == MiniGamePieceType.CAR) iconCar?.gameObject.SetActive(true);
        text?.gameObject.SetActive(true);
        carTexture?.gameObject.SetActive(false);
        button?.gameObject.SetActive(false);
        youwinLabel?.gameObject.SetActive(false);
        iconClose?.gameObject.SetActive(false);
    }
}
