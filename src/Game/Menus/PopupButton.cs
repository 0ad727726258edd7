namespace LaneRush.Game.Menus;

/// <summary>One pooled button of the popup: its object, its background (which carries the button) and its label.</summary>
public sealed class PopupButton
{
    public delegate void ButtonDelegate();

    public GameObject gameObject;

    /// <summary>The background image; its object also holds the clickable <see cref="Button"/>.</summary>
    public Image buttonSprite;

    public Text buttonLabel;

    /// <summary>Not used by the popup.</summary>
    public ButtonDelegate? buttonDelegate;

    public PopupButton(GameObject gameObject, Image buttonSprite, Text buttonLabel)
    {
        this.gameObject = gameObject;
        this.buttonSprite = buttonSprite;
        this.buttonLabel = buttonLabel;
    }

    public Button button => buttonSprite.GetComponent<Button>()!;
}
