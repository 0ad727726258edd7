using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The one modal message of the game: a title, a message and up to two pooled buttons. Callers open
/// it with <see cref="display"/> and add its buttons with <see cref="addButton"/> in the same frame; a
/// press closes it and then runs the button's action. A second display replaces the first. The
/// screen's back-key handling closes it first (<see cref="hide"/>), without running any action; the
/// popup does not read the key itself, so one press never acts twice.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class PopupController : Controller<PopupController?>
{
    public const string ObjectName = "Popup";

    public Text? titleLabel;
    public Text? messageLabel;
    public Sprite? yellowSprite;
    public Sprite? graySprite;

    /// <summary>The free buttons: taken from the front, returned to the back.</summary>
    public List<PopupButton> usableButtons = new();

    /// <summary>The buttons shown now, in the order added.</summary>
    public List<PopupButton> activeButtons = new();

    /// <summary>The popup panel; active exactly while the popup is open.</summary>
    public GameObject? container;

    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    /// <summary>Closes any open popup at once, then shows the new one after the end of this frame.</summary>
    public static void display(string title, string message)
    {
        var p = instance ?? PopupBuilder.CreateIfDue();
        if (p is null)
        {
            Debug.LogWarning($"There is no popup to show \"{title}\"");
            return;
        }
        hide();
        p.StartCoroutine(p.ShowLater(title, message));
    }

    private IEnumerator ShowLater(string title, string message)
    {
        yield return new WaitForEndOfFrame();
        container?.SetActive(true);
        if (titleLabel is not null) titleLabel.text = title;
        if (messageLabel is not null) messageLabel.text = message;
        MenuSoundController.Play(AudioType.UI_POPUP);
    }

    /// <summary>Takes the next free button, shows it after the others with the text and look, and binds the action.</summary>
    public static void addButton(string text, Action? buttonDelegate, PopupButtonColor color)
    {
        var p = instance ?? PopupBuilder.CreateIfDue();
        if (p is null) return;
        if (p.usableButtons.Count == 0)
        {
            Debug.LogError($"The popup has no free button for \"{text}\"");
            return;
        }
        var b = p.usableButtons[0];
        p.usableButtons.RemoveAt(0);
        p.activeButtons.Add(b);
        b.buttonLabel.text = text;
        b.gameObject.SetActive(true);
        b.gameObject.transform.SetAsLastSibling();
        b.button.onClick.AddListener(() =>
        {
            MenuSoundController.Play(AudioType.UI_CLICK);
            hide();
            buttonDelegate?.Invoke();
        });
        bool yellow = color == PopupButtonColor.YELLOW;
        b.buttonSprite.sprite = yellow ? p.yellowSprite : p.graySprite;
        b.buttonSprite.color = yellow ? UiTheme.Accent : UiTheme.ButtonGray;
        b.buttonLabel.color = yellow ? GameColors.popupButtonYellow : GameColors.popupButtonGray;
        // Dark text on yellow takes a faint light edge, as the accent buttons do; a dark shadow would
        // smear it. The pooled button may have been the other colour before.
        if (b.buttonLabel.GetComponent<Shadow>() is { } shadow) shadow.effectColor = yellow ? YellowLabelShadow : UiTheme.TextShadow;
    }

    private static readonly Color YellowLabelShadow = new(1f, 1f, 1f, 0.25f);

    /// <summary>Closes the popup and returns its buttons to the pool; their actions are dropped.</summary>
    public static void hide()
    {
        var p = instance;
        if (p is null) return;
        p.container?.SetActive(false);
        foreach (var b in p.activeButtons)
        {
            b.button.onClick.RemoveAllListeners();
            b.gameObject.SetActive(false);
            p.usableButtons.Add(b);
        }
        p.activeButtons.Clear();
    }

    /// <summary>The panel's close control.</summary>
    public void buttonCloseClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        hide();
    }
}
