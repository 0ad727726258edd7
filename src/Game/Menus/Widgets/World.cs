namespace LaneRush.Game.Menus.Widgets;

/// <summary>
/// A spinning globe with markers: it turns 40° a second about its up axis, and each marker's image
/// fades in while its point faces the viewer's side (seen from the point, a heading strictly between
/// 110° and 230°) and fades out once it has turned past 230°.
/// </summary>
public sealed class World : Behaviour
{
    public const float DegreesPerSecond = 40f, ShowFrom = 110f, ShowTo = 230f, Radius = 0.5f;

    public WorldPointData[] points { get; set; } = Array.Empty<WorldPointData>();

    /// <summary>The camera that draws the globe into <see cref="picture"/>, when it is drawn into one.</summary>
    public Camera? view { get; set; }

    /// <summary>The picture the markers sit on; without one they stand at (x, y, 1) in the world.</summary>
    public RectTransform? picture { get; set; }

    public override void OnEnable()
    {
        foreach (var p in points)
        {
            p.isAnimating = false;
            p.isVisible = false;
            if (p.image is not null && Object.IsAlive(p.image)) p.image.color = new Color(1f, 1f, 1f, 0f);
        }
    }

    public override void Update()
    {
        transform.Rotate(0f, DegreesPerSecond * Time.deltaTime, 0f, Space.Self);
        foreach (var p in points)
        {
            if (p.tranform is null) continue;
            float y = p.tranform.eulerAngles.y;
            if (!p.isVisible && !p.isAnimating && y > ShowFrom && y < ShowTo) StartCoroutine(p.makeVisible());
            else if (p.isVisible && !p.isAnimating && y > ShowTo) StartCoroutine(p.makeHidden());
            if (p.image is not null && Object.IsAlive(p.image)) place(p.image, p.tranform.position);
        }
    }

    // A marker stands over its point as the viewer sees it: at the point's x and y. Drawn into a
    // picture by an orthographic camera looking along z, that is the same x and y about the camera,
    // scaled from the camera's view to the picture's size.
    private void place(Image image, Vector3 point)
    {
        if (view is not null && picture is not null && Object.IsAlive(view) && Object.IsAlive(picture))
        {
            var c = view.transform.position;
            float scale = picture.rect.height / (2f * view.orthographicSize);
            image.rectTransform.anchoredPosition = new Vector2((point.x - c.x) * scale, (point.y - c.y) * scale);
            return;
        }
        image.transform.position = new Vector3(point.x, point.y, 1f);
    }

    /// <summary>
    /// The authoring step, run once by the builder: every point onto the surface (radius 0.5 in the
    /// globe's space), facing away from the centre, turned about y only.
    /// </summary>
    public void snapPoints()
    {
        foreach (var p in points)
        {
            if (p.tranform is not { } t) continue;
            var local = t.localPosition;
            if (local.sqrMagnitude > 0f) t.localPosition = local.normalized * Radius;
            t.LookAt(2f * t.position - transform.position);
            t.eulerAngles = new Vector3(0f, t.eulerAngles.y, 0f);
        }
    }
}
