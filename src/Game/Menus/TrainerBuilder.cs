/*
 * Creates the tour's canvas in code and hands its pieces to a TrainerController, which does the
 * typing, fading and spotlighting at run time. The controller sits on the canvas root, while the
 * container below it holds the visible parts and is switched on and off. Later children draw over
 * earlier ones: darkening, box, arrow, then hit areas. Build returns with the overlay hidden, and
 * TrainerController.display starts a step on it.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the guided tour's overlay: a full-screen darkening that takes the spotlight, the bottom box
/// (the Player racer's portrait, the typed line, "touch to continue" and Skip tour), the yellow arrow
/// and the two invisible hit areas. It sits above every menu panel and below the loading overlay.
/// </summary>
public static class TrainerBuilder
{
    public const int SortingOrder = LoadingBuilder.SortingOrder - 100;

    public static TrainerController Build()
    {
        var canvas = UiBuilder.Canvas("TrainerCanvas", SortingOrder);
        var root = canvas.transform;
        // Components added under an inactive object do not wake until it is activated, so the
        // controller then finds its fields already set.
        root.gameObject.SetActive(false);
        var tour = root.gameObject.AddComponent<TrainerController>();

        var container = UiBuilder.Stretch(root, "container");
        tour.container = container.gameObject;
        tour.mask = container.gameObject;
        var bg = UiBuilder.Stretch(container, "background").gameObject.AddComponent<Image>();
        bg.color = new Color(0f, 0f, 0f, 0f);
        tour.background = bg;
        // Not put on the background here: show() assigns it for a spotlight and step() clears it
        // for plain darkening.
        tour.maskMaterial = UIMaterials.CreateSpotlight();

        // The box: a tap on it is the tour's tap.
        var box = UiBuilder.Rect(container, "box", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(980f, 180f));
        var boxImage = box.gameObject.AddComponent<Image>();
        boxImage.sprite = UiTheme.PanelSprite;
        boxImage.type = Image.Type.Sliced;
        boxImage.color = new Color(0.07f, 0.08f, 0.12f, 0.96f);
        var boxButton = box.gameObject.AddComponent<Button>();
        boxButton.targetGraphic = boxImage;
        boxButton.onClick.AddListener(TrainerController.buttonNextClicked);
        tour.boxButton = boxButton;
        // Its alpha is a gate as well as a fade: no line is typed and no tap acts until it reaches
        // 1.
        tour.boxGroup = box.gameObject.AddComponent<CanvasGroup>();
        var portrait = UiBuilder.Image(box, "portrait", new Vector2(-400f, 10f), new Vector2(140f, 140f), null, Color.white);
        portrait.sprite = Sprite.Create(Data.FigurePainter.Portrait(new Data.FigureData
        {
            suitColor = new Color(0.12f, 0.13f, 0.16f, 1f),
            helmetColor = new Color(0.92f, 0.92f, 0.94f, 1f),
        }));
        // Lets the pointer through to the box image, whose raycastTarget the controller's Update
        // switches with whether a tap acts.
        portrait.raycastTarget = false;
        var label = UiBuilder.Label(box, "label", "", new Vector2(80f, 14f), new Vector2(760f, 120f), 26, TextAnchor.UpperLeft, UiTheme.Text);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.supportRichText = true;
        label.raycastTarget = false;
        tour.label = label;
        var typewriter = label.gameObject.AddComponent<Typewriter>();
        typewriter.onCharacterPrinted.AddListener(tour.handleCharacterPrinted);
        typewriter.onPrintCompleted.AddListener(tour.handlePrintCompleted);
        tour.typewriter = typewriter;
        var touch = UiBuilder.Label(box, "touchToContinue", Localization.Get("touch_to_continue"), new Vector2(80f, -66f), new Vector2(400f, 28f), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        touch.raycastTarget = false;
        touch.gameObject.AddComponent<LocalizedText>().term = "touch_to_continue";
        touch.gameObject.SetActive(false);
        tour.touchToContinue = touch;
        var skip = UiBuilder.Button(box, "SkipTour", Localization.Get("tour_skip"), new Vector2(380f, -58f), new Vector2(170f, 44f), false, () => tour.buttonSkipClicked());
        skip.transform.Find("Text")?.gameObject.AddComponent<LocalizedText>().term = "tour_skip";

        var arrow = UiBuilder.Image(container, "arrow", Vector2.zero, new Vector2(56f, 56f), Sprite.Triangle(SpriteDirection.Down), UiTheme.Accent);
        arrow.raycastTarget = false;
        arrow.gameObject.SetActive(false);
        tour.arrow = arrow.gameObject;

        // The size is provisional: place() moves the area over the target and makes it radius +
        // 110 by radius + 43, so a radius of 100 gives 210 by 143.
        var hit = UiBuilder.Rect(container, "eventButton", Vector2.zero, new Vector2(100f, 100f));
        hit.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        tour.eventButton = hit.gameObject.AddComponent<Button>();
        hit.gameObject.SetActive(false);
        var toggleHit = UiBuilder.Rect(container, "eventToggle", Vector2.zero, new Vector2(100f, 100f));
        toggleHit.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        // Serves targets whose parent has a Toggle: a change here flips that one, then closes the
        // step.
        tour.eventToggle = toggleHit.gameObject.AddComponent<Toggle>();
        toggleHit.gameObject.SetActive(false);

        container.gameObject.SetActive(false);
        // Comes after the container is hidden, so nothing flashes up. The root must stay active
        // afterwards, as coroutines cannot start on an inactive object.
        root.gameObject.SetActive(true);
        return tour;
    }
}
