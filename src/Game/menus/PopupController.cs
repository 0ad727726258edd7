using System.Collections;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The one modal message of a scene: a title, a message and up to two pooled buttons. Callers open it
/// with <see cref="display"/> and add its buttons with <see cref="addButton"/> in the same frame; a
/// press closes it and then runs the button's action. A second display replaces the first.
/// </summary>
public sealed class PopupController : Behaviour
{
    private static PopupController? _instance;

    public string titleLabel = "";
    public string messageLabel = "";

    /// <summary>The free buttons, taken from the front and returned to the back.</summary>
    public List<PopupButton> usableButtons = new();

    /// <summary>The buttons shown now, in the order added.</summary>
    public List<PopupButton> activeButtons = new();

    /// <summary>The popup panel; active exactly while the popup is open.</summary>
    public GameObject? container;

    public static PopupController? instance
    {
        get
        {
            if (!Object.IsAlive(_instance)) _instance = Object.FindObjectOfType<PopupController>(includeInactive: true);
            return _instance;
        }
    }

    public override void Awake() => _instance = this;

    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    /// <summary>Closes any open popup, then shows the new one after the end of this frame.</summary>
    public static void display(string title, string message)
    {
        var p = instance;
        if (p is null)
        {
            Debug.LogWarning($"No popup in this scene for \"{title}\"");
            return;
        }
        hide();
        p.StartCoroutine(p.ShowLater(title, message));
    }

    private IEnumerator ShowLater(string title, string message)
    {
        yield return new WaitForEndOfFrame();
        container?.SetActive(true);
        titleLabel = title;
        messageLabel = message;
        MenuSoundController.Play(AudioType.UI_POPUP);
    }

    /// <summary>Takes the next free button, shows it last with the text and colour, and binds the action.</summary>
    public static void addButton(string text, Action? buttonDelegate, PopupButtonColor color)
    {
        var p = instance;
        if (p is null) return;
        if (p.usableButtons.Count == 0)
        {
            Debug.LogError("The popup has no free button for \"" + text + "\"");
            return;
        }
        var b = p.usableButtons[0];
        p.usableButtons.RemoveAt(0);
        p.activeButtons.Add(b);
        b.Show(text, color == PopupButtonColor.YELLOW ? PopupButtonColor.YELLOW : PopupButtonColor.GRAY, () =>
        {
            MenuSoundController.Play(AudioType.UI_CLICK);
            hide();
            buttonDelegate?.Invoke();
        });
    }

    /// <summary>Closes the popup and returns its buttons to the pool; their actions are dropped.</summary>
    public static void hide()
    {
        var p = instance;
        if (p is null) return;
        p.container?.SetActive(false);
        foreach (var b in p.activeButtons)
        {
            b.Release();
            p.usableButtons.Add(b);
        }
        p.activeButtons.Clear();
    }

    /// <summary>The authored close control.</summary>
    public void buttonCloseClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        hide();
    }

    internal static void ResetStatics() => _instance = null;
}
