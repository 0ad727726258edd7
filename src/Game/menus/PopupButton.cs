namespace LaneRush.Game.Menus;

/// <summary>One pooled button of the popup.</summary>
public sealed class PopupButton
{
    public delegate void ButtonDelegate();

    public GameObject gameObject;
    public string buttonLabel = "";
    public PopupButtonColor color;

    /// <summary>Not used by the popup; kept for screens that hold a button's action themselves.</summary>
    public ButtonDelegate? buttonDelegate;

    private Action? _onClick;

    public PopupButton(GameObject gameObject) => this.gameObject = gameObject;

    internal void Show(string text, PopupButtonColor look, Action onClick)
    {
        buttonLabel = text;
        color = look;
        _onClick = onClick;
        gameObject.SetActive(true);
        gameObject.transform.SetAsLastSibling();
    }

    internal void Release()
    {
        _onClick = null;
        gameObject.SetActive(false);
    }

    /// <summary>A press of the button.</summary>
    public void Click() => _onClick?.Invoke();
}
