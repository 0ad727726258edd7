/*
 * Copies the current figure's head sprite onto an image once in Awake, then again whenever the
 * static changeFigure event fires between OnEnable and OnDisable.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus.Widgets;

/// <summary>Shows the chosen rider figure's head, and follows a new choice while enabled.</summary>
#pragma warning disable CS8981 // the head icon keeps the name the screens know it by
public sealed class headController : Behaviour
#pragma warning restore CS8981
{
    /// <summary>
    /// True while UpdateHeadIcon is subscribed, so a repeated enable cannot add the handler twice.
    /// </summary>
    private bool _listening;

    public Image? headIcon { get; set; }

    public override void Awake()
    {
        headIcon ??= GetComponent<Image>();
        UpdateHeadIcon();
    }

    public override void OnEnable()
    {
        if (_listening) return;
        DataController.changeFigure += UpdateHeadIcon;
        _listening = true;
    }

    public override void OnDisable()
    {
        if (!_listening) return;
        DataController.changeFigure -= UpdateHeadIcon;
        _listening = false;
    }

    /// <summary>
    /// The static event would otherwise keep a reference to this destroyed component.
    /// </summary>
    public override void OnDestroy() => OnDisable();

    public void UpdateHeadIcon()
    {
        if (headIcon is null || !Object.IsAlive(headIcon)) return;
        // With no controller or figure, the icon keeps its present sprite and colour.
        if (ApplicationController.instance?.GetFigureData() is not { } figure) return;
        headIcon.sprite = figure.headIcon;
        headIcon.color = Color.white;
    }
}
