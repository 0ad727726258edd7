using LaneRush.Game.Core;

namespace LaneRush.Game.Platform;

/// <summary>
/// The billboard by the menu's road: it advertises the first cross-promoted app of the remote
/// settings, its picture on the board's face and its name on a 3D text below it. No app hides it.
/// The picture is asked of the image loader, which on this desktop never fetches an address, so the
/// board keeps its painted face and only its text follows the app.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class BillboardController : Controller<BillboardController?>
{
    /// <summary>The longest name the board shows; a longer one is cut.</summary>
    public const int NameLength = 25;

    /// <summary>The board, shown or hidden.</summary>
    public GameObject? billboard;
    /// <summary>Whether the board takes taps: only while a picture shows (a tap does nothing).</summary>
    public bool boxCollider;
    /// <summary>The board's renderer; its second material carries the picture.</summary>
    public MeshRenderer? meshRenderer;
    /// <summary>The app's name.</summary>
    public TextMesh? textMesh;

    public override void OnEnable()
    {
        SyncedData.settingsReady += refreshTexture;
        SyncedData.exitAppsChanged += refreshTexture;
    }

    public override void OnDisable()
    {
        SyncedData.settingsReady -= refreshTexture;
        SyncedData.exitAppsChanged -= refreshTexture;
    }

    public override void Start() => refreshTexture();

    public void refreshTexture()
    {
        var apps = ApplicationController.instance?.syncedData.exitApps;
        if (apps is null || apps.Count == 0 || apps[0] is null)
        {
            billboard?.SetActive(false);
            boxCollider = false;
            Debug.Log("billboard: hidden (no app)");
            return;
        }
        var app = apps[0];
        if (app.image is null || app.name is null) return;
        Utilities.loadImageWithCache(app.image, this, showPicture);
        string name = cut(app.name);
        if (textMesh is not null)
        {
            // The name is the app's own text: never read as markup.
            textMesh.richText = false;
            textMesh.text = name;
        }
        Debug.Log("billboard: " + name);
    }

    private void showPicture(Texture2D? picture)
    {
        if (picture is null) return;
        if (meshRenderer is { } r && r.sharedMaterials.Length > 1) r.materials[1].mainTexture = picture;
        billboard?.SetActive(true);
        boxCollider = true;
    }

    /// <summary>A name of up to 25 characters whole, a longer one cut to its first 25 (never inside a character pair).</summary>
    public static string cut(string name)
    {
        if (name.Length <= NameLength) return name;
        int n = char.IsHighSurrogate(name[NameLength - 1]) ? NameLength - 1 : NameLength;
        return name[..n];
    }

    /// <summary>A tap on the board does nothing.</summary>
    public void OnMouseDown() { }
}
